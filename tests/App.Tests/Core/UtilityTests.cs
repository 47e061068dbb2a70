/*
 * Pins the level-to-value calculator, the tablet test and the shuffles to known results. The
 * calculator and screen cases are plain input and output tables. The shuffle tests reseed the
 * shared RandomSource first, so their counts and orders repeat from run to run.
 */
using Quillon.Engine;

namespace Quillon.App.Tests.Core;

public class UtilityTests
{
    /// <summary>
    /// Levels outside minL to maxL continue the same line: with 1 to 10 mapped on 3 to 12, level 20
    /// gives 3 + 19 = 22. The last case falls 0.5 per level, so level 8 would give -2 and is held
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 1, 3, 12, 3)]
    [InlineData(1, 10, 10, 3, 12, 12)]
    [InlineData(1, 10, 5, 3, 12, 7)]
    [InlineData(1, 10, 20, 3, 12, 22)]
    [InlineData(1, 10, 1, -5, -2, 0)]
    [InlineData(0, 4, 8, 2, 0, 0)]
    public void Integer_range_values_follow_the_level_line_and_never_go_below_zero(int minL, int maxL, int level, int minR, int maxR, int expected) =>
        Assert.Equal(expected, CalculatorRangeUtil.CalculateIntValueBetweenRanges(minL, maxL, level, minR, maxR));

    /// <summary>
    /// The last case lies one level below the range: the line rises 1 per level from 2 at level 1,
    /// so level 0 gives 1.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 2, 1f, 3f, 2f)]
    [InlineData(0, 4, 8, 2f, 0f, 0f)]
    [InlineData(1, 11, 6, 0.5f, 1.5f, 1f)]
    [InlineData(1, 3, 0, 2f, 4f, 1f)]
    public void Float_range_values_extrapolate_and_clamp_at_zero(int minL, int maxL, int level, float minR, float maxR, float expected) =>
        Assert.Equal(expected, CalculatorRangeUtil.CalculateFloatValueBetweenRanges(minL, maxL, level, minR, maxR), 5);

    [Fact]
    public void The_integer_form_truncates_toward_zero_after_the_subtraction_form()
    {
        // 2/3 per level: level 2 gives 0.666.. which truncates to 0 above the lower bound.
        Assert.Equal(5, CalculatorRangeUtil.CalculateIntValueBetweenRanges(1, 4, 2, 5, 7));
        // Level 3 adds 2 × 2/3 = 1.33 to 5, and 6.33 truncates to 6.
        Assert.Equal(6, CalculatorRangeUtil.CalculateIntValueBetweenRanges(1, 4, 3, 5, 7));
    }

    /// <summary>
    /// The first case measures about 6.58 inches and fails on its long shape alone; 1280 by 800 at
    /// 300 dpi is only about 5 inches. A density of zero or less gives no diagonal to judge, so the
    /// answer is false.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 400f, false)]
    [InlineData(2048, 1536, 264f, true)]
    [InlineData(1536, 2048, 264f, true)]
    [InlineData(1280, 800, 300f, false)]
    [InlineData(2048, 1536, 0f, false)]
    [InlineData(2048, 1536, -1f, false)]
    public void Tablets_are_squarish_screens_with_a_diagonal_over_six_and_a_half_inches(int w, int h, float dpi, bool tablet) =>
        Assert.Equal(tablet, ScreenUtil.IsTablet(w, h, dpi));

    [Fact]
    public void A_two_element_shuffle_swaps_about_half_the_time_and_keeps_the_elements()
    {
        RandomSource.Reseed(1234);
        var swaps = 0;
        for (var i = 0; i < 2000; i++)
        {
            var pair = new[] { 1, 2 };
            ShuffleUtil.ShuffleArray(pair);
            if (pair[0] == 2) swaps++;
            Assert.Equal(3, pair[0] + pair[1]);
        }
        Assert.InRange(swaps, 900, 1100);
    }

    [Fact]
    public void Shuffles_leave_short_collections_alone_and_permute_longer_ones()
    {
        RandomSource.Reseed(7);
        var single = new List<int> { 5 };
        ShuffleUtil.ShuffleList(single);
        Assert.Equal(new[] { 5 }, single);

        var many = Enumerable.Range(0, 50).ToList();
        ShuffleUtil.ShuffleList(many);
        // Sorting back to 0 to 49 proves that nothing was lost or doubled; the next check proves
        // that the order did change.
        Assert.Equal(Enumerable.Range(0, 50), many.Order());
        Assert.NotEqual(Enumerable.Range(0, 50), many);
    }
}
