/*
 * Drives an input field through simulated taps, typing and key presses on a headless host, and
 * checks its text, events, focus and drawing. Each test builds a Form, whose constructor wires the
 * field to two child labels and to the Changes and Ends lists, then calls Focus before typing that
 * should count. The assertions read the field itself, those two lists, or the recorded draw calls.
 */
namespace Quillon.Engine.Tests.UI;

public class InputFieldTests
{
    private sealed class Form
    {
        public readonly UiFixture Ui = new(record: true);
        public readonly InputField Field;
        public readonly Label Text;
        public readonly Label Placeholder;
        public readonly List<string> Changes = new();
        public readonly List<string> Ends = new();

        /// <summary>
        /// A limit of 0 leaves the length unbounded, which the tests that are not about the limit
        /// rely on.
        /// </summary>
        public Form(int limit, InputLineType lineType = InputLineType.SingleLine)
        {
            var box = Ui.Box("field", new Rect(100, 100, 600, 120));
            box.AddComponent<Image>();
            Text = Ui.Box("text", new Rect(0, 0, 600, 120), box.Transform).AddComponent<Label>(l => l.TextAlignment = TextAlignment.MiddleLeft);
            Placeholder = Ui.Box("placeholder", new Rect(0, 0, 600, 120), box.Transform).AddComponent<Label>(l => l.Text = "Your message");
            Field = box.AddComponent<InputField>(f =>
            {
                f.TextComponent = Text;
                f.Placeholder = Placeholder;
                f.CharacterLimit = limit;
                f.LineType = lineType;
            });
            Field.OnValueChanged.AddListener(Changes.Add);
            Field.OnEndEdit.AddListener(Ends.Add);
        }

        /// <summary>
        /// The point (200, 150) lies inside the box, which spans 100 to 700 across and 100 to 220
        /// up.
        /// </summary>
        public void Focus() => Ui.Tap(200, 150);
    }

    [Fact]
    public void Typing_needs_focus_by_click()
    {
        var f = new Form(0);
        f.Ui.Host.TypeText("ignored");
        Assert.Equal("", f.Field.Text);

        f.Focus();
        Assert.True(f.Field.IsFocused);
        f.Ui.Host.TypeText("hi");
        Assert.Equal("hi", f.Field.Text);
        Assert.Equal("hi", f.Text.Text);
    }

    [Fact]
    public void Typing_and_backspace_respect_the_character_limit()
    {
        var f = new Form(limit: 5);
        f.Focus();
        // One TypeText call announces one change, however many characters it brings: seven arrive,
        // five fit, and Changes gains the single entry "abcde".
        f.Ui.Host.TypeText("abcdefg");
        Assert.Equal("abcde", f.Field.Text);
        f.Ui.Host.PressKey(Key.Backspace);
        Assert.Equal("abcd", f.Field.Text);
        f.Ui.Host.TypeText("xy");
        Assert.Equal("abcdx", f.Field.Text);
        f.Ui.Host.TypeText("z"); // full: nothing changes, nothing is announced
        // Six presses meet five characters. The last one finds an empty field and must add no
        // entry, so Changes ends with eight: three from the steps above and five from here.
        for (var i = 0; i < 6; i++) f.Ui.Host.PressKey(Key.Backspace);

        Assert.Equal("", f.Field.Text);
        Assert.Equal(new[] { "abcde", "abcd", "abcdx", "abcd", "abc", "ab", "a", "" }, f.Changes);
    }

    [Fact]
    public void The_placeholder_shows_only_while_the_text_is_empty()
    {
        var f = new Form(0);
        Assert.True(f.Placeholder.Enabled);
        f.Focus();
        f.Ui.Host.TypeText("a");
        Assert.False(f.Placeholder.Enabled);
        Assert.DoesNotContain("Your message", f.Ui.Recorder!.Calls.Select(c => c.Text));
        f.Ui.Host.PressKey(Key.Backspace);
        Assert.True(f.Placeholder.Enabled);
    }

    [Theory]
    [InlineData("enter")]
    [InlineData("press elsewhere")]
    public void Ending_the_edit_reports_the_text_once_and_stops_typing(string how)
    {
        var f = new Form(0);
        f.Focus();
        f.Ui.Host.TypeText("done");
        if (how == "enter") f.Ui.Host.PressKey(Key.Enter);
        else f.Ui.Tap(1000, 2000);

        Assert.False(f.Field.IsFocused);
        Assert.Equal(new[] { "done" }, f.Ends);
        f.Ui.Host.TypeText("more");
        Assert.Equal("done", f.Field.Text);
    }

    [Fact]
    public void Enter_breaks_the_line_in_a_multi_line_field()
    {
        var f = new Form(0, InputLineType.MultiLine);
        f.Focus();
        f.Ui.Host.TypeText("one");
        f.Ui.Host.PressKey(Key.Enter);
        f.Ui.Host.TypeText("two");
        Assert.Equal("one\ntwo", f.Field.Text);
        Assert.True(f.Field.IsFocused);
        Assert.Equal(new[] { "one", "two" }, f.Text.LayoutLines());
    }

    [Fact]
    public void A_caret_is_drawn_after_the_text_while_focused_and_blinks()
    {
        var f = new Form(0);
        f.Ui.Host.Step();
        // Other convex fills are counted first, so the caret can be recognised as exactly one
        // more.
        var unfocused = f.Ui.Recorder!.Calls.Count(c => c.Kind == DrawKind.FillConvex);
        f.Focus();
        f.Ui.Host.TypeText("abc");
        var calls = f.Ui.Recorder.Calls;
        Assert.Equal(unfocused + 1, calls.Count(c => c.Kind == DrawKind.FillConvex));

        // The caret follows the text: 3 glyphs of 0.55 x 48 units from the left edge at 100.
        var caret = calls.Last(c => c.Kind == DrawKind.FillConvex);
        // That is 100 + 79.2 = 179.2 canvas units, or about 141.2 pixels; the smallest X is the
        // caret's left edge.
        Assert.Equal((100 + 3 * 0.55f * 48) * UiFixture.Scale, caret.Points.Min(p => p.X), 1);

        var visibleFrames = 0;
        for (var i = 0; i < 60; i++)
        {
            f.Ui.Host.Step();
            if (f.Ui.Recorder.Calls.Count(c => c.Kind == DrawKind.FillConvex) > unfocused) visibleFrames++;
        }
        // About half of the 60 frames must show the caret. The margin of five either way allows
        // for where in the blink cycle the counting starts.
        Assert.InRange(visibleFrames, 25, 35);
    }
}
