using Quillon.Engine;

namespace Quillon;

/// <summary>
/// A scene's main canvas: a full-screen background in the scene's colour and, above it, the play-area
/// container that a game's UI manager fits around the banner, with the canvas group that locks its input.
/// </summary>
public sealed record GameCanvas(GameObject Canvas, RectTransform Container, CanvasGroup Group)
{
    /// <summary>
    /// Builds the canvas at <paramref name="sortingOrder"/> with its background (the app's background
    /// colour unless given). Camera space (<paramref name="renderMode"/>) lets world renderers of a higher
    /// order, such as effects, draw over the canvas.
    /// </summary>
    public static GameCanvas Add(string name, int sortingOrder = GameSceneBasics.GameCanvasOrder, Color? background = null,
        CanvasRenderMode renderMode = CanvasRenderMode.ScreenOverlay)
    {
        var canvas = UiKit.Canvas(name, sortingOrder);
        canvas.GetComponent<Canvas>()!.RenderMode = renderMode;
        var image = UiKit.Image(canvas.Transform, "Background", background ?? Palette.Background, ImageShape.Rectangle);
        UiKit.Stretch(image.RectTransform());
        image.RaycastTarget = false;

        var container = UiObject.Create("Container", canvas.Transform);
        UiKit.Stretch(container.RectTransform());
        var group = container.AddComponent<CanvasGroup>();
        return new GameCanvas(canvas, container.RectTransform(), group);
    }
}
