using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>The box game's drawn figures: a heart and the tutorial's pointing hand, from the UI's shapes.</summary>
public static class MergaloShapes
{
    /// <summary>A heart of width <paramref name="size"/> centred in <paramref name="parent"/>: two circles over a square turned 45°.</summary>
    public static void Heart(Transform parent, Color color, float size)
    {
        var lobe = size * 0.56f;
        foreach (var x in new[] { -size * 0.22f, size * 0.22f })
            Piece(parent, "Heart Lobe", color, ImageShape.Circle, new Vector2(x, size * 0.12f), new Vector2(lobe, lobe));
        var tip = Piece(parent, "Heart Tip", color, ImageShape.RoundedRectangle, new Vector2(0f, -size * 0.1f), new Vector2(lobe, lobe));
        tip.CornerRadius = lobe * 0.12f;
        tip.RectTransform().LocalRotation = 45f;
    }

    /// <summary>A white pointing hand, its fingertip at the top of <paramref name="parent"/>, drawn at twice its shown size.</summary>
    public static void Hand(Transform parent)
    {
        var outline = Palette.BackgroundDeep;
        var skin = Color.White;
        // Outline first, a little larger, then the hand over it.
        Piece(parent, "Finger Outline", outline, ImageShape.Capsule, new Vector2(-18f, 40f), new Vector2(68f, 170f));
        Piece(parent, "Palm Outline", outline, ImageShape.RoundedRectangle, new Vector2(8f, -58f), new Vector2(160f, 140f)).CornerRadius = 56f;
        Piece(parent, "Thumb Outline", outline, ImageShape.Capsule, new Vector2(-72f, -44f), new Vector2(62f, 110f)).RectTransform().LocalRotation = 35f;
        Piece(parent, "Finger", skin, ImageShape.Capsule, new Vector2(-18f, 40f), new Vector2(52f, 154f));
        Piece(parent, "Palm", skin, ImageShape.RoundedRectangle, new Vector2(8f, -58f), new Vector2(144f, 124f)).CornerRadius = 48f;
        Piece(parent, "Thumb", skin, ImageShape.Capsule, new Vector2(-72f, -44f), new Vector2(46f, 94f)).RectTransform().LocalRotation = 35f;
        foreach (var x in new[] { 22f, 56f })
            Piece(parent, "Knuckle", outline.WithAlpha(0.35f), ImageShape.Capsule, new Vector2(x, -20f), new Vector2(10f, 44f));
    }

    private static Image Piece(Transform parent, string name, Color color, ImageShape shape, Vector2 at, Vector2 size)
    {
        var image = UiKit.Image(parent, name, color, shape);
        image.RaycastTarget = false;
        UiKit.Place(image.RectTransform(), new Vector2(0.5f, 0.5f), at, size);
        return image;
    }
}
