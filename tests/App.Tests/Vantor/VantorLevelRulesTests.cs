/*
 * Checks the level rules as plain functions, then the level system that joins them to the store.
 * VantorLevelRules.Apply fills an ArrowLevelData from a level number and a random source;
 * VantorLevelSystem takes the stored level, or 1 when there is none, fills the same data and
 * stores the next level on IncrementLevel. Many table rows sit at the edge of a band, where an
 * off-by-one would show. The store is an in-memory one that counts its writes.
 */
using Quillon.Games.Vantor;

namespace Quillon.App.Tests.Vantor;

public class VantorLevelRulesTests
{
    private static ArrowLevelData Level(int level, int seed = 1)
    {
        var data = new ArrowLevelData();
        VantorLevelRules.Apply(data, level, new Random(seed));
        return data;
    }

    /// <summary>
    /// In the last band speed follows 12 + 4 * (level - 1000) / 9000: 12.0004 at level 1001, 14 at
    /// 5500 and 16.8889 at 12000. Values may jump between bands, as when speed falls from 12.5 at
    /// level 20 to 7.1 at 21.
    /// </summary>
    [Theory]
    // level, speed, to throw, on target, seconds, direction switch, speed switch, speed step
    [InlineData(1, 6.5f, 6, 0, 6f, 0f, 0f, 0f)]
    [InlineData(3, 7.5f, 10, 0, 6f, 0f, 0f, 0f)]
    [InlineData(4, 8.3571f, 16, 8, 6f, 0f, 0f, 0f)]
    [InlineData(5, 8.7143f, 17, 7, 6f, 0f, 0f, 0f)]
    [InlineData(10, 10.5f, 22, 4, 4f, 0f, 0f, 0f)]
    [InlineData(11, 11.15f, 20, 4, 4f, 3.45f, 0f, 0f)]
    [InlineData(20, 12.5f, 22, 2, 3f, 3f, 0f, 0f)]
    [InlineData(21, 7.1f, 22, 5, 6f, 0f, 2f, 1.15f)]
    [InlineData(30, 8f, 30, 3, 6f, 0f, 2f, 2.5f)]
    [InlineData(31, 10.55f, 18, 5, 4f, 4.05f, 1.55f, 1.55f)]
    [InlineData(41, 8.85f, 16, 5, 6f, 3.6f, 1.45f, 2.15f)]
    [InlineData(50, 7.5f, 30, 2, 6f, 4.5f, 1f, 3.5f)]
    [InlineData(51, 9.06f, 28, 3, 6f, 4.45f, 3.45f, 2.48f)]
    [InlineData(100, 12f, 15, 12, 4f, 2f, 1f, 1.5f)]
    [InlineData(101, 8.5044f, 22, 3, 6f, 4.4978f, 3.0022f, 2.4983f)]
    [InlineData(1000, 12.5f, 12, 9, 3f, 2.5f, 5f, 1f)]
    [InlineData(1001, 12.0004f, 20, 5, 3f, 2.9999f, 1.4999f, 4.0002f)]
    [InlineData(5500, 14f, 16, 4, 3f, 2.5f, 1.25f, 5f)]
    [InlineData(10000, 16f, 12, 3, 3f, 2f, 1f, 6f)]
    // Above the last bound, which the game never stores, the last row's formula goes on.
    [InlineData(12000, 16.8889f, 11, 3, 3f, 1.7778f, 0.8889f, 6.4444f)]
    public void Each_band_gives_its_levels_their_values(int level, float speed, int toThrow, int onTarget, float seconds,
        float directionSwitch, float speedSwitch, float speedStep)
    {
        var data = Level(level);

        Assert.Equal(level, data.currentLevel);
        Assert.Equal(speed, data.circleSpeed, 0.0001f);
        Assert.Equal(toThrow, data.totalAmountOfArrows);
        Assert.Equal(onTarget, data.amountOfArrowsOnCircle);
        Assert.Equal(seconds, data.levelSeconds);
        Assert.Equal(directionSwitch, data.secondsToSwitchRotation, 0.0001f);
        Assert.Equal(speedSwitch, data.secondsToSwitchCircleSpeed, 0.0001f);
        Assert.Equal(speedStep, data.valueToSwitchCircleSpeed, 0.0001f);
    }

    /// <summary>
    /// The range steps at 1, 6 and 10 arrows: 5 still gets 60 to 90 degrees, 6 drops to 20 to 55.
    /// With no arrows both ends are 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f)]
    [InlineData(1, 60f, 90f)]
    [InlineData(5, 60f, 90f)]
    [InlineData(6, 20f, 55f)]
    [InlineData(9, 20f, 55f)]
    [InlineData(10, 15f, 45f)]
    [InlineData(12, 15f, 45f)]
    public void The_pre_stuck_arrows_spread_tighter_the_more_there_are(int arrows, float minimum, float maximum)
    {
        Assert.Equal((minimum, maximum), VantorLevelRules.RotationRange(arrows));
    }

    [Fact]
    public void A_level_gets_the_rotation_range_of_its_own_pre_stuck_count()
    {
        // Level 4 has 8 pre-stuck arrows and level 100 has 12, which fall in different ranges;
        // level 2 gets the zero range of no arrows.
        Assert.Equal((20f, 55f), (Level(4).minimumRandomRotation, Level(4).maximumRandomRotation));
        Assert.Equal((15f, 45f), (Level(100).minimumRandomRotation, Level(100).maximumRandomRotation));
        Assert.Equal((0f, 0f), (Level(2).minimumRandomRotation, Level(2).maximumRandomRotation));
    }

    /// <summary>
    /// Speeds 5 and 12 belong to the slower band and 10 to the faster one: 5 gives 8 seconds but
    /// 5.01 gives 6, and 9.99 gives 6 but 10 gives 4.
    /// </summary>
    [Theory]
    [InlineData(5f, 8f)]
    [InlineData(5.01f, 6f)]
    [InlineData(9.99f, 6f)]
    [InlineData(10f, 4f)]
    [InlineData(12f, 4f)]
    [InlineData(12.01f, 3f)]
    public void The_clock_is_shorter_for_a_faster_target(float speed, float seconds)
    {
        Assert.Equal(seconds, VantorLevelRules.LevelSeconds(speed));
    }

    /// <summary>
    /// The stop is an equality test, not a ceiling: 10000 stays, while 10001 goes on to 10002.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(9999, 10000)]
    [InlineData(10000, 10000)]
    [InlineData(10001, 10002)]
    public void A_won_level_counts_up_and_stops_only_at_exactly_10000(int level, int next)
    {
        Assert.Equal(next, VantorLevelRules.IncrementLevel(level));
    }

    [Fact]
    public void The_target_starts_with_the_plus_sign_about_two_times_in_three()
    {
        const int seed = 7101;
        var random = new Random(seed);
        var draws = Enumerable.Range(0, 3000).Select(_ => VantorLevelRules.StartingDirection(random)).ToList();

        Assert.All(draws, d => Assert.True(d is 10f or -10f, $"seed {seed}: {d}"));
        // For a chance of 2/3 over 3000 draws the standard deviation is about 0.009, so these
        // limits lie roughly four deviations out.
        var plus = draws.Count(d => d > 0) / 3000.0;
        Assert.True(plus is > 0.63 and < 0.70, $"seed {seed}: {plus:P1} started with +10");
    }

    [Fact]
    public void The_unused_clock_formula_runs_linearly_between_the_arrow_counts()
    {
        // 20 lies halfway between 10 and 30, so the result lies halfway between 2 and 8.
        Assert.Equal(5f, VantorLevelRules.CalculateLevelTimer(30, 10, 20, 8f, 2f), 0.0001f);
    }

    [Fact]
    public void Without_a_stored_level_level_1_is_played_and_nothing_is_written()
    {
        var store = new MemoryVantorStore();
        var data = new ArrowLevelData();

        new VantorLevelSystem(data, store.Saves()).ComputeLevelValues(new Random(3));

        Assert.Equal(1, data.currentLevel);
        Assert.Equal(6.5f, data.circleSpeed);
        Assert.Equal(6, data.totalAmountOfArrows);
        Assert.Equal(0, data.amountOfArrowsOnCircle);
        Assert.Equal(6f, data.levelSeconds);
        Assert.Equal(0, store.Writes);
    }

    [Theory]
    [InlineData(20, 21)]
    [InlineData(10000, 10000)]
    public void The_stored_level_is_played_and_a_win_stores_the_next_one(int stored, int next)
    {
        var store = MemoryVantorStore.With(level: stored);
        var data = new ArrowLevelData();
        var system = new VantorLevelSystem(data, store.Saves());

        system.ComputeLevelValues(new Random(3));
        Assert.Equal(stored, data.currentLevel);
        system.IncrementLevel();

        // Data and store must agree after the win. At 10000 both keep the same level, so the final
        // level is played again.
        Assert.Equal(next, data.currentLevel);
        Assert.Equal((next, MemoryVantorStore.LevelKey), store.Values[VantorSaveKeys.Level]);
    }
}
