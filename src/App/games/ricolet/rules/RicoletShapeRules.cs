namespace Quillon.Games.Ricolet;

/// <summary>A numbered shape: its hit count, label and angle when it is made, and what a hit does.</summary>
public static class RicoletShapeRules
{
    /// <summary>A new shape's z angle is drawn from 10 up to this bound (exclusive), in whole degrees.</summary>
    public const int MinimumAngle = 10;
    public const int MaximumExclusiveAngle = 75;

    /// <summary>A new shape's hit count: from the range's lower bound up to its upper bound (exclusive).</summary>
    public static int DrawHitCount(IRicoletRandom random, int minimumInclusive, int maximumExclusive) =>
        random.Range(minimumInclusive, maximumExclusive);

    /// <summary>A new shape's z angle in degrees (10 to 74).</summary>
    public static int DrawAngle(IRicoletRandom random) => random.Range(MinimumAngle, MaximumExclusiveAngle);

    /// <summary>The label's local z angle that keeps the number upright on a shape turned by <paramref name="shapeAngle"/>.</summary>
    public static float LabelAngle(float shapeAngle) => -shapeAngle;

    /// <summary>The label's text: the hit count.</summary>
    public static string LabelText(int hits) => hits.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The label's font size: smaller as the number grows longer.</summary>
    public static float LabelFontSize(int hits) => hits < 100 ? 2.85f : hits < 1000 ? 2.35f : 1.5f;

    /// <summary>
    /// One hit on a shape that needed <paramref name="hits"/> more: the count left, and whether the
    /// shape bursts (it needed exactly one).
    /// </summary>
    public static (int HitsLeft, bool Bursts) Hit(int hits) => (hits - 1, hits == 1);
}
