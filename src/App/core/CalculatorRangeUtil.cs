namespace Quillon;

/// <summary>
/// Linear tuning values by level, in single precision exactly as the level tables were tuned. Both
/// forms extrapolate beyond the level bounds; only a negative result is raised to 0.
/// </summary>
public static class CalculatorRangeUtil
{
    public static float CalculateFloatValueBetweenRanges(int minLevel, int maxLevel, int currentLevel, float minRange, float maxRange)
    {
        var slope = (maxRange - minRange) / (float)(maxLevel - minLevel);
        var value = minRange + slope * (float)(currentLevel - minLevel);
        return value < 0f ? 0f : value;
    }

    /// <summary>The subtraction form decides the float rounding before the cut toward zero.</summary>
    public static int CalculateIntValueBetweenRanges(int minLevel, int maxLevel, int currentLevel, int minRange, int maxRange)
    {
        var d = (float)(maxLevel - minLevel);
        var q = (float)(maxRange - minRange) / d;
        var t = (d - (float)(maxLevel - currentLevel)) * q;
        var value = minRange + (int)t;
        return value < 0 ? 0 : value;
    }
}
