using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>The game canvas: background, the play-area container (kept clear of the banner), the HUD, the board and the tutorial's text panel and hand.</summary>
public static class MergaloScreenBuilder
{
    public static MergaloScreen Build(Color accent)
    {
        // In camera space the grid sorts with the world, so the win confetti shows over it.
        var canvas = GameCanvas.Add("Game Canvas", renderMode: CanvasRenderMode.CameraSpace);
        var container = canvas.Container.GameObject;
        var uiGroup = canvas.Group;

        var hud = MergaloHudBuilder.Build(container.Transform, accent);
        var board = MergaloBoardBuilder.Build(container.Transform);
        var tutorial = Tutorial(container.Transform, board);
        container.AddComponent<MergaloBoardFit>(f =>
        {
            f._container = container.RectTransform();
            f._board = board.Area;
            f._hudBottom = MergaloHudBuilder.Bottom;
        });
        return new MergaloScreen(container.RectTransform(), uiGroup, hud, board, tutorial);
    }

    private static MergaloTutorialView Tutorial(Transform parent, MergaloBoard board)
    {
        var textObject = UiObject.Create("Tutorial Text Object", parent);
        UiKit.Place(textObject.RectTransform(), new Vector2(0.5f, 1f), new Vector2(0f, -290f), new Vector2(1000f, 300f));
        var panel = UiKit.Image(textObject.Transform, "Tutorial Text Panel", Palette.Surface, ImageShape.RoundedRectangle, 56f);
        panel.RaycastTarget = false;
        UiKit.Stretch(panel.RectTransform());
        var text = UiKit.Label(panel.Transform, "Tutorial Text", "", 56f, Palette.Text);
        text.RectTransform().StretchToParent(50f);

        var hand = UiObject.Create("Tutorial Hand", board.Overlay);
        var handRect = hand.RectTransform();
        handRect.AnchorMin = handRect.AnchorMax = new Vector2(0f, 1f);
        handRect.SizeDelta = new Vector2(200f, 260f);
        // The fingertip, at the top, is the point that stands on the box.
        handRect.Pivot = new Vector2(0.4f, 1f);
        MergaloShapes.Hand(hand.Transform);
        var group = hand.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        return new MergaloTutorialView(textObject, panel.RectTransform(), panel, text, handRect, group);
    }
}
