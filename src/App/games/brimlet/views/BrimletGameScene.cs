using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Brimlet;

namespace Quillon;

/// <summary>
/// The water-sorting game scene: the shared game-scene parts (camera, effects, toast, banner, the won
/// panel and the pause card), the glasses' two parents and the stream, the game's UI, the level, touch,
/// sorting, win, skip and tutorial components wired to the game's data assets, and the rating prompt.
/// One <see cref="WinOnceGuard"/> per load is shared by the sorted check and the skip.
/// </summary>
public static class BrimletGameScene
{
    public const string Name = "Brimlet Game Scene";

    /// <summary>Half the camera's visible height in world units, and where it looks: the grid of glasses stands a little above the middle.</summary>
    public const float CameraSize = 2.55f;
    public const float CameraY = 0.3f;
    public const float StreamWidth = 0.045f;

    public static readonly Color Accent = Palette.Games[(int)GamesAvailable.Brimlet];

    public static GameSceneSetup Setup => new()
    {
        Accent = Accent,
        CameraSize = CameraSize,
        Won = PanelKit.WonPanel() with { Title = "LEVEL COMPLETE" },
        Pause = PanelKit.PausePanel(),
    };

    public static void Build(Scene scene)
    {
        var assets = BrimletAssets.Shared;
        var basics = GameSceneBasics.Add(Setup);
        basics.Camera.Transform.Position = new Vector2(0f, CameraY);
        var hud = BrimletHud.Build(Accent);
        basics.PanelRoom._areas.Add(hud.Room);
        var won = GameSceneParts.Required(basics.Won, "won");
        var pause = GameSceneParts.Required(basics.Pause, "pause");

        var controls = new GameObject("Controls Manager").AddComponent<ControlsManager>(c => c._mainCamera = basics.Camera);
        var nonEmpty = new GameObject("Non Empty Glasses").Transform;
        var empty = new GameObject("Empty Glasses").Transform;
        var stream = new GameObject("Glass Stream").AddComponent<LineRenderer>(l =>
        {
            l.StartWidth = StreamWidth;
            l.EndWidth = StreamWidth;
            l.SortingOrder = BrimletGlassTemplate.StreamOrder;
        });
        var hand = BrimletHand.Create();

        var logic = new GameObject("Brimlet Game");
        var guard = new WinOnceGuard();
        var levelPresenter = logic.AddComponent<BrimletLevelSystemPresenter>(p => p._levelText = hud.LevelText);
        logic.AddComponent<BrimletLevelSystemModel>(m =>
        {
            m._brimletLevelData = assets.Level;
            m._brimletLevelPresenter = levelPresenter;
        });
        var generator = logic.AddComponent<GlassesGeneratorManager>(g =>
        {
            g._gridData = assets.Grid;
            g._brimletColorsData = assets.Colors;
            g._brimletLevelData = assets.Level;
            g._glassTemplate = BrimletGlassTemplate.Create(assets);
            g._emptyGlassesParentTransform = empty;
            g._nonEmptyGlassesParentTransform = nonEmpty;
        });
        logic.AddComponent<BrimletTouchController>(t => t._glassesGeneratorManager = generator);
        stream.GameObject.AddComponent<GlassLineRendererManager>(l => l._glassLineRenderer = stream);
        logic.AddComponent<SortedGlassesTracker>(t => t._winOnceGuard = guard);
        var presenter = logic.AddComponent<BrimletWinLossPresenter>(p =>
        {
            p._gameWonCanvas = won.Canvas;
            p._gameWonBackground = won.Background;
            p._mainMenuButton = won.Button(PanelKit.MenuButton);
            p._nextLevelButton = won.Button(PanelKit.NextButton);
        });
        logic.AddComponent<BrimletWinLossModel>(m =>
        {
            m._controlsManager = controls;
            m._brimletWinLossPresenter = presenter;
        });
        logic.AddComponent<SkipADManager>(s =>
        {
            s._brimletLevelData = assets.Level;
            s._brimletGridData = assets.Grid;
            s._skipLevelButton = hud.SkipButton;
            s._skipLevelRectTransform = hud.SkipButton.RectTransform();
            s._winOnceGuard = guard;
        });
        var tutorialPresenter = logic.AddComponent<BrimletTutorialLevelPresenter>(p =>
        {
            p._handTutorialTransform = hand;
            p._levelTutorialText = hud.HintText;
            p._levelTutorialTextBackground = hud.HintBackground;
        });
        logic.AddComponent<BrimletTutorialLevelModel>(m =>
        {
            m._brimletLevelData = assets.Level;
            m._brimletTutorialData = assets.Tutorial;
            m._brimletTutorialLevelPresenter = tutorialPresenter;
            m._glassesGeneratorManager = generator;
        });
        logic.AddComponent<BrimletUIManager>(u =>
        {
            u._gameCanvasGroup = hud.Group;
            u._restartGameButtonInPauseMenu = pause.Button(PanelKit.RestartButton);
            u._quitGameButtonInPauseMenu = pause.Button(PanelKit.QuitButton);
        });
        logic.AddComponent<BrimletCameraFit>(f =>
        {
            f._camera = basics.Camera;
            // The glasses stand at rest until the first touch, so the first frame that has them gives their places.
            f._glassesBox = () => generator.AllGlasses.Count > 0 ? GlassViewFit.Needed(generator.AllGlasses.Select(g => g.Transform.Position)) : null;
            f._above = [hud.PauseButton.RectTransform(), hud.LevelText.RectTransform()];
            f._below = hud.SkipButton.RectTransform();
            f._room = hud.Room;
        });
        logic.AddComponent<BrimletPauseGame>(p => p.UsePanel(hud.PauseButton, pause));

        ReviewDialogs.AddTo(new ReviewDialogsSetup
        {
            SceneCanvasGroups = [hud.Group],
            GameWonCanvas = won.Canvas,
            GameWonBackground = won.Background,
        });
    }
}
