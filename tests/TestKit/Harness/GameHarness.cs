using System.Numerics;
using Quillon.Engine;
using Quillon.Sdk;

namespace Quillon.TestKit;

/// <summary>
/// Runs a game headless the way a player meets it: build index 0 holds the persistent shell (the shell
/// objects and the ad manager, start-up overlay closed), and the game's own scenes sit at their build
/// indices. Input is given at screen points, at UI elements or at world points of the main camera;
/// time is stepped in seconds of the fixed 1/60 s frame. Rewarded ads come from a scripted SDK that
/// fills every load, so a game's watch-ad button shows an ad that <see cref="GrantReward"/> or
/// <see cref="CloseAdWithoutReward"/> ends. Randomness comes from a <see cref="ScriptedRandom"/>.
/// Disposing shuts the engine down (every object destroyed with its hooks) and puts back every static
/// the harness replaced.
/// </summary>
public sealed class GameHarness : IDisposable
{
    public const string ShellSceneName = "Shell";
    public const int ScreenWidth = 1080;
    public const int ScreenHeight = 1920;

    private readonly AppSettings _previousSettings = AppSettings.Current;
    private readonly IAdMediationSdk _previousAds = AdMediationSdk.Current;
    private readonly Random _previousRandom = RandomSource.Generator;

    private GameHarness(SceneTable table, ScriptedRandom random, IRenderBackend? renderer)
    {
        Random = random;
        AppSettings.Current = new AppSettings { RemoteConfigUrl = OfflineRemoteConfig, StartupOverlayLimitSeconds = 0.1f };
        AdMediationSdk.Current = Ads;
        Ads.WhenNoOutcomeLeft = ScriptedLoad.Fill;
        RandomSource.Use(random);
        Table = table;
        Host = new HeadlessHost(table, platform: new EnginePlatform
        {
            Renderer = renderer ?? new NullRenderBackend(ScreenWidth, ScreenHeight),
            Audio = Audio,
            Screen = new ScreenInfo { Width = ScreenWidth, Height = ScreenHeight },
        });
    }

    /// <summary>An address the online services refuse to start with: no late network answer reaches a scene under test.</summary>
    public const string OfflineRemoteConfig = "offline:";

    public HeadlessHost Host { get; }

    public SceneTable Table { get; }

    public ScriptedRandom Random { get; }

    public RecordingAudio Audio { get; } = new();

    public ScriptedAdMediationSdk Ads { get; } = new();

    public static ScenesData Scenes => ScenesData.Shared;

    public EngineRuntime Runtime => Host.Runtime;

    public int ActiveScene => Runtime.Scenes.ActiveScene.BuildIndex;

    public GameState GameState => GameManager.GameManagerInstance?.GameState ?? GameState.Running;

    public int WonRounds => GameDataHandler.DataInstance?.CurrentWonRounds ?? 0;

    /// <summary>The texts drawn in the last frame, in order (with the default renderer).</summary>
    public IReadOnlyList<string> TextsDrawn => Host.Renderer.TextsDrawn;

    /// <summary>The shell at build index 0 and the scenes of <paramref name="game"/>, with the shell loaded.</summary>
    /// <exception cref="NotSupportedException">The game has no scenes in the app yet.</exception>
    public static GameHarness ForGame(GamesAvailable game, int seed = 1, int[]? draws = null, IRenderBackend? renderer = null)
    {
        var entry = QuillonApp.ScenesOf(game) ?? throw new NotSupportedException($"{game} has no scenes in the app yet.");
        return ForScenes(entry.Register, seed, draws, renderer);
    }

    /// <summary>The shell at build index 0 and whatever <paramref name="register"/> adds, with the shell loaded.</summary>
    public static GameHarness ForScenes(Action<SceneTable, ScenesData> register, int seed = 1, int[]? draws = null, IRenderBackend? renderer = null)
    {
        var table = new SceneTable();
        table.Register(Scenes.mainMenuIndex, ShellSceneName, _ => BuildShell());
        register(table, Scenes);
        var harness = new GameHarness(table, new ScriptedRandom(seed, draws ?? []), renderer);
        harness.StartShell();
        return harness;
    }

    /// <summary>The app's own scene table, the real first scene loaded and its start-up overlay gone.</summary>
    public static GameHarness WholeApp(int seed = 1, IRenderBackend? renderer = null)
    {
        var harness = new GameHarness(QuillonApp.CreateScenes(), new ScriptedRandom(seed), renderer);
        harness.Host.LoadScene(Scenes.mainMenuIndex);
        harness.StepSeconds(0.5f);
        return harness;
    }

    /// <summary>Loads <paramref name="buildIndex"/> and runs the frame after it, so every start hook has run.</summary>
    public void Load(int buildIndex)
    {
        Host.LoadScene(buildIndex);
        Host.Step();
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Runs frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Runs frames until <paramref name="condition"/> holds; false if it did not within <paramref name="maxSeconds"/>.</summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds = 60f) =>
        Host.StepUntil(condition, (int)MathF.Ceiling(maxSeconds / Host.FrameDelta));

    /// <summary>A tap (down one frame, up the next) at a screen point, origin lower-left.</summary>
    public void TapScreen(Vector2 screen) => Host.Tap(screen);

    /// <summary>A tap on the centre of a UI element.</summary>
    public void Tap(Component ui) => Host.Tap(CentreOf(ui));

    /// <summary>A tap at a world point seen by the main camera.</summary>
    public void TapWorld(Vector2 world) => Host.Tap(WorldToScreen(world));

    /// <summary>Presses at <paramref name="from"/>, moves in a straight line for <paramref name="seconds"/>, releases (screen points).</summary>
    public void DragScreen(Vector2 from, Vector2 to, float seconds = 0.25f)
    {
        var frames = Math.Max(1, (int)MathF.Ceiling(seconds / Host.FrameDelta));
        Host.PointerDown(from);
        Host.Step();
        for (var i = 1; i <= frames; i++)
        {
            Host.PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            Host.Step();
        }

        Host.PointerUp();
        Host.Step();
    }

    /// <summary>A drag between two world points seen by the main camera.</summary>
    public void DragWorld(Vector2 from, Vector2 to, float seconds = 0.25f) => DragScreen(WorldToScreen(from), WorldToScreen(to), seconds);

    public void PressKey(Key key) => Host.PressKey(key);

    /// <summary>Ends the rewarded ad on screen with its reward, as a player who watched it to the end.</summary>
    public void GrantReward()
    {
        var unit = RewardedUnit;
        Ads.RaiseRewardReceived(unit);
        Ads.RaiseRewardedHidden(unit);
        Host.Step();
    }

    /// <summary>Ends the rewarded ad on screen without its reward, as a player who closed it early.</summary>
    public void CloseAdWithoutReward()
    {
        Ads.RaiseRewardedHidden(RewardedUnit);
        Host.Step();
    }

    /// <summary>The scene's one component of type <typeparamref name="T"/>, inactive ones included.</summary>
    public T Find<T>() where T : class => Runtime.Scenes.FindObjectOfType<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"No {typeof(T).Name} in the loaded scenes.");

    public List<T> FindAll<T>() where T : class => Runtime.Scenes.FindObjectsOfType<T>(includeInactive: true);

    public static Vector2 CentreOf(Component ui) => ui.RectTransform().GetScreenBounds().Center;

    public Vector2 WorldToScreen(Vector2 world) =>
        (Camera.Main ?? throw new InvalidOperationException("The scene has no main camera.")).WorldToScreenPoint(world);

    public void Dispose()
    {
        Host.Dispose();
        AppSettings.Current = _previousSettings;
        AdMediationSdk.Current = _previousAds;
        RandomSource.Use(_previousRandom);
    }

    private string RewardedUnit => AdsManager.Instance?.RewardedAdUnitId ?? AppSettings.Current.GoogleRewardedAdUnitId;

    private static void BuildShell()
    {
        ShellObjects.Add();
        new GameObject("AdsManager").AddComponent<AdsManager>();
    }

    private void StartShell()
    {
        Host.LoadScene(Scenes.mainMenuIndex);
        AsyncLoader.Instance?.EnableDisableGameLoaderCanvas(true);
        AdsManager.Instance?.InitializeSDK();
        Ads.CompleteInitialization();
        Host.Step();
    }
}
