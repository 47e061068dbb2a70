using System.Numerics;

namespace Quillon.Games.Tesselon;

/// <summary>
/// A target cell of the frame: one per piece that is not an obstacle, at the piece's grown place.
/// A cell registers a piece only when the piece's hexagon covers the cell's centre.
/// </summary>
public sealed class HexCell
{
    public HexCell(int index, HexCoord coord)
    {
        HexagonOnGridIndex = index;
        Coord = coord;
        WorldPosition = coord.Position;
    }

    /// <summary>The cell's index; it equals the <see cref="HexPiece.HexIndex"/> of the piece that belongs on it.</summary>
    public int HexagonOnGridIndex { get; }

    public HexCoord Coord { get; }

    /// <summary>The cell's centre in the world; it moves only when the frame is centred.</summary>
    public Vector2 WorldPosition { get; internal set; }

    /// <summary>No shard occupies the cell, so a held shard may cover it.</summary>
    public bool IsFree { get; set; } = true;
}
