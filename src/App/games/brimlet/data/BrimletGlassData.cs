using System.Numerics;

namespace Quillon.Games.Brimlet;

/// <summary>
/// Water levels and tilt angles of a glass. A fill amount is the share of the glass's inner volume
/// that is water: each layer is a fifth of it, leaving a fifth free under the rim. The tilt angles are
/// where a glass holding what is left after a pour (3, 2, 1 or 0 layers) starts to spill over its lip,
/// for a glass whose inner width is 0.42 of its inner height; <see cref="BrimletAnimationData.fillAmountCurve"/>
/// passes through exactly these pairs.
/// </summary>
public sealed class BrimletGlassData
{
    /// <summary>The fill amount of a glass holding 0 to 4 layers, indexed by the layer count.</summary>
    public float[] arrayOfFillAmounts = [0f, 0.2f, 0.4f, 0.6f, 0.8f];

    /// <summary>Tilt angles in degrees, indexed by the rotation index (3 − the layers the source keeps).</summary>
    public float[] arrayOfRotationValues = [62.3f, 71.4f, 80.5f, 90f];

    /// <summary>Not read: the glass's own pivot points are used.</summary>
    public Vector3 leftRotationPoint;

    /// <summary>Not read: the glass's own pivot points are used.</summary>
    public Vector3 rightRotationPoint;
}
