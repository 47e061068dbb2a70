using System.Numerics;

namespace Quillon.Games.Coilrun;

/// <summary>The camera follows the head upwards, centred on x = 0; while the head presses against a box it holds still, so a shake shows.</summary>
public static class CoilrunCameraFollow
{
    /// <summary>The offset the start hook sets (the construction value (0, 2, −10) never shows).</summary>
    public static readonly Vector3 Offset = new(0f, 1.45f, -10f);

    /// <summary>The camera's position for a head at <paramref name="head"/>; null while it holds still.</summary>
    public static Vector3? Follow(Vector3 head, bool isHeadBallColliding) =>
        isHeadBallColliding ? null : new Vector3(Offset.X, head.Y + Offset.Y, Offset.Z);
}
