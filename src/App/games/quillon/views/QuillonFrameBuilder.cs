/*
 * Adds the components that run the difficulty menu, the end of a game, pausing and the scene
 * buttons, all on the play logic object. Add creates no visuals: it takes controls from the
 * finished screen and looks up buttons and labels in the shared panels by name. The screen, the
 * play objects and the panels must therefore be built before it is called.
 */
using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon;

/// <summary>The screen frame: the strength drop-down, the end-of-game presenter on the shared panels, the pause component and the scene buttons.</summary>
public static class QuillonFrameBuilder
{
    /// <summary>
    /// The name under which both end panels declare their winner label and by which Add finds it
    /// again, so the two uses must stay the same.
    /// </summary>
    public const string WinnerText = "Winner Text";

    public static void Add(QuillonAssets assets, QuillonPlay play, QuillonScreen screen, GameSceneParts basics)
    {
        var logic = play.Logic;
        var hud = screen.Hud;
        logic.AddComponent<AIDifficultyManager>(d =>
        {
            d._aIData = assets.AI;
            d._dropDown = hud.DropDown;
            d._dropDownImage = hud.DropDownImage;
            d._selectionImageRectTransform = hud.Selection;
            d._difficultyTextOnButton = hud.DifficultyText;
            d._aiDifficultyButton = hud.DifficultyButton;
            d._easyButton = hud.EasyButton;
            d._mediumButton = hud.MediumButton;
            d._hardButton = hud.HardButton;
        });

        // The shared parts can lack a panel, and this scene needs all three, so each is resolved
        // before any component is wired to it.
        var won = GameSceneParts.Required(basics.Won, "won");
        var over = GameSceneParts.Required(basics.GameOver, "game-over");
        var pause = GameSceneParts.Required(basics.Pause, "pause");
        logic.AddComponent<ZorimWinDrawPresenter>(p =>
        {
            p._player1 = assets.Player1;
            p._gameWonCanvas = won.Canvas;
            p._gameWonBackgroundRectTransform = won.Background;
            p._gameOverCanvas = over.Canvas;
            p._gameOverBackgroundRectTransform = over.Background;
            // These lookups depend on the button lists in QuillonGameScene.Setup, where both end
            // panels declare a restart and a menu button; a button dropped there has nothing to be
            // found here.
            p._restartButtonInGameWon = won.Button(PanelKit.RestartButton);
            p._mainMenuButtonInGameWon = won.Button(PanelKit.MenuButton);
            p._restartButtonInGameOver = over.Button(PanelKit.RestartButton);
            p._mainMenuButtonInGameOver = over.Button(PanelKit.MenuButton);
            p._winnerTextInGameWon = won.Text(WinnerText);
            p._gameWonTextInGameWon = won.Title;
            p._winnerTextInGameOver = over.Text(WinnerText);
        });
        logic.AddComponent<QuillonPauseManager>(p => p.UsePanel(hud.PauseButton, pause));
        logic.AddComponent<QuillonUIManager>(u =>
        {
            u._aIData = assets.AI;
            u._restartGameButtonInPauseMenu = pause.Button(PanelKit.RestartButton);
            u._quitGameButtonInPauseMenu = pause.Button(PanelKit.QuitButton);
            u._containerRecTransform = screen.Container;
            // This is the group around the whole board area, not the touch group on the grid.
            u._gameCanvasGroup = screen.Board.GameGroup;
            u._uiCanvasGroup = screen.UiGroup;
        });
    }
}
