/*
 * Gives engine code a renderer with a fixed 1080 by 1920 size and no window. Fill, line, texture
 * and text calls add one to a public counter, while frame and clip calls do nothing. Text is
 * measured by formula and textures carry only their size, so layout code still gets usable
 * numbers.
 */
using System.Numerics;

namespace Quillon.Engine.Tests;

/// <summary>Counts draw calls and keeps nothing, so that any allocation a test measures is the engine's own.</summary>
internal sealed class CountingRenderBackend : IRenderBackend
{
    private sealed class NoTexture(int w, int h) : ITexture
    {
        public int Width { get; } = w;
        public int Height { get; } = h;
    }

    /// <summary>
    /// BeginFrame does not reset this, so it adds up over frames and a per-frame count needs a
    /// difference.
    /// </summary>
    public int Calls;
    public int Width => 1080;
    public int Height => 1920;
    public void BeginFrame(Color clear) { }
    public void EndFrame() { }
    public void FillConvex(ReadOnlySpan<Vector2> points, Color color) => Calls++;
    public void FillTriangles(ReadOnlySpan<Vector2> points, Color color) => Calls++;
    public void FillCircle(Vector2 center, float radius, Color color) => Calls++;
    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float endDegrees, Color color) => Calls++;
    public void DrawLine(Vector2 a, Vector2 b, float thickness, Color color) => Calls++;
    public void DrawTexture(ITexture texture, Rect source, ReadOnlySpan<Vector2> quad, Color tint) => Calls++;
    public void DrawText(string text, Vector2 position, float fontSize, float rotationDegrees, Color color) => Calls++;
    /// <summary>
    /// Four characters at size 20 measure 44 by 20; the height is one line even if the text has
    /// line breaks.
    /// </summary>
    public Vector2 MeasureText(string text, float fontSize) => new(text.Length * fontSize * 0.55f, fontSize);
    public void PushClip(Rect area) { }
    public void PopClip() { }
    public ITexture CreateTexture(ImageData image) => new NoTexture(image.Width, image.Height);
    public void DestroyTexture(ITexture texture) { }
}
