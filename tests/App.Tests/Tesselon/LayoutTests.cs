using System.Globalization;
using System.Numerics;
using Quillon.Games.Tesselon;

namespace Quillon.App.Tests.Tesselon;

public class LayoutTests
{
    [Theory]
    [InlineData(ShardMode.Tutorial, 12, 10f)]
    [InlineData(ShardMode.Shard3To6, 20, 10.5f)]
    [InlineData(ShardMode.Shard3To6, 21, 12f)]
    [InlineData(ShardMode.Shard7To8, 24, 12.5f)]
    [InlineData(ShardMode.Shard9To10, 40, 13f)]
    [InlineData(ShardMode.Shard11Plus, 50, 13.5f)]
    [InlineData(ShardMode.Shard11Plus, 51, 14f)]
    public void The_camera_size_follows_the_mode_and_the_piece_count(ShardMode mode, int pieces, float size) =>
        Assert.Equal(size, TesselonCameraRules.AdjustOrthographicCameraSize(mode, pieces));

    [Theory]
    // Two cells at y 0 and −1.015: the mean with the frame's own origin is −0.33833, the box 2.03 high.
    [InlineData(ShardMode.Shard3To6, 0.33833f + 1.015f / 1.55f)]
    [InlineData(ShardMode.Tutorial, 0.33833f + 1.015f / 1.55f)]
    [InlineData(ShardMode.Shard11Plus, 0.33833f + 1.015f / 2f)]
    public void The_frame_is_centred_on_the_mean_with_its_origin_and_raised_by_its_half_height(ShardMode mode, float y)
    {
        var frame = FrameText.Parse("o//o");

        var place = FrameCentring.CenterHexagonGrid(frame, mode, HexShape.BoxSize);

        Assert.Equal(0f, place.X, 4);
        Assert.Equal(y, place.Y, 4);
        Assert.Equal(new[] { y, y - 1.015f }, frame.Cells.Select(c => c.WorldPosition.Y), new ToleranceComparer(1e-4f));
    }

    [Fact]
    public void Obstacles_move_with_the_frame_and_count_in_its_mean()
    {
        var frame = FrameText.Parse("o//#");

        FrameCentring.CenterHexagonGrid(frame, ShardMode.Shard3To6, HexShape.BoxSize);

        Assert.Equal(frame.Offset + frame.Obstacles[0].GrownPosition, frame.Obstacles[0].WorldPosition);
        Assert.Equal(0.33833f + 1.015f / 1.55f, frame.Offset.Y, 4);
    }

    [Theory]
    // Every box 2 by 1 (half-width 1), screen corner (sx, 10): y0 = 0.5 − 4 + 1 = −2.5, H = 1.
    [InlineData(1, 10f, "0.5,-2.5")]
    [InlineData(2, 10f, "-1.65,-2.5 0.5,-2.5")]
    [InlineData(4, 10f, "-3.3,-2.5 -1.15,-2.5 1,-2.5 3,-2.5")]
    [InlineData(5, 10f, "-4.3,-2.5 -2.15,-2.5 0,-2.5 2,-2.5 4,-2.5")]
    // Edge at ±3.55: the right side wraps to x 0 one row (H + 0.1) lower; the left side then wraps
    // H − 0.1 lower, one step left of the centre while the right side's flag is set.
    [InlineData(5, 4f, "-2.15,-3.4 -2.15,-2.5 0,-2.5 2,-2.5 0,-3.6")]
    // Edge at ±2.55: a second wrap on the right starts at g + 1; on the left, the flag cleared by the
    // first wrap sends the second one to x 0.
    [InlineData(9, 3f, "-2.15,-4.3 0,-4.3 -2.15,-3.4 -2.15,-2.5 0,-2.5 2,-2.5 0,-3.6 2,-3.6 2,-4.7")]
    public void Shards_are_laid_out_from_the_middle_and_wrap_at_the_screen_sides(int count, float screenX, string places)
    {
        var shards = Enumerable.Range(0, count).Select(_ => OnePieceShard(new Vector2(2f, 1f))).ToList();

        ShardTrayLayout.RepositionAllShards(shards, new Vector2(screenX, 10f), 1f);

        Assert.Equal(places, string.Join(" ", shards.Select(s => Format(s.Origin))));
    }

    [Fact]
    public void Measuring_sorts_widest_first_keeps_ties_in_division_order_and_records_the_tray()
    {
        var frame = FrameText.Parse("o o o o/ o   o/");
        var shards = HexagonDivider.DivideTheHexagonGrid(frame, 4, new Vector2(0.5f, 0.5f), new ScriptedRandom(0, 0, 0, 0));

        var sorted = ShardTrayLayout.ChangeSpriteRenderersBounds(shards, PuzzleFixture.Corner14, HexShape.BoxSize);

        for (var i = 1; i < sorted.Count; i++)
        {
            Assert.True(sorted[i - 1].BoxSize.X >= sorted[i].BoxSize.X);
            if (sorted[i - 1].BoxSize.X == sorted[i].BoxSize.X) Assert.True(sorted[i - 1].DivisionIndex < sorted[i].DivisionIndex);
        }
        Assert.Equal(Enumerable.Range(0, sorted.Count), sorted.Select(s => s.ShardIndex));
        foreach (var shard in sorted)
        {
            Assert.Equal(shard.Origin, shard.ShardPosition);
            Assert.Equal(shard.Pieces.Select(p => p.LocalPosition), shard.ShardChildrenOnGrid);
            // The tray shape is the grown shape: piece offsets within a shard are the grown offsets.
            var first = shard.Pieces[0];
            Assert.All(shard.Pieces, p => AssertNear(p.GrownPosition - first.GrownPosition, p.LocalPosition - first.LocalPosition));
        }
        Assert.Equal(sorted.SelectMany(s => s.Pieces.Select(p => p.WorldPosition)), ShardTrayLayout.PlaceholderPositions(sorted));
    }

    [Fact]
    public void The_first_measured_shard_holds_the_world_origin_and_each_pivot_pass_closes_in_on_the_pieces()
    {
        // One piece far up the column: its box reaches down to the origin where the shard starts.
        var frame = FrameText.Parse("o//////o");
        var shards = HexagonDivider.DivideTheHexagonGrid(frame, 1, new Vector2(0.5f, 0.5f), new ScriptedRandom(1));
        var shard = shards[0];
        var piece = shard.Pieces[0].WorldPosition;

        var box = ShardTrayLayout.CalculateBoundingBox(shard, HexShape.BoxSize);
        Assert.Equal(MathF.Abs(piece.Y) + HexShape.BoxSize.Y * 0.25f, box.Y, 4);

        ShardTrayLayout.CenterAllShardParentInChildren(shards);
        ShardTrayLayout.CenterAllShardParentInChildren(shards);

        // n = 1 piece, two passes: origin = c · (1 − 2^−2).
        AssertNear(piece * 0.75f, shard.Origin);
        AssertNear(piece, shard.Pieces[0].WorldPosition);
    }

    private static Shard OnePieceShard(Vector2 box)
    {
        var frame = FrameText.Parse("o");
        var shard = HexagonDivider.DivideTheHexagonGrid(frame, 1, new Vector2(0.5f, 0.5f), new ScriptedRandom(0))[0];
        shard.Pieces[0].LocalPosition = Vector2.Zero;
        shard.BoxSize = box;
        return shard;
    }

    private static string Format(Vector2 v) =>
        string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(v.X, 3)},{MathF.Round(v.Y, 3)}");

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        public int GetHashCode(float obj) => 0;
    }
}
