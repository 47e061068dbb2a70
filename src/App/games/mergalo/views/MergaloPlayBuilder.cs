/*
 * Assembles the running game on one logic object: components are added with callbacks that fill
 * their fields from the data assets, the screen's views, the shared panels and components added
 * earlier. Because AddComponent's return value is what gets passed on, a presenter is added before
 * its model, and the save system before the components that hold it. State is shared through
 * single instances of the level data and the box data. The save system and the generator refer to
 * each other, so that link is closed in a separate step.
 */
using Quillon.Engine;
using Quillon.Games.Mergalo;

namespace Quillon;

/// <summary>Adds the game's components to the logic object in hook order and wires them to the screen, the panels and the data assets.</summary>
public static class MergaloPlayBuilder
{
    /// <summary>
    /// Wires both the normal and the tutorial objects whichever kind of level is played; the choice
    /// between them is not made here. The screen and the panels must already be built, since their
    /// parts are read straight away.
    /// </summary>
    public static GameObject Add(MergaloAssets assets, MergaloScreen screen, GameSceneParts basics)
    {
        var boxData = assets.Boxes;
        // The save system, the lives and score models and the win/loss pair must all get this same
        // instance: loading a run fills its fields in place, and a copy would miss those values.
        var level = assets.Level;
        var hud = screen.Hud;
        var board = screen.Board;
        var pause = GameSceneParts.Required(basics.Pause, "pause");
        var logic = new GameObject("Mergalo Logic");

        logic.AddComponent<MergaloLevelChecker>(c => c._mergaloBoxData = boxData);
        var save = logic.AddComponent<MergaloSaveSystem>(s =>
        {
            s._mergaloBoxData = boxData;
            s._mergaloLevelData = level;
        });
        // The presenter and the generator below receive the same two grid containers, so what one
        // does to a container also affects the boxes the other puts in it.
        var gridPresenter = logic.AddComponent<MergaloGridPresenter>(g =>
        {
            g._gridRectTransform = board.NormalGrid;
            g._tutorialGridRectTransform = board.TutorialGrid;
            g._gridCanvasGroup = board.GridGroup;
        });
        logic.AddComponent<MergaloGridModel>(m => m._mergaloGridPresenter = gridPresenter);
        var generator = logic.AddComponent<BoxesGenerator>(g =>
        {
            g._mergaloBoxData = boxData;
            g._mergaloTutorialData = assets.Tutorial;
            g._mergaloSaveSystem = save;
            g._boxTemplate = MergaloBoardBuilder.BoxTemplate();
            g._normalGridContainer = board.NormalGrid;
            g._tutorialGridContainer = board.TutorialGrid;
            g._gridOverlay = board.Overlay;
        });
        // The generator needs the save system, which has to be added first, so this reference
        // cannot be set in the save system's own callback. It must be set before anything in the
        // save system uses the generator.
        save._boxesGenerator = generator;

        var livesPresenter = logic.AddComponent<MergaloLivesPresenter>(p =>
        {
            p._mergaloBoxData = boxData;
            p._listOfLifeBars = hud.LifeSegments;
            p._extraLivesRectTransform = hud.ExtraLifeButton.RectTransform();
            p._heartImageOnLivesBar = hud.Heart;
            p._livesBarRectTransform = hud.LivesBar;
        });
        var lives = logic.AddComponent<MergaloLivesModel>(m =>
        {
            m._mergaloBoxData = boxData;
            m._mergaloLevelData = level;
            m._mergaloLivesPresenter = livesPresenter;
            m._mergaloSaveSystem = save;
            m._extraLivesButton = hud.ExtraLifeButton;
        });
        var scorePresenter = logic.AddComponent<MergaloScorePresenter>(p =>
        {
            p._mergaloBoxData = boxData;
            p._currentScoreText = hud.ScoreText;
            p._highScoreText = hud.HighScoreText;
            // The text is a child of the pill that carries the canvas group, so fading the group
            // fades the points along with their background.
            p._scoreOnBoxClickedText = board.FloatingScore;
            p._scoreOnBoxClicked = board.FloatingPill;
            p._scoreSlider = hud.ScoreSlider;
            p._scoreParent = hud.ScoreParent;
        });
        var score = logic.AddComponent<MergaloScoreModel>(m =>
        {
            m._mergaloBoxData = boxData;
            m._mergaloLevelData = level;
            m._mergaloScorePresenter = scorePresenter;
            m._mergaloSaveSystem = save;
        });

        // Has to come before the merging manager, which takes the tutorial manager as a field, and
        // after the generator, which the tutorial itself needs.
        var tutorial = AddTutorial(logic, assets, screen, generator, basics);
        logic.AddComponent<MergingBoxesManager>(m =>
        {
            m._mergaloBoxData = boxData;
            m._boxesGenerator = generator;
            m._mergaloLivesModel = lives;
            m._mergaloTutorialManager = tutorial;
            m._mergaloScoreModel = score;
            m._mergaloSaveSystem = save;
        });

        // Kept in locals because each panel is used twice: as a whole, and to look up one of its
        // texts.
        var won = GameSceneParts.Required(basics.Won, "won");
        var over = GameSceneParts.Required(basics.GameOver, "game-over");
        var winLossPresenter = logic.AddComponent<MergaloWinLossPresenter>(p =>
        {
            p._mergaloLevelData = level;
            p._gameWonPanel = won;
            p._gameOverPanel = over;
            p._revivePanel = GameSceneParts.Required(basics.Revive, "revive");
            // The text is found by the name that MergaloGameScene.Setup gives it in the won panel,
            // as is the high score in the game-over panel. Both sides use the same constants; a
            // literal on one side could drift from the other.
            p._scoreTextInGameWon = won.Text(MergaloGameScene.ScoreText);
            p._highScoreTextInGameOver = over.Text(MergaloGameScene.HighScoreText);
            // The same transform also goes to the lives presenter and the tutorial manager, so a
            // move or scale applied by one is seen by the others.
            p._livesBar = hud.LivesBar;
        });
        logic.AddComponent<MergaloWinLossModel>(m =>
        {
            m._mergaloBoxData = boxData;
            m._mergaloLevelData = level;
            m._mergaloWinLossPresenter = winLossPresenter;
            m._mergaloSaveSystem = save;
        });
        logic.AddComponent<MergaloUIManager>(u =>
        {
            u._mergaloBoxData = boxData;
            u._mergaloScoreModel = score;
            u._mergaloSaveSystem = save;
            u._mergaloGridPresenter = gridPresenter;
            u._uiCanvasGroup = screen.UiGroup;
            // Restart and quit belong to the UI manager, while the pause component below gets the
            // HUD's pause button and the panel itself. A change to the pause menu may therefore
            // touch both.
            u._restartGameButtonInPauseMenu = pause.Button(PanelKit.RestartButton);
            u._quitGameButtonInPauseMenu = pause.Button(PanelKit.QuitButton);
            u._containerRecTransform = screen.Container;
        });
        logic.AddComponent<MergaloPauseGame>(p =>
        {
            p._mergaloBoxData = boxData;
            p.UsePanel(hud.PauseButton, pause);
        });
        return logic;
    }

    private static MergaloTutorialManager AddTutorial(GameObject logic, MergaloAssets assets, MergaloScreen screen, BoxesGenerator generator, GameSceneParts basics)
    {
        var view = screen.Tutorial;
        // Single throws unless exactly one extra panel has this name, so a renamed or duplicated
        // panel stops the build here. Further panels with other names do no harm.
        var endPanel = basics.More.Single(p => p.Canvas.Name == MergaloGameScene.TutorialEndPanel);
        return logic.AddComponent<MergaloTutorialManager>(t =>
        {
            t._mergaloBoxData = assets.Boxes;
            t._mergaloTutorialData = assets.Tutorial;
            t._boxesGenerator = generator;
            t._tutorialTextObject = view.TextObject;
            t._tutorialText = view.Text;
            t._tutorialBackgroundImage = view.TextPanel;
            t._tutorialTextBackgroundImage = view.TextPanelImage;
            t._tutorialHandRectTransform = view.Hand;
            t._tutorialHandImage = view.HandGroup;
            t._livesBarImageRectTransform = screen.Hud.LivesBar;
            t._tutorialEndPanel = endPanel;
        });
    }
}
