/*
 * Checks how spawned objects get their kind, size and place, and how the row after a volley is
 * spread. Most tests use a scripted random source: queued or default values decide each draw, and
 * its log records the ranges asked for, so the order of the spawner's draws is part of what is
 * tested. Objects are made first, pickups before shapes, then shuffled and dealt to slots running
 * from left to right. The last test swaps in a seeded source and checks counts and side limits
 * over many runs.
 */
using System.Numerics;
using Quillon.Games.Ricolet;

namespace Quillon.App.Tests.Ricolet;

public class RicoletSpawnTests
{
    /// <summary>
    /// Left edge of the field; the right edge is its mirror, 2.05, and a row wraps once its next x
    /// reaches that.
    /// </summary>
    private const float S = -2.05f;
    private const float Y0 = -1.6f;

    /// <summary>
    /// Scales in order: small, medium and big shape, then the cloning and the enlarging pickup. The
    /// value to add is what an enlarged shape gains on top of its own scale.
    /// </summary>
    private static RicoletSpawnSettings Settings(float valueToAdd = 0f) => new(
        S, Y0, new Vector2(0.45f), new Vector2(0.55f), new Vector2(0.65f), new Vector2(0.7f), new Vector2(0.6f),
        valueToAdd, [RicoletTags.SmallShape, RicoletTags.MediumShape, RicoletTags.BigShape]);

    /// <summary>
    /// Positions are sums of float steps, so they are compared to four decimals and not exactly.
    /// </summary>
    private static void Near(float expected, float actual) => Assert.Equal(expected, actual, 4);

    [Fact]
    public void Pickups_come_first_then_shapes_and_the_shuffle_deals_them_to_the_slots_in_order()
    {
        // The constructor's draw sets one enlarged shape per spawn.
        var random = new ScriptedRicoletRandom(
            floats: [0f, 0.5f, 0f, 1f, 1f, 0f, 0.5f],
            ints: [1, 2, 1, 0, 1, 2, 0]);
        var spawner = new RicoletSpawner(Settings(valueToAdd: 0.1f), random);

        var placed = spawner.SpawnShapes(2, 1, RicoletTags.CloneExtraPower);

        // Each slot draws its height jitter before the step to the next slot. Only shapes draw the
        // 0-or-1 choice for enlarging. The last two draws are the shuffle, which needs none for
        // the final element.
        Assert.Equal(
            ["int[0,3)", "float[-2.05,-2.05]",
             "float[-0.035,0.035]", "float[0.45,0.65]",
             "int[0,3)", "float[-0.035,0.035]", "float[0.45,0.65]", "int[0,2)",
             "int[0,3)", "float[-0.035,0.035]", "float[0.45,0.65]", "int[0,2)",
             "int[0,3)", "int[1,3)"],
            random.Draws);
        // Made: clone, big (enlarged, the one allowed), small; the shuffle swaps the first and the last.
        Assert.Equal([RicoletTags.SmallShape, RicoletTags.BigShape, RicoletTags.CloneExtraPower], placed.Select(o => o.Tag));
        // The small shape also drew a 1 for enlarging, but the big one had used up the single
        // allowance, so it keeps 0.45 while the big one has 0.65 + 0.1.
        Assert.Equal([0, 2, 0], placed.Select(o => o.ShapeIndex));
        Assert.Equal([new Vector2(0.45f), new Vector2(0.75f), new Vector2(0.7f)], placed.Select(o => o.Scale));
        Near(-2.05f, placed[0].Position.X); Near(-1.6f, placed[0].Position.Y);
        // Jitter adds up along the row: +0.035 lifts the second slot to −1.565, and −0.035 brings
        // the third back to −1.6.
        Near(-1.6f, placed[1].Position.X); Near(-1.565f, placed[1].Position.Y);
        Near(-0.95f, placed[2].Position.X); Near(-1.6f, placed[2].Position.Y);
        Assert.Equal(0, spawner.BigShapesCounter);
    }

    [Fact]
    public void A_row_that_passes_the_right_edge_wraps_to_a_higher_row_from_the_window()
    {
        // Every float draw at the middle of its range (no jitter, steps of 0.55), every integer draw at its lower bound.
        var random = new ScriptedRicoletRandom { DefaultFraction = 0.5f, DefaultOffset = 0 };
        var spawner = new RicoletSpawner(Settings(), random);

        var placed = spawner.SpawnShapes(12, 0, RicoletTags.CloneExtraPower);

        var xs = placed.Select(o => o.Position.X).ToArray();
        float[] firstRow = [-2.05f, -1.5f, -0.95f, -0.4f, 0.15f, 0.7f, 1.25f, 1.8f];
        for (var i = 0; i < 8; i++) { Near(firstRow[i], xs[i]); Near(Y0, placed[i].Position.Y); }
        // 1.8 + 0.55 reaches 2.05: back to the window's x, one big shape's width (and half the gap) higher.
        for (var i = 8; i < 12; i++) { Near(firstRow[i - 8], xs[i]); Near(Y0 + 0.65f + 0.02125f, placed[i].Position.Y); }
    }

    [Fact]
    public void Pickups_that_wrap_go_back_between_the_left_edge_and_minus_one()
    {
        var random = new ScriptedRicoletRandom { DefaultFraction = 1f, DefaultOffset = 0 };
        // Equal bounds fix the first x at 1.5 and the step at 1, so the second pickup is certain
        // to pass the edge.
        var spawner = new RicoletSpawner(Settings(), random) { Window = new RicoletRowWindow(1.5f, 1.5f, 1f, 1f) };

        var placed = spawner.SpawnShapes(0, 2, RicoletTags.BiggerExtraPower);

        // 1.5 + 1 passes 2.05: the second pickup goes to −1 (the range's top), 0.65 + 0.06 higher.
        Near(1.5f, placed[0].Position.X);
        Near(-1f, placed[1].Position.X);
        // The 0.035 is the second pickup's own jitter, added to the first one's height along with
        // the wrap.
        Near(placed[0].Position.Y + 0.035f + 0.71f, placed[1].Position.Y);
        Assert.All(placed, o => Assert.Equal(new Vector2(0.6f), o.Scale));
    }

    [Fact]
    public void No_more_shapes_are_enlarged_per_spawn_than_the_scene_allows_and_the_count_starts_again_each_spawn()
    {
        // The queued 2 is taken by the constructor as the allowance. After that each offset of 1
        // picks the medium shape and says yes to enlarging, so only the allowance can stop it.
        var random = new ScriptedRicoletRandom(ints: [2]) { DefaultFraction = 0f, DefaultOffset = 1 };
        var spawner = new RicoletSpawner(Settings(valueToAdd: 0.1f), random);
        Assert.Equal(2, spawner.BigShapesMaximumCounter);

        // The same spawner is used twice on purpose: if the counter were not reset, the second
        // spawn would enlarge nothing.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            var placed = spawner.SpawnShapes(4, 0, RicoletTags.CloneExtraPower);
            // An enlarged medium shape measures 0.55 + 0.1 = 0.65, so 0.6 separates it from a
            // plain one.
            Assert.Equal(2, placed.Count(o => o.Scale.X > 0.6f));
            Assert.Equal(2, placed.Count(o => o.Scale == new Vector2(0.55f)));
        }
    }

    public static TheoryData<int, bool, float[], float, float, float> TurnRowWindows => new()
    {
        // objects, narrow, draws as fractions, first x, step from, step to
        { 3, false, [0f, 0f], -1.05f, 0.475f, 0.65f * 1.95f },
        { 3, true, [1f, 1f], -1.15f, 0.475f, 0.65f * 2.0f },
        { 3, true, [0f, 0f], -1.55f, 0.475f, 0.65f * 1.6f },
        { 4, false, [0.5f], -1.15f, 0.46f, 0.78f },
        { 4, true, [0f, 1f], -1.95f, 0.475f, 0.975f },
        { 5, false, [0f, 0.5f], -1.95f, 0.475f, 0.65f * 1.4f },
        { 5, true, [1f, 1f], -1.55f, 0.475f, 0.975f },
        { 6, false, [], -2.05f, 4.1f / 5.25f, 4.1f / 5.25f },
    };

    /// <summary>
    /// The length of the draws array is also the number of draws the window may make. Six objects
    /// draw nothing: the step of 4.1 / 5.25, about 0.78, puts the sixth near 1.85, still left of
    /// 2.05.
    /// </summary>
    [Theory]
    [MemberData(nameof(TurnRowWindows))]
    public void The_row_after_a_volley_is_spread_by_its_number_of_objects(int objects, bool narrow, float[] draws, float firstX, float from, float to)
    {
        var random = new ScriptedRicoletRandom(floats: draws);
        var window = RicoletRowWindow.ForTurnRow(objects, S, 0.45f, 0.65f, narrow, random);

        // The first x is settled when the window is made, so both of its bounds are equal; only
        // the step stays a range.
        Near(firstX, window.MinimumFirstX);
        Near(firstX, window.MaximumFirstX);
        Near(from, window.MinimumStep);
        Near(to, window.MaximumStep);
        Assert.Equal(draws.Length, random.Draws.Count);
    }

    [Theory]
    [InlineData(2.99f, true)]
    [InlineData(3f, false)]
    [InlineData(3.75f, false)]
    public void A_field_narrower_than_three_units_is_narrow(float xBound, bool narrow)
    {
        Assert.Equal(narrow, RicoletRowWindow.IsNarrow(xBound));
    }

    /// <summary>
    /// Both conditions must hold. The rows with 20 points or more have leads of 10, 10, 11 and 12
    /// small balls, and a lead of exactly 10 is not enough.
    /// </summary>
    [Theory]
    [InlineData(19, 30, 0, RicoletTags.CloneExtraPower)]
    [InlineData(20, 10, 0, RicoletTags.CloneExtraPower)]
    [InlineData(20, 14, 4, RicoletTags.CloneExtraPower)]
    [InlineData(20, 11, 0, RicoletTags.BiggerExtraPower)]
    [InlineData(500, 15, 3, RicoletTags.BiggerExtraPower)]
    public void The_enlarging_pickup_comes_once_the_run_has_20_points_and_over_ten_more_small_balls_than_big(int score, int small, int big, string tag)
    {
        Assert.Equal(tag, RicoletSpawner.ExtraPowerTagFor(score, small, big));
    }

    [Fact]
    public void Fresh_fields_and_turn_rows_hold_their_counts_and_stay_between_the_side_walls()
    {
        var seed = Environment.TickCount;
        var random = new SeededRicoletRandom(seed);
        var pickupSlots = new HashSet<int>();
        for (var run = 0; run < 200; run++)
        {
            var spawner = new RicoletSpawner(Settings(), random);
            var fresh = spawner.SpawnFreshField(3, RicoletTags.CloneExtraPower);
            Assert.True(fresh.Count(o => !o.IsExtraPower) is >= 6 and <= 12, $"seed {seed}");
            Assert.True(fresh.Count(o => o.IsExtraPower) == 3, $"seed {seed}");

            var row = spawner.SpawnTurnRow(3.75f, RicoletTags.CloneExtraPower);
            Assert.True(row.Count is >= 3 and <= 6, $"seed {seed}: {row.Count} objects");
            Assert.True(row.Count(o => o.IsExtraPower) == 1, $"seed {seed}");
            pickupSlots.Add(row.ToList().FindIndex(o => o.IsExtraPower));

            // The left edge itself is a valid place, hence the small tolerance there, while the
            // right edge must not be reached.
            foreach (var o in fresh.Concat(row))
                Assert.True(o.Position.X >= S - 1e-4f && o.Position.X < -S, $"seed {seed}: x {o.Position.X}");
        }
        // Pickups are made before the shapes, so without the shuffle this set would hold slot 0
        // only.
        Assert.True(pickupSlots.Count > 1, $"seed {seed}: the pickup always stood in slot {string.Join(",", pickupSlots)}");
    }
}
