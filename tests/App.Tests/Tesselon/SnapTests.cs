/*
 * Plays pick-up, drag and release on small hand-drawn frames and checks when a shard snaps, when
 * it returns to the tray and which events come out. PuzzleFixture builds the puzzle and its Drop
 * runs a whole gesture; tests that need the state in between call TouchStartedOnPuzzle, DragTo,
 * the contacts' Step and TouchCanceledOnPuzzle themselves, in that order. HexCellContacts carries
 * contact state from step to step, so a test with several drops passes the same instance to all of
 * them.
 */
using System.Numerics;
using Quillon.Games.Tesselon;

namespace Quillon.App.Tests.Tesselon;

public class SnapTests
{
    /// <summary>
    /// Seven cells, a centre with its six neighbours. A slash ends a text row, and two rows make
    /// one cell height, so cells of neighbouring columns sit half a height apart.
    /// </summary>
    private const string Flower = " o/o o/ o/o o/ o";

    // Shard 0: top, upper left, centre, upper right. Shard 1: lower left, bottom, lower right.
    private static TesselonPuzzle FlowerPuzzle() => PuzzleFixture.Build(Flower, 2, 0, 3);

    /// <summary>
    /// World offset from a cell to its neighbour in the given direction.
    /// </summary>
    private static Vector2 Step(Neighbors d) => HexagonGridData.Offset(d);

    /// <summary>
    /// Compares positions as sorted lists, because which piece lies on which cell is not part of
    /// the check. The tolerance absorbs float rounding.
    /// </summary>
    private static void AssertOnCells(Shard shard, IEnumerable<HexCell> cells)
    {
        var expected = cells.Select(c => c.WorldPosition).OrderBy(p => p.X).ThenBy(p => p.Y).ToList();
        var actual = shard.Pieces.Select(p => p.WorldPosition).OrderBy(p => p.X).ThenBy(p => p.Y).ToList();
        Assert.Equal(expected.Count, actual.Count);
        for (var i = 0; i < expected.Count; i++) Assert.True(Vector2.Distance(expected[i], actual[i]) < 1e-4f, $"{expected[i]} vs {actual[i]}");
    }

    [Fact]
    public void A_shard_released_over_its_own_free_cells_snaps_onto_them_and_occupies_them()
    {
        var puzzle = FlowerPuzzle();
        var contacts = new HexCellContacts();
        var shard = puzzle.ListOfShards[0];
        // Slightly off the exact place, by about 0.13, so the snap has a visible correction to
        // make.
        var release = PuzzleFixture.OwnPlaceOrigin(shard) + new Vector2(0.1f, -0.08f);

        var result = PuzzleFixture.Drop(puzzle, contacts, shard, release);

        Assert.True(result.Snapped);
        // OwnPlace and Frame are reported here because both flags change from false to true. The
        // other two events describe the release itself and come after them, an order that
        // RulesSession's handling relies on.
        Assert.Equal("OwnPlace(True) Frame(True) SnappedOrReturned SnappedOnOwnPlace", PuzzleFixture.Events(result));
        Assert.True(shard.IsShardOnGrid && shard.IsShardOnGridWithNoRestrictions);
        AssertOnCells(shard, shard.ListOfHexagonsUsed);
        Assert.All(shard.ListOfHexagonsUsed, c => Assert.False(c.IsFree));
        Assert.Equal(shard.ListOfHexagonsUsed.OrderBy(c => c.HexagonOnGridIndex), puzzle.OccupiedCells[shard.Name].OrderBy(c => c.HexagonOnGridIndex));
        Assert.Equal(Vector2.One, shard.Scale);
        // The origin stays where the shard was let go although the pieces lie exactly on the
        // cells, so the snap corrects the pieces' local positions rather than the shard's origin.
        Assert.Equal(release, shard.Origin);
        Assert.Null(puzzle.Held);
    }

    /// <summary>
    /// The first offset takes the shard clear of the frame. The second moves it one cell up-right:
    /// the upper left piece reaches the top cell and the centre piece the upper right cell, but the
    /// other two leave the frame, so two of four is not enough.
    /// </summary>
    [Theory]
    [InlineData(0f, -6f)]
    [InlineData(0.883f, 0.5075f)]
    public void A_shard_not_covering_free_cells_with_every_piece_goes_back_to_the_tray(float dx, float dy)
    {
        var puzzle = FlowerPuzzle();
        var shard = puzzle.ListOfShards[0];

        var result = PuzzleFixture.Drop(puzzle, new HexCellContacts(), shard, PuzzleFixture.OwnPlaceOrigin(shard) + new Vector2(dx, dy));

        Assert.False(result.Snapped);
        // No flag event appears, since the shard was on neither place before and still is not.
        Assert.Equal("SnappedOrReturned", PuzzleFixture.Events(result));
        Assert.Equal(new Vector2(0.5f, 0.5f), shard.Scale);
        // Position and piece offsets return to the values recorded when the tray was laid out.
        Assert.Equal(shard.ShardPosition, shard.Origin);
        Assert.Equal(shard.ShardChildrenOnGrid, shard.Pieces.Select(p => p.LocalPosition));
        Assert.All(puzzle.Frame.Cells, c => Assert.True(c.IsFree));
    }

    [Fact]
    public void A_snap_needs_a_physics_step_after_the_last_piece_arrived()
    {
        var puzzle = FlowerPuzzle();
        var shard = puzzle.ListOfShards[0];

        // The single step after the move is too early: the pieces already lie over their cells,
        // but the cover is not yet complete at release.
        var result = PuzzleFixture.Drop(puzzle, new HexCellContacts(), shard, PuzzleFixture.OwnPlaceOrigin(shard), steps: 1);

        Assert.False(result.Snapped);
    }

    [Fact]
    public void An_occupied_cell_never_counts_so_a_shard_over_one_goes_back()
    {
        var puzzle = FlowerPuzzle();
        var contacts = new HexCellContacts();
        var upper = puzzle.ListOfShards[0];
        var lower = puzzle.ListOfShards[1];
        // Shares its contacts with the second drop, so that one starts from the state this one
        // left behind. The lower shard then lands on the upper left, centre and upper right cells,
        // which this shard occupies.
        PuzzleFixture.Drop(puzzle, contacts, upper, PuzzleFixture.OwnPlaceOrigin(upper));

        // The lower shard one step up overlaps the upper shard's cells.
        var result = PuzzleFixture.Drop(puzzle, contacts, lower, PuzzleFixture.OwnPlaceOrigin(lower) + Step(Neighbors.UpMiddle));

        Assert.False(result.Snapped);
        Assert.True(upper.IsShardOnGrid);
        AssertOnCells(upper, upper.ListOfHexagonsUsed);
    }

    [Fact]
    public void Pieces_covering_free_cells_elsewhere_snap_there_counted_as_on_the_frame_only()
    {
        // The gaps keep the cells from being neighbours, so each of the three shards is a single
        // piece that fits any cell.
        var puzzle = PuzzleFixture.Build("o o o", 3, 0, 0, 0);
        var contacts = new HexCellContacts();
        var a = puzzle.ListOfShards[0];
        var b = puzzle.ListOfShards[1];
        var wrongCell = b.ListOfHexagonsUsed[0];

        // A held shard is at full scale, so a piece lies at origin plus local position;
        // subtracting the local position gives the origin that puts it on the cell.
        var wrong = PuzzleFixture.Drop(puzzle, contacts, a, wrongCell.WorldPosition - a.Pieces[0].LocalPosition);
        Assert.True(wrong.Snapped);
        // There is no OwnPlace event, because that flag was false and stays false.
        Assert.Equal("Frame(True) SnappedOrReturned", PuzzleFixture.Events(wrong));
        Assert.False(a.IsShardOnGrid);
        Assert.True(a.IsShardOnGridWithNoRestrictions);
        Assert.False(wrongCell.IsFree);

        // From the wrong place to its own: only the own-place flag changes.
        var own = PuzzleFixture.Drop(puzzle, contacts, a, PuzzleFixture.OwnPlaceOrigin(a));
        Assert.Equal("OwnPlace(True) SnappedOrReturned SnappedOnOwnPlace", PuzzleFixture.Events(own));
        Assert.True(wrongCell.IsFree);
    }

    [Fact]
    public void A_placed_shard_picked_up_frees_its_cells_and_dropped_outside_reports_leaving_both_places()
    {
        var puzzle = FlowerPuzzle();
        var contacts = new HexCellContacts();
        var shard = puzzle.ListOfShards[0];
        PuzzleFixture.Drop(puzzle, contacts, shard, PuzzleFixture.OwnPlaceOrigin(shard));

        puzzle.TouchStartedOnPuzzle(shard.Pieces[2]);
        // Cells are freed at pick-up, not at release, so the shard can be put back on them.
        Assert.All(shard.ListOfHexagonsUsed, c => Assert.True(c.IsFree));
        Assert.Empty(puzzle.OccupiedCells);
        // The placement flag outlives the pick-up. The release compares it with the outcome, which
        // is how leaving both places gets reported below.
        Assert.True(shard.IsShardOnGrid);
        puzzle.DragTo(new Vector2(0f, -9f));
        contacts.Step(puzzle);
        var result = puzzle.TouchCanceledOnPuzzle();

        Assert.Equal("OwnPlace(False) Frame(False) SnappedOrReturned", PuzzleFixture.Events(result));
        Assert.Equal(shard.ShardChildrenOnGrid, shard.Pieces.Select(p => p.LocalPosition));
        Assert.Equal(shard.ShardPosition, shard.Origin);
    }

    [Fact]
    public void A_placed_shard_picked_up_and_let_go_where_it_lies_snaps_back()
    {
        var puzzle = FlowerPuzzle();
        var contacts = new HexCellContacts();
        var shard = puzzle.ListOfShards[1];
        var place = PuzzleFixture.OwnPlaceOrigin(shard);
        PuzzleFixture.Drop(puzzle, contacts, shard, place);

        var again = PuzzleFixture.Drop(puzzle, contacts, shard, place);

        Assert.True(again.Snapped);
        // Both flags were already true, so no OwnPlace or Frame event is sent and listeners that
        // count placements do not count this shard twice.
        Assert.Equal("SnappedOrReturned SnappedOnOwnPlace", PuzzleFixture.Events(again));
    }

    [Fact]
    public void Touches_off_a_draggable_piece_pick_up_nothing_and_their_release_does_nothing()
    {
        // The obstacle separates the two cells, so the one shard, grown from the first, cannot
        // reach the second, whose piece belongs to no shard.
        var puzzle = PuzzleFixture.Build("o//#//o", 1, 0);
        var orphan = puzzle.Frame.Pieces[1];
        var obstacle = puzzle.Frame.Obstacles[0];

        Assert.Null(puzzle.TouchStartedOnPuzzle(null));
        Assert.Null(puzzle.TouchStartedOnPuzzle(orphan));
        Assert.Null(puzzle.TouchStartedOnPuzzle(obstacle));
        // With index -1 no shard is draggable, so even a piece that belongs to a shard is refused.
        puzzle.ChangeInteractionsOfTheShards(-1);
        Assert.Null(puzzle.TouchStartedOnPuzzle(puzzle.ListOfShards[0].Pieces[0]));
        Assert.Same(ReleaseResult.Nothing, puzzle.TouchCanceledOnPuzzle());
    }

    [Fact]
    public void Any_held_piece_leaving_a_cell_ends_the_complete_cover()
    {
        var puzzle = FlowerPuzzle();
        var contacts = new HexCellContacts();
        var shard = puzzle.ListOfShards[0];
        puzzle.TouchStartedOnPuzzle(shard.Pieces[0]);
        puzzle.DragTo(PuzzleFixture.OwnPlaceOrigin(shard));
        contacts.Step(puzzle);
        contacts.Step(puzzle);
        // Two steps after the move are enough here: four pieces cover four free cells.
        Assert.True(puzzle.Cover.ShardCollidedCompletely);
        Assert.Equal(4, puzzle.Cover.CoveredCells.Count);

        // One cell up-right, two pieces still lie on cells and two have left the frame; a single
        // step is enough to end the cover.
        puzzle.DragTo(PuzzleFixture.OwnPlaceOrigin(shard) + Step(Neighbors.UpRight));
        contacts.Step(puzzle);

        Assert.False(puzzle.Cover.ShardCollidedCompletely);
        Assert.False(puzzle.TouchCanceledOnPuzzle().Snapped);
    }

    [Fact]
    public void A_tray_shard_lying_over_the_frame_does_not_block_the_held_shards_snap()
    {
        var puzzle = FlowerPuzzle();
        var contacts = new HexCellContacts();
        var held = puzzle.ListOfShards[0];
        var tray = puzzle.ListOfShards[1];
        var trayPiece = tray.Pieces[0];
        var trayLocal = tray.Pieces.Select(p => p.LocalPosition).ToList();
        // The tray shard's first piece lies on the held shard's centre cell.
        tray.Origin = held.ListOfHexagonsUsed[2].WorldPosition - tray.Scale * trayPiece.LocalPosition;

        var result = PuzzleFixture.Drop(puzzle, contacts, held, PuzzleFixture.OwnPlaceOrigin(held));

        Assert.True(result.Snapped);
        // The tray piece on the centre cell must not be counted, or the cover would hold one piece
        // more than the held shard has.
        Assert.Equal(held.Pieces.Count, puzzle.Cover.CoveringPieces.Count);
        AssertOnCells(held, held.ListOfHexagonsUsed);
        Assert.Equal(trayLocal, tray.Pieces.Select(p => p.LocalPosition));
    }

    [Fact]
    public void A_tray_shard_lying_over_the_frame_does_not_complete_the_held_shards_cover()
    {
        var puzzle = FlowerPuzzle();
        var contacts = new HexCellContacts();
        var held = puzzle.ListOfShards[0];
        var tray = puzzle.ListOfShards[1];
        var trayLocal = tray.Pieces.Select(p => p.LocalPosition).ToList();
        // One step down-right, three of the held shard's four pieces lie on cells and one off the frame;
        // the tray shard's first piece covers a fourth free cell.
        var shifted = PuzzleFixture.OwnPlaceOrigin(held) + Step(Neighbors.DownRight);
        // The upper left cell, seen from the top cell. The shifted shard covers the upper right,
        // centre and lower right cells and leaves this one free.
        var uncovered = puzzle.Frame.Cells.First(c => c.Coord == puzzle.Frame.Cells[0].Coord.Step(Neighbors.DownLeft));
        // A tray shard is drawn at its reduced scale, so its local position has to be scaled
        // before it is subtracted.
        tray.Origin = uncovered.WorldPosition - tray.Scale * tray.Pieces[0].LocalPosition;

        puzzle.TouchStartedOnPuzzle(held.Pieces[0]);
        puzzle.DragTo(shifted);
        contacts.Step(puzzle);
        contacts.Step(puzzle);
        // Contacts include the tray piece, three plus one, while the cover counts three. Counting
        // all four would match the held shard's four pieces and look complete.
        Assert.Equal(4, contacts.Touching.Count);
        Assert.Equal(3, puzzle.Cover.CoveredCells.Count);
        var result = puzzle.TouchCanceledOnPuzzle();

        Assert.False(result.Snapped);
        Assert.All(puzzle.Frame.Cells, c => Assert.True(c.IsFree));
        Assert.Equal(trayLocal, tray.Pieces.Select(p => p.LocalPosition));
    }
}
