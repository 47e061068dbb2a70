using System.Numerics;

namespace Quillon.Games.Tesselon;

/// <summary>
/// A grown frame: every piece in spawn order, the pieces left for shards, the obstacles, and one cell per
/// piece left for shards, cell i under piece i. The frame (cells and obstacles) stands at
/// <see cref="Offset"/> in the world; pieces in shards move on their own.
/// </summary>
public sealed class HexagonFrame
{
    private readonly Dictionary<HexCoord, HexCell> _cellsByCoord;

    public HexagonFrame(IReadOnlyList<HexPiece> allPieces, IReadOnlyList<HexPiece> pieces, IReadOnlyList<HexPiece> obstacles)
    {
        AllPieces = allPieces ?? throw new ArgumentNullException(nameof(allPieces));
        Pieces = pieces ?? throw new ArgumentNullException(nameof(pieces));
        Obstacles = obstacles ?? throw new ArgumentNullException(nameof(obstacles));
        Cells = pieces.Select((p, i) => new HexCell(i, p.Coord)).ToList();
        _cellsByCoord = Cells.ToDictionary(c => c.Coord);
        MoveTo(Vector2.Zero);
    }

    /// <summary>Every piece in spawn order, obstacles included.</summary>
    public IReadOnlyList<HexPiece> AllPieces { get; }

    /// <summary>The pieces in spawn order without the obstacles; the cut takes its shards from these.</summary>
    public IReadOnlyList<HexPiece> Pieces { get; }

    /// <summary>The obstacles in the order they were chosen.</summary>
    public IReadOnlyList<HexPiece> Obstacles { get; }

    /// <summary>The cells, in the order of <see cref="Pieces"/>.</summary>
    public IReadOnlyList<HexCell> Cells { get; }

    /// <summary>Where the frame stands in the world; (0, 0) until it is centred.</summary>
    public Vector2 Offset { get; private set; }

    /// <summary>The lowest corner of the box around the cells' centres in the world.</summary>
    public Vector2 CellCentresMin { get; private set; }

    /// <summary>The highest corner of the box around the cells' centres in the world.</summary>
    public Vector2 CellCentresMax { get; private set; }

    /// <summary>The cell at a lattice point, or null.</summary>
    public HexCell? CellAt(HexCoord coord) => _cellsByCoord.GetValueOrDefault(coord);

    /// <summary>Moves the frame, its cells and its obstacles to <paramref name="offset"/>.</summary>
    public void MoveTo(Vector2 offset)
    {
        Offset = offset;
        CellCentresMin = new Vector2(float.MaxValue);
        CellCentresMax = new Vector2(float.MinValue);
        foreach (var cell in Cells)
        {
            cell.WorldPosition = offset + cell.Coord.Position;
            CellCentresMin = Vector2.Min(CellCentresMin, cell.WorldPosition);
            CellCentresMax = Vector2.Max(CellCentresMax, cell.WorldPosition);
        }
        foreach (var obstacle in Obstacles) obstacle.LoosePosition = offset + obstacle.GrownPosition;
    }
}
