namespace Quillon.Games.Mergalo;

/// <summary>
/// Geometry of the 5 by 5 box grid. Cell i = 5 × row + column, row 0 at the top, column 0 at the left.
/// Rows never join: cells 4 and 5 (and 9 and 10, 14 and 15, 19 and 20) are not neighbours.
/// </summary>
public static class GridCells
{
    public const int Columns = 5;
    public const int Rows = 5;
    public const int Count = Columns * Rows;

    /// <summary>The order every neighbour test of the game uses.</summary>
    public static readonly IReadOnlyList<BoxNeighbors> SearchOrder =
        [BoxNeighbors.Left, BoxNeighbors.Right, BoxNeighbors.Up, BoxNeighbors.Down];

    public static int Row(int cell) => cell / Columns;

    public static int Column(int cell) => cell % Columns;

    public static bool IsCell(int cell) => cell is >= 0 and < Count;

    /// <summary>The cell one step from <paramref name="cell"/>, or −1 when that step leaves the grid.</summary>
    public static int Neighbor(int cell, BoxNeighbors step)
    {
        if (!IsCell(cell)) return -1;
        return step switch
        {
            BoxNeighbors.Left => cell % Columns != 0 ? cell - 1 : -1,
            BoxNeighbors.Right => (cell + 1) % Columns != 0 ? cell + 1 : -1,
            BoxNeighbors.Up => cell - Columns >= 0 ? cell - Columns : -1,
            BoxNeighbors.Down => cell + Columns < Count ? cell + Columns : -1,
            _ => throw new ArgumentOutOfRangeException(nameof(step), step, null),
        };
    }

    /// <summary>The step that leads back from a neighbour reached by <paramref name="step"/>.</summary>
    public static BoxNeighbors Opposite(BoxNeighbors step) => step switch
    {
        BoxNeighbors.Left => BoxNeighbors.Right,
        BoxNeighbors.Right => BoxNeighbors.Left,
        BoxNeighbors.Up => BoxNeighbors.Down,
        BoxNeighbors.Down => BoxNeighbors.Up,
        _ => throw new ArgumentOutOfRangeException(nameof(step), step, null),
    };
}
