/*
 * Exercises the hint rules: which shard is revealed next, when its ghost disappears and how a
 * ghost pulses. Row builds a small puzzle, and tests move shards with PuzzleFixture.Drop, passing
 * the same contacts object for each drop. The hint object is created before the drops and still
 * has to follow them, because it judges by where the shards currently lie.
 */
using Quillon.Games.Tesselon;

namespace Quillon.App.Tests.Tesselon;

public class HintRulesTests
{
    // Three single-piece shards: any of them fits any cell.
    private static (TesselonPuzzle Puzzle, TesselonHintRules Hints, HexCellContacts Contacts) Row()
    {
        // The pieces do not touch, so each of the three zero draws starts a shard of one piece.
        var puzzle = PuzzleFixture.Build("o o o", 3, 0, 0, 0);
        return (puzzle, new TesselonHintRules(puzzle.ListOfShards), new HexCellContacts());
    }

    [Fact]
    public void Hints_go_in_tray_order_skipping_shards_on_their_own_place_until_none_is_left()
    {
        var (puzzle, hints, contacts) = Row();
        var second = puzzle.ListOfShards[1];
        PuzzleFixture.Drop(puzzle, contacts, second, PuzzleFixture.OwnPlaceOrigin(second));

        // Shard 1 is already at home, so the order is 0, then 2. The flag tells whether another
        // hint remains: true after 0, false after 2. With nothing left the index is -1.
        Assert.Equal(new HintResult(0, true), hints.HintShardClone());
        Assert.Equal(new HintResult(2, false), hints.HintShardClone());
        Assert.Equal(new HintResult(-1, false), hints.HintShardClone());
        Assert.False(hints.IsShardHinting(1));
    }

    [Fact]
    public void A_ghost_lies_on_its_shards_own_cells_and_hides_when_the_shard_reaches_them()
    {
        var (puzzle, hints, contacts) = Row();
        var shard = puzzle.ListOfShards[0];
        hints.HintShardClone();
        Assert.Equal(shard.ListOfHexagonsUsed.Select(c => c.WorldPosition), hints.GhostPiecePositions(0));

        // On a wrong place the ghost stays; on its own place it goes.
        var wrong = PuzzleFixture.Drop(puzzle, contacts, shard, puzzle.ListOfShards[2].ListOfHexagonsUsed[0].WorldPosition - shard.Pieces[0].LocalPosition);
        Assert.True(wrong.Snapped);
        // Returns the index of the ghost it hid, or -1 when it hid none.
        Assert.Equal(-1, hints.CallStopAnimatingShardCloneOnHexagonGrid(shard));
        Assert.True(hints.IsShardHinting(0));

        PuzzleFixture.Drop(puzzle, contacts, shard, PuzzleFixture.OwnPlaceOrigin(shard));
        Assert.Equal(0, hints.CallStopAnimatingShardCloneOnHexagonGrid(shard));
        Assert.False(hints.IsShardHinting(0));
    }

    [Fact]
    public void Taking_a_placed_shard_back_to_the_tray_makes_hints_possible_again()
    {
        var (puzzle, hints, contacts) = Row();
        foreach (var shard in puzzle.ListOfShards) PuzzleFixture.Drop(puzzle, contacts, shard, PuzzleFixture.OwnPlaceOrigin(shard));
        Assert.False(hints.CheckIfAllShardsAreHintingOnGrid());

        // A point far below the grid, so the shard leaves its cell and can be hinted again.
        PuzzleFixture.Drop(puzzle, contacts, puzzle.ListOfShards[1], new System.Numerics.Vector2(0f, -9f));

        Assert.True(hints.CheckIfAllShardsAreHintingOnGrid());
        Assert.Equal(1, hints.HintShardClone().Revealed);
    }

    [Fact]
    public void The_win_hides_every_shown_ghost()
    {
        var (_, hints, _) = Row();
        hints.HintShardClone();
        hints.HintShardClone();

        Assert.Equal(new[] { 0, 1 }, hints.StopHintingShardClones());
        Assert.Equal(new[] { false, false, false }, Enumerable.Range(0, 3).Select(hints.IsShardHinting));
    }

    /// <summary>
    /// One pulse lasts two thirds of a second: 0.4 at the start, 0.75 at one third and 0.4 again at
    /// two thirds. At one sixth it is halfway, (0.4 + 0.75) / 2 = 0.575.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.4f)]
    [InlineData(1f / 3f, 0.75f)]
    [InlineData(1f / 6f, 0.575f)]
    [InlineData(2f / 3f, 0.4f)]
    [InlineData(1f, 0.75f)]
    public void A_shown_ghost_pulses_between_four_and_seven_and_a_half_tenths(float time, float alpha) =>
        Assert.Equal(alpha, TesselonHintRules.PulseAlpha(time), 3);
}
