/*
 * Checks how the end of a turn is judged from the objects' heights, the line, the score and the
 * milestone, and which objects are reported by their index.
 */
using Quillon.Games.Ricolet;

namespace Quillon.App.Tests.Ricolet;

public class RicoletTurnTests
{
    private const float Line = 1.5f;

    [Fact]
    public void An_object_exactly_on_the_line_ends_the_run_and_the_line_is_tested_before_the_milestone()
    {
        // 1200 points would also pass the milestone, so this shows which test wins.
        var check = RicoletEndOfTurn.Check([0.2f, 1.5f, 1.7f], Line, score: 1200, maxScoreToReach: 1000);
        Assert.Equal(RicoletTurnOutcome.GameOver, check.Outcome);
        Assert.Equal(1, check.FirstAtLine);

        Assert.Equal(RicoletTurnOutcome.MilestoneReached, RicoletEndOfTurn.Check([1.49f], Line, 1000, 1000).Outcome);
        Assert.Equal(RicoletTurnOutcome.Continue, RicoletEndOfTurn.Check([1.49f], Line, 999, 1000).Outcome);
    }

    [Fact]
    public void Objects_from_two_thirds_of_the_line_up_are_warned_about_when_the_turn_goes_on()
    {
        Assert.Equal(1f, RicoletEndOfTurn.WarningThreshold(Line), 5);
        // The threshold itself counts: 1.0 is reported, 0.99 is not.
        var check = RicoletEndOfTurn.Check([0.99f, 1.0f, -1.6f, 1.3f], Line, 10, 1000);
        Assert.Equal(RicoletTurnOutcome.Continue, check.Outcome);
        Assert.Equal([1, 3], check.NearLine);
    }
}
