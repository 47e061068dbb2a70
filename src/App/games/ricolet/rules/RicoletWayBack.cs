using System.Numerics;

namespace Quillon.Games.Ricolet;

/// <summary>
/// A ball's glide back to the launcher once it reached the bottom (or was wedged): to its side at the
/// bottom, up the side, then over to the launcher's centre, all with a linear ease. The ball is moved
/// kinematically, so it passes through the field and still meets the top trigger, which counts it back.
/// </summary>
public static class RicoletWayBack
{
    /// <summary>Seconds of each of the second and third legs, and of the first leg from the centre.</summary>
    public const float LegSeconds = 0.525f;

    /// <summary>Where the first leg ends: the ball's own side (x at or below 0 goes left).</summary>
    public static Vector2 FirstLegTarget(float ballX, float ballXMovement, float firstBallYMovement) =>
        new(ballX > 0f ? ballXMovement : -ballXMovement, firstBallYMovement);

    /// <summary>
    /// The first leg's seconds: shorter the nearer the ball is to its side wall, (xBound − |x|) × 0.525 ÷
    /// xBound; a ball beyond the side walls takes none.
    /// </summary>
    public static float FirstLegSeconds(float ballX, float xBound) =>
        Math.Max(0f, (xBound - MathF.Abs(ballX)) * LegSeconds / xBound);

    /// <summary>The three way points, in order: the first leg's end, the top of the side, the launcher's centre.</summary>
    public static Vector2[] WayPoints(float ballX, float ballXMovement, float firstBallYMovement, float secondBallYMovement, float thirdBallYMovement)
    {
        var first = FirstLegTarget(ballX, ballXMovement, firstBallYMovement);
        return [first, new Vector2(first.X, secondBallYMovement), new Vector2(0f, thirdBallYMovement)];
    }
}
