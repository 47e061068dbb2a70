namespace Quillon.Games.Brimlet;

/// <summary>
/// One key of a <see cref="KeyframeCurve"/>: the value at a time, with the slopes (value per unit of
/// time) of the curve arriving at the key and leaving it. Different slopes make a corner.
/// </summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent, float OutTangent)
{
    /// <summary>A smooth key: the same slope on both sides.</summary>
    public CurveKey(float time, float value, float tangent)
        : this(time, value, tangent, tangent)
    {
    }
}
