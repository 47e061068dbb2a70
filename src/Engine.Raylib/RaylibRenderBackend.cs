using System.Numerics;
using Raylib_cs;
using EngineColor = Quillon.Engine.Color;
using RlColor = Raylib_cs.Color;

namespace Quillon.Engine.RaylibBackend;

/// <summary>
/// Draws through raylib into the current window. The engine's coordinates have their origin at the
/// lower-left corner with y up; raylib's at the top-left with y down, so every point is flipped
/// against the height sampled in <see cref="BeginFrame"/>. Angles flip sign with it (counter-clockwise
/// in the engine is clockwise in raylib's frame).
/// <para>The host owns the raylib frame (BeginDrawing/EndDrawing): <see cref="BeginFrame"/> only clears
/// and resets the clip stack and <see cref="EndFrame"/> drops any clip left open, so drawing done after
/// the engine's frame (a debug overlay, a screenshot) still lands in the same picture.</para>
/// <para>Must be created after the window exists (it loads the font onto the GPU).</para>
/// </summary>
public sealed partial class RaylibRenderBackend : IRenderBackend, IDisposable
{
    private readonly Stack<Rect> _clips = new();
    private Vector2[] _scratch = new Vector2[64];
    private float _height;

    public RaylibRenderBackend(string? fontPath = null)
        : this(RasteriseFont(fontPath))
    {
    }

    /// <summary>Uses a font rasterised ahead (<see cref="RasteriseFont"/>); only its upload happens here.</summary>
    public RaylibRenderBackend(FontAtlas font)
    {
        _font = LoadFont(font);
        _height = Raylib.GetRenderHeight();
    }

    public int Width => Raylib.GetRenderWidth();
    public int Height => Raylib.GetRenderHeight();

    public void BeginFrame(EngineColor clear)
    {
        ResetForFrame();
        Raylib.ClearBackground(ToRl(clear));
    }

    /// <summary>Takes the frame's height for the flip and drops clips; the host calls it right after BeginDrawing.</summary>
    internal void ResetForFrame()
    {
        _height = Raylib.GetRenderHeight();
        _clips.Clear();
        Raylib.EndScissorMode();
    }

    public void EndFrame()
    {
        if (_clips.Count == 0) return;
        _clips.Clear();
        Raylib.EndScissorMode();
    }

    public void FillConvex(ReadOnlySpan<Vector2> points, EngineColor color)
    {
        if (points.Length < 3) return;
        var flipped = Flip(points);
        // raylib culls triangles that are clockwise in its own frame; reverse those instead of losing them.
        if (SignedArea(flipped) > 0) flipped.Reverse();
        unsafe
        {
            fixed (Vector2* p = flipped) Raylib.DrawTriangleFan(p, flipped.Length, ToRl(color));
        }
    }

    public void FillTriangles(ReadOnlySpan<Vector2> points, EngineColor color)
    {
        var c = ToRl(color);
        for (var i = 0; i + 2 < points.Length; i += 3)
        {
            var a = Flip(points[i]);
            var b = Flip(points[i + 1]);
            var d = Flip(points[i + 2]);
            if (Cross(b - a, d - a) > 0) (b, d) = (d, b);
            Raylib.DrawTriangle(a, b, d, c);
        }
    }

    public void FillCircle(Vector2 center, float radius, EngineColor color)
    {
        if (radius <= 0) return;
        Raylib.DrawCircleSector(Flip(center), radius, 0, 360, Segments(radius, 360), ToRl(color));
    }

    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float endDegrees, EngineColor color)
    {
        if (outerRadius <= 0 || endDegrees == startDegrees) return;
        var (from, to) = (MathF.Min(startDegrees, endDegrees), MathF.Max(startDegrees, endDegrees));
        var sweep = MathF.Min(to - from, 360f);
        var c = Flip(center);
        var segments = Segments(outerRadius, sweep);
        // The flip mirrors angles: the engine's arc [from, from+sweep] is raylib's [-(from+sweep), -from].
        var rlStart = -(from + sweep);
        var rlEnd = -from;
        if (innerRadius <= 0)
            Raylib.DrawCircleSector(c, outerRadius, rlStart, rlEnd, segments, ToRl(color));
        else
            Raylib.DrawRing(c, MathF.Min(innerRadius, outerRadius), MathF.Max(innerRadius, outerRadius), rlStart, rlEnd, segments, ToRl(color));
    }

    public void DrawLine(Vector2 a, Vector2 b, float thickness, EngineColor color)
    {
        if (thickness <= 0) return;
        Raylib.DrawLineEx(Flip(a), Flip(b), thickness, ToRl(color));
    }

    public void DrawTexture(ITexture texture, Rect source, ReadOnlySpan<Vector2> quad, EngineColor tint)
    {
        if (texture is not RaylibTexture t || !t.IsLoaded || quad.Length < 4) return;
        var ll = Flip(quad[0]);
        var lr = Flip(quad[1]);
        var ul = Flip(quad[3]);
        var across = lr - ll;
        var down = ll - ul;
        var src = new Rectangle(source.X, source.Y, source.Width, source.Height);
        var topLeft = ul;
        if (Cross(across, down) < 0)
        {
            // A mirrored quad: draw the source upside down from the other edge so that the axes stay right-handed.
            src.Height = -src.Height;
            topLeft = ll;
            down = -down;
        }
        var width = across.Length();
        var height = down.Length();
        if (width <= 0 || height <= 0) return;
        var rotation = MathF.Atan2(across.Y, across.X) * 180f / MathF.PI;
        Raylib.DrawTexturePro(t.Texture, src, new Rectangle(topLeft.X, topLeft.Y, width, height), Vector2.Zero, rotation, ToRl(tint));
    }

    public void PushClip(Rect area)
    {
        var clip = _clips.Count > 0 ? _clips.Peek().Intersect(area) : area;
        _clips.Push(clip);
        ApplyClip(clip);
    }

    public void PopClip()
    {
        if (_clips.Count == 0) return;
        _clips.Pop();
        if (_clips.Count > 0) ApplyClip(_clips.Peek());
        else Raylib.EndScissorMode();
    }

    public ITexture CreateTexture(ImageData image)
    {
        var texture = RaylibImages.WithImage(image, Raylib.LoadTextureFromImage);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return new RaylibTexture(texture);
    }

    public void DestroyTexture(ITexture texture)
    {
        if (texture is RaylibTexture { IsLoaded: true } t)
        {
            Raylib.UnloadTexture(t.Texture);
            t.IsLoaded = false;
        }
    }

    public void Dispose() => Raylib.UnloadFont(_font);

    private void ApplyClip(Rect clip)
    {
        // Whole pixels that cover the area; raylib's scissor origin is the top-left.
        var x0 = (int)MathF.Floor(clip.X);
        var x1 = (int)MathF.Ceiling(clip.XMax);
        var y0 = (int)MathF.Floor(_height - clip.YMax);
        var y1 = (int)MathF.Ceiling(_height - clip.Y);
        Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private Vector2 Flip(Vector2 p) => new(p.X, _height - p.Y);

    private Span<Vector2> Flip(ReadOnlySpan<Vector2> points)
    {
        if (_scratch.Length < points.Length) _scratch = new Vector2[Math.Max(points.Length, _scratch.Length * 2)];
        var span = _scratch.AsSpan(0, points.Length);
        for (var i = 0; i < points.Length; i++) span[i] = Flip(points[i]);
        return span;
    }

    /// <summary>Twice the signed area; positive for clockwise order in raylib's y-down frame.</summary>
    internal static float SignedArea(ReadOnlySpan<Vector2> p)
    {
        var sum = 0f;
        for (var i = 0; i < p.Length; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % p.Length];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Enough segments that a chord never strays more than about a quarter pixel from the arc.</summary>
    internal static int Segments(float radius, float sweepDegrees)
    {
        var step = 2f * MathF.Acos(MathF.Max(0f, 1f - 0.25f / MathF.Max(radius, 0.5f)));
        var full = (int)MathF.Ceiling(2f * MathF.PI / MathF.Max(step, 1e-3f));
        var forSweep = (int)MathF.Ceiling(Math.Clamp(full, 16, 360) * MathF.Min(sweepDegrees, 360f) / 360f);
        return Math.Max(4, forSweep);
    }

    internal static RlColor ToRl(EngineColor c) =>
        new((byte)MathF.Round(Math.Clamp(c.R, 0f, 1f) * 255f), (byte)MathF.Round(Math.Clamp(c.G, 0f, 1f) * 255f),
            (byte)MathF.Round(Math.Clamp(c.B, 0f, 1f) * 255f), (byte)MathF.Round(Math.Clamp(c.A, 0f, 1f) * 255f));
}

/// <summary>A texture on the GPU.</summary>
internal sealed class RaylibTexture(Texture2D texture) : ITexture
{
    public Texture2D Texture { get; } = texture;
    public bool IsLoaded { get; set; } = true;
    public int Width => Texture.Width;
    public int Height => Texture.Height;
}
