using System.Numerics;
using Quillon.Engine;

namespace Quillon.TestKit;

/// <summary>
/// A render backend for tests. By default it keeps every call of the last finished frame (<see cref="Calls"/>)
/// so a test can read what was drawn, in order. With <c>keepCalls: false</c> it only counts calls in
/// <see cref="CallCount"/> and allocates nothing, so an allocation a test measures is the engine's own.
/// Text is measured with a fixed average glyph width of 0.55 of the font size.
/// </summary>
public sealed class RecordingRenderBackend(int width = 1080, int height = 1920, bool keepCalls = true) : IRenderBackend
{
    private sealed class Texture(int w, int h) : ITexture
    {
        public int Width { get; } = w;
        public int Height { get; } = h;
    }

    private List<DrawCall> _current = new();

    public int Width { get; } = width;

    public int Height { get; } = height;

    public bool KeepsCalls { get; } = keepCalls;

    /// <summary>The clear colour of the last frame begun.</summary>
    public Color? ClearColor { get; private set; }

    /// <summary>Calls of the last finished frame (empty when calls are not kept).</summary>
    public List<DrawCall> Calls { get; private set; } = new();

    /// <summary>Every draw call (clips excluded) since the backend was made or the count was set.</summary>
    public int CallCount { get; set; }

    /// <summary>The last frame's calls that draw something (clips left out).</summary>
    public IEnumerable<DrawCall> Fills => Calls.Where(c => c.Kind is not (DrawKind.PushClip or DrawKind.PopClip));

    /// <summary>The texts of the last frame, in order.</summary>
    public IEnumerable<string> Texts => Calls.Where(c => c.Kind == DrawKind.DrawText).Select(c => c.Text);

    public static ITexture MakeTexture(int w, int h) => new Texture(w, h);

    public void BeginFrame(Color clear)
    {
        ClearColor = clear;
        if (KeepsCalls) _current = new List<DrawCall>();
    }

    public void EndFrame()
    {
        if (KeepsCalls) Calls = _current;
    }

    public void FillConvex(ReadOnlySpan<Vector2> points, Color color)
    {
        if (Count()) _current.Add(new(DrawKind.FillConvex, points.ToArray(), color));
    }

    public void FillTriangles(ReadOnlySpan<Vector2> points, Color color)
    {
        if (Count()) _current.Add(new(DrawKind.FillTriangles, points.ToArray(), color));
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        if (Count()) _current.Add(new(DrawKind.FillCircle, [center], color) { Radius = radius });
    }

    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float endDegrees, Color color)
    {
        if (Count())
            _current.Add(new(DrawKind.FillRing, [center], color)
            {
                Radius = outerRadius,
                InnerRadius = innerRadius,
                StartDegrees = startDegrees,
                EndDegrees = endDegrees,
            });
    }

    public void DrawLine(Vector2 a, Vector2 b, float thickness, Color color)
    {
        if (Count()) _current.Add(new(DrawKind.DrawLine, [a, b], color) { Thickness = thickness });
    }

    public void DrawTexture(ITexture texture, Rect source, ReadOnlySpan<Vector2> quad, Color tint)
    {
        if (Count()) _current.Add(new(DrawKind.DrawTexture, quad.ToArray(), tint) { Texture = texture, Area = source });
    }

    public void DrawText(string text, Vector2 position, float fontSize, float rotationDegrees, Color color)
    {
        if (Count()) _current.Add(new(DrawKind.DrawText, [position], color) { Text = text, FontSize = fontSize, RotationDegrees = rotationDegrees });
    }

    public Vector2 MeasureText(string text, float fontSize) => new(text.Length * fontSize * 0.55f, fontSize);

    public void PushClip(Rect area)
    {
        if (KeepsCalls) _current.Add(new(DrawKind.PushClip, [], Color.Clear) { Area = area });
    }

    public void PopClip()
    {
        if (KeepsCalls) _current.Add(new(DrawKind.PopClip, [], Color.Clear));
    }

    public ITexture CreateTexture(ImageData image) => new Texture(image.Width, image.Height);

    public void DestroyTexture(ITexture texture)
    {
    }

    private bool Count()
    {
        CallCount++;
        return KeepsCalls;
    }
}
