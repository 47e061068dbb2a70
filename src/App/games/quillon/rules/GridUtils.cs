namespace Quillon.Games.QuillonGame;

/// <summary>Board helpers shared by the rules and the computer players.</summary>
public static class GridUtils
{
    /// <summary>True when no cell of the list is 0.</summary>
    public static bool IsGridFull(IReadOnlyList<int> cells)
    {
        ArgumentNullException.ThrowIfNull(cells);
        for (var i = 0; i < cells.Count; i++)
        {
            if (cells[i] == 0)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// A cell index from 0 to gridX·gridY − 2: the last cell is never returned. The computer's
    /// opening move uses it.
    /// </summary>
    public static int GetRandomCellIndex(int gridX, int gridY, Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var upper = gridX * gridY - 1;
        return upper <= 0 ? 0 : random.Next(0, upper);
    }
}
