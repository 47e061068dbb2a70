namespace Quillon.Games.QuillonGame.Ai;

/// <summary>
/// The score of every possible window of one board size for one pair of sides, indexed by the
/// window's code: the sum of cell value × 3^k over its positions k (0 is the first cell).
/// The rule per position is the one documented on <see cref="MiniMax"/>.
/// </summary>
internal sealed class WindowScores
{
    private WindowScores(int length, int[] multipliers, int[] limits)
    {
        Length = length;
        Multipliers = multipliers;
        Limits = limits;
        var count = 1;
        for (var k = 0; k < length; k++)
        {
            count *= 3;
        }

        Table = new int[count];
    }

    public int Length { get; }

    /// <summary>Multiplier of positions 2 … L, at indexes 1 … L − 1.</summary>
    public int[] Multipliers { get; }

    /// <summary>Reset limit of positions 2 … L, at indexes 1 … L − 1.</summary>
    public int[] Limits { get; }

    public int[] Table { get; }

    public int Ai { get; private set; } = -1;

    public int Player { get; private set; } = -1;

    /// <summary>The scores of the board's size, or null where the size has no window evaluation.</summary>
    public static WindowScores? ForBoard(int size, int numberOfSymbolsToWin) => (size, numberOfSymbolsToWin) switch
    {
        (3, 3) => new WindowScores(3, [0, 50, 2], [0, 0, 1]),
        (6, 5) => new WindowScores(5, [0, 5, 2, 5, 10], [0, 1, 1, 1, 1]),
        ( >= 9, 6) => new WindowScores(6, [0, 5, 2, 5, 2, 2], [0, 0, 1, 1, 1, 1]),
        _ => null,
    };

    /// <summary>Fills the table for these sides unless it already holds them.</summary>
    public void Prepare(int ai, int player)
    {
        if (ai == Ai && player == Player)
        {
            return;
        }

        Ai = ai;
        Player = player;
        for (var code = 0; code < Table.Length; code++)
        {
            Table[code] = Score(code);
        }
    }

    private int Score(int code)
    {
        var cell = code % 3;
        var s = cell == Ai ? 1 : cell == Player ? -1 : 0;
        for (var k = 1; k < Length; k++)
        {
            code /= 3;
            cell = code % 3;
            if (cell == Ai)
            {
                if (s < 0)
                {
                    return 0;
                }

                s = s > 0 ? s * Multipliers[k] : 1;
            }
            else if (cell == Player)
            {
                if (s < 0)
                {
                    s *= Multipliers[k];
                }
                else if (s > Limits[k])
                {
                    return 0;
                }
                else
                {
                    s = -1;
                }
            }
        }

        return s;
    }
}
