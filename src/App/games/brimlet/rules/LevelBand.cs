namespace Quillon.Games.Brimlet;

/// <summary>
/// One band of levels whose glass counts grow (or shrink) linearly from the band's first level to its
/// last: N from <paramref name="MinNonEmpty"/> to <paramref name="MaxNonEmpty"/>, E from
/// <paramref name="MinEmpty"/> to <paramref name="MaxEmpty"/>.
/// </summary>
public readonly record struct LevelBand(int MinLevel, int MaxLevel, int MinNonEmpty, int MaxNonEmpty, int MinEmpty, int MaxEmpty)
{
    /// <summary>The bands of levels 3 to 1000, each used for the levels up to its <see cref="MaxLevel"/>.</summary>
    public static IReadOnlyList<LevelBand> Table { get; } =
    [
        new(2, 10, 4, 8, 2, 2),
        new(10, 20, 7, 11, 2, 1),
        new(20, 30, 7, 12, 1, 0),
        new(30, 50, 13, 9, 0, 2),
        new(50, 100, 6, 12, 2, 0),
        new(100, 500, 12, 8, 0, 2),
        new(500, 1000, 10, 12, 1, 0),
    ];

    /// <summary>The band of a level up to 1000 (every level below 2 falls in the first).</summary>
    public static LevelBand For(int level)
    {
        foreach (var band in Table)
        {
            if (level <= band.MaxLevel) return band;
        }

        throw new ArgumentOutOfRangeException(nameof(level), level, "Levels past 1000 are not banded.");
    }
}
