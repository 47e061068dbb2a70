using System.Numerics;

namespace Quillon.Engine;

/// <summary>What a <see cref="SpriteRenderer"/> fills when it has no texture.</summary>
public enum SpriteShape
{
    Rectangle,
    RoundedRectangle,
    Circle,
    Ring,
    Hexagon,
    Polygon,
    Capsule,
    Triangle,
}

/// <summary>
/// Draws a flat shape, or a texture stretched over <see cref="Size"/>, centred on its object. Geometry is
/// in the object's local units: <see cref="Size"/>, <see cref="CornerRadius"/>, <see cref="RingThickness"/>
/// and <see cref="Points"/> are all taken before the transform chain's position, rotation and (possibly
/// non-uniform) scale are applied. A texture, when set, replaces the shape and is tinted by
/// <see cref="Color"/>. Flipping mirrors the drawing about the object's own axes.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private Bounds? _boundsOverride;

    public Color Color { get; set; } = Color.White;

    public SpriteShape Shape { get; set; } = SpriteShape.Rectangle;

    /// <summary>Width and height in local units; shapes are inscribed in this box (a hexagon's corners touch it).</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Corner radius of <see cref="SpriteShape.RoundedRectangle"/>, clamped to half the shorter side.</summary>
    public float CornerRadius { get; set; } = 0.1f;

    /// <summary>Width of a <see cref="SpriteShape.Ring"/>'s band, inwards from its outer edge.</summary>
    public float RingThickness { get; set; } = 0.1f;

    /// <summary>The outline of a <see cref="SpriteShape.Polygon"/> in local units (not scaled by <see cref="Size"/>); convex or not.</summary>
    public Vector2[]? Points { get; set; }

    /// <summary>A <see cref="SpriteShape.Hexagon"/> with a corner straight up; otherwise corners point left and right (flat top).</summary>
    public bool PointyTopHexagon { get; set; }

    public ITexture? Texture { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>
    /// The world-space axis-aligned box around the drawn area: the <see cref="Size"/> box (or the
    /// polygon's points) through the transform chain; a zero size gives an empty box at the object's
    /// position. A box assigned here is kept in its place and returned instead, whatever the object does,
    /// until <see cref="ResetBounds"/>; game code stores a measured box on a renderer that way.
    /// </summary>
    public Bounds Bounds
    {
        get
        {
            if (_boundsOverride is { } assigned) return assigned;
            var m = LocalMatrix * Transform.LocalToWorld;
            if (Shape == SpriteShape.Polygon && Texture is null && Points is { Length: > 0 } pts)
                return BoundsOf(pts, m);
            Span<Vector2> corners = stackalloc Vector2[4];
            ShapeGeometry.Rectangle(Size, corners);
            return BoundsOf(corners, m);
        }
        set => _boundsOverride = value;
    }

    /// <summary>Goes back to measuring <see cref="Bounds"/> from the shape and the transform.</summary>
    public void ResetBounds() => _boundsOverride = null;

    private Matrix3x2 LocalMatrix => Matrix3x2.CreateScale(FlipX ? -1f : 1f, FlipY ? -1f : 1f);

    protected internal override void Draw(RenderContext context)
    {
        // A renderer with no area only holds a box; drawing it would be a wasted call.
        if ((Texture is not null || Shape != SpriteShape.Polygon) && (Size.X == 0f || Size.Y == 0f)) return;
        var m = LocalMatrix * Transform.LocalToWorld * context.WorldToScreen;
        var backend = context.Backend;
        if (Texture is { } texture)
        {
            var quad = context.Scratch(4);
            ShapeGeometry.Rectangle(Size, quad);
            RenderContext.TransformInPlace(quad, m);
            backend.DrawTexture(texture, new Rect(0f, 0f, texture.Width, texture.Height), quad, Color);
            return;
        }

        switch (Shape)
        {
            case SpriteShape.Rectangle:
                FillOutline(context, m, ShapeGeometry.Rectangle(Size, context.Scratch(ShapeGeometry.RectangleCount)));
                break;
            case SpriteShape.RoundedRectangle:
                FillOutline(context, m, ShapeGeometry.RoundedRectangle(Size, CornerRadius, context.Scratch(ShapeGeometry.RoundedRectangleCount)));
                break;
            case SpriteShape.Capsule:
                FillOutline(context, m, ShapeGeometry.Capsule(Size, context.Scratch(ShapeGeometry.CapsuleCount)));
                break;
            case SpriteShape.Hexagon:
                FillOutline(context, m, ShapeGeometry.Hexagon(Size, PointyTopHexagon, context.Scratch(6)));
                break;
            case SpriteShape.Triangle:
                FillOutline(context, m, ShapeGeometry.Triangle(Size, context.Scratch(3)));
                break;
            case SpriteShape.Circle:
                DrawCircle(context, m);
                break;
            case SpriteShape.Ring:
                DrawRing(context, m);
                break;
            case SpriteShape.Polygon:
                DrawPolygon(context, m);
                break;
        }
    }

    private void FillOutline(RenderContext context, Matrix3x2 m, int count)
    {
        var pts = context.Scratch(count);
        RenderContext.TransformInPlace(pts, m);
        context.Backend.FillConvex(pts, Color);
    }

    private void DrawCircle(RenderContext context, Matrix3x2 m)
    {
        if (Size.X == Size.Y && RenderContext.IsSimilarity(m, out var scale))
        {
            context.Backend.FillCircle(m.Translation, MathF.Abs(Size.X) * 0.5f * scale, Color);
            return;
        }
        FillOutline(context, m, ShapeGeometry.RegularPolygon(ShapeGeometry.CirclePoints, Size * 0.5f, 0f, context.Scratch(ShapeGeometry.CirclePoints)));
    }

    private void DrawRing(RenderContext context, Matrix3x2 m)
    {
        var outer = Vector2.Abs(Size) * 0.5f;
        var inner = Vector2.Max(Vector2.Zero, outer - new Vector2(RingThickness));
        if (Size.X == Size.Y && RenderContext.IsSimilarity(m, out var scale))
        {
            context.Backend.FillRing(m.Translation, inner.X * scale, outer.X * scale, 0f, 360f, Color);
            return;
        }
        var tris = context.Scratch(ShapeGeometry.RingTrianglesCount);
        ShapeGeometry.RingTriangles(outer, inner, tris);
        RenderContext.TransformInPlace(tris, m);
        context.Backend.FillTriangles(tris, Color);
    }

    private void DrawPolygon(RenderContext context, Matrix3x2 m)
    {
        if (Points is not { Length: >= 3 } points) return;
        if (ShapeGeometry.IsConvex(points))
        {
            var pts = context.Scratch(points.Length);
            points.CopyTo(pts);
            RenderContext.TransformInPlace(pts, m);
            context.Backend.FillConvex(pts, Color);
            return;
        }
        var tris = context.Scratch(3 * (points.Length - 2));
        var n = ShapeGeometry.Triangulate(points, tris);
        tris = tris[..n];
        RenderContext.TransformInPlace(tris, m);
        context.Backend.FillTriangles(tris, Color);
    }

    private static Bounds BoundsOf(ReadOnlySpan<Vector2> local, Matrix3x2 m)
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var p in local)
        {
            var w = Vector2.Transform(p, m);
            min = Vector2.Min(min, w);
            max = Vector2.Max(max, w);
        }
        return Bounds.FromMinMax(min, max);
    }
}
