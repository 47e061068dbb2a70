using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon;

/// <summary>The game canvas: the background, the play-area container, the board and the controls around it.</summary>
public static class QuillonScreenBuilder
{
    public static QuillonScreen Build(QuillonAssets assets)
    {
        var canvas = UiKit.Canvas("Game Canvas", GameSceneBasics.GameCanvasOrder);
        // In camera space the board sorts with the world, so the win confetti (a higher order) shows over it.
        canvas.GetComponent<Canvas>()!.RenderMode = CanvasRenderMode.CameraSpace;
        var background = UiKit.Image(canvas.Transform, "Background", Palette.Background, ImageShape.Rectangle);
        UiKit.Stretch(background.RectTransform());
        background.RaycastTarget = false;

        var container = UiObject.Create("Container", canvas.Transform);
        UiKit.Stretch(container.RectTransform());
        var uiGroup = container.AddComponent<CanvasGroup>();

        var board = QuillonBoardBuilder.Build(container.Transform);
        var hud = QuillonHudBuilder.Build(container.Transform, assets);
        return new QuillonScreen(container.RectTransform(), uiGroup, board, hud);
    }
}
