namespace Quillon.Games.QuillonGame;

/// <summary>
/// The per-size rules of the board, keyed by the number of columns x:
/// <code>
///  x | cells | to win | max depth | random bounds
///  3 |     9 |      3 |         1 | 0 / 0
///  6 |    36 |      5 |         1 | 0 / 0
///  9 |    81 |      6 |         1 | 0 / 0
/// 11 |   121 |      6 |         1 | 0 / 0
/// </code>
/// Any other x keeps the previous values of the <see cref="GridData"/>, except that the winning
/// length becomes 6 for any x of 9 or more.
/// </summary>
public static class GridSizeRules
{
    /// <summary>Writes the depth, then the winning length, then the random bounds for <see cref="GridData.X"/>.</summary>
    public static void Apply(GridData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var x = data.X;
        if (IsTableSize(x))
        {
            data.MaxDepth = 1;
        }

        var toWin = NumberOfSymbolsToWin(x);
        if (toWin is int length)
        {
            data.NumberOfSymbolsToWin = length;
        }

        if (IsTableSize(x))
        {
            data.MinimumRandom = 0;
            data.MaximumRandom = 0;
        }
    }

    /// <summary>The length of a winning line on an x by x board, or null where the table leaves it unchanged.</summary>
    public static int? NumberOfSymbolsToWin(int x) => x switch
    {
        3 => 3,
        6 => 5,
        >= 9 => 6,
        _ => null,
    };

    /// <summary>A square board of x cells a side with the rules of its size applied.</summary>
    public static GridData CreateGridData(int x)
    {
        var data = new GridData { X = x, Y = x };
        Apply(data);
        return data;
    }

    private static bool IsTableSize(int x) => x is 3 or 6 or 9 or 11;
}
