/*
 * Adds the review dialogs to the main menu, handing them the menu's canvas group, created if
 * absent, to lock behind them.
 */
using Quillon.Engine;

namespace Quillon;

public static partial class MainMenuScene
{
    static partial void AddReviewDialogs(MainMenuParts parts)
    {
        var menuGroup = parts.MenuCanvas.GameObject.GetComponent<CanvasGroup>() ?? parts.MenuCanvas.GameObject.AddComponent<CanvasGroup>();
        parts.InAppReviewModel = ReviewDialogs.AddTo(new ReviewDialogsSetup { SceneCanvasGroups = [menuGroup] });
    }
}
