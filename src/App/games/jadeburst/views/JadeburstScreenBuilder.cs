using Quillon.Engine;

namespace Quillon;

/// <summary>The game canvas (camera space, below the panels): the background, the play-area container, the board and the HUD.</summary>
public static class JadeburstScreenBuilder
{
    public static JadeburstScreen Build(Color accent)
    {
        var canvas = UiKit.Canvas("Game Canvas", GameSceneBasics.GameCanvasOrder);
        canvas.GetComponent<Canvas>()!.RenderMode = CanvasRenderMode.CameraSpace;
        var background = UiKit.Image(canvas.Transform, "Background", Palette.Background, ImageShape.Rectangle);
        UiKit.Stretch(background.RectTransform());
        background.RaycastTarget = false;

        var container = UiObject.Create("Container", canvas.Transform);
        UiKit.Stretch(container.RectTransform());
        var board = JadeburstBoardBuilder.Build(container.Transform, JadeburstGameScene.BoardCentreY);
        var hud = JadeburstHudBuilder.Build(container.Transform, accent);
        return new JadeburstScreen(container.RectTransform(), board, hud);
    }
}
