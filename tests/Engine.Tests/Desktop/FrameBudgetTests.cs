/*
 * Checks how a frame log is read and how its frames are held against a time budget. Text is split
 * into lines and parsed into marks and frames; FrameBudget.After then keeps the frames that follow
 * a named mark and parts them into played and captured. Over picks the frames that exceed the
 * limit and ties each to the latest mark before it.
 */
using Quillon.Desktop;

namespace Quillon.Engine.Tests.Desktop;

public class FrameBudgetTests
{
    // A shot run's log: start-up marks, frames before the menu took input, two scenarios, a capture in each.
    private const string Log =
        """
        mark 0.000 process
        mark 40.000 main
        mark 900.000 interactive
        frame 0 850.000 30.000 60.000
        frame 1 910.000 5.000 16.700
        mark 926.000 quillon-board
        frame 2 926.700 12.000 25.500
        frame 3 952.200 9.000 30.000
        capture 3
        mark 982.000 tesselon-pieces
        frame 4 982.200 4.000 16.800
        frame 5 999.000 2.000 10.000
        capture 5
        """;

    [Fact]
    public void Frames_after_the_mark_split_into_played_and_captured_and_the_slow_ones_name_their_scenario()
    {
        // After its index, a frame line gives start, work and whole time in milliseconds; the
        // limit is compared with the whole time, the last column.
        var budget = FrameBudget.After(FrameLogContents.Parse(Lines(Log)), "interactive", 16.7)!;

        // Frame 0 began before the menu took input; 16.7 itself is within the budget.
        Assert.Equal([1, 2, 4], budget.Played.Select(f => f.Index));
        Assert.Equal([3, 5], budget.Captured.Select(f => f.Index));
        var over = budget.Over(budget.Played);
        // Frame 2 began at 926.7, which is 0.7 after the mark at 926.0. The rounding is needed
        // because subtracting such doubles leaves a tiny error.
        Assert.Equal([(2, "quillon-board", 0.7), (4, "tesselon-pieces", 0.2)],
            over.Select(o => (o.Frame.Index, o.Phase, Math.Round(o.SincePhase, 3))));
        Assert.Equal([3], budget.Over(budget.Captured).Select(o => o.Frame.Index));
        Assert.Equal((25.5, 30.0), (FrameBudget.Longest(budget.Played), FrameBudget.Longest(budget.Captured)));
    }

    [Fact]
    public void A_log_without_the_mark_has_no_budget_and_an_empty_list_has_no_longest_frame()
    {
        // A missing mark gives null, not an empty budget, so callers must handle it.
        Assert.Null(FrameBudget.After(FrameLogContents.Parse(Lines("mark 0.000 process\nframe 0 1.000 2.000 3.000")), "interactive", 16.7));
        Assert.Equal(0, FrameBudget.Longest([]));
    }

    [Fact]
    public void Marks_are_read_in_time_order_and_lines_of_unknown_kinds_are_passed_over()
    {
        var log = FrameLogContents.Parse(Lines("mark 20.000 data\nmark 10.000 window\nnote anything at all\n\nframe 0 30.000 1.000 2.000"));

        Assert.Equal(["window", "data"], log.Marks.Select(m => m.Phase));
        // The marks lie at 10 and 20, so 25 finds the later one and 5 finds none.
        Assert.Equal((20.0, "data"), log.MarkBefore(25.0)!.Value);
        Assert.Null(log.MarkBefore(5.0));
        Assert.Single(log.Frames);
    }

    [Theory]
    [InlineData("frame 0 1.000 2.000", "line 2")]
    [InlineData("frame x 1.000 2.000 3.000", "line 2")]
    [InlineData("mark soon data", "line 2")]
    [InlineData("capture", "line 2")]
    [InlineData("capture 7", "frame 7")]
    public void A_line_of_a_known_kind_that_does_not_read_is_an_error_naming_it(string line, string named)
    {
        var error = Assert.Throws<FormatException>(() => FrameLogContents.Parse(Lines($"frame 0 1.000 2.000 3.000\n{line}")));
        Assert.Contains(named, error.Message);
    }

    private static string[] Lines(string text) => text.Split('\n');
}
