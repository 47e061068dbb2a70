/*
 * Lets a test play the ad SDK by hand, without timers: a raised event runs its handlers inside the
 * call that raises it. The set _ready holds a rewarded unit from RaiseRewardedLoaded until
 * ShowRewardedAd takes it. InitializeSdk only records the call, so the test must finish start-up
 * with CompleteInitialization. After a display, the test also decides whether and when the click,
 * reward and hidden events follow.
 */
using System.Globalization;
using Quillon.Engine;

namespace Quillon.Sdk;

/// <summary>What the next rewarded load does in <see cref="ScriptedAdMediationSdk"/>.</summary>
public enum ScriptedLoad { Pending, Fill, Fail }

/// <summary>
/// A test double with scripted outcomes. Every call is recorded in <see cref="Calls"/> as text
/// ("LoadRewardedAd unit", "CreateBanner unit BottomCenter"...). A rewarded load takes the next entry of
/// <see cref="LoadOutcomes"/> (none left: <see cref="WhenNoOutcomeLeft"/>) and reports it at once, inside
/// the call; <see cref="ShowRewardedAd"/> reports "displayed" or, when <see cref="FailNextDisplay"/> is set,
/// "display failed". Everything else is raised by the test through the Raise methods.
/// </summary>
public sealed class ScriptedAdMediationSdk : IAdMediationSdk
{
    private Action? _onReady;
    private readonly HashSet<string> _ready = new();

    public List<string> Calls { get; } = new();

    public Queue<ScriptedLoad> LoadOutcomes { get; } = new();

    /// <summary>What a load does once <see cref="LoadOutcomes"/> is empty; <see cref="ScriptedLoad.Pending"/> unless set.</summary>
    public ScriptedLoad WhenNoOutcomeLeft { get; set; } = ScriptedLoad.Pending;

    public bool FailNextDisplay { get; set; }

    public float AdaptiveBannerHeight { get; set; } = 60f;

    /// <summary>
    /// Evaluated lazily over the live list, so each enumeration also sees calls recorded since the
    /// last, and a call recorded during one makes it throw. A prefix can match several units:
    /// "LoadRewardedAd a" also finds unit "ab".
    /// </summary>
    public IEnumerable<string> CallsStartingWith(string prefix) => Calls.Where(c => c.StartsWith(prefix, StringComparison.Ordinal));

    public void SetSdkInitializedCallback(Action onReady)
    {
        Calls.Add("SetSdkInitializedCallback");
        _onReady = onReady;
    }

    public void InitializeSdk() => Calls.Add("InitializeSdk");

    public void CreateBanner(string adUnitId, BannerPosition position) => Calls.Add($"CreateBanner {adUnitId} {position}");

    public void SetBannerExtraParameter(string adUnitId, string key, string value) => Calls.Add($"SetBannerExtraParameter {adUnitId} {key} {value}");

    public void SetBannerBackgroundColor(string adUnitId, Color color) =>
        Calls.Add(string.Create(CultureInfo.InvariantCulture, $"SetBannerBackgroundColor {adUnitId} {color.R} {color.G} {color.B} {color.A}"));

    public void StartBannerAutoRefresh(string adUnitId) => Calls.Add($"StartBannerAutoRefresh {adUnitId}");

    public void ShowBanner(string adUnitId) => Calls.Add($"ShowBanner {adUnitId}");

    public void HideBanner(string adUnitId) => Calls.Add($"HideBanner {adUnitId}");

    public void DestroyBanner(string adUnitId) => Calls.Add($"DestroyBanner {adUnitId}");

    public float GetAdaptiveBannerHeight(float width)
    {
        // The invariant culture keeps the text the same on any machine: 360.5 is recorded with a
        // point even where the local format uses a comma.
        Calls.Add(string.Create(CultureInfo.InvariantCulture, $"GetAdaptiveBannerHeight {width}"));
        return AdaptiveBannerHeight;
    }

    public void LoadRewardedAd(string adUnitId)
    {
        // The call is recorded and its outcome dequeued before anything is raised, because a
        // handler may load again inside this call. With Fail then Fill queued, a handler that
        // retries on failure gets the Fill, nested in the first call. Pending raises nothing.
        Calls.Add($"LoadRewardedAd {adUnitId}");
        var outcome = LoadOutcomes.Count > 0 ? LoadOutcomes.Dequeue() : WhenNoOutcomeLeft;
        if (outcome == ScriptedLoad.Fill) RaiseRewardedLoaded(adUnitId);
        else if (outcome == ScriptedLoad.Fail) RaiseRewardedLoadFailed(adUnitId);
    }

    /// <summary>
    /// Leaves no entry in Calls, unlike the other interface methods.
    /// </summary>
    public bool IsRewardedAdReady(string adUnitId) => _ready.Contains(adUnitId);

    public void ShowRewardedAd(string adUnitId)
    {
        Calls.Add($"ShowRewardedAd {adUnitId}");
        // The ad is spent even if the display then fails. A unit that was not ready is not
        // refused, unlike in DesktopAdMediationSdk.
        _ready.Remove(adUnitId);
        if (FailNextDisplay)
        {
            // Cleared before the event, so a handler that shows again at once gets a display.
            FailNextDisplay = false;
            RewardedDisplayFailed?.Invoke(adUnitId, new AdError(-1, "scripted display failure"));
        }
        else
        {
            RewardedDisplayed?.Invoke(adUnitId);
        }
    }

    /// <summary>
    /// Does nothing when no callback has been set, and runs the callback again each time it is
    /// called.
    /// </summary>
    public void CompleteInitialization() => _onReady?.Invoke();

    public void RaiseBannerLoaded(string adUnitId) => BannerLoaded?.Invoke(adUnitId);

    public void RaiseBannerLoadFailed(string adUnitId) => BannerLoadFailed?.Invoke(adUnitId, new AdError(-1, "scripted banner failure"));

    public void RaiseBannerClicked(string adUnitId) => BannerClicked?.Invoke(adUnitId);

    public void RaiseRewardedLoaded(string adUnitId)
    {
        // Added before the event, so a handler that asks IsRewardedAdReady gets true.
        _ready.Add(adUnitId);
        RewardedLoaded?.Invoke(adUnitId);
    }

    public void RaiseRewardedLoadFailed(string adUnitId) => RewardedLoadFailed?.Invoke(adUnitId, new AdError(-1, "scripted no fill"));

    public void RaiseRewardedClicked(string adUnitId) => RewardedClicked?.Invoke(adUnitId);

    public void RaiseRewardedHidden(string adUnitId) => RewardedHidden?.Invoke(adUnitId);

    /// <summary>
    /// Call this before RaiseRewardedHidden to match the order in which DesktopAdMediationSdk
    /// reports an earned reward.
    /// </summary>
    public void RaiseRewardReceived(string adUnitId) => RewardedReceived?.Invoke(adUnitId, new AdReward("coins", 1));

    public event Action<string>? BannerLoaded;
    public event Action<string, AdError>? BannerLoadFailed;
    public event Action<string>? BannerClicked;
    public event Action<string>? RewardedLoaded;
    public event Action<string, AdError>? RewardedLoadFailed;
    /// <summary>
    /// This event and RewardedDisplayed have no Raise method; ShowRewardedAd raises one or the
    /// other.
    /// </summary>
    public event Action<string, AdError>? RewardedDisplayFailed;
    public event Action<string>? RewardedDisplayed;
    public event Action<string>? RewardedClicked;
    public event Action<string>? RewardedHidden;
    public event Action<string, AdReward>? RewardedReceived;
}
