/*
 * Checks the counter that adds a group's points to the score label step by step. The label's text
 * is the running total: Step takes it and returns the next text, so several counters can share one
 * label.
 */
using Quillon.Games.Jadeburst;

namespace Quillon.App.Tests.Jadeburst;

public class JadeburstCountUpTests
{
    /// <summary>
    /// Characters other than digits are dropped. Text without digits, null, and a number too large
    /// for an int all read as 1.
    /// </summary>
    [Theory]
    [InlineData("1520", 1520)]
    [InlineData("Score: 1,520", 1520)]
    [InlineData("", 1)]
    [InlineData("none", 1)]
    [InlineData("99999999999", 1)]
    [InlineData(null, 1)]
    public void The_label_reads_as_the_number_its_digits_make_or_1(string? text, int score)
    {
        Assert.Equal(score, JadeburstCountUp.ParseScore(text));
    }

    [Theory]
    [InlineData(2, JadeburstCountUpWait.NextFrame)]
    [InlineData(3, JadeburstCountUpWait.NextFrame)]
    [InlineData(4, JadeburstCountUpWait.EndOfFrame)]
    [InlineData(10, JadeburstCountUpWait.EndOfFrame)]
    public void Small_groups_wait_a_frame_between_steps_and_larger_ones_for_the_end_of_the_frame(int size, JadeburstCountUpWait wait)
    {
        Assert.Equal(wait, new JadeburstCountUp(5 * size * size, size).Wait);
    }

    [Fact]
    public void Count_ups_running_together_each_add_their_own_points_to_what_the_label_shows()
    {
        var first = new JadeburstCountUp(20, 2);
        var second = new JadeburstCountUp(45, 3);
        var label = "100";

        // The two take turns on one label: 100 + 20 + 45 = 165. A counter that kept its own total
        // would overwrite the other's steps.
        while (!first.IsDone || !second.IsDone)
        {
            if (!first.IsDone)
            {
                label = first.Step(label);
            }

            if (!second.IsDone)
            {
                label = second.Step(label);
            }
        }

        Assert.Equal("165", label);
        Assert.Throws<InvalidOperationException>(() => first.Step(label));
    }
}
