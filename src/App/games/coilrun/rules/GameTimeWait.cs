namespace Quillon.Games.Coilrun;

/// <summary>
/// A wait of a fixed number of game-time seconds, read against the clock rather than counted down, so
/// it ends exactly where the engine's own timed wait would: at the first check at which the time since
/// its start is at least its length (allowing the same float drift, so that frames of 1/60 s add up).
/// </summary>
public sealed class GameTimeWait(float seconds)
{
    private const double TimeTolerance = 1e-5;

    private double _startedAt;

    public float Seconds { get; } = seconds;

    public bool IsWaiting { get; private set; }

    /// <summary>Starts (or starts again) at <paramref name="now"/>, in seconds of game time.</summary>
    public void Start(double now)
    {
        _startedAt = now;
        IsWaiting = true;
    }

    /// <summary>True once, at the first check at or after the end of the wait; false while it runs or when none runs.</summary>
    public bool TryFinish(double now)
    {
        if (!IsWaiting || now - _startedAt + TimeTolerance < Seconds) return false;
        IsWaiting = false;
        return true;
    }
}
