/*
 * Checks the rules for what a shape shows and how it counts down, each as a plain function call
 * without a scene. The tables put inputs on both sides of each threshold, so moving a limit by one
 * fails a row. The random draws run from a clock-based seed, which the range failures print so
 * that a bad run can be repeated.
 */
using Quillon.Games.Ricolet;

namespace Quillon.App.Tests.Ricolet;

public class RicoletShapeRulesTests
{
    /// <summary>
    /// Below 50 a band is five numbers wide, from 50 on ten wide, and the bands repeat after the
    /// tenth: 1234 gives (1234 − 50) / 10 = 118, whose last digit is band 8.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(49, 9)]
    [InlineData(50, 0)]
    [InlineData(59, 0)]
    [InlineData(60, 1)]
    [InlineData(149, 9)]
    [InlineData(150, 0)]
    [InlineData(249, 9)]
    [InlineData(250, 0)]
    [InlineData(1234, 8)]
    public void A_number_takes_the_colour_band_of_its_range(int number, int band)
    {
        Assert.Equal(band, RicoletColorBand.ColorIndex(number));
    }

    [Fact]
    public void Every_number_a_shape_can_show_names_one_of_the_ten_bands()
    {
        for (var n = 0; n < 5000; n++)
            Assert.InRange(RicoletColorBand.ColorIndex(n), 0, RicoletColorBand.BandCount - 1);
    }

    [Fact]
    public void The_colour_list_holds_ten_different_opaque_colours_the_worm_game_can_read_too()
    {
        var colors = RicoletLevelData.Shared.listOfShapeColors;
        // The list may be longer than the bands need, but no colour may occur twice anywhere in
        // it.
        Assert.True(colors.Count >= RicoletColorBand.BandCount);
        Assert.Equal(colors.Count, colors.Distinct().Count());
        Assert.All(colors, c => Assert.Equal(1f, c.A));
    }

    [Theory]
    [InlineData(99, 2.85f)]
    [InlineData(100, 2.35f)]
    [InlineData(999, 2.35f)]
    [InlineData(1000, 1.5f)]
    public void The_label_shrinks_as_the_number_grows_longer(int hits, float fontSize)
    {
        Assert.Equal(fontSize, RicoletShapeRules.LabelFontSize(hits));
        Assert.Equal(hits.ToString(System.Globalization.CultureInfo.InvariantCulture), RicoletShapeRules.LabelText(hits));
    }

    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(2, 1, false)]
    [InlineData(50, 49, false)]
    public void A_hit_takes_one_off_and_a_shape_needing_one_bursts(int before, int after, bool bursts)
    {
        Assert.Equal((after, bursts), RicoletShapeRules.Hit(before));
    }

    [Fact]
    public void New_counts_and_angles_stay_in_their_ranges_and_an_empty_range_gives_its_lower_bound()
    {
        var seed = Environment.TickCount;
        var random = new SeededRicoletRandom(seed);
        var counts = new HashSet<int>();
        var angles = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            // The upper bound is excluded, so 6 must not turn up; 2000 draws make a missing value
            // practically impossible.
            counts.Add(RicoletShapeRules.DrawHitCount(random, 1, 6));
            angles.Add(RicoletShapeRules.DrawAngle(random));
        }
        Assert.True(counts.SetEquals([1, 2, 3, 4, 5]), $"seed {seed}: counts {string.Join(",", counts.Order())}");
        Assert.True(angles.Min() == 10 && angles.Max() == 74, $"seed {seed}: angles {angles.Min()}..{angles.Max()}");
        Assert.Equal(9, RicoletShapeRules.DrawHitCount(random, 9, 9));
        // A reversed range is treated like an empty one and gives the lower bound instead of
        // throwing.
        Assert.Equal(9, RicoletShapeRules.DrawHitCount(random, 9, 4));
        // The label turns by the negated angle, which cancels the shape's own rotation.
        Assert.Equal(-37f, RicoletShapeRules.LabelAngle(37f));
    }
}
