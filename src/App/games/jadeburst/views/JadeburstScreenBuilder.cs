using Quillon.Engine;

namespace Quillon;

/// <summary>The game canvas (camera space, below the panels): the background, the play-area container, the board and the HUD.</summary>
public static class JadeburstScreenBuilder
{
    public static JadeburstScreen Build(Color accent)
    {
        var container = GameCanvas.Add("Game Canvas", renderMode: CanvasRenderMode.CameraSpace).Container;
        // The board stands in the room under the score card and shrinks to fit it, so a short or wide
        // window never pushes its bottom rows under the banner.
        var room = UiObject.Create("Board Room", container).RectTransform();
        UiKit.Stretch(room);
        room.OffsetMax = new System.Numerics.Vector2(0f, -JadeburstGameScene.HudHeight);
        // The play area's bottom edge sits a close-button height below the banner's top (the container's
        // own rule), so the room keeps that, the strip's margin and the banner's tab free.
        room.OffsetMin = new System.Numerics.Vector2(0f, 2f * AdsScene.CloseButtonHeight + BannerLayout.StripMargin);
        var board = JadeburstBoardBuilder.Build(room, 0f);
        board.Board.GameObject.AddComponent<ScaleToFitParent>(f => f._sideMargin = JadeburstGameScene.BoardSideMargin);
        var hud = JadeburstHudBuilder.Build(container, accent);
        return new JadeburstScreen(container, board, hud);
    }
}
