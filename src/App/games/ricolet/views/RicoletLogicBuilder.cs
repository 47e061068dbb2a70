/*
 * Creates the object that runs the game and connects its components to the level data, HUD, field
 * and shared panels. Add works from the scaling and saving parts through scoring, spawning,
 * launching and decoration, then hands over to AddEnds for winning, losing, reviving, pausing and
 * the menu buttons. A component is passed to later ones through the local that holds it, so the
 * order of the calls is also the order of dependencies. Two pairs refer to each other, and their
 * second link is set after both exist.
 */
using Quillon.Engine;
using Quillon.Games.Ricolet;

namespace Quillon;

/// <summary>The game's components on one object, in the order their creation hooks must run: the scaling first, then the save file.</summary>
public static class RicoletLogicBuilder
{
    public static void Add(RicoletLevelData data, GameSceneParts basics, GameCanvas canvas, RicoletHud hud, RicoletField field, ControlsManager controls)
    {
        var logic = new GameObject("Ricolet Logic");
        // The walls and launcher are handed over as transforms because their final places are set
        // by this component, not by the field builder; anything that reads those places has to
        // come after it.
        logic.AddComponent<SceneScaleManager>(s =>
        {
            s._ricoletLevelData = data;
            s._mainCamera = basics.Camera;
            s._leftBoundary = field.LeftWall;
            s._rightBoundary = field.RightWall;
            s._upwardBoundary = field.TopWall;
            s._downwardBoundary = field.BottomWall;
            s._launcher = field.Launcher;
        });
        // Keep the reference: the spawner, the win and loss model, the revive manager and the UI
        // manager all share this one save system.
        var save = logic.AddComponent<RicoletSaveSystem>(s => s._ricoletLevelData = data);
        var score = logic.AddComponent<RicoletScoreSystem>(s =>
        {
            s._ricoletLevelData = data;
            s._scoreText = hud.ScoreText;
            s._scoreSlider = hud.ScoreSlider;
        });
        var level = logic.AddComponent<RicoletLevelSystem>(l =>
        {
            l._ricoletLevelData = data;
            l._ricoletScoreSystem = score;
        });
        var balls = logic.AddComponent<BallsAmountManager>(b =>
        {
            b._ricoletLevelData = data;
            b._smallBallsText = hud.SmallBallsText;
            b._bigBallsText = hud.BigBallsText;
        });
        var spawner = logic.AddComponent<SpawnShapesSystem>(s =>
        {
            s._ricoletLevelData = data;
            s._ricoletScoreSystem = score;
            s._ricoletLevelSystem = level;
            s._ballsAmountManager = balls;
            s._ricoletSaveSystem = save;
            s._controlsManager = controls;
            s._fieldParent = field.Shapes;
        });
        // The spawner needs the save system and the save system needs the spawner, so this link
        // can be set only now. Code that runs while the save system is being added must not count
        // on it.
        save._spawnShapesSystem = spawner;

        var launcher = logic.AddComponent<BallsLauncherManager>(l =>
        {
            l._ricoletLevelData = data;
            l._ballsAmountManager = balls;
            // The glow colour comes straight from RicoletGameScene.Accent, as no accent is passed
            // to this method.
            l._ballTemplate = RicoletTemplates.Ball(RicoletGameScene.Accent);
            l._ballPlaceHolderOnLauncher = field.BallPlaceHolder;
            l._ballToInstantiateOnParent = field.Mouth;
            // Takes the sprite renderer of the launcher's gauge, despite the field's name.
            l._liquidMaterial = field.Liquid;
        });
        logic.AddComponent<RicoletTouchController>(t =>
        {
            t._controlsManager = controls;
            t._ballsLauncherManager = launcher;
            // The head and not the launcher's root, so that aiming turns the barrel, mouth and
            // dots but leaves the gauge upright.
            t._launcherTransform = field.LauncherHead;
        });
        logic.AddComponent<LauncherTrajectory>(t =>
        {
            t._ricoletLevelData = data;
            // This parent is a child of the launcher's head, so dots placed under it in local
            // space turn with the aim.
            t._dotsParent = field.DotsParent;
            t._dotTemplate = RicoletTemplates.Dot();
        });
        logic.AddComponent<AnimatedArrowsManager>(a =>
        {
            a._ricoletLevelData = data;
            a._leftArrowsParent = field.LeftArrows;
            a._rightArrowsParent = field.RightArrows;
            // These arrays hold the accent-coloured arrows from bottom to top, and the parents
            // above hold the whole columns.
            a._arrayOfLeftArrowsOn = field.LeftArrowsOn;
            a._arrayOfRightArrowsOn = field.RightArrowsOn;
        });
        logic.AddComponent<RicoletFansManager>(f =>
        {
            f._ricoletLevelData = data;
            f._leftFan = field.LeftFan;
            f._rightFan = field.RightFan;
        });

        // Comes last because the components added there use the save system, spawner and launcher
        // made above.
        AddEnds(logic, data, basics, canvas, hud, save, spawner, launcher, controls);
    }

    private static void AddEnds(GameObject logic, RicoletLevelData data, GameSceneParts basics, GameCanvas canvas, RicoletHud hud,
        RicoletSaveSystem save, SpawnShapesSystem spawner, BallsLauncherManager launcher, ControlsManager controls)
    {
        // The four panels are fetched before any component is added here. RicoletGameScene.Setup
        // asks for all four, so dropping one there means changing this method as well.
        var won = GameSceneParts.Required(basics.Won, "won");
        var over = GameSceneParts.Required(basics.GameOver, "game-over");
        var revive = GameSceneParts.Required(basics.Revive, "revive");
        var pause = GameSceneParts.Required(basics.Pause, "pause");
        var model = logic.AddComponent<RicoletWinLossModel>(m =>
        {
            m._ricoletLevelData = data;
            m._ricoletSaveSystem = save;
            m._controlsManager = controls;
        });
        var presenter = logic.AddComponent<RicoletWinLossPresenter>(p =>
        {
            p._ricoletLevelData = data;
            p._ricoletWinLossModel = model;
            p._gameWonPanel = won;
            p._gameOverPanel = over;
            p._revivePanel = revive;
        });
        // Closes the loop between model and presenter: the presenter received the model as it was
        // added, while the model gets its presenter only here.
        model._ricoletWinLossPresenter = presenter;
        logic.AddComponent<ReviveManager>(r =>
        {
            r._ricoletLevelData = data;
            r._ricoletSaveSystem = save;
            r._spawnShapesSystem = spawner;
        });
        logic.AddComponent<RicoletPauseManager>(p =>
        {
            p._ballsLauncherManager = launcher;
            p.UsePanel(hud.PauseButton, pause);
        });
        logic.AddComponent<RicoletUIManager>(u =>
        {
            u._ricoletSaveSystem = save;
            u._uiCanvasGroup = canvas.Group;
            // Restart and quit are looked up by key in the pause panel and go to the UI manager,
            // while the pause manager above gets the panel as a whole.
            u._restartGameButtonInPauseMenu = pause.Button(PanelKit.RestartButton);
            u._quitGameButtonInPauseMenu = pause.Button(PanelKit.QuitButton);
            u._containerRecTransform = canvas.Container;
        });
    }
}
