namespace Quillon.Games.Tesselon;

/// <summary>
/// The level values of each mode from its stored level L. V(a, b, lo, hi) is
/// <see cref="CalculatorRangeUtil.CalculateIntValueBetweenRanges"/> between levels a and b; R(x, y) a draw
/// from x to y − 1. Rows (shards / obstacles / pieces):
/// <code>
/// Tutorial        3 / 0 / 12, level 0
/// 3 to 6    L≤10  V(1,10,3,4)    / 0 / V(1,10,10,15)
///           ≤20   V(10,20,4,5)   / 0 / V(10,20,15,18)
///           ≤30   6              / 0 / V(20,30,20,22)
///           >30   6 / 3 when pieces ≥ 22 / R(20,25)
/// 7 to 8    L≤10  7 / 0 / V(1,10,24,28);  ≤20  8 / 0 / V(10,20,25,30);  >20  8 / 2 when ≥ 31 / R(24,32)
/// 9 to 10   L≤10  9 / 0 / V(1,10,32,35);  ≤20  9 / 0 / 35;              >20 10 / 2 when ≥ 38 / R(36,41)
/// 11 plus   L≤10  V(1,10,11,13) / 2 / V(1,10,40,48)
///           ≤20   V(10,20,14,15) / V(10,20,1,3) / V(10,20,45,50)
///           >20   16 / 3 when pieces ≥ 53 / R(49,56)
/// </code>
/// </summary>
public static class TesselonLevelRules
{
    /// <summary>The level caption's font size in the tutorial.</summary>
    public const int TutorialCaptionFontSize = 68;

    public static TesselonLevelValues FigureWhatShardMode(ShardMode mode, int storedLevel, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var l = storedLevel;
        return mode switch
        {
            ShardMode.Tutorial => new(0, 3, 0, 12),
            ShardMode.Shard3To6 => l <= 10 ? new(l, V(1, 10, l, 3, 4), 0, V(1, 10, l, 10, 15))
                : l <= 20 ? new(l, V(10, 20, l, 4, 5), 0, V(10, 20, l, 15, 18))
                : l <= 30 ? new(l, 6, 0, V(20, 30, l, 20, 22))
                : Drawn(l, 6, random.Range(20, 25), 22, 3),
            ShardMode.Shard7To8 => l <= 10 ? new(l, 7, 0, V(1, 10, l, 24, 28))
                : l <= 20 ? new(l, 8, 0, V(10, 20, l, 25, 30))
                : Drawn(l, 8, random.Range(24, 32), 31, 2),
            ShardMode.Shard9To10 => l <= 10 ? new(l, 9, 0, V(1, 10, l, 32, 35))
                : l <= 20 ? new(l, 9, 0, 35)
                : Drawn(l, 10, random.Range(36, 41), 38, 2),
            ShardMode.Shard11Plus => l <= 10 ? new(l, V(1, 10, l, 11, 13), 2, V(1, 10, l, 40, 48))
                : l <= 20 ? new(l, V(10, 20, l, 14, 15), V(10, 20, l, 1, 3), V(10, 20, l, 45, 50))
                : Drawn(l, 16, random.Range(49, 56), 53, 3),
            _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, null),
        };
    }

    /// <summary>Writes the values into the run state: the level played and the frame's three counts.</summary>
    public static void Apply(TesselonLevelValues values, TesselonLevelData levelData, HexagonGridData gridData)
    {
        ArgumentNullException.ThrowIfNull(levelData);
        ArgumentNullException.ThrowIfNull(gridData);
        levelData.level = values.Level;
        gridData.amountOfShards = values.Shards;
        gridData.obstaclesAmount = values.Obstacles;
        gridData.hexAmountToSpawn = values.Pieces;
    }

    /// <summary>"TUTORIAL LEVEL" for level 0 or less, otherwise "LEVEL n".</summary>
    public static string SetLevelTextOnUI(int level) => level <= 0 ? "TUTORIAL LEVEL" : $"LEVEL {level}";

    private static TesselonLevelValues Drawn(int level, int shards, int pieces, int obstacleThreshold, int obstacles) =>
        new(level, shards, pieces >= obstacleThreshold ? obstacles : 0, pieces);

    private static int V(int minLevel, int maxLevel, int level, int min, int max) =>
        CalculatorRangeUtil.CalculateIntValueBetweenRanges(minLevel, maxLevel, level, min, max);
}
