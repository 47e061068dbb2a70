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

    /// <summary>One physics step over every shard of <paramref name="puzzle"/>.</summary>
    public void Step(TesselonPuzzle puzzle)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        var current = new HashSet<(HexPiece, HexCell)>();
        var ordered = new List<(HexPiece Piece, HexCell Cell)>();
        var under = new List<HexCell>(1);
        foreach (var shard in puzzle.ListOfShards)
        {
            foreach (var piece in shard.Pieces)
            {
                under.Clear();
                AddCellsUnder(puzzle.Frame, piece, under);
                foreach (var cell in under)
                    if (current.Add((piece, cell))) ordered.Add((piece, cell));
            }
        }

        foreach (var (piece, cell) in ordered)
        {
            if (_touching.Contains((piece, cell))) puzzle.Cover.OnPieceStayed(piece, cell);
            else puzzle.Cover.OnPieceEntered(piece, cell);
        }
        foreach (var (piece, cell) in _touchingInOrder.Where(p => !current.Contains(p))) puzzle.Cover.OnPieceExited(piece, cell);
        _touching = current;
        _touchingInOrder = ordered;
    }

    private static void AddCellsUnder(HexagonFrame frame, HexPiece piece, List<HexCell> found)
    {
        ArgumentNullException.ThrowIfNull(frame);
        ArgumentNullException.ThrowIfNull(piece);
        var world = piece.WorldPosition;
        var scale = piece.Shard?.Scale ?? System.Numerics.Vector2.One;
        var reach = HexShape.CornerRadius * MathF.Max(scale.X, scale.Y);
        if (world.X < frame.CellCentresMin.X - reach || world.X > frame.CellCentresMax.X + reach
            || world.Y < frame.CellCentresMin.Y - reach || world.Y > frame.CellCentresMax.Y + reach) return;
        var nearest = HexCoord.Nearest(world - frame.Offset);
        // The hexagons tile the plane and are symmetric, so a piece at full scale or less holds a cell's
        // centre only when its own centre lies in that cell's tile: the nearest lattice point. A larger
        // one may reach the six around it.
        var ring = scale.X > 1f || scale.Y > 1f ? 6 : 0;
        for (var d = -1; d < ring; d++)
        {
            var coord = d < 0 ? nearest : nearest.Step((Neighbors)d);
            if (frame.CellAt(coord) is { } cell && HexShape.Contains(world, scale, cell.WorldPosition)) found.Add(cell);
        }
    }
}
