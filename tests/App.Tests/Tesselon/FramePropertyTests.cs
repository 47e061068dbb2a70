/*
 * Runs a large level setup through 2000 seeds and checks properties that must hold whatever the
 * random draws were. For each seed CheckFrame builds a puzzle, then verifies spacing, neighbour
 * links and cell ownership in turn. Last, it plays the puzzle by dropping each shard on its own
 * place, which must end in a win.
 */
using Quillon.Games.Tesselon;

namespace Quillon.App.Tests.Tesselon;

public class FramePropertyTests
{
    [Fact]
    public void Two_thousand_largest_frames_keep_pieces_apart_and_every_shard_fits_its_own_place()
    {
        var values = new TesselonLevelValues(21, 16, 3, 55);
        for (var seed = 0; seed < 2000; seed++)
        {
            try
            {
                CheckFrame(values, seed);
            }
            catch (Exception e)
            {
                // Adds the seed to the message, since passing that seed to CheckFrame rebuilds the
                // failing puzzle.
                throw new Xunit.Sdk.XunitException($"seed {seed}: {e.Message}", e);
            }
        }
    }

    private static void CheckFrame(TesselonLevelValues values, int seed)
    {
        var corner = PuzzleFixture.Corner14;
        var puzzle = PuzzleFixture.Level(values, ShardMode.Shard11Plus, new SystemRandomSource(seed), corner);
        var frame = puzzle.Frame;
        Assert.Equal(values.Pieces, frame.AllPieces.Count);
        Assert.Equal(values.Obstacles, frame.Obstacles.Count);

        var pieces = frame.AllPieces;
        for (var i = 0; i < pieces.Count; i++)
        {
            for (var j = i + 1; j < pieces.Count; j++)
            {
                var d = System.Numerics.Vector2.Distance(pieces[i].GrownPosition, pieces[j].GrownPosition);
                Assert.True(d >= HexShape.HalfHeight, $"pieces {i} and {j} lie {d} apart");
            }
        }

        // Every piece knows exactly the lattice neighbours that exist, each in its true direction.
        var byCoord = pieces.ToDictionary(p => p.Coord);
        // The expected neighbours come from lattice coordinates alone, independent of the lists
        // the piece carries. Entry k of both lists must describe the same neighbour.
        foreach (var piece in pieces)
        {
            var expected = HexCoord.Directions.Where(d => byCoord.ContainsKey(piece.Coord.Step(d))).ToHashSet();
            Assert.True(expected.SetEquals(piece.ListOfNeighbors), $"piece {piece.SpawnIndex} found {string.Join(",", piece.ListOfNeighbors)}");
            for (var k = 0; k < piece.ListOfNeighbors.Count; k++)
                Assert.Equal(byCoord[piece.Coord.Step(piece.ListOfNeighbors[k])], piece.ListOfAdjacentNodes[k]);
        }

        // Shared by all shards, so Add returns false as soon as a second shard claims a cell.
        var owned = new HashSet<HexCell>();
        foreach (var shard in puzzle.ListOfShards)
        {
            Assert.NotEmpty(shard.Pieces);
            Assert.Equal(shard.Pieces.Select(p => p.Coord), shard.ListOfHexagonsUsed.Select(c => c.Coord));
            Assert.All(shard.ListOfHexagonsUsed, c => Assert.True(owned.Add(c), $"cell {c.HexagonOnGridIndex} is owned twice"));
        }

        var session = new RulesSession(puzzle, new TesselonLevelData { level = values.Level, shardMode = ShardMode.Shard11Plus });
        // Shards dropped earlier stay on the grid, so each one must also fit beside those already
        // placed.
        foreach (var shard in puzzle.ListOfShards)
            Assert.True(session.DropOnOwnPlace(shard).Snapped && shard.IsShardOnGrid, $"{shard.Name} did not snap onto its own place");
        Assert.Equal(1, session.Wins);
    }
}
