namespace Quillon.Games.Brimlet;

/// <summary>
/// The pour's numbers that do not depend on frames: the tilt angle of a pour and, for a frame of the
/// tilt, how much water runs from the source into the target.
/// </summary>
public sealed class PourFlow
{
    /// <summary>Seconds of the tilt (before the speed curve) and of the tilt back.</summary>
    public const float MaxTimeToRotateMultiplier = 0.4f;

    /// <summary>Speed factor of the moves to the target and back.</summary>
    public const float MaxTimeToMoveMultiplier = 5.5f;

    /// <summary>The source's fill must lie this much above what the tilted glass holds before water runs.</summary>
    public const float FlowMargin = 0.005f;

    private readonly BrimletGlassData _glass;
    private readonly BrimletAnimationData _curves;

    public PourFlow(BrimletGlassData glass, BrimletAnimationData curves)
    {
        _glass = glass ?? throw new ArgumentNullException(nameof(glass));
        _curves = curves ?? throw new ArgumentNullException(nameof(curves));
    }

    /// <summary>The angle, in degrees, the source ends its tilt at: negative when pouring to the left (<paramref name="direction"/> −1).</summary>
    public float FinalAngle(int direction, int rotationIndex) => direction * _glass.arrayOfRotationValues[rotationIndex];

    /// <summary>The tilt's angle at <paramref name="t"/> seconds of tilt time.</summary>
    public float TiltAngle(int direction, int rotationIndex, float t) =>
        FinalAngle(direction, rotationIndex) * Math.Min(t / MaxTimeToRotateMultiplier, 1f);

    /// <summary>The fill amount of a glass holding <paramref name="layers"/> layers at rest.</summary>
    public float FillAmount(int layers) => _glass.arrayOfFillAmounts[layers];

    /// <summary>
    /// A frame of the tilt from <paramref name="lastAngle"/> to <paramref name="angle"/> of a source
    /// that held <paramref name="sourceLayersBefore"/> layers when the pour started.
    /// </summary>
    public FlowStep Step(float lastAngle, float angle, int sourceLayersBefore)
    {
        var holds = _curves.fillAmountCurve.Evaluate(angle);
        if (!(holds + FlowMargin < FillAmount(sourceLayersBefore))) return new FlowStep(false, 0f, 0f);
        return new FlowStep(true, holds, _curves.fillAmountCurve.Evaluate(lastAngle) - holds);
    }
}
