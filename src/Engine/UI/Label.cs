using System.Numerics;
using System.Text;

namespace Quillon.Engine;

public enum TextAlignment
{
    TopLeft, TopCenter, TopRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    BottomLeft, BottomCenter, BottomRight,
}

/// <summary>
/// Text in the object's rectangle. Lines break at '\n' and, with <see cref="WordWrap"/>, before a word
/// that would cross the right edge (a word longer than the line stays whole). Each line is
/// <see cref="LineSpacing"/> times its largest font size tall; the block of lines is aligned in the
/// rectangle by <see cref="TextAlignment"/>; text may overflow the rectangle. With
/// <see cref="AutoSize"/> the font size is the largest whole size from <see cref="MaxFontSize"/> down to
/// <see cref="MinFontSize"/> whose lines fit the rectangle (the minimum when none does); sizes set by
/// markup scale with it. With <see cref="RichText"/> the markup of <see cref="Engine.RichText"/> applies.
/// Text is measured with the render backend, in canvas units, and laid out again only when the text,
/// the sizes or the rectangle change. Bold is drawn twice with a slight offset.
/// </summary>
public sealed class Label : Graphic
{
    private readonly List<StyledSpan> _spans = new();
    private readonly List<Run> _runs = new();
    private readonly List<Line> _lines = new();
    private string _text = "";
    private LayoutKey _key;
    private bool _dirty = true;

    private record struct Run(string Text, float X, float Size, Color? Color, bool Bold);

    private record struct Line(int FirstRun, int RunCount, float Width, float Height);

    private readonly record struct LayoutKey(Vector2 Size, float FontSize, bool Wrap, bool Rich, bool Auto, float Min, float Max, float Spacing);

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => _text;
        set { if (_text != value) { _text = value ?? ""; _dirty = true; } }
    }

    /// <summary>Font size in canvas units.</summary>
    public float FontSize { get; set; } = 48f;

    public TextAlignment TextAlignment { get; set; } = TextAlignment.MiddleCenter;

    public bool WordWrap { get; set; } = true;

    public bool RichText { get; set; } = true;

    public bool AutoSize { get; set; }

    public float MinFontSize { get; set; } = 10f;

    public float MaxFontSize { get; set; } = 72f;

    public float LineSpacing { get; set; } = 1.15f;

    /// <summary>The font size used by the last layout (differs from <see cref="FontSize"/> under <see cref="AutoSize"/>).</summary>
    public float ResolvedFontSize { get; private set; }

    /// <summary>The lines of the current layout as plain text (markup removed), for tests and tools.</summary>
    public IReadOnlyList<string> LayoutLines()
    {
        EnsureLayout();
        var list = new List<string>(_lines.Count);
        foreach (var line in _lines)
        {
            var sb = new StringBuilder();
            for (var i = 0; i < line.RunCount; i++) sb.Append(_runs[line.FirstRun + i].Text);
            list.Add(sb.ToString().TrimEnd());
        }
        return list;
    }

    /// <summary>The total width and height of the current layout, in canvas units.</summary>
    public Vector2 LayoutSize()
    {
        EnsureLayout();
        var w = 0f;
        var h = 0f;
        foreach (var l in _lines) { w = Math.Max(w, l.Width); h += l.Height; }
        return new Vector2(w, h);
    }

    internal override void Draw(UiDrawContext ctx)
    {
        var baseColor = DrawColor(ctx.Alpha);
        if (baseColor.A <= 0f || _text.Length == 0 || GameObject.Transform is not RectTransform rt) return;
        EnsureLayout();
        var m = ctx.ToScreen(rt);
        var scale = UiDrawContext.PixelScale(m);
        var rotation = rt.Rotation;
        var y = BlockTop(rt.Rect);
        foreach (var line in _lines)
        {
            y -= line.Height;
            var x = LineLeft(rt.Rect, line.Width);
            for (var i = 0; i < line.RunCount; i++)
            {
                var run = _runs[line.FirstRun + i];
                var color = run.Color is { } c ? c with { A = c.A * baseColor.A } : baseColor;
                var at = Vector2.Transform(new Vector2(x + run.X, y), m);
                ctx.Renderer.DrawText(run.Text, at, run.Size * scale, rotation, color);
                if (run.Bold)
                    ctx.Renderer.DrawText(run.Text, Vector2.Transform(new Vector2(x + run.X + run.Size * 0.04f, y), m), run.Size * scale, rotation, color);
            }
        }
    }

    /// <summary>The lower end of a caret after the last character, and its height, in local units.</summary>
    internal (Vector2 Bottom, float Height) CaretLocal()
    {
        EnsureLayout();
        var r = this.RectTransform().Rect;
        var y = BlockTop(r);
        if (_lines.Count == 0)
        {
            var h = ResolvedFontSize * LineSpacing;
            return (new Vector2(LineLeft(r, 0), y - h), h);
        }
        foreach (var l in _lines) y -= l.Height;
        var last = _lines[^1];
        return (new Vector2(LineLeft(r, last.Width) + last.Width, y), last.Height);
    }

    private float BlockTop(Rect r)
    {
        var height = 0f;
        foreach (var l in _lines) height += l.Height;
        if (_lines.Count == 0) height = ResolvedFontSize * LineSpacing;
        return ((int)TextAlignment / 3) switch
        {
            0 => r.YMax,
            1 => r.Center.Y + height / 2f,
            _ => r.Y + height,
        };
    }

    private float LineLeft(Rect r, float width) => ((int)TextAlignment % 3) switch
    {
        0 => r.X,
        1 => r.Center.X - width / 2f,
        _ => r.XMax - width,
    };

    private void EnsureLayout()
    {
        var size = GameObject.Transform is RectTransform rt ? rt.Rect.Size : Vector2.Zero;
        var key = new LayoutKey(size, FontSize, WordWrap, RichText, AutoSize, MinFontSize, MaxFontSize, LineSpacing);
        if (!_dirty && key == _key) return;
        _dirty = false;
        _key = key;
        var measure = EngineRuntime.Current.Platform.Renderer;
        if (!AutoSize) { Layout(measure, FontSize, size.X); return; }
        var lo = (int)MathF.Ceiling(MinFontSize);
        var hi = Math.Max(lo, (int)MathF.Floor(MaxFontSize));
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            Layout(measure, mid, size.X);
            var s = LayoutSizeRaw();
            if (s.X <= size.X + 0.01f && s.Y <= size.Y + 0.01f) lo = mid; else hi = mid - 1;
        }
        Layout(measure, lo, size.X);
    }

    private Vector2 LayoutSizeRaw()
    {
        var w = 0f;
        var h = 0f;
        foreach (var l in _lines) { w = Math.Max(w, l.Width); h += l.Height; }
        return new Vector2(w, h);
    }

    private void Layout(IRenderBackend measure, float fontSize, float maxWidth)
    {
        ResolvedFontSize = fontSize;
        var ratio = FontSize > 0 ? fontSize / FontSize : 1f;
        global::Quillon.Engine.RichText.Parse(_text, FontSize, RichText, _spans);
        _runs.Clear();
        _lines.Clear();
        var lineStart = 0;
        var x = 0f;
        var lineSize = 0f;
        void EndLine()
        {
            var width = 0f;
            for (var i = lineStart; i < _runs.Count; i++)
                width = Math.Max(width, _runs[i].X + measure.MeasureText(_runs[i].Text.TrimEnd(), _runs[i].Size).X);
            _lines.Add(new Line(lineStart, _runs.Count - lineStart, width, (lineSize > 0 ? lineSize : fontSize) * LineSpacing));
            lineStart = _runs.Count;
            x = 0f;
            lineSize = 0f;
        }
        foreach (var span in _spans)
        {
            var size = span.Size * ratio;
            var text = span.Text;
            var pos = 0;
            while (pos <= text.Length)
            {
                var nl = text.IndexOf('\n', pos);
                var end = nl < 0 ? text.Length : nl;
                AddWords(measure, text, pos, end, size, span, maxWidth, ref x, ref lineSize, EndLine);
                if (nl < 0) break;
                EndLine();
                pos = nl + 1;
            }
        }
        if (_runs.Count > lineStart || _lines.Count == 0 || _text.EndsWith('\n')) EndLine();
    }

    private void AddWords(IRenderBackend measure, string text, int from, int to, float size, StyledSpan span,
        float maxWidth, ref float x, ref float lineSize, Action endLine)
    {
        var i = from;
        while (i < to)
        {
            var j = i;
            while (j < to && text[j] == ' ') j++;
            while (j < to && text[j] != ' ') j++;
            while (j < to && text[j] == ' ') j++;
            var word = text[i..j];
            var wordWidth = measure.MeasureText(word.TrimEnd(), size).X;
            var lineHasRuns = _runs.Count > (_lines.Count == 0 ? 0 : _lines[^1].FirstRun + _lines[^1].RunCount);
            if (WordWrap && lineHasRuns && x + wordWidth > maxWidth + 0.01f)
            {
                endLine();
                word = word.TrimStart();
                wordWidth = measure.MeasureText(word.TrimEnd(), size).X;
            }
            if (_runs.Count > 0 && IsSameLineSameStyle(size, span, x))
            {
                var prev = _runs[^1];
                _runs[^1] = prev with { Text = prev.Text + word };
            }
            else
            {
                _runs.Add(new Run(word, x, size, span.Color, span.Bold));
            }
            x += measure.MeasureText(word, size).X;
            lineSize = Math.Max(lineSize, size);
            i = j;
        }
    }

    private bool IsSameLineSameStyle(float size, StyledSpan span, float x)
    {
        var lineStart = _lines.Count == 0 ? 0 : _lines[^1].FirstRun + _lines[^1].RunCount;
        if (_runs.Count <= lineStart || x == 0f) return false;
        var prev = _runs[^1];
        return prev.Size == size && prev.Color == span.Color && prev.Bold == span.Bold;
    }
}
