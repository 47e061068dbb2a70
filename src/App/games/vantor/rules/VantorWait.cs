namespace Quillon.Games.Vantor;

/// <summary>
/// A wait of a number of seconds stepped frame by frame, resuming like the engine's waiting routines:
/// on the first frame after the one it began in on which the time waited reaches its length (within
/// a small float tolerance, so that 30 frames of 1/60 s make 0.5 s). Every wait lasts at least one frame.
/// </summary>
public sealed class VantorWait
{
    private const double Tolerance = 1e-5;
    private double _waited;

    public VantorWait(float seconds)
    {
        Seconds = seconds;
    }

    public float Seconds { get; }

    /// <summary>Adds one frame of <paramref name="delta"/> seconds; true when the wait is over in this frame.</summary>
    public bool Advance(float delta)
    {
        _waited += delta;
        return _waited + Tolerance >= Seconds;
    }

    /// <summary>Starts the same wait again from this frame.</summary>
    public void Restart() => _waited = 0;
}
