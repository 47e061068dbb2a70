namespace Quillon.Games.Vantor;

/// <summary>
/// Everything that makes one arrow-game level harder than another, derived from the level number alone
/// through <see cref="ArrowLevelBands"/>.
/// </summary>
public static class VantorLevelRules
{
    public const float DirectionMagnitude = 10f;

    /// <summary>
    /// Writes the level's values into <paramref name="data"/> in the order the game draws them: level,
    /// speed, starting direction (one draw), arrows to throw, pre-stuck arrows and their angle range,
    /// the two switch periods and the speed step, then the seconds on the clock.
    /// </summary>
    public static void Apply(ArrowLevelData data, int level, Random random)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(random);
        var band = ArrowLevelBands.For(level);
        data.currentLevel = level;
        data.circleSpeed = band.CircleSpeedAt(level);
        data.circleDirection = StartingDirection(random);
        data.totalAmountOfArrows = band.TotalAmountOfArrowsAt(level);
        data.amountOfArrowsOnCircle = band.AmountOfArrowsOnCircleAt(level);
        (data.minimumRandomRotation, data.maximumRandomRotation) = RotationRange(data.amountOfArrowsOnCircle);
        data.secondsToSwitchRotation = band.SecondsToSwitchRotationAt(level);
        data.secondsToSwitchCircleSpeed = band.SecondsToSwitchCircleSpeedAt(level);
        data.valueToSwitchCircleSpeed = band.ValueToSwitchCircleSpeedAt(level);
        data.levelSeconds = LevelSeconds(data.circleSpeed);
    }

    /// <summary>−10 when a draw of −1, 0 or 1 is negative, else +10: the + sign two times in three.</summary>
    public static float StartingDirection(Random random) =>
        VantorDraws.IntRange(random, -1, 2) < 0 ? -DirectionMagnitude : DirectionMagnitude;

    /// <summary>The smallest and largest angle in degrees between two of <paramref name="arrowsOnCircle"/> pre-stuck arrows.</summary>
    public static (float Minimum, float Maximum) RotationRange(int arrowsOnCircle) => arrowsOnCircle switch
    {
        <= 0 => (0f, 0f),
        <= 5 => (60f, 90f),
        <= 9 => (20f, 55f),
        _ => (15f, 45f),
    };

    /// <summary>Seconds on the clock for a target speed: the faster the target, the shorter the level.</summary>
    public static float LevelSeconds(float circleSpeed)
    {
        if (circleSpeed <= 5f) return 8f;
        if (circleSpeed < 10f) return 6f;
        if (circleSpeed <= 12f) return 4f;
        return 3f;
    }

    /// <summary>The level stored after a win; the count stops only at exactly <see cref="ArrowLevelBands.MaxLevel"/>.</summary>
    public static int IncrementLevel(int currentLevel) =>
        currentLevel == ArrowLevelBands.MaxLevel ? currentLevel : currentLevel + 1;

    /// <summary>A linear clock length by arrow count; kept for tuning, the level flow does not use it.</summary>
    public static float CalculateLevelTimer(int maxTotalArrows, int minTotalArrows, int currentTotalArrows, float maxRange, float minRange) =>
        minRange + (maxRange - minRange) / (maxTotalArrows - minTotalArrows) * (currentTotalArrows - minTotalArrows);
}
