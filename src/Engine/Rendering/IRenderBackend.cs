using System.Numerics;

namespace Quillon.Engine;

/// <summary>A texture owned by the render backend.</summary>
public interface ITexture
{
    int Width { get; }
    int Height { get; }
}

/// <summary>An RGBA8 image in memory, rows from the top.</summary>
public sealed class ImageData(int width, int height, byte[] rgba)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Rgba { get; } = rgba;
}

/// <summary>Decodes and encodes PNG images.</summary>
public interface IImageCodec
{
    /// <summary>Decodes PNG (or JPEG) bytes; null when the bytes are not an image.</summary>
    ImageData? Decode(byte[] encoded);

    byte[] EncodePng(ImageData image);
}

/// <summary>
/// What the engine draws with. Every coordinate is in screen pixels with the origin at the lower-left
/// corner and y growing upwards; the backend flips to its own convention. Shapes are filled.
/// </summary>
public interface IRenderBackend
{
    int Width { get; }
    int Height { get; }

    void BeginFrame(Color clear);
    void EndFrame();

    /// <summary>Fills a convex polygon given counter-clockwise or clockwise.</summary>
    void FillConvex(ReadOnlySpan<Vector2> points, Color color);

    /// <summary>Fills independent triangles: every three points are one triangle.</summary>
    void FillTriangles(ReadOnlySpan<Vector2> points, Color color);

    void FillCircle(Vector2 center, float radius, Color color);

    /// <summary>Fills a ring (or a sector of one) from <paramref name="startDegrees"/> to <paramref name="endDegrees"/>, counter-clockwise from the +x axis.</summary>
    void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float endDegrees, Color color);

    void DrawLine(Vector2 a, Vector2 b, float thickness, Color color);

    /// <summary>Draws <paramref name="texture"/>'s <paramref name="source"/> rectangle (texture pixels, origin top-left) onto a quad given lower-left, lower-right, upper-right, upper-left.</summary>
    void DrawTexture(ITexture texture, Rect source, ReadOnlySpan<Vector2> quad, Color tint);

    /// <summary>Draws one line of text with its baseline box's lower-left corner at <paramref name="position"/>, rotated about that corner.</summary>
    void DrawText(string text, Vector2 position, float fontSize, float rotationDegrees, Color color);

    /// <summary>The size in pixels of one line of text at this font size.</summary>
    Vector2 MeasureText(string text, float fontSize);

    /// <summary>Restricts drawing to <paramref name="area"/> until <see cref="PopClip"/>; nested clips intersect.</summary>
    void PushClip(Rect area);

    void PopClip();

    ITexture CreateTexture(ImageData image);

    void DestroyTexture(ITexture texture);
}
