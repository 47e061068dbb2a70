using System.Numerics;

namespace Quillon.Games.Tesselon;

/// <summary>
/// Whether one hexagon is a neighbour of another, and in which direction, from their positions alone.
/// <para>
/// The angle between the world's up direction and the vector from A to B is taken in degrees and
/// rounded to a whole degree (a fraction of exactly one half rounds up). B is a neighbour only when the
/// distance lies from <see cref="MinDistance"/> to <see cref="MaxDistance"/>, both included. Its side
/// comes from the cross value d.x·up.y − d.y·up.x: to the right, an angle under 100° is
/// <see cref="Neighbors.UpRight"/> and any other <see cref="Neighbors.DownRight"/>; to the left likewise
/// <see cref="Neighbors.UpLeft"/> or <see cref="Neighbors.DownLeft"/>.
/// </para>
/// <para>
/// A cross value within <see cref="VerticalTolerance"/> of zero counts as straight up or down (under 90°
/// is <see cref="Neighbors.UpMiddle"/>, otherwise <see cref="Neighbors.DownMiddle"/>). Demanding an exact
/// zero let a rounding residue of a millionth turn a vertical neighbour into a sideways one, leaving the
/// true vertical side open for a second hexagon on the same spot. Sideways neighbours lie 0.883 to the
/// side, far outside the tolerance.
/// </para>
/// </summary>
public static class HexNeighborTest
{
    public const float MinDistance = 1.0f;
    public const float MaxDistance = 1.025f;
    public const float VerticalTolerance = 0.1f;

    private const float RadToDeg = 57.29578f;

    /// <summary>The angle in degrees, 0 to 180, between the world's up direction and <paramref name="d"/>.</summary>
    public static float AngleFromUp(Vector2 d)
    {
        var denominator = MathF.Sqrt(d.LengthSquared());
        if (denominator < 1e-15f) return 0f;
        return MathF.Acos(Math.Clamp(d.Y / denominator, -1f, 1f)) * RadToDeg;
    }

    /// <summary>The angle to the nearest whole degree; an exact half rounds up.</summary>
    public static int GetExactAgnle(float angle)
    {
        var ceiling = MathF.Ceiling(angle);
        return (int)(ceiling - angle > 0.5f ? MathF.Floor(angle) : ceiling);
    }

    /// <summary>True when the hexagon at <paramref name="b"/> neighbours the one at <paramref name="a"/>; <paramref name="direction"/> is then its side.</summary>
    public static bool TryGetNeighbor(Vector2 a, Vector2 b, out Neighbors direction)
    {
        direction = default;
        var d = b - a;
        var distance = d.Length();
        if (distance < MinDistance || distance > MaxDistance) return false;
        var angle = GetExactAgnle(AngleFromUp(d));
        var cross = d.X;
        if (cross > VerticalTolerance) direction = angle < 100 ? Neighbors.UpRight : Neighbors.DownRight;
        else if (cross < -VerticalTolerance) direction = angle < 100 ? Neighbors.UpLeft : Neighbors.DownLeft;
        else direction = angle < 90 ? Neighbors.UpMiddle : Neighbors.DownMiddle;
        return true;
    }
}
