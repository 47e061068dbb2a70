namespace Quillon.Games.Vantor;

/// <summary>
/// The arrow game's level table. The bands are deliberately not monotonic: the speed drops as a level
/// enters the rows that begin at 21, 41, 101 and 1001, and some ranges run downward.
/// </summary>
public static class ArrowLevelBands
{
    /// <summary>The highest level the game counts to.</summary>
    public const int MaxLevel = 10000;

    public static IReadOnlyList<ArrowLevelBand> Rows { get; } =
    [
        new(3, 0, 3, (6f, 7.5f), (4, 10), (0, 0), (0f, 0f), (0f, 0f), (0f, 0f)),
        new(10, 3, 10, (8f, 10.5f), (16, 22), (8, 4), (0f, 0f), (0f, 0f), (0f, 0f)),
        new(20, 10, 20, (11f, 12.5f), (20, 22), (4, 2), (3.5f, 3f), (0f, 0f), (0f, 0f)),
        new(30, 20, 30, (7f, 8f), (22, 30), (5, 3), (0f, 0f), (2f, 2f), (1f, 2.5f)),
        new(40, 30, 40, (10.5f, 11f), (18, 22), (5, 3), (4f, 4.5f), (1.5f, 2f), (1.5f, 2f)),
        new(50, 40, 50, (9f, 7.5f), (15, 30), (5, 2), (3.5f, 4.5f), (1.5f, 1f), (2f, 3.5f)),
        new(100, 50, 100, (9f, 12f), (28, 15), (3, 12), (4.5f, 2f), (3.5f, 1f), (2.5f, 1.5f)),
        new(1000, 100, 1000, (8.5f, 12.5f), (22, 12), (3, 9), (4.5f, 2.5f), (3f, 5f), (2.5f, 1f)),
        // Levels above the last bound, which the game never stores, continue this row's formula.
        new(int.MaxValue, 1000, MaxLevel, (12f, 16f), (20, 12), (5, 3), (3f, 2f), (1.5f, 1f), (4f, 6f)),
    ];

    /// <summary>The row that <paramref name="level"/> belongs to.</summary>
    public static ArrowLevelBand For(int level)
    {
        foreach (var row in Rows)
        {
            if (row.LastLevel >= level) return row;
        }

        return Rows[^1];
    }
}
