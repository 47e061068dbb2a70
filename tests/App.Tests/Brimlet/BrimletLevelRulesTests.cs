/*
 * Checks the rules that turn a level number into glass counts, a colour count and two distribution
 * rates, and those for raising the level after a win. Random numbers come from a DrawScript, which
 * hands out the values a test lists and records the range asked for in each draw. The tests
 * therefore fix both the results and the number and order of draws; adding or moving a draw in the
 * rules breaks them even when the values still look right.
 */
using Quillon.Games.Brimlet;

namespace Quillon.App.Tests.Brimlet;

public class BrimletLevelRulesTests
{
    private static BrimletLevelData Generate(int level, DrawScript random)
    {
        var data = new BrimletLevelData { currentLevel = level };
        // Generation must succeed here, so the helper suits only levels that exist; the level past
        // the last calls the rules itself.
        Assert.True(BrimletLevelRules.GenerateLevelValues(data, level, random));
        return data;
    }

    private static string Values(BrimletLevelData d) =>
        $"N{d.totalNumberOfNonEmptyGlasses} E{d.totalNumberOfEmptyGlasses} C{d.totalNumberOfColors} rates {d.fiftyDistribution},{d.seventyFiveDistribution}";

    /// <summary>
    /// From the level 3 row on, the colours equal all glasses minus two: level 20 has 11 + 1 - 2 =
    /// 10. Levels 1 and 2 do not follow this.
    /// </summary>
    [Theory]
    [InlineData(1, "N2 E0 C1 rates 0,0")]
    [InlineData(2, "N2 E1 C2 rates 0,0")]
    [InlineData(3, "N4 E2 C4 rates 0,0")]
    [InlineData(5, "N5 E2 C5 rates 2,0")]
    [InlineData(8, "N7 E2 C7 rates 4,1")]
    [InlineData(9, "N7 E2 C7 rates 4,1")]
    [InlineData(10, "N8 E2 C8 rates 4,1")]
    [InlineData(11, "N7 E2 C7 rates 4,1")]
    [InlineData(20, "N11 E1 C10 rates 1,4")]
    [InlineData(21, "N7 E1 C6 rates 1,0")]
    [InlineData(30, "N12 E0 C10 rates 2,2")]
    [InlineData(31, "N12 E0 C10 rates 2,2")] // the band gives 13 glasses; the cap takes one away
    [InlineData(40, "N11 E1 C10 rates 1,4")]
    [InlineData(50, "N9 E2 C9 rates 1,5")]
    [InlineData(51, "N6 E2 C6 rates 2,0")]
    [InlineData(100, "N12 E0 C10 rates 2,2")]
    [InlineData(200, "N11 E0 C9 rates 2,2")]
    [InlineData(500, "N8 E2 C8 rates 4,1")]
    [InlineData(501, "N10 E1 C9 rates 1,4")]
    [InlineData(750, "N11 E1 C10 rates 1,4")]
    [InlineData(1000, "N12 E0 C10 rates 2,2")]
    public void Fixed_and_banded_levels_draw_nothing(int level, string expected)
    {
        var random = new DrawScript();
        Assert.Equal(expected, Values(Generate(level, random)));
        // No draw may be asked for, so these levels come out the same on each play.
        Assert.Empty(random.Draws);
    }

    [Theory]
    [InlineData(22, 2, "N8 E1 C7 rates 2,1")]
    [InlineData(25, 3, "N9 E1 C8 rates 3,1")]
    public void Levels_with_one_empty_glass_and_eight_or_nine_others_draw_their_rates(int level, int fifty, string expected)
    {
        // The first scripted value becomes the fifty rate and the second the seventy-five rate, as
        // the order of the recorded ranges shows.
        var random = new DrawScript(fifty, 1);
        Assert.Equal(expected, Values(Generate(level, random)));
        Assert.Equal("1..4 1..2", random.DrawsText);
    }

    /// <summary>
    /// When the draws pass twelve glasses, the surplus comes off the non-empty ones and the empty
    /// ones stay: 12 and 2 make 14, so N drops to 10, and the colours are 10 + 2 - 2 = 10.
    /// </summary>
    [Theory]
    [InlineData(8, 0, "N8 E0 C6 rates 2,1")]
    [InlineData(9, 0, "N9 E0 C7 rates 1,1")]
    [InlineData(12, 0, "N12 E0 C10 rates 2,2")]
    [InlineData(10, 1, "N10 E1 C9 rates 1,4")]
    [InlineData(12, 1, "N11 E1 C10 rates 1,4")]
    [InlineData(8, 2, "N8 E2 C8 rates 4,1")]
    [InlineData(9, 2, "N9 E2 C9 rates 1,5")]
    [InlineData(12, 2, "N10 E2 C10 rates 1,5")]
    public void Random_levels_draw_N_then_E_and_are_capped_at_twelve_glasses(int n, int e, string expected)
    {
        foreach (var level in new[] { 1001, 5000, 10000 })
        {
            var random = new DrawScript(n, e);
            Assert.Equal(expected, Values(Generate(level, random)));
            Assert.Equal("8..13 0..3", random.DrawsText);
        }
    }

    [Fact]
    public void A_random_level_of_one_empty_glass_and_eight_others_draws_its_rates_after_the_glasses()
    {
        // The first two values are the glasses, 8 and 1. That pair has no fixed rates, so 3 and 1
        // are drawn after them.
        var random = new DrawScript(8, 1, 3, 1);
        Assert.Equal("N8 E1 C7 rates 3,1", Values(Generate(4321, random)));
        Assert.Equal("8..13 0..3 1..4 1..2", random.DrawsText);
    }

    [Fact]
    public void A_level_past_the_last_builds_nothing_and_leaves_the_data()
    {
        // The data starts with values other than zero, so a reset or a partial write by the
        // refused level would show.
        var data = new BrimletLevelData { totalNumberOfNonEmptyGlasses = 5, totalNumberOfEmptyGlasses = 2, totalNumberOfColors = 5 };
        var random = new DrawScript();
        Assert.False(BrimletLevelRules.GenerateLevelValues(data, 10001, random));
        Assert.Equal("N5 E2 C5 rates 0,0", Values(data));
        Assert.Empty(random.Draws);
    }

    /// <summary>
    /// Level 10000 is the last, and winning it leaves the level where it is.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(999, 1000)]
    [InlineData(9999, 10000)]
    [InlineData(10000, 10000)]
    public void A_win_raises_the_level_by_one_up_to_the_last(int level, int next) =>
        Assert.Equal(next, BrimletLevelRules.IncrementLevel(level));

    [Theory]
    [InlineData(20, false)]
    [InlineData(21, true)]
    [InlineData(30, true)]
    [InlineData(31, false)]
    public void Levels_21_to_30_draw_their_empty_glasses_again_after_the_build(int level, bool overwritten)
    {
        // Starts at 2 with a scripted draw of 0, so an overwrite is visible in the value; levels
        // 20 and 31, just outside the range, must not draw at all.
        var data = new BrimletLevelData { totalNumberOfEmptyGlasses = 2 };
        var random = new DrawScript(0);
        BrimletLevelRules.OverwriteEmptyGlasses(data, level, random);
        Assert.Equal(overwritten ? 0 : 2, data.totalNumberOfEmptyGlasses);
        Assert.Equal(overwritten ? "0..2" : "", random.DrawsText);
    }
}
