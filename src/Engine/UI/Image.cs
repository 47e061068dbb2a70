using System.Numerics;

namespace Quillon.Engine;

public enum ImageShape { Rectangle, RoundedRectangle, Circle, Ring, Capsule }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>
/// A filled shape or a texture over the object's rectangle.
/// <para>Fill: with <see cref="FillAmount"/> below 1 only that part is drawn. Horizontal fills from
/// <see cref="FillOrigin"/> 0 = left, 1 = right; vertical from 0 = bottom, 1 = top; radial sweeps
/// from 0 = bottom, 1 = right, 2 = top, 3 = left, clockwise unless <see cref="FillClockwise"/> is
/// cleared. Circles and rings sweep as sectors; the other shapes sweep as their rectangle (rounded
/// corners are not cut). A texture fills horizontally or vertically by cropping; a radially filled
/// texture is drawn only when full. Shapes other than rectangles fill horizontally or vertically by
/// clipping to the screen rectangle of the filled part.</para>
/// <para>Corners: the drawn corner radius is <see cref="CornerRadius"/> divided by
/// <see cref="PixelsPerUnitMultiplier"/>, as a sliced sprite's border shrinks when its multiplier grows.
/// A circle or ring takes the smaller side as its diameter; a capsule rounds its shorter side fully.</para>
/// </summary>
public sealed class Image : Graphic
{
    private float _fill = 1f;

    public ImageShape Shape { get; set; } = ImageShape.Rectangle;

    /// <summary>Corner radius in canvas units, for <see cref="ImageShape.RoundedRectangle"/>.</summary>
    public float CornerRadius { get; set; } = 24f;

    /// <summary>Ring width in canvas units, for <see cref="ImageShape.Ring"/>.</summary>
    public float RingThickness { get; set; } = 12f;

    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>Drawn instead of the shape when set, tinted with <see cref="Graphic.Color"/>.</summary>
    public ITexture? Texture { get; set; }

    /// <summary>Keeps the texture's aspect ratio, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    public float FillAmount
    {
        get => _fill;
        set => _fill = Math.Clamp(value, 0f, 1f);
    }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    internal override void Draw(UiDrawContext ctx)
    {
        var color = DrawColor(ctx.Alpha);
        if (color.A <= 0f || _fill <= 0f || GameObject.Transform is not RectTransform rt) return;
        var r = rt.Rect;
        var m = ctx.ToScreen(rt);
        if (Texture is not null) DrawTexture(ctx, m, r, color);
        else if (_fill >= 1f) DrawShape(ctx, rt, m, r, color);
        else if (FillMethod == FillMethod.Radial360) DrawRadial(ctx, rt, m, r, color);
        else if (Shape == ImageShape.Rectangle) DrawRect(ctx, m, LinearPart(r), color);
        else
        {
            ctx.Renderer.PushClip(UiDrawContext.ScreenBounds(m, LinearPart(r)));
            DrawShape(ctx, rt, m, r, color);
            ctx.Renderer.PopClip();
        }
    }

    private Rect LinearPart(Rect r)
    {
        if (FillMethod == FillMethod.Horizontal)
        {
            var w = r.Width * _fill;
            return new Rect(FillOrigin == 1 ? r.XMax - w : r.X, r.Y, w, r.Height);
        }
        var h = r.Height * _fill;
        return new Rect(r.X, FillOrigin == 1 ? r.YMax - h : r.Y, r.Width, h);
    }

    private static void DrawRect(UiDrawContext ctx, Matrix3x2 m, Rect r, Color color)
    {
        var q = ctx.Points.AsSpan(0, 4);
        UiDrawContext.Quad(m, r, q);
        ctx.Renderer.FillConvex(q, color);
    }

    private void DrawShape(UiDrawContext ctx, RectTransform rt, Matrix3x2 m, Rect r, Color color)
    {
        switch (Shape)
        {
            case ImageShape.Rectangle:
                DrawRect(ctx, m, r, color);
                break;
            case ImageShape.RoundedRectangle:
                DrawRounded(ctx, m, r, CornerRadius / (PixelsPerUnitMultiplier <= 0 ? 1f : PixelsPerUnitMultiplier), color);
                break;
            case ImageShape.Capsule:
                DrawRounded(ctx, m, r, Math.Min(r.Width, r.Height) / 2f, color);
                break;
            case ImageShape.Circle:
            case ImageShape.Ring:
                DrawSector(ctx, rt, m, r, 0f, 360f, color);
                break;
        }
    }

    private static void DrawRounded(UiDrawContext ctx, Matrix3x2 m, Rect r, float radius, Color color)
    {
        radius = Math.Clamp(radius, 0f, Math.Min(r.Width, r.Height) / 2f);
        if (radius <= 0f) { DrawRect(ctx, m, r, color); return; }
        var segments = Math.Clamp((int)(radius * UiDrawContext.PixelScale(m) / 3f), 3, 24);
        var pts = ctx.Points;
        var n = 0;
        Span<Vector2> centres = stackalloc Vector2[]
        {
            new(r.XMax - radius, r.Y + radius), new(r.XMax - radius, r.YMax - radius),
            new(r.X + radius, r.YMax - radius), new(r.X + radius, r.Y + radius),
        };
        for (var corner = 0; corner < 4; corner++)
        {
            var start = -90f + corner * 90f;
            for (var s = 0; s <= segments; s++)
            {
                var a = (start + 90f * s / segments) * Mathf.Deg2Rad;
                pts[n++] = Vector2.Transform(centres[corner] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius, m);
            }
        }
        ctx.Renderer.FillConvex(pts.AsSpan(0, n), color);
    }

    private void DrawSector(UiDrawContext ctx, RectTransform rt, Matrix3x2 m, Rect r, float start, float end, Color color)
    {
        var scale = UiDrawContext.PixelScale(m);
        var outer = Math.Min(r.Width, r.Height) / 2f * scale;
        var centre = Vector2.Transform(r.Center, m);
        var inner = Shape == ImageShape.Ring ? Math.Max(0f, outer - RingThickness * scale) : 0f;
        var rotation = rt.Rotation;
        if (inner <= 0f && end - start >= 360f) ctx.Renderer.FillCircle(centre, outer, color);
        else ctx.Renderer.FillRing(centre, inner, outer, start + rotation, end + rotation, color);
    }

    private (float Start, float End) RadialRange()
    {
        float origin = FillOrigin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
        var sweep = 360f * _fill;
        return FillClockwise ? (origin - sweep, origin) : (origin, origin + sweep);
    }

    private void DrawRadial(UiDrawContext ctx, RectTransform rt, Matrix3x2 m, Rect r, Color color)
    {
        var (start, end) = RadialRange();
        if (Shape is ImageShape.Circle or ImageShape.Ring) { DrawSector(ctx, rt, m, r, start, end, color); return; }

        // The rectangle's outline is straight between its corners, so a fan through the corner
        // directions is exact.
        var half = r.Size / 2f;
        var centre = r.Center;
        Span<float> angles = stackalloc float[8];
        var count = 0;
        angles[count++] = start;
        var cornerAngle = MathF.Atan2(half.Y, half.X) * Mathf.Rad2Deg;
        Span<float> corners = stackalloc float[] { cornerAngle, 180f - cornerAngle, 180f + cornerAngle, 360f - cornerAngle };
        var turn = MathF.Floor(start / 360f) * 360f;
        for (var k = 0; k < 2; k++)
            foreach (var c in corners)
            {
                var a = turn + k * 360f + c;
                if (a > start && a < end) angles[count++] = a;
            }
        angles[count++] = end;
        angles[..count].Sort();
        var pts = ctx.Points;
        var n = 0;
        for (var i = 0; i + 1 < count; i++)
        {
            pts[n++] = Vector2.Transform(centre, m);
            pts[n++] = Vector2.Transform(centre + Edge(angles[i], half), m);
            pts[n++] = Vector2.Transform(centre + Edge(angles[i + 1], half), m);
        }
        ctx.Renderer.FillTriangles(pts.AsSpan(0, n), color);
    }

    private static Vector2 Edge(float degrees, Vector2 half)
    {
        var d = new Vector2(MathF.Cos(degrees * Mathf.Deg2Rad), MathF.Sin(degrees * Mathf.Deg2Rad));
        var tx = MathF.Abs(d.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(d.X);
        var ty = MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(d.Y);
        return d * Math.Min(tx, ty);
    }

    private void DrawTexture(UiDrawContext ctx, Matrix3x2 m, Rect r, Color color)
    {
        var tex = Texture!;
        if (PreserveAspect && tex.Width > 0 && tex.Height > 0)
        {
            var aspect = (float)tex.Width / tex.Height;
            var w = Math.Min(r.Width, r.Height * aspect);
            var h = w / aspect;
            r = new Rect(r.Center.X - w / 2f, r.Center.Y - h / 2f, w, h);
        }
        var source = new Rect(0, 0, tex.Width, tex.Height);
        if (_fill < 1f)
        {
            if (FillMethod == FillMethod.Radial360) return;
            var part = LinearPart(r);
            source = FillMethod == FillMethod.Horizontal
                ? new Rect(FillOrigin == 1 ? tex.Width * (1 - _fill) : 0, 0, tex.Width * _fill, tex.Height)
                : new Rect(0, FillOrigin == 1 ? 0 : tex.Height * (1 - _fill), tex.Width, tex.Height * _fill);
            r = part;
        }
        var q = ctx.Points.AsSpan(0, 4);
        UiDrawContext.Quad(m, r, q);
        ctx.Renderer.DrawTexture(tex, source, q, color);
    }
}
