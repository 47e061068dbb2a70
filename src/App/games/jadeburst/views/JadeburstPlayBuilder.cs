/*
 * Assembles a playable level from objects that already exist: the board and HUD in the screen, and
 * the panels in the basics. Add shares one JadeburstLevelData and one squares spawner among the
 * components that need them, and creates a component before the ones that take a reference to it.
 * The score and level presenters sit on their HUD images, the board manager on the board, and the
 * models and square managers on a common root object.
 */
using Quillon.Engine;
using Quillon.Games.Jadeburst;

namespace Quillon;

/// <summary>Adds the components that play a level and wires them to the board, the HUD and the panels.</summary>
public static class JadeburstPlayBuilder
{
    public static void Add(JadeburstLevelData levelData, JadeburstScreen screen, GameSceneParts basics)
    {
        var board = screen.Board;
        var hud = screen.Hud;
        var root = new GameObject("Jadeburst Game");

        // Comes first because the board manager, the merging manager, the rearranger and the
        // squares-left manager all take this spawner.
        var spawner = root.AddComponent<JadeburstSquaresSpawnerManager>(s =>
        {
            s._levelData = levelData;
            s._squareTemplate = JadeburstSquareTemplate.Create(levelData);
            s._squaresParent = board.Grid.Transform;
            s._gridLayoutGroup = board.Grid;
        });
        board.Board.GameObject.AddComponent<JadeburstGameBoardManager>(m =>
        {
            m._levelData = levelData;
            m._gameCanvasGroup = board.Group;
            m._gridLayoutGroup = board.Grid;
            m._boardRectTransform = board.Board;
            m._spawner = spawner;
        });
        root.AddComponent<JadeburstMergingSquaresManager>(m => m._squaresSpawnerManager = spawner);

        var scorePresenter = hud.ScoreImage.GameObject.AddComponent<JadeburstScoreSystemPresenter>(p =>
        {
            p._levelData = levelData;
            p._targetScoreText = hud.TargetText;
            p._scoreText = hud.ScoreText;
            p._scoreImage = hud.ScoreImage;
            p._board = board.Board;
            p._goodJobText = hud.GoodJobText;
            p._goodJobEffect = hud.GoodJobEffect;
        });
        // The reference runs from model to presenter, so the presenter has to exist first; the
        // level pair below follows the same order.
        var scoreModel = root.AddComponent<JadeburstScoreSystemModel>(m => m._presenter = scorePresenter);
        var levelPresenter = hud.LevelImage.GameObject.AddComponent<JadeburstLevelSystemPresenter>(p =>
        {
            p._levelData = levelData;
            p._levelImage = hud.LevelImage;
            p._levelText = hud.LevelText;
        });
        root.AddComponent<JadeburstLevelSystemModel>(m => m._presenter = levelPresenter);

        root.AddComponent<JadeburstBoardRearranger>(r =>
        {
            r._levelData = levelData;
            r._squaresSpawnerManager = spawner;
            r._scoreSystemModel = scoreModel;
            r._gridLayoutGroup = board.Grid;
        });
        root.AddComponent<JadeburstSquaresLeftManager>(m => m._squaresSpawnerManager = spawner);

        var presenterObject = new GameObject("Win Loss");
        var model = presenterObject.AddComponent<JadeburstWinLossModel>();
        var presenter = presenterObject.AddComponent<JadeburstWinLossPresenter>(p =>
        {
            p._winLossModel = model;
            p._scoreSystemModel = scoreModel;
            // These panels, like the pause card below, are defined in JadeburstGameScene.Setup;
            // leaving one out there leaves its Required call here without a panel.
            p._gameWonPanel = GameSceneParts.Required(basics.Won, "won");
            p._gameOverPanel = GameSceneParts.Required(basics.GameOver, "game-over");
            p._revivePanel = GameSceneParts.Required(basics.Revive, "revive");
        });
        // Model and presenter refer to each other, so one link has to wait: this one is set after
        // both AddComponent calls, and code that runs during them cannot count on it.
        model._presenter = presenter;

        new GameObject("Pause Manager").AddComponent<JadeburstPauseManager>(p => p.UseCard(hud.PauseButton, GameSceneParts.Required(basics.Pause, "pause")));
        new GameObject("UI Manager").AddComponent<JadeburstUIManager>(u =>
        {
            u._uiCanvasGroup = hud.Group;
            u._backButton = hud.BackButton;
            u._containerRectTransform = screen.Container;
        });
    }
}
