/*
 * Builds the three booster icons as small object trees of sprites and text under a given parent.
 * Each public method gets a root object from Root, hangs its shapes on it in the root's own
 * coordinates and returns it, so the scale argument sizes the whole icon at once. The root comes
 * back switched off, and the caller must activate the icon it wants seen.
 */
using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>The three booster icons drawn from shapes: a horseshoe magnet, a shield, and "x2" for double score.</summary>
public static class BoosterIcons
{
    /// <summary>
    /// Icons take the sorting order of a piece's text; details that must lie over the base shape
    /// use one more.
    /// </summary>
    private const int Order = CoilrunLook.PieceTextOrder;
    private static readonly Vector2 BoxSpot = new(0f, -0.2f);

    public static GameObject Magnet(Transform parent, float scale = 0.3f)
    {
        var icon = Root(parent, "Magnet Image", scale);
        var t = icon.Transform;
        var u = CoilrunPieces.Sprite(t, "Horseshoe", SpriteShape.Polygon, Vector2.One, CoilrunLook.Magnet, Order, Vector2.Zero);
        u.Points = Horseshoe(0.5f, 0.2f, 0.55f);
        // Tied to the Horseshoe arguments: an arm spans x 0.2 to 0.5, so a tip 0.3 wide centred at
        // 0.35 covers it exactly, and its top, 0.44 + 0.11, meets the arm's end at 0.55.
        CoilrunPieces.Sprite(t, "Left Tip", SpriteShape.Rectangle, new Vector2(0.3f, 0.22f), Palette.Text, Order + 1, new Vector2(-0.35f, 0.44f));
        CoilrunPieces.Sprite(t, "Right Tip", SpriteShape.Rectangle, new Vector2(0.3f, 0.22f), Palette.Text, Order + 1, new Vector2(0.35f, 0.44f));
        return icon;
    }

    public static GameObject Shield(Transform parent, float scale = 0.3f)
    {
        var icon = Root(parent, "Shield Image", scale);
        var points = new[] { new Vector2(-0.45f, 0.5f), new Vector2(0.45f, 0.5f), new Vector2(0.45f, 0.05f), new Vector2(0f, -0.55f), new Vector2(-0.45f, 0.05f) };
        var s = CoilrunPieces.Sprite(icon.Transform, "Shield", SpriteShape.Polygon, Vector2.One, CoilrunLook.Shield, Order, Vector2.Zero);
        s.Points = points;
        var inner = CoilrunPieces.Sprite(icon.Transform, "Shield Inner", SpriteShape.Polygon, Vector2.One, Palette.Text, Order + 1, Vector2.Zero);
        inner.Points = points.Select(p => p * 0.5f + new Vector2(0f, 0.03f)).ToArray();
        return icon;
    }

    public static GameObject Double(Transform parent, float scale = 0.3f)
    {
        var icon = Root(parent, "Double Image", scale);
        CoilrunPieces.Sprite(icon.Transform, "Badge", SpriteShape.Circle, new Vector2(1.1f, 1.1f), CoilrunLook.Double, Order, Vector2.Zero);
        CoilrunPieces.Text(icon.Transform, "Double Text", "x2", 0.6f, Palette.BackgroundDeep, Vector2.Zero, Order + 1);
        return icon;
    }

    /// <summary>A U: straight arms of <paramref name="arm"/> above a half ring of outer radius <paramref name="outer"/> and inner radius <paramref name="inner"/>.</summary>
    private static Vector2[] Horseshoe(float outer, float inner, float arm)
    {
        const int steps = 12;
        var points = new List<Vector2> { new(-outer, arm) };
        for (var i = 0; i <= steps; i++)
        {
            // The angle runs from pi to 2 pi, left to right through the bottom: for radius 0.5,
            // step 0 gives (-0.5, 0), step 6 (0, -0.5) and step 12 (0.5, 0).
            var a = MathF.PI + MathF.PI * i / steps;
            points.Add(new Vector2(MathF.Cos(a) * outer, MathF.Sin(a) * outer));
        }

        points.Add(new Vector2(outer, arm));
        points.Add(new Vector2(inner, arm));
        // Runs backwards, so the inner edge returns from right to left and the points form one
        // outline that does not cross itself.
        for (var i = steps; i >= 0; i--)
        {
            var a = MathF.PI + MathF.PI * i / steps;
            points.Add(new Vector2(MathF.Cos(a) * inner, MathF.Sin(a) * inner));
        }

        points.Add(new Vector2(-inner, arm));
        return points.ToArray();
    }

    private static GameObject Root(Transform parent, string name, float scale)
    {
        var icon = new GameObject(name, parent);
        icon.Transform.LocalPosition = BoxSpot;
        icon.Transform.LocalScale = new Vector2(scale, scale);
        icon.SetActive(false);
        return icon;
    }
}
