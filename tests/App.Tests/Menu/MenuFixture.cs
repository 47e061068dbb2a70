using System.Numerics;
using Quillon.Engine;
using Quillon.Sdk;

namespace Quillon.App.Tests.Menu;

/// <summary>Records analytics SDK events, noting whether a scene load was already requested when each came.</summary>
internal sealed class RecordingAnalyticsSdk : IAnalyticsSdk
{
    public List<(string Name, string Parameter, string Value, bool LoadPending)> Events { get; } = new();

    public void LogEvent(string name, string parameterName, string parameterValue) =>
        Events.Add((name, parameterName, parameterValue, EngineRuntime.Current.Scenes.IsLoadPending));
}

/// <summary>
/// The app's real scene table with empty stand-in scenes at the given indices, the main menu loaded and
/// the start-up overlay gone; the analytics fronts and the ad SDK are recorders. Disposing restores every
/// static it replaced.
/// </summary>
internal sealed class MenuFixture : IDisposable
{
    private readonly IAnalyticsSdk _previousAnalytics = AnalyticsSdk.Current;
    private readonly IAdMediationSdk _previousAds = AdMediationSdk.Current;
    private readonly AppSettings _previousSettings = AppSettings.Current;
    private readonly Action<IReadOnlyList<KeyValuePair<string, object>>, string> _previousTracker = MainMenuUIManager.TrackEvent;
    private readonly ShardMode _previousShardMode = TesselonLevelData.Shared.shardMode;

    public MenuFixture(int[]? stubScenes = null, string store = PublishedStore.Google, int width = 1080, int height = 1920, EnginePlatform? platform = null,
        GamesAvailable? withoutGame = null)
    {
        // An address the online services refuse to start with keeps the remote-configuration road (and
        // its late defaults, which would hide the cross-promotion panel) out of the menu's tests.
        AppSettings.Current = new AppSettings { Store = store, StartupOverlayLimitSeconds = 0.1f, RemoteConfigUrl = TestSettings.NoRemoteConfig };
        AnalyticsSdk.Current = Analytics;
        AdMediationSdk.Current = Ads;
        MainMenuUIManager.TrackEvent = (properties, name) =>
            Tracked.Add((name, properties.Select(p => (p.Key, p.Value.ToString() ?? "")).ToList()));
        TesselonLevelData.Shared.shardMode = ShardMode.Shard3To6;

        // A build without one game's scenes stands for a game that is not in the build.
        var table = new SceneTable();
        foreach (var entry in QuillonApp.SceneRegistrations)
            if (withoutGame is null || entry.Game != withoutGame) entry.Register(table, ScenesData.Shared);
        foreach (var index in stubScenes ?? Array.Empty<int>())
            table.Register(index, $"Stub {index}", _ => new GameObject("Stub Content"));
        Host = platform is null ? new HeadlessHost(table, width: width, height: height) : new HeadlessHost(table, platform: platform);
        Host.LoadScene(0);
        Host.StepSeconds(0.5f);
    }

    public HeadlessHost Host { get; }

    public RecordingAnalyticsSdk Analytics { get; } = new();

    public ScriptedAdMediationSdk Ads { get; } = new();

    public List<(string Name, List<(string Key, string Value)> Properties)> Tracked { get; } = new();

    public MainMenuUIManager Menu => Host.Runtime.Scenes.FindObjectOfType<MainMenuUIManager>()!;

    public int ActiveIndex => Host.Runtime.Scenes.ActiveScene.BuildIndex;

    public void TapButton(Button button)
    {
        var bounds = button.RectTransform().GetScreenBounds();
        Host.Tap(new Vector2(bounds.X + bounds.Width / 2f, bounds.Y + bounds.Height / 2f));
    }

    public T Get<T>() where T : Component => Host.Runtime.Scenes.FindObjectOfType<T>(true)
        ?? throw new InvalidOperationException($"No {typeof(T).Name} in the loaded scenes.");

    public void Dispose()
    {
        Host.Dispose();
        AnalyticsSdk.Current = _previousAnalytics;
        AdMediationSdk.Current = _previousAds;
        AppSettings.Current = _previousSettings;
        MainMenuUIManager.TrackEvent = _previousTracker;
        TesselonLevelData.Shared.shardMode = _previousShardMode;
    }
}
