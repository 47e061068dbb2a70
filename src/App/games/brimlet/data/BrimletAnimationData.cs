namespace Quillon.Games.Brimlet;

/// <summary>
/// The pour's curves, each read at the tilt angle in degrees: positive when pouring to the right,
/// negative to the left, so every curve is symmetric about 0.
/// </summary>
public sealed class BrimletAnimationData
{
    /// <summary>
    /// How tall the tilted glass's inside stands, as a share of its upright height (inner width 0.42
    /// of the inner height): what the glass drawing scales its water level by.
    /// </summary>
    public KeyframeCurve scaleAndRotationMultiplierCurve = KeyframeCurve.Symmetric(
        new CurveKey(0f, 1f, 0f, 0.00733f),
        new CurveKey(45f, 1.0041f, -0.00716f),
        new CurveKey(90f, 0.42f, -0.01745f));

    /// <summary>Speed factor of the tilt: quick out of the upright, slower while the water runs. Positive everywhere, or a tilt never ends.</summary>
    public KeyframeCurve rotationSpeedCurve = KeyframeCurve.Symmetric(
        new CurveKey(0f, 1.6f, 0f),
        new CurveKey(45f, 1.2f, -0.012f),
        new CurveKey(90f, 0.7f, -0.008f));

    /// <summary>
    /// The most water (as a fill amount) the tilted glass holds below its lip; water runs while this
    /// lies below the glass's level. It meets <see cref="BrimletGlassData.arrayOfFillAmounts"/> at the
    /// tilt angles of <see cref="BrimletGlassData.arrayOfRotationValues"/>.
    /// </summary>
    public KeyframeCurve fillAmountCurve = KeyframeCurve.Symmetric(
        new CurveKey(0f, 1f, 0f, -0.00367f),
        new CurveKey(30f, 0.8788f, -0.00489f),
        new CurveKey(45f, 0.79f, -0.00733f),
        new CurveKey(62.3f, 0.6f, -0.01696f),
        new CurveKey(71.4f, 0.4f, -0.02313f),
        new CurveKey(80.5f, 0.2f, -0.02136f),
        new CurveKey(90f, 0f, -0.02078f));
}
