/*
 * Stands in for a real renderer by storing draw calls in a list and drawing nothing. BeginFrame
 * starts a new list, the drawing methods append to it, and EndFrame publishes it as Calls, so a
 * reader sees a whole frame and not a partial one. Text is measured by a fixed rule, which keeps
 * layouts predictable, and the static helpers make textures and compute areas for assertions.
 */
using System.Numerics;

namespace Quillon.Engine.Tests.UI;

/// <summary>A render backend that keeps every call of the last frame, with its points, so tests can read what was drawn.</summary>
internal sealed class RecordingRenderBackend(int width = 1080, int height = 1920) : IRenderBackend
{
    /// <summary>
    /// The meaning of A to D depends on Kind: radius for a circle, both radii and then both angles
    /// for a ring, thickness for a line, font size and rotation for text. Area holds a texture's
    /// source rectangle or a pushed clip.
    /// </summary>
    public sealed record Call(string Kind, Vector2[] Points, Color Color, float A = 0, float B = 0, float C = 0, float D = 0, string Text = "", Rect Area = default);

    private sealed class Texture(int w, int h) : ITexture
    {
        public int Width { get; } = w;
        public int Height { get; } = h;
    }

    private List<Call> _current = new();

    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>Calls of the last finished frame.</summary>
    public List<Call> Calls { get; private set; } = new();

    /// <summary>
    /// A new list is needed here: Calls still refers to the old one, and clearing that would empty
    /// the finished frame.
    /// </summary>
    public void BeginFrame(Color clear) => _current = new List<Call>();

    public void EndFrame() => Calls = _current;

    /// <summary>
    /// The span is valid only during the call, so its points are copied.
    /// </summary>
    public void FillConvex(ReadOnlySpan<Vector2> points, Color color) => _current.Add(new("convex", points.ToArray(), color));

    public void FillTriangles(ReadOnlySpan<Vector2> points, Color color) => _current.Add(new("triangles", points.ToArray(), color));

    public void FillCircle(Vector2 center, float radius, Color color) => _current.Add(new("circle", [center], color, radius));

    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float endDegrees, Color color) =>
        _current.Add(new("ring", [center], color, innerRadius, outerRadius, startDegrees, endDegrees));

    public void DrawLine(Vector2 a, Vector2 b, float thickness, Color color) => _current.Add(new("line", [a, b], color, thickness));

    public void DrawTexture(ITexture texture, Rect source, ReadOnlySpan<Vector2> quad, Color tint) =>
        _current.Add(new("texture", quad.ToArray(), tint, Area: source));

    public void DrawText(string text, Vector2 position, float fontSize, float rotationDegrees, Color color) =>
        _current.Add(new("text", [position], color, fontSize, rotationDegrees, Text: text));

    public Vector2 MeasureText(string text, float fontSize) => new(text.Length * fontSize * 0.55f, fontSize);

    /// <summary>
    /// Clips are recorded but not applied, so calls outside the area still appear in the list.
    /// </summary>
    public void PushClip(Rect area) => _current.Add(new("push", [], Color.Clear, Area: area));

    public void PopClip() => _current.Add(new("pop", [], Color.Clear));

    public ITexture CreateTexture(ImageData image) => new Texture(image.Width, image.Height);

    public void DestroyTexture(ITexture texture) { }

    public static ITexture MakeTexture(int w, int h) => new Texture(w, h);

    /// <summary>The area of a polygon (or the sum over triangles), in square pixels.</summary>
    public static float Area(Call call)
    {
        var p = call.Points;
        if (call.Kind == "triangles")
        {
            var sum = 0f;
            // Taking the absolute value per triangle keeps opposite windings from cancelling out;
            // overlapping triangles count twice.
            for (var i = 0; i + 2 < p.Length; i += 3) sum += MathF.Abs(Cross(p[i + 1] - p[i], p[i + 2] - p[i])) / 2f;
            return sum;
        }
        var a = 0f;
        // Shoelace sum, where the modulo closes the outline. A 2 x 2 square from the origin gives
        // 0 + 4 + 4 + 0 = 8, halved to 4.
        for (var i = 0; i < p.Length; i++) a += Cross(p[i], p[(i + 1) % p.Length]);
        return MathF.Abs(a) / 2f;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
