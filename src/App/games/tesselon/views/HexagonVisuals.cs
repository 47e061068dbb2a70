using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Tesselon;

namespace Quillon;

/// <summary>
/// How the puzzle's hexagons are drawn: a piece is a filled hexagon on a slightly larger, darker one (its
/// edge), with a thin gap to its neighbours; an empty cell is a soft outline around a dark inside; an
/// obstacle is a grey piece; a tray placeholder is a faint hexagon. Sorting orders keep the frame under
/// the placeholders, the placeholders under the ghosts, the ghosts under the shards.
/// </summary>
public static class HexagonVisuals
{
    public const int CellOuterOrder = -40;
    public const int CellInnerOrder = -39;
    public const int ObstacleOrder = -38;
    public const int PlaceholderOrder = -30;
    public const int GhostOrder = -20;

    private const float EdgeFraction = 0.97f;
    private const float FillFraction = 0.84f;

    public static readonly Color ObstacleColor = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Color CellOutline = Palette.SurfaceLight;
    public static readonly Color CellInside = Palette.BackgroundDeep;
    public static readonly Color PlaceholderColor = Palette.Surface.WithAlpha(0.55f);

    /// <summary>A piece's two hexagons on <paramref name="go"/>; returns the fill, whose colour is the piece's.</summary>
    public static SpriteRenderer AddPiece(GameObject go, Color color, int order = 0)
    {
        var edge = Hexagon(go.Transform, "Edge", Shade(color), EdgeFraction, order);
        edge.Transform.LocalPosition = Vector2.Zero;
        var fill = go.AddComponent<SpriteRenderer>(r =>
        {
            r.Shape = SpriteShape.Hexagon;
            r.Size = HexShape.BoxSize * FillFraction;
            r.Color = color;
            r.SortingOrder = order + 1;
        });
        return fill;
    }

    /// <summary>Gives a piece built by <see cref="AddPiece"/> a new colour, edge included.</summary>
    public static void Recolor(SpriteRenderer fill, Color color)
    {
        fill.Color = color;
        if (fill.Transform.Find("Edge")?.GameObject.GetComponent<SpriteRenderer>() is { } edge) edge.Color = Shade(color).WithAlpha(color.A);
    }

    /// <summary>An empty cell's outline and inside; returns the inside.</summary>
    public static SpriteRenderer AddCell(GameObject go)
    {
        go.AddComponent<SpriteRenderer>(r =>
        {
            r.Shape = SpriteShape.Hexagon;
            r.Size = HexShape.BoxSize * EdgeFraction;
            r.Color = CellOutline;
            r.SortingOrder = CellOuterOrder;
        });
        return Hexagon(go.Transform, "Inside", CellInside, 0.86f, CellInnerOrder);
    }

    public static SpriteRenderer Hexagon(Transform parent, string name, Color color, float fraction, int order)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        return go.AddComponent<SpriteRenderer>(r =>
        {
            r.Shape = SpriteShape.Hexagon;
            r.Size = HexShape.BoxSize * fraction;
            r.Color = color;
            r.SortingOrder = order;
        });
    }

    /// <summary>The darker edge of a piece of <paramref name="color"/>.</summary>
    public static Color Shade(Color color) => new(color.R * 0.55f, color.G * 0.55f, color.B * 0.55f, color.A);
}
