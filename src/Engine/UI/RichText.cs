/*
 * Turns markup into a flat list of styled runs in one left-to-right scan. Parse tracks open sizes,
 * open colours and a bold depth; a recognised tag first flushes the text before it under the
 * current style, then changes that state, so no span mixes styles. TryColor decides whether a
 * colour tag counts. The caller's list is cleared and refilled on each call.
 */
using System.Globalization;

namespace Quillon.Engine;

/// <summary>A piece of text with one style.</summary>
internal readonly record struct StyledSpan(string Text, float Size, Color? Color, bool Bold);

/// <summary>
/// Splits markup into styled spans. Tags: &lt;b&gt;…&lt;/b&gt;, &lt;color=#RRGGBB[AA]&gt;…&lt;/color&gt;,
/// &lt;size=N&gt;…&lt;/size&gt; (N in canvas units), nested freely; anything else, including a malformed
/// or unmatched tag, is kept as literal text.
/// </summary>
internal static class RichText
{
    public static void Parse(string text, float baseSize, bool rich, List<StyledSpan> output)
    {
        output.Clear();
        if (!rich) { output.Add(new StyledSpan(text, baseSize, null, false)); return; }
        var sizes = new Stack<float>();
        var colors = new Stack<Color>();
        var bold = 0;
        var start = 0;
        var i = 0;
        // An empty run adds no span, so adjacent tags leave no blanks.
        void Flush(int end)
        {
            if (end > start)
                output.Add(new StyledSpan(text[start..end], sizes.Count > 0 ? sizes.Peek() : baseSize,
                    colors.Count > 0 ? colors.Peek() : null, bold > 0));
        }
        while (i < text.Length)
        {
            if (text[i] != '<') { i++; continue; }
            var close = text.IndexOf('>', i);
            if (close < 0) break;
            var tag = text.AsSpan(i + 1, close - i - 1);
            var applied = true;
            var before = i;
            // Each closing tag checks only its own kind, so tags may overlap without nesting.
            if (tag.SequenceEqual("b")) { Flush(before); bold++; }
            else if (tag.SequenceEqual("/b") && bold > 0) { Flush(before); bold--; }
            else if (tag.StartsWith("color=") && TryColor(tag[6..], out var c)) { Flush(before); colors.Push(c); }
            else if (tag.SequenceEqual("/color") && colors.Count > 0) { Flush(before); colors.Pop(); }
            else if (tag.StartsWith("size=") && float.TryParse(tag[5..], NumberStyles.Float, CultureInfo.InvariantCulture, out var s)) { Flush(before); sizes.Push(s); }
            else if (tag.SequenceEqual("/size") && sizes.Count > 0) { Flush(before); sizes.Pop(); }
            else applied = false;
            if (applied) start = close + 1;
            // A rejected '<' advances one character: in "<<b>" the first stays literal and the
            // second still opens bold.
            i = applied ? close + 1 : i + 1;
        }
        Flush(text.Length);
    }

    private static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        var s = value.Trim('"');
        // Length is tested first, so an empty value never reaches s[0]; 7 or 9 counts the '#'.
        if (s.Length is not (7 or 9) || s[0] != '#') return false;
        for (var k = 1; k < s.Length; k++)
            if (!char.IsAsciiHexDigit(s[k])) return false;
        color = Color.FromHex(s.ToString());
        return true;
    }
}
