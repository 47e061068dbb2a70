/*
 * Checks how a label wraps, aligns, styles and sizes its text. Draw builds a fixture with a
 * recorder, adds one label at font size 20 and steps one frame, so both the label and the recorded
 * calls are ready to read. Line breaking is asserted through LayoutLines, while position, colour
 * and pixel size are asserted through the text calls that Texts filters out. Expected numbers
 * follow from the fixed character width of the headless measure.
 */
using System.Numerics;

namespace Quillon.Engine.Tests.UI;

public class LabelTests
{
    private const float S = UiFixture.Scale;

    // The headless measure is 0.55 x size per character: at size 20 a character is 11 units wide.
    private static (UiFixture Ui, Label Label) Draw(string text, Rect area, Action<Label>? configure = null)
    {
        var ui = new UiFixture(record: true);
        var label = ui.Box("label", area).AddComponent<Label>(l =>
        {
            l.Text = text;
            l.FontSize = 20;
            l.LineSpacing = 1f;
            // Runs last, so a test can override the text settings made above.
            configure?.Invoke(l);
        });
        ui.Host.Step();
        return (ui, label);
    }

    /// <summary>
    /// Keeps the drawing order, which the rich text test relies on when it indexes the runs.
    /// </summary>
    private static List<DrawCall> Texts(UiFixture ui) => ui.Recorder!.Calls.Where(c => c.Kind == DrawKind.DrawText).ToList();

    /// <summary>
    /// "hello world" is 11 characters or 121 units: it fits in 130 but not in 110. A word wider
    /// than the area, such as the 19 characters at 209 units in a width of 50, stays whole on its
    /// own line.
    /// </summary>
    [Theory]
    [InlineData("hello world again", 130f, new[] { "hello world", "again" })]
    [InlineData("hello world again", 110f, new[] { "hello", "world", "again" })]
    [InlineData("one\ntwo three", 500f, new[] { "one", "two three" })]
    [InlineData("unbreakablewordhere ok", 50f, new[] { "unbreakablewordhere", "ok" })]
    public void Word_wrap_breaks_before_the_word_that_would_cross_the_edge(string text, float width, string[] lines)
    {
        var (_, label) = Draw(text, new Rect(0, 0, width, 200));
        Assert.Equal(lines, label.LayoutLines());
    }

    [Fact]
    public void Without_word_wrap_only_line_breaks_split_lines()
    {
        var (_, label) = Draw("hello world again\nend", new Rect(0, 0, 50, 200), l => l.WordWrap = false);
        Assert.Equal(new[] { "hello world again", "end" }, label.LayoutLines());
    }

    /// <summary>
    /// The free space is 200 - 55 = 145 across and 200 - 20 = 180 up, and the centre takes half of
    /// each. Y grows upwards, so the top line has the largest y and the recorded point is the
    /// line's lower-left corner.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.TopLeft, 0f, 180f)]
    [InlineData(TextAlignment.MiddleCenter, 72.5f, 90f)]
    [InlineData(TextAlignment.BottomRight, 145f, 0f)]
    public void Alignment_places_the_line_in_the_rectangle(TextAlignment alignment, float x, float y)
    {
        // "abcde" is 55 x 20 units in a 200 x 200 box at (100, 100).
        var (ui, _) = Draw("abcde", new Rect(100, 100, 200, 200), l => l.TextAlignment = alignment);
        var text = Assert.Single(Texts(ui));
        RectTransformTests.AssertNear(new Vector2(100 + x, 100 + y) * S, text.Points[0]);
        Assert.Equal(20 * S, text.FontSize, 3);
    }

    [Fact]
    public void Rich_text_draws_runs_with_their_colour_size_and_bold()
    {
        var (ui, label) = Draw("<b>Hi</b> <color=#FF0000>red</color> <size=40>big</size>", new Rect(0, 0, 1000, 200), l =>
        {
            l.TextAlignment = TextAlignment.BottomLeft;
            l.Color = Color.White;
        });
        var texts = Texts(ui);
        // Bold text is drawn twice, hence two "Hi" entries, and the plain spaces between tags are
        // runs of their own. The indexes below count both.
        Assert.Equal(new[] { "Hi", "Hi", " ", "red", " ", "big" }, texts.Select(t => t.Text));
        Assert.Equal(Color.Red, texts[3].Color);
        // The closing colour tag has brought back the label's own colour.
        Assert.Equal(Color.White, texts[5].Color);
        Assert.Equal(40 * S, texts[5].FontSize, 3);
        Assert.True(texts[1].Points[0].X > texts[0].Points[0].X, "bold draws a second, shifted copy");
        Assert.Equal(new[] { "Hi red big" }, label.LayoutLines());
        // "Hi red " is 7 characters at 11 units before "big".
        Assert.Equal(77 * S, texts[5].Points[0].X, 2);
    }

    [Theory]
    [InlineData("a <i>b</i>", "a <i>b</i>")]
    [InlineData("x <color=red>y</color>", "x <color=red>y</color>")] // a bad colour, then an unmatched close
    [InlineData("1 < 2", "1 < 2")]
    public void Unknown_or_malformed_tags_stay_as_text(string text, string shown)
    {
        var (_, label) = Draw(text, new Rect(0, 0, 1000, 200));
        Assert.Equal(new[] { shown }, label.LayoutLines());
    }

    [Fact]
    public void Markup_is_literal_when_rich_text_is_off()
    {
        var (_, label) = Draw("<b>x</b>", new Rect(0, 0, 1000, 200), l => l.RichText = false);
        Assert.Equal(new[] { "<b>x</b>" }, label.LayoutLines());
    }

    [Theory]
    [InlineData("abcdefghij", 220f, 100f, 40f)]  // width-bound: 10 x 0.55 x size <= 220
    [InlineData("abcdefghij", 2000f, 50f, 50f)]  // height-bound
    [InlineData("abcdefghij", 20f, 100f, 10f)]   // nothing fits: the minimum
    public void Auto_size_picks_the_largest_size_that_fits(string text, float width, float height, float expected)
    {
        var (ui, label) = Draw(text, new Rect(0, 0, width, height), l =>
        {
            l.AutoSize = true;
            // With wrapping off the text stays on one line, so the width bounds the size directly:
            // 220 / 5.5 = 40.
            l.WordWrap = false;
            l.MinFontSize = 10;
            l.MaxFontSize = 100;
        });
        Assert.Equal(expected, label.ResolvedFontSize);
        Assert.Equal(expected * S, Assert.Single(Texts(ui)).FontSize, 3);
    }

    [Fact]
    public void A_label_re_lays_out_when_its_rectangle_changes()
    {
        var (ui, label) = Draw("hello world", new Rect(0, 0, 500, 200));
        Assert.Single(label.LayoutLines());
        // "hello world" needs 121 units and no longer fits in 80, while each word takes 55.
        label.RectTransform().SizeDelta = new Vector2(80, 200);
        // The recorder shows the new layout only after another frame is drawn.
        ui.Host.Step();
        Assert.Equal(new[] { "hello", "world" }, label.LayoutLines());
        Assert.Equal(2, Texts(ui).Count);
    }
}
