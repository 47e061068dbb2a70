/*
 * Checks the geometry that decides whether a level's arrows fit on the disc. Level builds the data
 * for a level, PreStuckArrowAngles draws the arrows already on it, MinimumSpacingDegrees gives the
 * angle one shaft needs, and FreeSlots counts how many more fit between them. The last two tests
 * combine these over the level range and over many random draws.
 */
using Quillon.Games.Vantor;

namespace Quillon.App.Tests.Vantor;

public class VantorTargetLayoutTests
{
    private static readonly float Spacing = VantorTargetLayout.MinimumSpacingDegrees(VantorTargetGeometry.Default);

    /// <summary>
    /// Seeding with the level number makes the same level yield the same data on each run.
    /// </summary>
    private static ArrowLevelData Level(int level)
    {
        var data = new ArrowLevelData();
        VantorLevelRules.Apply(data, level, new Random(level));
        return data;
    }

    private static float[] Angles(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(a => float.Parse(a, System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    [Theory]
    [InlineData(4)]
    [InlineData(100)]
    [InlineData(1001)]
    public void Each_pre_stuck_arrow_sits_one_random_step_behind_the_one_before(int level)
    {
        const int seed = 7102;
        var data = Level(level);

        var angles = VantorTargetLayout.PreStuckArrowAngles(data, new Random(seed));

        Assert.Equal(data.amountOfArrowsOnCircle, angles.Count);
        var previous = 0f;
        foreach (var angle in angles)
        {
            // Arrows are laid out backwards from 0 degrees, so the step is previous minus current.
            // Going from 20 to 350 gives -330, which normalises to 30.
            var step = VantorTargetLayout.Normalize(previous - angle);
            Assert.InRange(step, data.minimumRandomRotation - 0.001f, data.maximumRandomRotation + 0.001f);
            Assert.InRange(angle, 0f, 360f);
            previous = angle;
        }
    }

    /// <summary>
    /// A width of 2 on a radius of 1 gives twice arcsin(1), so 180 degrees. A width of 3 has no
    /// arcsine, and the answer is the full circle.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, 180f)]
    [InlineData(1f, 0.1f, 5.732f)]
    [InlineData(1f, 3f, 360f)]
    public void Shafts_at_the_rim_need_twice_the_arcsine_of_half_their_width_over_the_radius(float radius, float width, float degrees)
    {
        Assert.Equal(degrees, VantorTargetLayout.MinimumSpacingDegrees(new VantorTargetGeometry(radius, width)), 0.001f);
    }

    /// <summary>
    /// A gap holds its whole multiples of the spacing, less one for the arrow that closes it, and
    /// never below zero. For 350 and 10 the gaps are 20 and 340: none fit in the first, 11 - 1 = 10
    /// in the second. Angles outside the circle wrap, so -90 and 450 act as 270 and 90.
    /// </summary>
    [Theory]
    [InlineData("", 30f, 12)]
    [InlineData("0 90 180 270", 30f, 8)]
    [InlineData("350 10", 30f, 10)]
    [InlineData("0 0.5", 30f, 10)]
    [InlineData("0 30 60 90 120 150 180 210 240 270 300 330", 30f, 0)]
    [InlineData("-90 450", 30f, 10)]
    public void Free_slots_count_the_arrows_that_fit_between_the_stuck_ones(string stuck, float spacing, int slots)
    {
        Assert.Equal(slots, VantorTargetLayout.FreeSlots(Angles(stuck), spacing));
    }

    [Fact]
    public void Every_level_leaves_room_on_the_target_for_all_of_its_arrows()
    {
        for (var level = 1; level <= ArrowLevelBands.MaxLevel; level++)
        {
            var data = Level(level);
            var stuck = VantorTargetLayout.PreStuckArrowAngles(data, new Random(level));
            var slots = VantorTargetLayout.FreeSlots(stuck, Spacing);
            Assert.True(slots >= data.totalAmountOfArrows, $"level {level} (seed {level}): {slots} slots for {data.totalAmountOfArrows} arrows");
        }
    }

    [Fact]
    public void The_largest_level_fits_whatever_the_draw_but_wide_colliders_would_not()
    {
        // Size here means thrown plus stuck arrows, since both take up room on the rim.
        var largest = Enumerable.Range(1, ArrowLevelBands.MaxLevel).Select(Level)
            .MaxBy(d => d.totalAmountOfArrows + d.amountOfArrowsOnCircle)!;
        var wide = VantorTargetLayout.MinimumSpacingDegrees(VantorTargetGeometry.Default with { ShaftWidth = 0.9f });

        for (var seed = 0; seed < 500; seed++)
        {
            var stuck = VantorTargetLayout.PreStuckArrowAngles(largest, new Random(seed));
            var slots = VantorTargetLayout.FreeSlots(stuck, Spacing);
            Assert.True(slots >= largest.totalAmountOfArrows, $"level {largest.currentLevel}, seed {seed}: {slots} slots");
            // Shows that the check can fail: with 0.9 wide shafts the same draws must not leave
            // enough room.
            Assert.True(VantorTargetLayout.FreeSlots(stuck, wide) < largest.totalAmountOfArrows, $"seed {seed}: wide colliders fit too");
        }
    }
}
