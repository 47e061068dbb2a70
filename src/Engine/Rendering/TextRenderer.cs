using System.Numerics;

namespace Quillon.Engine;

/// <summary>
/// Text in the world, drawn in the world pass like any renderer (so it sorts with sprites by layer and
/// order): a number on a box, a label on a ball. <see cref="FontSize"/> is the height of a line in
/// world units, multiplied by the object's world scale (the larger axis). Lines break at '\n' only and
/// are <see cref="LineSpacing"/> font sizes apart. <see cref="Alignment"/> says which point of the
/// block of lines sits on the object's position: the middle centre by default, so a number is centred
/// on its box. The block turns with the object's world rotation about that point. Text is measured
/// with the render backend when it changes.
/// </summary>
public sealed class TextRenderer : Renderer
{
    private readonly List<string> _lines = new();
    private readonly List<float> _widths = new();
    private string _text = "";
    private bool _measured;

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (_text == value) return;
            _text = value;
            _measured = false;
        }
    }

    /// <summary>Height of a line in world units at a world scale of 1.</summary>
    public float FontSize { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>Distance between the baselines of two lines, in font sizes.</summary>
    public float LineSpacing { get; set; } = 1.15f;

    private float WorldFontSize
    {
        get
        {
            var lossy = Transform.LossyScale;
            return FontSize * MathF.Max(MathF.Abs(lossy.X), MathF.Abs(lossy.Y));
        }
    }

    protected internal override void Draw(RenderContext context)
    {
        if (_text.Length == 0 || Color.A <= 0f) return;
        Measure();
        var size = WorldFontSize;
        var px = size * context.PixelsPerUnit;
        if (px <= 0f) return;
        var rotation = Transform.Rotation;
        var origin = Transform.Position;
        var height = BlockHeight(size);
        var top = ((int)Alignment / 3) switch { 0 => 0f, 1 => height / 2f, _ => height };
        for (var i = 0; i < _lines.Count; i++)
        {
            if (_lines[i].Length == 0) continue;
            var width = _widths[i] * size;
            var left = ((int)Alignment % 3) switch { 0 => 0f, 1 => -width / 2f, _ => -width };
            var offset = new Vector2(left, top - size - i * size * LineSpacing);
            var at = Vector2.Transform(origin + Mathf.Rotate(offset, rotation), context.WorldToScreen);
            context.Backend.DrawText(_lines[i], at, px, rotation, Color);
        }
    }

    private float BlockHeight(float size) => _lines.Count == 0 ? 0f : size + (_lines.Count - 1) * size * LineSpacing;

    /// <summary>Splits the text into lines and measures each at a font size of one unit.</summary>
    private void Measure()
    {
        if (_measured) return;
        _measured = true;
        _lines.Clear();
        _widths.Clear();
        if (_text.Length == 0) return;
        const float probe = 100f;
        var backend = EngineRuntime.Current.Platform.Renderer;
        foreach (var line in _text.Split('\n'))
        {
            _lines.Add(line);
            _widths.Add(line.Length == 0 ? 0f : backend.MeasureText(line, probe).X / probe);
        }
    }
}
