namespace Quillon.Games.Tesselon;

/// <summary>
/// What the cells' point triggers report after a physics step, worked out from the shapes: a cell touches
/// a piece of any shard whose hexagon, at the shard's scale, holds the cell's centre. Each step reports
/// every touching pair (enter when new, stay otherwise, in shard, piece and cell order), then every pair
/// that stopped touching (exit), to the puzzle's <see cref="ShardCoverTracker"/>, which decides what counts.
/// </summary>
public sealed class HexCellContacts
{
    private HashSet<(HexPiece, HexCell)> _touching = new();
    private List<(HexPiece Piece, HexCell Cell)> _touchingInOrder = new();

    /// <summary>The pairs touching after the last step, in report order.</summary>
    public IReadOnlyList<(HexPiece Piece, HexCell Cell)> Touching => _touchingInOrder;

    /// <summary>Every cell whose centre lies inside <paramref name="piece"/>'s hexagon where it stands now.</summary>
    public static IEnumerable<HexCell> CellsUnder(HexagonFrame frame, HexPiece piece)
    {
        ArgumentNullException.ThrowIfNull(frame);
        ArgumentNullException.ThrowIfNull(piece);
        var world = piece.WorldPosition;
        var scale = piece.Shard?.Scale ?? System.Numerics.Vector2.One;
        var nearest = HexCoord.Nearest(world - frame.Offset);
        foreach (var coord in HexCoord.Directions.Select(nearest.Step).Prepend(nearest))
        {
            if (frame.CellAt(coord) is { } cell && HexShape.Contains(world, scale, cell.WorldPosition)) yield return cell;
        }
    }

    /// <summary>One physics step over every shard of <paramref name="puzzle"/>.</summary>
    public void Step(TesselonPuzzle puzzle)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        var current = new HashSet<(HexPiece, HexCell)>();
        var ordered = new List<(HexPiece Piece, HexCell Cell)>();
        foreach (var shard in puzzle.ListOfShards)
            foreach (var piece in shard.Pieces)
                foreach (var cell in CellsUnder(puzzle.Frame, piece))
                    if (current.Add((piece, cell))) ordered.Add((piece, cell));

        foreach (var (piece, cell) in ordered)
        {
            if (_touching.Contains((piece, cell))) puzzle.Cover.OnPieceStayed(piece, cell);
            else puzzle.Cover.OnPieceEntered(piece, cell);
        }
        foreach (var (piece, cell) in _touchingInOrder.Where(p => !current.Contains(p))) puzzle.Cover.OnPieceExited(piece, cell);
        _touching = current;
        _touchingInOrder = ordered;
    }
}
