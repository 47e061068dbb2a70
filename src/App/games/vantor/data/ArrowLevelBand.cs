namespace Quillon.Games.Vantor;

/// <summary>
/// One row of the level table. A level belongs to the first row whose <see cref="LastLevel"/> is not
/// below it; each value runs linearly from its first number at <see cref="LowerBound"/> to its second
/// at <see cref="UpperBound"/> (equal numbers make a constant). The integer columns are cut toward zero.
/// </summary>
public sealed record ArrowLevelBand(
    int LastLevel,
    int LowerBound,
    int UpperBound,
    (float From, float To) CircleSpeed,
    (int From, int To) TotalAmountOfArrows,
    (int From, int To) AmountOfArrowsOnCircle,
    (float From, float To) SecondsToSwitchRotation,
    (float From, float To) SecondsToSwitchCircleSpeed,
    (float From, float To) ValueToSwitchCircleSpeed)
{
    public float CircleSpeedAt(int level) => FloatAt(level, CircleSpeed);

    public int TotalAmountOfArrowsAt(int level) => IntAt(level, TotalAmountOfArrows);

    public int AmountOfArrowsOnCircleAt(int level) => IntAt(level, AmountOfArrowsOnCircle);

    public float SecondsToSwitchRotationAt(int level) => FloatAt(level, SecondsToSwitchRotation);

    public float SecondsToSwitchCircleSpeedAt(int level) => FloatAt(level, SecondsToSwitchCircleSpeed);

    public float ValueToSwitchCircleSpeedAt(int level) => FloatAt(level, ValueToSwitchCircleSpeed);

    private float FloatAt(int level, (float From, float To) range) =>
        CalculatorRangeUtil.CalculateFloatValueBetweenRanges(LowerBound, UpperBound, level, range.From, range.To);

    private int IntAt(int level, (int From, int To) range) =>
        CalculatorRangeUtil.CalculateIntValueBetweenRanges(LowerBound, UpperBound, level, range.From, range.To);
}
