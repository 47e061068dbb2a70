/*
 * Builds the puzzle's play scene in code and wires its components by direct reference. Build takes
 * the camera and the two panels from the shared basics, gets the top bar from TesselonHudBuilder,
 * then creates the scene's objects and hands them to one another through public fields. An object
 * has to exist before a callback can pass it on, so presenters are created ahead of the models
 * that hold them. The accent colour and the caption lookup are also used by the menu scene and the
 * top bar builder respectively.
 */
using Quillon.Engine;
using Quillon.Games.Tesselon;

namespace Quillon;

/// <summary>
/// The puzzle's game scene: the shared game-scene parts (camera, effects, toast, banner, the won and pause
/// panels), the top bar, then the components in the order their creation hooks must run (the level values
/// before the camera is sized and the frame grows), the frame object, the tray placeholders and the ghosts.
/// </summary>
public static class TesselonGameScene
{
    public const string Name = "Tesselon Game Scene";
    public const string NextLevelCaption = "Next Level";

    /// <summary>
    /// Indexed by the enum's number, so the entries of Palette.Games must stay in step with
    /// GamesAvailable. It is read once, when the type is initialised, and an index outside the
    /// palette would make that initialisation fail.
    /// </summary>
    public static readonly Color Accent = Palette.Games[(int)GamesAvailable.Tesselon];

    /// <summary>
    /// A new setup is built on every read. The with expression swaps the won panel's buttons and
    /// keeps its other settings; Build later looks both buttons up by these same names, so removing
    /// one here breaks the wiring there.
    /// </summary>
    public static GameSceneSetup Setup => new()
    {
        Accent = Accent,
        CameraSize = 10f,
        Won = PanelKit.WonPanel(new PanelTextSpec("Won Text", "Every shard in its place", FontSize: 52f)) with
        {
            Buttons = [new(PanelKit.NextButton, NextLevelCaption, Primary: true), new(PanelKit.MenuButton, "Menu")],
        },
        Pause = PanelKit.PausePanel(),
    };

    public static void Build(Scene scene)
    {
        var basics = GameSceneBasics.Add(Setup);
        var won = GameSceneParts.Required(basics.Won, "won");
        var pause = GameSceneParts.Required(basics.Pause, "pause");
        var camera = basics.Camera;
        var hud = TesselonHudBuilder.Build(Accent);

        var levelPresenter = new GameObject("Level Text Presenter").AddComponent<TesselonLevelSystemPresenter>(p => p._levelText = hud.LevelText);
        new GameObject("Tesselon Level System").AddComponent<TesselonLevelSystemModel>(m => m._tesselonLevelSystemPresenter = levelPresenter);
        var cameraManager = new GameObject("Tesselon Camera").AddComponent<TesselonCameraManager>(c => c._mainCamera = camera);
        var controls = new GameObject("Controls Manager").AddComponent<ControlsManager>(c => c._mainCamera = camera);

        var frame = new GameObject("Hexagon Grid");
        var placeholders = new GameObject("Hexagon Place Holders");
        // The group's order is -30 + 1 = -29: just above the placeholders' own order and still
        // below the ghosts at -20.
        var placeholdersGroup = placeholders.AddComponent<SortingGroup>(g => g.SortingOrder = HexagonVisuals.PlaceholderOrder + 1);
        var ghosts = new GameObject("Shard Hints");

        var managers = new GameObject("Tesselon Managers");
        var divider = managers.AddComponent<HexagonDividerManager>();
        var holders = managers.AddComponent<HexagonPlaceHoldersGenerator>(h =>
        {
            h._placeHoldersParent = placeholders.Transform;
            h._placeHoldersSortingGroup = placeholdersGroup;
        });
        var generator = managers.AddComponent<HexagonGridGenerator>(g =>
        {
            g._hexagonDividerManager = divider;
            g._hexagonGridParent = frame;
        });
        frame.AddComponent<HexagonGridCenteringManager>(c => c._hexagonGridGenerator = generator);
        var snap = managers.AddComponent<TesselonSnapSystem>(s => s._hexagonDividerManager = divider);
        managers.AddComponent<ShardsManager>();
        var hints = managers.AddComponent<TesselonHintModel>(h =>
        {
            h._hexagonDividerManager = divider;
            h._snapSystem = snap;
            h._ghostsParent = ghosts.Transform;
        });
        // The divider and the hints refer to each other, so no creation order could fill both in
        // their callbacks. The divider's three links are therefore set afterwards, and code it
        // runs while being created cannot use them.
        divider._tesselonScreenCamManager = cameraManager;
        divider._hexagonPlaceHoldersGenerator = holders;
        divider._tesselonHintSystem = hints;
        managers.AddComponent<TesselonTouchContoller>(t =>
        {
            t._controlsManager = controls;
            t._hexagonDividerManager = divider;
        });
        // Sits on the hint button itself, so it shares that object's active state, and the
        // tutorial presenter is given the same object.
        hud.HintButton.GameObject.AddComponent<TesselonHintPresenter>(p =>
        {
            p._tesselonHintSystem = hints;
            p._hintButton = hud.HintButton;
            p._hintRectTransform = hud.HintButton.RectTransform();
        });

        var presenter = managers.AddComponent<TesselonWinLossPresenter>(p =>
        {
            p._hexagonDividerManager = divider;
            p._gameWonCanvas = won.Canvas;
            p._gameWonBackground = won.Background;
            p._mainMenuButton = won.Button(PanelKit.MenuButton);
            p._nextLevelButton = won.Button(PanelKit.NextButton);
        });
        managers.AddComponent<TesselonWinLossModel>(m =>
        {
            m._tesselonWinLossPresenter = presenter;
            m._controlsManager = controls;
        });

        var tutorialPresenter = managers.AddComponent<TesselonTutorialLevelPresenter>(p =>
        {
            p._mainCamera = camera;
            p._handCanvas = hud.Canvas;
            p._hintButton = hud.HintButton.GameObject;
            p._pauseButton = hud.PauseButton.GameObject;
            p._tutorialHandImage = hud.Hand;
            p._tutorialHandGroup = hud.HandGroup;
            p._levelWonText = won.Title;
            p._nextLevelText = CaptionOf(won.Button(PanelKit.NextButton));
        });
        managers.AddComponent<TesselonTutorialLevelModel>(m =>
        {
            m._hexagonDividerManager = divider;
            m._tesselonTutorialLevelPresenter = tutorialPresenter;
            m._tesselonHintModel = hints;
        });

        // The menu scene uses this same component with its back and mode buttons; here those
        // fields stay unset and the pause panel's restart and quit buttons are given instead.
        managers.AddComponent<TesselonUIManager>(u =>
        {
            u._uiCanvasGroup = hud.Group;
            u._restartGameButton = pause.Button(PanelKit.RestartButton);
            u._quitGameButtonInPauseMenu = pause.Button(PanelKit.QuitButton);
        });
        new GameObject("Tesselon Pause Game").AddComponent<TesselonPauseGame>(p => p.UsePanel(hud.PauseButton, pause));
    }

    /// <summary>
    /// Looks for a child named "Caption" and the Label on it; if either is missing the chain yields
    /// null and this throws with the button's name, so a renamed child fails while the scene is
    /// being built.
    /// </summary>
    public static Label CaptionOf(Button button) =>
        button.Transform.Find("Caption")?.GameObject.GetComponent<Label>() ?? throw new InvalidOperationException($"{button.Name} has no caption.");
}
