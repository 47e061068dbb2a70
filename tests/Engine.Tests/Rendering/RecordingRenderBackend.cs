/*
 * Records draw calls in place of a real renderer and wires the recorder to a headless host for the
 * rendering tests. RenderFixture passes a RecordingRenderBackend to the host as its renderer and
 * adds a camera; Frame steps the host and returns the recorded calls. Within a frame, BeginFrame
 * starts a fresh list, the draw methods append to it and EndFrame publishes it as Calls, so a test
 * sees finished frames only. Geometry then measures the recorded points.
 */
using System.Numerics;
using Quillon.Engine;

namespace Quillon.Engine.Tests.Rendering;

public enum DrawKind { FillConvex, FillTriangles, FillCircle, FillRing, DrawLine, DrawTexture, DrawText, PushClip, PopClip }

/// <summary>One call; a text keeps its string, its font size in <see cref="Radius"/> and its rotation.</summary>
internal sealed record DrawCall(DrawKind Kind, Vector2[] Points, Color Color, float Radius = 0f, float InnerRadius = 0f, ITexture? Texture = null, Rect Area = default,
    string Text = "", float Rotation = 0f)
{
    /// <summary>
    /// The first point: the true centre of a circle or ring, the position of a text, but merely the
    /// first corner of a polygon. Clip calls have no points and give the zero vector.
    /// </summary>
    public Vector2 Center => Points.Length > 0 ? Points[0] : default;
}

/// <summary>Keeps every call of the last finished frame so that a test can read what was drawn, in order.</summary>
internal sealed class RecordingRenderBackend(int width = 1080, int height = 1920) : IRenderBackend
{
    /// <summary>
    /// Keeps only the size of an image, which is all CreateTexture passes on; pixels are not
    /// stored.
    /// </summary>
    private sealed class Texture(int w, int h) : ITexture
    {
        public int Width { get; } = w;
        public int Height { get; } = h;
    }

    /// <summary>
    /// The list being filled. After EndFrame it is the same object as Calls until the next
    /// BeginFrame replaces it.
    /// </summary>
    private List<DrawCall> _current = new();

    public int Width { get; } = width;
    public int Height { get; } = height;

    public Color? ClearColor { get; private set; }
    public List<DrawCall> Calls { get; private set; } = new();
    public int FramesEnded { get; private set; }

    public IEnumerable<DrawCall> Fills => Calls.Where(c => c.Kind is not (DrawKind.PushClip or DrawKind.PopClip));

    public void BeginFrame(Color clear)
    {
        ClearColor = clear;
        // A new list rather than a cleared one: tests hold on to the list of an earlier frame, and
        // clearing would empty it under them.
        _current = new List<DrawCall>();
    }

    public void EndFrame()
    {
        Calls = _current;
        FramesEnded++;
    }

    /// <summary>
    /// A span may point at a buffer the caller reuses, so the points are copied; the same holds for
    /// triangles and texture quads.
    /// </summary>
    public void FillConvex(ReadOnlySpan<Vector2> points, Color color) => _current.Add(new(DrawKind.FillConvex, points.ToArray(), color));
    public void FillTriangles(ReadOnlySpan<Vector2> points, Color color) => _current.Add(new(DrawKind.FillTriangles, points.ToArray(), color));
    public void FillCircle(Vector2 center, float radius, Color color) => _current.Add(new(DrawKind.FillCircle, new[] { center }, color, radius));

    /// <summary>
    /// The outer radius goes into Radius and the inner into InnerRadius. The two angles are not
    /// recorded, so a test cannot tell an arc from a full ring.
    /// </summary>
    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float endDegrees, Color color) =>
        _current.Add(new(DrawKind.FillRing, new[] { center }, color, outerRadius, innerRadius));

    /// <summary>
    /// The line's thickness is kept in Radius.
    /// </summary>
    public void DrawLine(Vector2 a, Vector2 b, float thickness, Color color) => _current.Add(new(DrawKind.DrawLine, new[] { a, b }, color, thickness));

    public void DrawTexture(ITexture texture, Rect source, ReadOnlySpan<Vector2> quad, Color tint) =>
        _current.Add(new(DrawKind.DrawTexture, quad.ToArray(), tint, Texture: texture, Area: source));

    public void DrawText(string text, Vector2 position, float fontSize, float rotationDegrees, Color color) =>
        _current.Add(new(DrawKind.DrawText, new[] { position }, color, fontSize, Text: text, Rotation: rotationDegrees));

    /// <summary>
    /// A fixed rule independent of any font: four characters at size 10 measure 20 by 10.
    /// </summary>
    public Vector2 MeasureText(string text, float fontSize) => new(text.Length * fontSize * 0.5f, fontSize);

    public void PushClip(Rect area) => _current.Add(new(DrawKind.PushClip, Array.Empty<Vector2>(), default, Area: area));
    public void PopClip() => _current.Add(new(DrawKind.PopClip, Array.Empty<Vector2>(), default));

    public ITexture CreateTexture(ImageData image) => new Texture(image.Width, image.Height);
    public void DestroyTexture(ITexture texture) { }
}

/// <summary>A headless host drawing into a <see cref="RecordingRenderBackend"/> through a camera at a known place.</summary>
internal sealed class RenderFixture
{
    /// <summary>
    /// The default camera shows 10 units over 1920 pixels, so one unit is 192 pixels and the
    /// camera's position lands on (540, 960). Without a camera the Camera property stays null.
    /// </summary>
    public RenderFixture(Vector2? cameraPosition = null, float orthographicSize = 5f, float frameDelta = 1f / 60f, bool withCamera = true)
    {
        Backend = new RecordingRenderBackend();
        Host = new HeadlessHost(frameDelta: frameDelta, platform: new EnginePlatform
        {
            Renderer = Backend,
            Screen = new ScreenInfo { Width = 1080, Height = 1920 },
        });
        if (!withCamera) return;
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = cameraPosition ?? Vector2.Zero;
        Camera = go.AddComponent<Camera>(c => c.OrthographicSize = orthographicSize);
    }

    public HeadlessHost Host { get; }
    public RecordingRenderBackend Backend { get; }
    public Camera? Camera { get; }

    public SpriteRenderer Sprite(string name, Color color, Vector2 position = default, Transform? parent = null, Action<SpriteRenderer>? configure = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = position;
        return go.AddComponent<SpriteRenderer>(s =>
        {
            // Set before configure runs, so the callback can replace the colour.
            s.Color = color;
            configure?.Invoke(s);
        });
    }

    /// <summary>Runs one frame and returns what it drew.</summary>
    public List<DrawCall> Frame()
    {
        // A full engine step, so time advances by frameDelta as well as the frame being drawn.
        Host.Step();
        return Backend.Calls;
    }
}

internal static class Geometry
{
    public static void Close(Vector2 expected, Vector2 actual, float tolerance = 1e-3f)
    {
        // The limit itself passes, and a NaN coordinate fails because the comparison is then
        // false.
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    public static float OutlineArea(ReadOnlySpan<Vector2> outline) => MathF.Abs(ShapeGeometry.SignedArea(outline));

    public static float TrianglesArea(ReadOnlySpan<Vector2> triangles)
    {
        var sum = 0f;
        // Each triangle counts without sign, so opposite windings do not cancel and overlapping
        // triangles count twice.
        for (var i = 0; i + 2 < triangles.Length; i += 3)
            sum += MathF.Abs(ShapeGeometry.SignedArea(triangles.Slice(i, 3)));
        return sum;
    }

    /// <summary>
    /// The corners combine separate minima and maxima, so they need not be points of the list. An
    /// empty sequence throws.
    /// </summary>
    public static (Vector2 Min, Vector2 Max) Extent(IEnumerable<Vector2> points) =>
        (new Vector2(points.Min(p => p.X), points.Min(p => p.Y)), new Vector2(points.Max(p => p.X), points.Max(p => p.Y)));
}
