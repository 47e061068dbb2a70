using System.Collections;
using System.Numerics;
using Quillon.Engine;
using Quillon.Sdk.Review;

namespace Quillon.App.Tests.Review;

/// <summary>
/// One app run for a rating test: the given store, a scripted store review API, a connectivity answer
/// the test sets, a private folder of its own, URLs recorded instead of opened, and (optionally) a
/// water-game scene of its own under the water game's build index whose won panel is open.
/// </summary>
internal sealed class ReviewFixture : IDisposable
{
    public const string WaterSceneName = "Brimlet Game Scene";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quillon-review-" + Guid.NewGuid().ToString("N"));
    private readonly EngineServices _services;
    private readonly HttpMessageHandler _http;
    private readonly Action<string> _pageRecorder;

    public ReviewFixture(string store, HttpMessageHandler? http = null, bool rated = false)
    {
        AppSettings.Current = new AppSettings { Store = store, StartupOverlayLimitSeconds = 0.05f, RemoteConfigUrl = TestSettings.NoRemoteConfig };
        ReviewSeams.ReviewManagerFactory = () => Store;
        ReviewSeams.ConnectivityCheck = Check;
        _pageRecorder = StorePages.Add;
        InAppReviewModel.StorePageOpened += _pageRecorder;

        _http = http ?? new SettledLoopbackHandler();
        _services = new EngineServices(EngineServicesOptions.Isolated(_folder) with { HttpMessageHandler = _http, UrlOpener = OpenedUrls.Add });
        // The first scene as the app builds it, and a water-game scene of this fixture's own.
        var table = new SceneTable();
        table.Register(ScenesData.Shared.mainMenuIndex, MainMenuScene.Name, MainMenuScene.Build);
        table.Register(ScenesData.Shared.brimletGameIndex, WaterSceneName, BuildWaterScene);
        Host = new HeadlessHost(table, platform: new EnginePlatform
        {
            Renderer = new NullRenderBackend(1080, 1920),
            Screen = new ScreenInfo { Width = 1080, Height = 1920 },
            Services = _services,
        });
        Host.Runtime.MakeCurrent();
        if (rated) SaveSystem.SaveValue(1, InAppReviewModel.RatedKey, AppSettings.Current.AppCipherKey);
    }

    public HeadlessHost Host { get; }

    /// <summary>
    /// Steps frames until <paramref name="condition"/> holds while a request is out to a real local server:
    /// its reply comes in wall-clock time, which frames stepped as fast as the machine allows can outrun.
    /// False when it did not hold within ten seconds.
    /// </summary>
    public bool StepUntilReply(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) return false;
            Host.Step();
            Thread.Sleep(1);
        }
        return true;
    }

    public ScriptedReviewManager Store { get; } = new();

    /// <summary>What the connectivity check answers.</summary>
    public bool Online { get; set; } = true;

    /// <summary>While set, a started connectivity check does not answer.</summary>
    public bool HoldCheck { get; set; }

    public int ChecksStarted { get; private set; }

    /// <summary>Every store page the rating flow asked for, deep links included.</summary>
    public List<string> StorePages { get; } = new();

    /// <summary>What reached the device's open-URL.</summary>
    public List<string> OpenedUrls { get; } = new();

    public GameObject? WonCanvas { get; private set; }

    public InAppReviewModel Model => Host.Runtime.Scenes.FindObjectOfType<InAppReviewModel>()!;

    public InAppReviewPresenter Presenter => Model._inAppReviewPresenter!;

    public AmazonInAppReviewPresenter Stars => Presenter._amazonInAppReviewPresenter!;

    public GameManager Game => GameManager.GameManagerInstance!;

    public GameDataHandler Data => GameDataHandler.DataInstance!;

    public string? LastMessage => MessageOnScreenManager.instance?._textMessage?.Text;

    public bool StoredRated =>
        SaveSystem.IsThisGameHasGameSave(InAppReviewModel.RatedKey) && SaveSystem.LoadValue(InAppReviewModel.RatedKey, AppSettings.Current.AppCipherKey) == 1;

    public bool QuestionOpen => Presenter._inAppReviewFeedbackCanvas!.ActiveSelf;

    public bool StarDialogOpen => Presenter._amazonInAppReviewCanvas!.ActiveSelf;

    public bool FormOpen => Presenter._submitFeedbackCanvas!.ActiveSelf;

    public bool MenuBlocked => Presenter._listOfCurrentSceneCanvasGroups.Any(g => !g.Interactable || !g.BlocksRaycasts);

    /// <summary>The main menu, settled, with the start-up overlay gone.</summary>
    public ReviewFixture AtMainMenu()
    {
        Host.LoadScene(ScenesData.Shared.mainMenuIndex);
        Host.StepSeconds(0.3f);
        return this;
    }

    /// <summary>The water game after the main menu, its won panel open.</summary>
    public ReviewFixture AtWaterGame()
    {
        AtMainMenu();
        Host.LoadScene(ScenesData.Shared.brimletGameIndex);
        Host.StepSeconds(0.3f);
        return this;
    }

    /// <summary>A level won through the skip button: the round counts, then the won panel asks for the prompt.</summary>
    public void SkipWin()
    {
        Data.IncrementTheNumberOfRoundsWon();
        BrimletWinLossPresenter.RaiseOnGameWonCheckOnInAppReview(false);
        Host.StepSeconds(0.3f);
    }

    public void Tap(Component target)
    {
        Host.Tap(((RectTransform)target.Transform).GetScreenBounds().Center);
        Host.Step(2);
    }

    /// <summary>Taps and lets the dialog animations and the connectivity check finish.</summary>
    public void TapAndSettle(Component target)
    {
        Tap(target);
        Host.StepSeconds(0.3f);
    }

    public void Type(string text)
    {
        Tap(Presenter._inputField!);
        Host.TypeText(text);
        Host.Step();
    }

    private IEnumerator Check()
    {
        ChecksStarted++;
        while (HoldCheck) yield return null;
        yield return Online;
    }

    private void BuildWaterScene(Scene scene)
    {
        var canvas = UiKit.Canvas("Game Canvas", 0);
        var won = UiObject.Create("Game Won Canvas", canvas.Transform);
        UiKit.Stretch(won.RectTransform());
        var panel = UiKit.Image(won.Transform, "Game Won Background", Palette.Surface);
        UiKit.Place(panel.RectTransform(), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800f, 800f));
        WonCanvas = won;
        ReviewDialogs.AddTo(new ReviewDialogsSetup { GameWonCanvas = won, GameWonBackground = panel.RectTransform() });
    }

    public void Dispose()
    {
        Host.Dispose();
        _services.Dispose();
        _http.Dispose();
        InAppReviewModel.StorePageOpened -= _pageRecorder;
        ReviewSeams.Reset();
        AppSettings.Current = TestSettings.Offline();
        try
        {
            if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
