using System.Numerics;
using Quillon.Games.Tesselon;

namespace Quillon.App.Tests.Tesselon;

public class DivisionTests
{
    private const string Flower = " o/o o/ o/o o/ o";

    [Theory]
    // Chain A from the top takes its earliest free neighbours: top, upper left, centre, upper right.
    // Chain B starts at the first free piece from index 3 and skips taken neighbours.
    [InlineData(Flower, 2, new[] { 0, 3 }, " A/A A/ A/B B/ B", "4 3")]
    // The third start finds nothing free from index 6 on: two shards, and A floods the lower right first.
    [InlineData(Flower, 6, new[] { 0, 6, 6 }, " A/A A/ A/B A/ B", "5 2")]
    // Three single pieces in a row touch nothing, so each is its own shard.
    [InlineData("o o o", 3, new[] { 0, 0, 0 }, "A B C", "1 1 1")]
    // The lower piece is cut off by the obstacle and stays in no shard.
    [InlineData("o//#//o", 1, new[] { 0 }, "A//#//o", "1")]
    // A start beyond the last piece makes no shard at all.
    [InlineData("o//#//o", 1, new[] { 5 }, "o//#//o", "")]
    public void The_frame_is_cut_into_chains_and_the_first_shards_flood_the_rest(string frameText, int shards, int[] starts, string cut, string sizes)
    {
        var frame = FrameText.Parse(frameText);
        var random = new ScriptedRandom(starts);

        var result = HexagonDivider.DivideTheHexagonGrid(frame, shards, new Vector2(0.5f, 0.5f), random);

        Assert.Equal(cut, FrameText.Format(frame));
        Assert.Equal(sizes, string.Join(" ", result.Select(s => s.Pieces.Count)));
        Assert.Equal(0, random.Left);
        Assert.All(random.Asked, a => Assert.Equal((0, 7), a));
    }

    [Fact]
    public void Each_piece_gets_the_index_of_its_own_cell_and_each_shard_knows_its_own_cells()
    {
        var frame = FrameText.Parse("o//#//o/ o");

        var shards = HexagonDivider.DivideTheHexagonGrid(frame, 2, new Vector2(0.5f, 0.5f), new ScriptedRandom(0, 0));

        Assert.Equal(new[] { 0, 1, 2 }, frame.Pieces.Select(p => p.HexIndex));
        Assert.Equal(new[] { 0, 2, 3 }, frame.Pieces.Select(p => p.SpawnIndex));
        foreach (var shard in shards)
        {
            Assert.Equal(shard.Pieces.Select(p => p.Coord), shard.ListOfHexagonsUsed.Select(c => c.Coord));
            Assert.Equal(shard.Pieces.Select(p => p.HexIndex), shard.ListOfHexagonsUsed.Select(c => c.HexagonOnGridIndex));
        }
        Assert.Equal(new[] { "Shard 0", "Shard 1" }, shards.Select(s => s.Name));
        Assert.Equal(new[] { 0, 1 }, shards.Select(s => s.ColorIndex));
    }

    [Fact]
    public void Shards_start_at_the_origin_at_tray_scale_with_their_pieces_at_the_grown_places()
    {
        var frame = FrameText.Parse(Flower);

        var shards = HexagonDivider.DivideTheHexagonGrid(frame, 2, new Vector2(0.5f, 0.5f), new ScriptedRandom(0, 3));

        Assert.All(shards, s => Assert.Equal(Vector2.Zero, s.Origin));
        Assert.All(shards.SelectMany(s => s.Pieces), p => Assert.Equal(p.GrownPosition * 0.5f, p.WorldPosition));
        // After the cut every piece is marked taken, obstacles included.
        Assert.All(frame.AllPieces, p => Assert.True(p.IsObstacle));
    }

    [Fact]
    public void The_tutorial_frame_can_give_shards_of_more_than_four_pieces()
    {
        var values = TesselonLevelRules.FigureWhatShardMode(ShardMode.Tutorial, 0, new ScriptedRandom());
        var largest = 0;
        for (var seed = 0; seed < 50 && largest <= 4; seed++)
        {
            var r = new SystemRandomSource(seed);
            var frame = HexagonFrameGenerator.GenerateHexagons(values.Pieces, values.Obstacles, r);
            largest = Math.Max(largest, HexagonDivider.DivideTheHexagonGrid(frame, values.Shards, Vector2.One, r).Max(s => s.Pieces.Count));
        }
        Assert.True(largest > 4);
    }
}
