/*
 * Finishes the game scene's frame by connecting the win, game-over, revive and pause panels to the
 * components that drive them. Add first fetches the four panels from the shared scene parts, then
 * creates the badge and the time-is-up line on them, and last puts three components on the logic
 * object and fills their fields. It runs once the win/loss model and the top bar exist, since both
 * are passed on here.
 */
using Quillon.Engine;

namespace Quillon.Games.Vantor;

/// <summary>The end panels' presenter, the pause component and the frame manager, wired to the kit's panels.</summary>
public static class VantorFrameBuilder
{
    public static void Add(GameObject logic, GameSceneParts basics, ArrowLevelData data, VantorWinLossModel winLoss, VantorHud hud, RectTransform container)
    {
        var won = GameSceneParts.Required(basics.Won, "won");
        var over = GameSceneParts.Required(basics.GameOver, "game-over");
        var revive = GameSceneParts.Required(basics.Revive, "revive");
        var pause = GameSceneParts.Required(basics.Pause, "pause");
        // Both extras start inactive. The time-is-up line copies its placement from the revive
        // panel's reason text, so that text must already be in the panel.
        var badge = VantorPanels.NewHighScoreBadge(won);
        var timeIsUp = VantorPanels.TimeIsUp(revive);
        // Both menu buttons are looked up under the same name and neither is handed to the
        // presenter below, so the two tags are what tells them apart.
        won.Button(PanelKit.MenuButton).GameObject.Tag = VantorWinLossPresenter.MainMenuGameWonTag;
        over.Button(PanelKit.MenuButton).GameObject.Tag = VantorWinLossPresenter.MainMenuGameOverTag;

        logic.AddComponent<VantorWinLossPresenter>(p =>
        {
            p._arrowLevelData = data;
            p._vantorWinLossModel = winLoss;
            p._gameWonCanvas = won.Canvas;
            p._gameWonBackgroundRectTransform = won.Background;
            p._gameOverCanvas = over.Canvas;
            p._gameOverBackgroundRectTransform = over.Background;
            p._reviveCanvas = revive.Canvas;
            p._reviveBackgroundRectTransform = revive.Background;
            p._newHighScoreImage = badge;
            p._timerIsUpObject = timeIsUp;
            // This is the reason line that the time-is-up label lies exactly over, so the two must
            // not show together.
            p._offsetObject = revive.Text(VantorPanels.ReviveReasonText).GameObject;
            p._middleParent = revive.Background;
            p._nextLevelButton = won.Button(PanelKit.NextButton);
            p._restartLevelButton = over.Button(PanelKit.RestartButton);
            p._watchAdButton = revive.Button(PanelKit.WatchAdButton);
            p._continueButton = revive.Button(PanelKit.NoThanksButton);
            p._levelScoreValueText = won.Text(VantorPanels.LevelScoreText);
            p._highScoreValueText = won.Text(VantorPanels.HighScoreText);
        });
        logic.AddComponent<VantorPauseGame>(p => p.UsePanel(hud.PauseButton, pause));
        logic.AddComponent<VantorGameUIManager>(u =>
        {
            u._uiCanvasGroup = hud.TopBar;
            u._containerRectTransform = container;
            // The game-over panel has a button of this name too; looking it up on the pause panel
            // picks the right one.
            u._restartGameButtonInPauseMenu = pause.Button(PanelKit.RestartButton);
            u._quitGameButtonInPauseMenu = pause.Button(PanelKit.QuitButton);
        });
    }
}
