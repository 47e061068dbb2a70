using System.Numerics;

namespace Quillon.Engine;

/// <summary>The two layouts scene code asks for most: fill the parent, or a fixed box at an anchor.</summary>
public static class RectTransformLayout
{
    /// <summary>Anchors to the parent's corners, <paramref name="inset"/> UI units in from each edge.</summary>
    public static RectTransform StretchToParent(this RectTransform rect, float inset = 0f)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = new Vector2(inset, inset);
        rect.OffsetMax = new Vector2(-inset, -inset);
        return rect;
    }

    /// <summary>A box of <paramref name="size"/> centred on the anchor point (0..1 of the parent), moved by <paramref name="position"/>.</summary>
    public static RectTransform PlaceAt(this RectTransform rect, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }
}
