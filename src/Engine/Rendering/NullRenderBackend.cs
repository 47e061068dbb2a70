using System.Numerics;

namespace Quillon.Engine;

/// <summary>
/// The headless backend: draws nothing, counts draw calls, and measures text with a fixed average
/// glyph width so that layout behaves as it would with a real font.
/// </summary>
public sealed class NullRenderBackend(int width = 1080, int height = 1920) : IRenderBackend
{
    private sealed class NullTexture(int w, int h) : ITexture
    {
        public int Width { get; } = w;
        public int Height { get; } = h;
    }

    public int Width { get; set; } = width;
    public int Height { get; set; } = height;

    /// <summary>Draw calls in the last finished frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>
    /// Texts drawn in the last finished frame, in order; tests read what the player would see. The list
    /// handed out keeps that frame's texts for good.
    /// </summary>
    public IReadOnlyList<string> TextsDrawn
    {
        get
        {
            _lastHandedOut = true;
            return _lastTexts;
        }
    }

    private int _calls;
    private List<string> _texts = new();
    private List<string> _lastTexts = new();
    private List<string>? _spare;
    private bool _lastHandedOut;

    public void BeginFrame(Color clear)
    {
        _calls = 0;
        // A list nobody was given is filled again, so that frames nobody reads allocate nothing.
        _texts = _spare ?? new List<string>();
        _spare = null;
        _texts.Clear();
    }

    public void EndFrame()
    {
        DrawCalls = _calls;
        if (!_lastHandedOut) _spare = _lastTexts;
        _lastTexts = _texts;
        _lastHandedOut = false;
    }

    public void FillConvex(ReadOnlySpan<Vector2> points, Color color) => _calls++;
    public void FillTriangles(ReadOnlySpan<Vector2> points, Color color) => _calls++;
    public void FillCircle(Vector2 center, float radius, Color color) => _calls++;
    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float endDegrees, Color color) => _calls++;
    public void DrawLine(Vector2 a, Vector2 b, float thickness, Color color) => _calls++;
    public void DrawTexture(ITexture texture, Rect source, ReadOnlySpan<Vector2> quad, Color tint) => _calls++;

    public void DrawText(string text, Vector2 position, float fontSize, float rotationDegrees, Color color)
    {
        _calls++;
        _texts.Add(text);
    }

    public Vector2 MeasureText(string text, float fontSize) => new(text.Length * fontSize * 0.55f, fontSize);

    public void PushClip(Rect area) { }
    public void PopClip() { }

    public ITexture CreateTexture(ImageData image) => new NullTexture(image.Width, image.Height);
    public void DestroyTexture(ITexture texture) { }
}
