using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>
/// Draws a glass's water from its <see cref="Material"/>: the layers, bottom first, each a fifth of the
/// inner room, filled up to "_FillAmount" and clipped to the glass as it stands or tilts (the surface
/// stays level), with a thin light surface line and the glass's glint on top.
/// </summary>
public sealed class GlassWaterRenderer : Renderer
{
    /// <summary>Share of the inner room one layer takes.</summary>
    public const float LayerShare = 0.2f;

    private static readonly Color Glint = new(1f, 1f, 1f, 0.16f);

    public GlassMaterial Material { get; } = new();

    protected override void Draw(RenderContext context)
    {
        var toWorld = Transform.LocalToWorld;
        Span<Vector2> room = stackalloc Vector2[4];
        var corners = GlassShape.InnerCorners;
        for (var i = 0; i < 4; i++) room[i] = Vector2.Transform(corners[i], toWorld);

        var fill = Math.Clamp(Material.GetFloat(GlassMaterial.FillAmount), 0f, 1f);
        Span<Vector2> band = stackalloc Vector2[8];
        var bottom = GlassWaterGeometry.LevelFor(room, 0f);
        for (var k = 0; k < GlassMaterial.Layers && k * LayerShare < fill; k++)
        {
            var top = GlassWaterGeometry.LevelFor(room, Math.Min((k + 1) * LayerShare, fill));
            var color = Material.GetColor(GlassMaterial.WaterColor(k + 1));
            if (color.A > 0f && top > bottom) Fill(context, room, bottom, top, color, band);
            bottom = top;
        }

        if (fill > 0.01f)
        {
            var surface = Material.GetColor(GlassMaterial.WaterColor(Math.Clamp((int)MathF.Ceiling(fill / LayerShare), 1, GlassMaterial.Layers)));
            Fill(context, room, bottom - 0.012f, bottom, Lighter(surface), band);
        }

        DrawGlint(context, toWorld);
    }

    private static void Fill(RenderContext context, ReadOnlySpan<Vector2> room, float bottom, float top, Color color, Span<Vector2> band)
    {
        var n = GlassWaterGeometry.Band(room, bottom, top, band);
        if (n < 3) return;
        var points = context.Scratch(n);
        band[..n].CopyTo(points);
        RenderContext.TransformInPlace(points, context.WorldToScreen);
        context.Backend.FillConvex(points, color);
    }

    private static Color Lighter(Color c) => new(c.R + (1f - c.R) * 0.35f, c.G + (1f - c.G) * 0.35f, c.B + (1f - c.B) * 0.35f, c.A);

    private static void DrawGlint(RenderContext context, Matrix3x2 toWorld)
    {
        var x = -GlassShape.InnerWidth / 2f + 0.035f;
        Span<Vector2> quad =
        [
            new(x, GlassShape.InnerBottom + 0.08f), new(x + 0.028f, GlassShape.InnerBottom + 0.08f),
            new(x + 0.028f, GlassShape.Top - 0.1f), new(x, GlassShape.Top - 0.1f),
        ];
        var points = context.Scratch(4);
        quad.CopyTo(points);
        RenderContext.TransformInPlace(points, toWorld * context.WorldToScreen);
        context.Backend.FillConvex(points, Glint);
    }
}
