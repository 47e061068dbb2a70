namespace Quillon.Games.Brimlet;

/// <summary>
/// Turns a level number into the numbers its glasses are generated from (N non-empty glasses, E empty
/// ones, C colours and the two rate counts) and raises the level on a win. Levels 1 and 2 are fixed,
/// 3 to 1000 follow <see cref="LevelBand.Table"/>, 1001 to 10000 are drawn at random.
/// <para>
/// Draws, in order: for a random level N (8 to 12) then E (0 to 2); for E = 1 with N of 8 or 9 the
/// fifty count (1 to 3) then the seventy-five count (always 1). <see cref="OverwriteEmptyGlasses"/>
/// makes one more draw for levels 21 to 30, after the level is built.
/// </para>
/// </summary>
public static class BrimletLevelRules
{
    /// <summary>The key of the stored level in the preference store (decimal text, encrypted).</summary>
    public const string LevelKey = "{k.t.val}";

    public const int MaxLevel = 10000;

    /// <summary>Glasses in all that a level may hold.</summary>
    public const int MaxGlasses = 12;

    /// <summary>
    /// Fills N, E, C and the rate counts of <paramref name="data"/> for <paramref name="currentLevel"/>.
    /// False when the level lies past <see cref="MaxLevel"/>: nothing is written and no level is built.
    /// </summary>
    public static bool GenerateLevelValues(BrimletLevelData data, int currentLevel, Random random)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(random);
        if (currentLevel == 1)
        {
            Set(data, nonEmpty: 2, empty: 0, colors: 1);
            return CalculateDistributionRateValues(data, random);
        }

        if (currentLevel == 2)
        {
            Set(data, nonEmpty: 2, empty: 1, colors: 2);
            return CalculateDistributionRateValues(data, random);
        }

        if (currentLevel <= 1000)
        {
            var band = LevelBand.For(currentLevel);
            SetLevelDataValues(data, band.MinLevel, band.MaxLevel, currentLevel, band.MinNonEmpty, band.MaxNonEmpty, band.MinEmpty, band.MaxEmpty);
        }
        else if (currentLevel <= MaxLevel)
        {
            data.totalNumberOfNonEmptyGlasses = random.Next(8, 13);
            data.totalNumberOfEmptyGlasses = random.Next(0, 3);
        }
        else
        {
            return false;
        }

        CheckIfValuesSurpassedTheMaxValues(data);
        CalculateTotalNumberOfColors(data);
        return CalculateDistributionRateValues(data, random);
    }

    /// <summary>N and E of a level in a band, each on the band's straight line between its two ends.</summary>
    public static void SetLevelDataValues(BrimletLevelData data, int minLevel, int maxLevel, int currentLevel, int minNonEmptyGlasses, int maxNonEmptyGlasses, int minEmptyGlasses, int maxEmptyGlasses)
    {
        ArgumentNullException.ThrowIfNull(data);
        data.totalNumberOfNonEmptyGlasses = CalculatorRangeUtil.CalculateIntValueBetweenRanges(minLevel, maxLevel, currentLevel, minNonEmptyGlasses, maxNonEmptyGlasses);
        data.totalNumberOfEmptyGlasses = CalculatorRangeUtil.CalculateIntValueBetweenRanges(minLevel, maxLevel, currentLevel, minEmptyGlasses, maxEmptyGlasses);
    }

    public static bool IsEmptyGlassesPlusNonEmptyGreaterThanMax(BrimletLevelData data) =>
        data.totalNumberOfNonEmptyGlasses + data.totalNumberOfEmptyGlasses > MaxGlasses;

    /// <summary>C: two glasses' worth of room stays free, from the empty glasses and, where they are fewer than two, from short glasses.</summary>
    public static void CalculateTotalNumberOfColors(BrimletLevelData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        data.totalNumberOfColors = data.totalNumberOfEmptyGlasses switch
        {
            0 => data.totalNumberOfNonEmptyGlasses - 2,
            1 => data.totalNumberOfNonEmptyGlasses - 1,
            _ => data.totalNumberOfNonEmptyGlasses,
        };
    }

    /// <summary>The level after a win: one more, but never past <see cref="MaxLevel"/>.</summary>
    public static int IncrementLevel(int currentLevel) => currentLevel == MaxLevel ? MaxLevel : currentLevel + 1;

    /// <summary>
    /// Levels 21 to 30 only, once the level is built: E is drawn again (0 or 1). The glasses already
    /// stand; only what the data holds for a later scene load changes.
    /// </summary>
    public static void OverwriteEmptyGlasses(BrimletLevelData data, int currentLevel, Random random)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(random);
        if (currentLevel is >= 21 and <= 30)
            data.totalNumberOfEmptyGlasses = random.Next(0, 2);
    }

    private static void Set(BrimletLevelData data, int nonEmpty, int empty, int colors)
    {
        data.totalNumberOfNonEmptyGlasses = nonEmpty;
        data.totalNumberOfEmptyGlasses = empty;
        data.totalNumberOfColors = colors;
    }

    /// <summary>At most <see cref="MaxGlasses"/> in all: N gives way to the empty glasses.</summary>
    public static void CheckIfValuesSurpassedTheMaxValues(BrimletLevelData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!IsEmptyGlassesPlusNonEmptyGreaterThanMax(data)) return;
        data.totalNumberOfNonEmptyGlasses = data.totalNumberOfEmptyGlasses switch
        {
            0 => 12,
            1 => 11,
            2 => 10,
            _ => data.totalNumberOfNonEmptyGlasses,
        };
    }

    /// <summary>False for an empty-glass count the bands never give (nothing is built then).</summary>
    public static bool CalculateDistributionRateValues(BrimletLevelData data, Random random)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(random);
        var n = data.totalNumberOfNonEmptyGlasses;
        (int Fifty, int SeventyFive)? rates = data.totalNumberOfEmptyGlasses switch
        {
            0 => n >= 10 ? (2, 2) : n == 8 ? (2, 1) : n is 6 or 7 or 9 ? (1, 1) : (0, 0),
            1 => n >= 10 ? (1, 4) : n is 8 or 9 ? (random.Next(1, 4), random.Next(1, 2)) : n is >= 5 and <= 7 ? (1, 0) : (0, 0),
            2 => n >= 9 ? (1, 5) : n is 7 or 8 ? (4, 1) : n is 5 or 6 ? (2, 0) : (0, 0),
            _ => null,
        };
        if (rates is not { } r) return false;
        data.fiftyDistribution = r.Fifty;
        data.seventyFiveDistribution = r.SeventyFive;
        return true;
    }
}
