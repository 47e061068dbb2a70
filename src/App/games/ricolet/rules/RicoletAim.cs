using System.Numerics;

namespace Quillon.Games.Ricolet;

/// <summary>
/// The launcher's aim. Angles are degrees about the screen axis, counter-clockwise; a launcher at angle
/// z points its up axis along (−sin z, cos z), so 180 points straight down. The aim is held between
/// 105 (left, 15° below the horizontal) and 255 (right, 15° below): a finger above the launcher aims
/// at the nearer limit.
/// </summary>
public static class RicoletAim
{
    public const float MinimumAngle = 105f;
    public const float MaximumAngle = 255f;

    /// <summary>The aiming line's first dot sits this far along the aim, and each next one <see cref="DotsSpacing"/> further.</summary>
    public const float FirstDotDistance = 1f;
    public const float DotsSpacing = 0.8f;

    /// <summary>
    /// The angle in [0, 360) that turns the up axis along <paramref name="direction"/>; null for a zero
    /// direction, which names no angle.
    /// </summary>
    public static float? RawAngle(Vector2 direction)
    {
        if (direction == Vector2.Zero) return null;
        var z = MathF.Atan2(-direction.X, direction.Y) * (180f / MathF.PI);
        if (z < 0f) z += 360f;
        // A tiny negative angle rounds up to 360 itself.
        return z >= 360f ? 0f : z;
    }

    /// <summary>Holds an angle in [0, 360) between the two limits.</summary>
    public static float Clamp(float angle) => Math.Clamp(angle, MinimumAngle, MaximumAngle);

    /// <summary>
    /// The launcher's angle for a finger at <paramref name="touch"/>; a finger exactly on the launcher
    /// keeps <paramref name="previousAngle"/>.
    /// </summary>
    public static float AimAt(Vector2 launcher, Vector2 touch, float previousAngle) =>
        RawAngle(touch - launcher) is { } raw ? Clamp(raw) : previousAngle;

    /// <summary>The up axis of an object turned by <paramref name="angle"/>: the way a launched ball leaves.</summary>
    public static Vector2 Up(float angle)
    {
        var (s, c) = MathF.SinCos(angle * (MathF.PI / 180f));
        return new Vector2(-s, c);
    }

    /// <summary>The right axis of an object turned by <paramref name="angle"/>: the way a ball leaves a shape.</summary>
    public static Vector2 Right(float angle)
    {
        var (s, c) = MathF.SinCos(angle * (MathF.PI / 180f));
        return new Vector2(c, s);
    }

    /// <summary>The name of dot <paramref name="index"/>.</summary>
    public static string DotName(int index) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"DOT {index}");
}
