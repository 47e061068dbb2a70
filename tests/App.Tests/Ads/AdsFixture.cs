/*
 * Builds a headless run for one ad test: the constructor swaps the static settings and mediation
 * SDK, subscribes to the ad manager's static events, then loads scene 0 and steps the host once.
 * The test drives ads through the scripted SDK and reads what the handlers gathered in the lists
 * and counters. Since that state is static, two live fixtures would record each other's
 * announcements, so dispose one before creating the next.
 */
using Quillon.Engine;
using Quillon.Sdk;

namespace Quillon.App.Tests.Ads;

/// <summary>
/// A scene with the run's data handler and the ad manager over a scripted SDK, plus whatever the test
/// adds; records the ad manager's announcements. Disposing restores the SDK and the settings.
/// </summary>
internal sealed class AdsFixture : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so these capture the values in place
    /// before it replaces them.
    /// </summary>
    private readonly IAdMediationSdk _previousSdk = AdMediationSdk.Current;
    private readonly AppSettings _previousSettings = AppSettings.Current;

    public AdsFixture(string store = PublishedStore.Google, Action? buildMore = null, int width = 1080, int height = 1920)
    {
        AppSettings.Current = new AppSettings { Store = store, RemoteConfigUrl = TestSettings.NoRemoteConfig };
        AdMediationSdk.Current = Sdk;
        var table = new SceneTable();
        table.Register(0, "Ads", _ =>
        {
            new GameObject("GameDataHandler").AddComponent<GameDataHandler>();
            new GameObject("AdsManager").AddComponent<AdsManager>();
            buildMore?.Invoke();
        });
        // Scene 1 runs only the test's own builder, which therefore runs again on a switch from
        // scene 0.
        table.Register(1, "Other", _ => buildMore?.Invoke());
        Host = new HeadlessHost(table, width: width, height: height);
        // Subscribed before the scene loads, so announcements made during loading or the first
        // step are recorded too.
        AdsManager.OnRewardedAdFailedToLoad += RecordMessage;
        AdsManager.OnRewardedAdReceived += RecordReward;
        AdsManager.OnRewardedAdClosedWithoutReward += RecordClosedWithoutReward;
        AdsManager.OnBannerAdHeightCalculated += RecordHeight;
        Host.LoadScene(0);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public ScriptedAdMediationSdk Sdk { get; } = new();

    public List<string> Messages { get; } = new();

    public List<float> Heights { get; } = new();

    public int Rewards { get; private set; }

    /// <summary>Rewarded ads closed without their reward.</summary>
    public int ClosedWithoutReward { get; private set; }

    public AdsManager Ads => AdsManager.Instance!;

    public bool PausedByAd => GameDataHandler.DataInstance!.IsPausedTriggeredByAd;

    /// <summary>
    /// Recounted from the scripted SDK's calls on each read, by name prefix.
    /// </summary>
    public int Loads => Sdk.CallsStartingWith("LoadRewardedAd").Count();

    /// <summary>Initialises the SDK and reports it ready.</summary>
    public void StartSdk()
    {
        Ads.InitializeSDK();
        Sdk.CompleteInitialization();
    }

    private void RecordMessage(string message) => Messages.Add(message);

    private void RecordReward() => Rewards++;

    private void RecordClosedWithoutReward() => ClosedWithoutReward++;

    private void RecordHeight(float height) => Heights.Add(height);

    public void Dispose()
    {
        // Handlers go first, so nothing announced during host teardown is recorded; the SDK and
        // settings go back only after the host is gone.
        AdsManager.OnRewardedAdFailedToLoad -= RecordMessage;
        AdsManager.OnRewardedAdReceived -= RecordReward;
        AdsManager.OnRewardedAdClosedWithoutReward -= RecordClosedWithoutReward;
        AdsManager.OnBannerAdHeightCalculated -= RecordHeight;
        Host.Dispose();
        AdMediationSdk.Current = _previousSdk;
        AppSettings.Current = _previousSettings;
    }
}
