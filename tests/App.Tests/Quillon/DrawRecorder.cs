/*
 * Turns drawing calls into a list that tests can compare, without a window or a graphics device.
 * Calls between BeginFrame and EndFrame add to a working list, which EndFrame publishes as Fills.
 * Text and clipping leave no trace, and textures carry only their size.
 */
using System.Numerics;
using Quillon.Engine;

namespace Quillon.App.Tests.Quillon;

/// <summary>A render backend that keeps the filled shapes of the last frame, in order: their point count and colour.</summary>
internal sealed class DrawRecorder : IRenderBackend
{
    public sealed record Fill(int Points, Color Color);

    private sealed class NoTexture(int w, int h) : ITexture
    {
        public int Width { get; } = w;
        public int Height { get; } = h;
    }

    private List<Fill> _current = new();

    public int Width => 1080;
    public int Height => 1920;

    public List<Fill> Fills { get; private set; } = new();

    /// <summary>
    /// Starts a new list instead of clearing the old one, because Fills still refers to the list of
    /// the last finished frame.
    /// </summary>
    public void BeginFrame(Color clear) => _current = new List<Fill>();
    public void EndFrame() => Fills = _current;
    public void FillConvex(ReadOnlySpan<Vector2> points, Color color) => _current.Add(new(points.Length, color));
    public void FillTriangles(ReadOnlySpan<Vector2> points, Color color) => _current.Add(new(points.Length, color));
    /// <summary>
    /// Circles and rings have no point list and count as 1; a line counts as 2.
    /// </summary>
    public void FillCircle(Vector2 center, float radius, Color color) => _current.Add(new(1, color));
    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float endDegrees, Color color) => _current.Add(new(1, color));
    public void DrawLine(Vector2 a, Vector2 b, float thickness, Color color) => _current.Add(new(2, color));
    public void DrawTexture(ITexture texture, Rect source, ReadOnlySpan<Vector2> quad, Color tint) => _current.Add(new(quad.Length, tint));
    public void DrawText(string text, Vector2 position, float fontSize, float rotationDegrees, Color color) { }
    /// <summary>
    /// A fixed estimate in place of real font metrics: 10 characters at size 20 measure 110 by 20.
    /// </summary>
    public Vector2 MeasureText(string text, float fontSize) => new(text.Length * fontSize * 0.55f, fontSize);
    public void PushClip(Rect area) { }
    public void PopClip() { }
    public ITexture CreateTexture(ImageData image) => new NoTexture(image.Width, image.Height);
    public void DestroyTexture(ITexture texture) { }
}
