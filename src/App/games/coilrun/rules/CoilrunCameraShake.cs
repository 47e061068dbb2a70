using System.Numerics;

namespace Quillon.Games.Coilrun;

/// <summary>
/// One camera shake, a frame at a time: each frame while less than its duration has passed the camera
/// stands off its start position by up to ±0.05 × magnitude on x and y; then it returns to the start.
/// Several shakes may overlap; each ends by restoring the position it started from.
/// </summary>
public sealed class CoilrunCameraShake
{
    public const float Spread = 0.05f;

    private readonly Vector3 _start;
    private readonly float _duration;
    private readonly float _magnitude;
    private float _elapsed;

    public CoilrunCameraShake(Vector3 startLocalPosition, float duration, float magnitude)
    {
        _start = startLocalPosition;
        _duration = duration;
        _magnitude = magnitude;
    }

    public bool IsOver { get; private set; }

    /// <summary>
    /// The camera's local position for this frame; <paramref name="frameDelta"/> is the frame's game time.
    /// The first call is the shake's own start frame.
    /// </summary>
    public Vector3 Next(float frameDelta, Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        if (IsOver || _elapsed >= _duration)
        {
            IsOver = true;
            return _start;
        }

        var position = new Vector3(_start.X + Jitter(random) * _magnitude, _start.Y + Jitter(random) * _magnitude, _start.Z);
        _elapsed += frameDelta;
        return position;
    }

    private static float Jitter(Random random) => (float)(random.NextDouble() * 2.0 - 1.0) * Spread;
}
