/*
 * Pins down the rows a track generator builds, in two ways. A DrawScript feeds chosen draws, so
 * exact rows can be compared as text, with one token per slot: a number for a box, "e" for a
 * pickup, "#" for an obstacle and "." for an empty slot. Seeded Random instances drive the rule
 * tests, where the row content is unknown but limits must hold. The generator carries its height
 * and number range from call to call, so opening rows come first, then batches, with the range
 * raised between them.
 */
using System.Numerics;
using Quillon.App.Tests.Brimlet;
using Quillon.Games.Coilrun;

namespace Quillon.App.Tests.Coilrun;

public class TrackGeneratorTests
{
    // The reference view (half size 3.75 by 5) with boxes of scale 1: slots at ±2.906 and ±1.453.
    private static readonly Vector2 Extents = new(3.75f, 5f);
    private static readonly Vector3 BoxScale = Vector3.One;

    private static CoilrunTrackGenerator Generator(Random random) => new(random, Extents, BoxScale);

    [Fact]
    public void Opening_rows_are_pickups_an_empty_step_one_pickup_and_five_boxes_of_1()
    {
        // 2 pickups; every other draw takes the lowest value, so shuffles keep their order and slots fill from the left.
        var generator = Generator(new DrawScript(2));
        var rows = generator.SpawnOpeningRows();

        Assert.Equal(["e e . . .", "e . . . .", "1 1 1 1 1"], rows.Select(r => r.ToString()));
        // One step is 1.09, so the gap from 8 to 10.18 is two steps and shows the empty one, which
        // yields no row. The next free height is 11.27 + 1.09 = 12.36.
        Assert.Equal([8f, 10.18f, 11.27f], rows.Select(r => r.Y), new FloatEquality());
        Assert.Equal(12.36f, generator.ShapesYPosition, 4);
        Assert.All(rows[2].Pieces, p => Assert.Equal(BoosterInSquareBox.None, p.Box!.Booster));
    }

    [Fact]
    public void Box_numbers_rise_from_the_first_draw_and_only_the_first_box_takes_the_booster()
    {
        // The number for the next box is drawn right after the current one, so the last value, 24,
        // is drawn but lands in no box. The shuffle turns 4, 8, 10 into 10, 8, 4; then 10 takes
        // slot 4, 8 takes slot 0 and 4 takes slot 1.
        var script = new DrawScript(
            4, 2, 5, 8, 2, // first number 4; a = 2, b = 5, next in [6, 9): 8; booster 2 (shield)
            1, 3, 10,      // a = 1, b = 3, next in [9, 11): 10
            2, 15, 24,     // a = 2, b = 15, next in [12, 25): 24
            2, 1,          // shuffle: position 0 swaps with 2, position 1 stays
            4, 0, 0);      // slots: the first placed (10) goes right, the others fill from the left
        var row = Generator(script).SpawnDifferentShapes(3, 0, 0, false, true);

        Assert.Equal("8 4s . . 10", row.ToString());
        // Fixes the order and bounds of the draws, upper bound excluded. An added, dropped or
        // moved draw shifts the later ones and would change the track a seed gives.
        Assert.Equal("1..11 1..3 3..16 6..9 1..4 1..3 3..16 9..11 1..3 3..16 12..25 0..3 1..3 0..5 0..4 0..3", script.DrawsText);
        Assert.Equal(["Square Box 0", "Square Box 1", "Square Box 2"], row.Pieces.Select(p => p.Name));
        // Pieces keep creation order (4, 8, 10) whatever their slots, which gives colour bands 0,
        // 1 and 2.
        Assert.Equal([0, 1, 2], row.Pieces.Select(p => p.Box!.ColorIndex));
    }

    [Fact]
    public void An_obstacle_stands_half_a_box_right_of_its_slot_and_one_in_the_last_slot_is_removed()
    {
        // A pickup and two obstacles, placed in creation order: slot 3, then the last free one (4), then 0.
        var script = new DrawScript(5, 0, 1, 3, 3, 0);
        // The last three draws index the slots still free: 3 of 0-4 is slot 3, 3 of 0, 1, 2, 4 is
        // slot 4, and 0 is slot 0. Obstacle 0 got slot 4 and is dropped, so Obstacle 1 is the
        // survivor.
        var row = Generator(script).SpawnDifferentShapes(0, 1, 2, false, false);

        Assert.Equal("# . . e .", row.ToString());
        var obstacle = Assert.Single(row.Pieces, p => p.Kind == TrackPieceKind.Obstacle);
        Assert.Equal(("Obstacle 1", "Obstacle"), (obstacle.Name, obstacle.Tag));
        Assert.Equal(-2.90625f + 0.5f, obstacle.Position.X, 4);
        Assert.Equal(1.453125f, row.Pieces.Single(p => p.Kind == TrackPieceKind.ExtraBall).Position.X, 4);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(42)]
    [InlineData(2024)]
    [InlineData(777777)]
    public void A_seed_repeats_its_track(int seed)
    {
        static string Track(int s)
        {
            // A new generator and a new Random per call, so two equal texts can come from the seed
            // alone.
            var g = Generator(new Random(s));
            return string.Join('/', g.SpawnOpeningRows().Concat(g.CallSpawnDifferentShapes()).Concat(g.CallSpawnDifferentShapes()));
        }

        Assert.Equal(Track(seed), Track(seed));
        // Guards against a generator that ignores its random source, which would pass the line
        // above.
        Assert.NotEqual(Track(seed), Track(seed + 1));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(99)]
    [InlineData(31337)]
    public void Batches_follow_the_row_rules(int seed)
    {
        var generator = Generator(new Random(seed));
        generator.SpawnOpeningRows();
        // Collects the rare cases that turned up, so that the rules below cannot pass merely
        // because no such row was made.
        var seen = new HashSet<string>();
        for (var batch = 0; batch < 6; batch++)
        {
            // Read before the batch is made, because this is the bound its first numbers are drawn
            // under; the range is raised at the end of the loop.
            var maxRange = generator.MaxRange;
            var rows = generator.CallSpawnDifferentShapes();
            var why = $"seed {seed}, batch {batch}";
            Assert.True(rows.Count == 50, why);
            // The opening rows end with five boxes, and the neighbour rule below starts at the
            // second row, so this border needs its own check.
            if (batch == 0) Assert.True(rows[0].Count(TrackPieceKind.SquareBox) <= 1, why);
            for (var i = 0; i < rows.Count; i++)
            {
                var row = rows[i];
                var boxes = row.Pieces.Where(p => p.Kind == TrackPieceKind.SquareBox).Select(p => p.Box!).ToList();
                var text = $"{why}, row {i}: {row}";
                if (boxes.Count == 5) seen.Add("five boxes");
                if (boxes.Any(b => b.HasBoosterIcon)) seen.Add("booster");
                if (row.Count(TrackPieceKind.Obstacle) > 0) seen.Add("obstacle");
                if (i > 0 && rows[i - 1].Count(TrackPieceKind.SquareBox) >= 2) Assert.True(boxes.Count <= 1, text);
                Assert.True(boxes.Count < 5 || row.Pieces.Count == 5, text);
                if (boxes.Count == 0) Assert.True(row.Count(TrackPieceKind.ExtraBall) <= 1 && row.Count(TrackPieceKind.Obstacle) <= 3, text);
                else Assert.True(row.Count(TrackPieceKind.Obstacle) == 0 && row.Count(TrackPieceKind.ExtraBall) <= 1, text);
                if (boxes.Count > 0) Assert.True(boxes[0].BoxNumber >= 1 && boxes[0].BoxNumber < maxRange, text);
                // The next number lies in [n + a, n + b) with a at least 1 and b at most 15, so
                // the step is 1 to 14.
                for (var b = 1; b < boxes.Count; b++)
                    Assert.True(boxes[b].BoxNumber - boxes[b - 1].BoxNumber is >= 1 and <= 14, text);
                Assert.True(boxes.Skip(1).All(x => x.Booster == BoosterInSquareBox.None), text);
                Assert.True(row.Pieces.Select(p => p.Slot).Distinct().Count() == row.Pieces.Count, text);
                if (i > 0) Assert.True(Math.Abs(row.Y - rows[i - 1].Y - generator.ConstYValueToAddOnThePosition) < 1e-3, text);
            }

            // Boosters come only every (p + 1)-th row, p being one draw of 7..10 for the batch.
            var boosted = rows.Select((r, i) => (r, i)).Where(x => x.r.Pieces.Any(p => p.Box?.HasBoosterIcon == true)).Select(x => x.i + 1).ToList();
            // With p = 7 the boosted rows, counted from 1, may be 8, 16, 24 and so on. A batch
            // without boosters fits any period, which is why the booster case is also recorded in
            // the set.
            Assert.True(Enumerable.Range(8, 4).Any(period => boosted.All(n => n % period == 0)), $"{why}: boosted rows {string.Join(',', boosted)}");
            generator.TryRaiseRange();
        }

        Assert.True(seen.Count == 3, $"seed {seed}: saw only {string.Join(", ", seen)}");
    }

    [Fact]
    public void The_range_rises_by_2_to_4_until_a_batch_starts_at_30_or_more()
    {
        // Each draw adds 4: 11, 15, 19, 23, 27, 31. At 27 the range is still under 30 and rises
        // once more; at 31 the call returns false and leaves it alone.
        var generator = Generator(new DrawScript(4, 4, 4, 4, 4));
        var raised = new List<bool>();
        for (var i = 0; i < 7; i++) raised.Add(generator.TryRaiseRange());

        Assert.Equal([true, true, true, true, true, false, false], raised);
        Assert.Equal(31, generator.MaxRange);
    }

    /// <summary>
    /// The rows sit on both sides of the band edges: 49 / 5 gives 9, (149 - 50) / 10 gives 9, and
    /// 50, 150 and 250 start again at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(49, 9)]
    [InlineData(50, 0)]
    [InlineData(149, 9)]
    [InlineData(150, 0)]
    [InlineData(249, 9)]
    [InlineData(250, 0)]
    public void Colour_bands_are_5_numbers_wide_below_50_then_10_and_repeat_from_150(int number, int index)
    {
        Assert.Equal(index, NumberedBox.ColorIndexFor(number));
    }

    private sealed class FloatEquality : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) < 1e-4f;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
