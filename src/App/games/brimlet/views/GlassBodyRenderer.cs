/*
 * Draws the glass as six rectangles in its own units, measured from GlassShape like the water, so
 * the two stay aligned. Draw works out one matrix and Quad carries each rectangle's corners
 * through it, so a tilted glass needs no separate case.
 */
using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>The glass itself, drawn under its water: a faint pane inside, the two walls, the foot and the lip's rims.</summary>
public sealed class GlassBodyRenderer : Renderer
{
    public Color Pane { get; set; } = new(0.75f, 0.85f, 1f, 0.1f);

    public Color Rim { get; set; } = new(0.85f, 0.92f, 1f, 0.85f);

    protected override void Draw(RenderContext context)
    {
        // Vectors are rows here, so the left matrix applies first: glass to world, then world to
        // screen.
        var m = Transform.LocalToWorld * context.WorldToScreen;
        const float w = GlassShape.InnerWidth / 2f;
        const float wall = GlassShape.Wall;
        const float bottom = GlassShape.InnerBottom;
        const float top = GlassShape.Top;
        Quad(context, m, -w, bottom, w, top, Pane);
        Quad(context, m, -w - wall, bottom - wall, -w, top, Rim);
        Quad(context, m, w, bottom - wall, w + wall, top, Rim);
        Quad(context, m, -w - wall, bottom - wall, w + wall, bottom, Rim);
        // Each rim reaches 0.8 of a wall (0.0176) past the wall's outer face and 0.004 into the
        // mouth, leaving the middle open.
        Quad(context, m, -w - wall * 1.8f, top - 0.012f, -w + 0.004f, top + 0.004f, Rim);
        Quad(context, m, w - 0.004f, top - 0.012f, w + wall * 1.8f, top + 0.004f, Rim);
    }

    private static void Quad(RenderContext context, Matrix3x2 m, float x0, float y0, float x1, float y1, Color color)
    {
        var points = context.Scratch(4);
        points[0] = new Vector2(x0, y0);
        points[1] = new Vector2(x1, y0);
        points[2] = new Vector2(x1, y1);
        points[3] = new Vector2(x0, y1);
        RenderContext.TransformInPlace(points, m);
        context.Backend.FillConvex(points, color);
    }
}
