/*
 * Checks the life counter on its own, without a scene: taps, merges, refills, the rewarded extra
 * life and the colour of the bar. The count stays between 0 and 5 in these cases.
 */
using Quillon.Games.Mergalo;

namespace Quillon.App.Tests.Mergalo;

public class MergaloLivesTests
{
    /// <summary>
    /// From 5, a tap and two merges go 4, 5, 5, as the second merge meets the limit. From 3 they go
    /// 2, 3, 4.
    /// </summary>
    [Theory]
    [InlineData(5, "tap merge", 5)]
    [InlineData(5, "tap merge merge", 5)]
    [InlineData(3, "tap merge merge", 4)]
    [InlineData(2, "tap", 1)]
    [InlineData(1, "tap", 0)]
    [InlineData(0, "tap tap", 0)]
    [InlineData(0, "merge", 1)]
    [InlineData(2, "refill", 5)]
    public void Taps_cost_a_life_merges_give_one_back_up_to_five(int start, string moves, int end)
    {
        var lives = new MergaloLives(start);
        foreach (var move in moves.Split(' '))
        {
            _ = move switch
            {
                "tap" => lives.TakeTap(),
                "merge" => lives.GiveExtraLife(),
                _ => Refill(lives),
            };
        }
        Assert.Equal(end, lives.Lives);
    }

    [Fact]
    public void An_extra_life_comes_only_with_the_reward_of_its_own_request()
    {
        var lives = new MergaloLives(3);

        Assert.False(lives.ReceiveReward());
        Assert.Equal(3, lives.Lives);

        // The request sets a pending mark that the next reward uses up, so the second reward below
        // changes nothing.
        lives.RequestExtraLife();
        Assert.True(lives.ReceiveReward());
        Assert.Equal(4, lives.Lives);
        Assert.False(lives.ShowsExtraLifeButton);

        Assert.False(lives.ReceiveReward());
        Assert.Equal(4, lives.Lives);
    }

    [Fact]
    public void A_requested_extra_life_at_five_lives_gives_nothing_and_is_used_up()
    {
        var lives = new MergaloLives(5);
        lives.RequestExtraLife();

        // True means that the reward answered a pending request, not that a life was added.
        Assert.True(lives.ReceiveReward());

        Assert.Equal(5, lives.Lives);
        Assert.False(lives.IsExtraLifePending);
    }

    [Theory]
    [InlineData(5, 0, false)]
    [InlineData(4, 1, false)]
    [InlineData(3, 1, true)]
    [InlineData(2, 2, true)]
    [InlineData(0, 2, true)]
    [InlineData(-1, -1, true)]
    public void The_bar_colour_changes_at_five_to_four_and_three_to_two(int count, int color, bool button)
    {
        Assert.Equal(color, MergaloLives.ColorIndex(count));
        // The row with -1 tests only the colour lookup; no counter is built from a negative count.
        if (count >= 0) Assert.Equal(button, new MergaloLives(count).ShowsExtraLifeButton);
    }

    /// <summary>
    /// Gives the refill a result, so that it can stand as an arm of the switch expression.
    /// </summary>
    private static bool Refill(MergaloLives lives)
    {
        lives.Refill();
        return true;
    }
}
