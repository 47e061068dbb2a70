namespace Quillon.Games.Coilrun;

/// <summary>
/// One timed booster (double score, shield or magnet). It runs only on frames when the run is in play
/// and its flag is set, and counts a fixed 1/60 s per frame, not the frame time, so at the app's 60
/// frames per second it lasts its full time and it pauses while the run is not in play. The remaining
/// time lives twice: this copy is the one counted down, the run state's copy is the one tested and the
/// one a restart sets.
/// </summary>
public sealed class BoosterTimer
{
    public const float FrameStep = 1f / 60f;

    /// <summary>Game-time wait between a restart's end of the running period and its new start.</summary>
    public const float ReactivationDelay = 0.1f;

    /// <summary>The shield runs the worm faster: +0.5 at its start, but only −0.2 at its end.</summary>
    public const float ShieldStartSpeed = 0.5f;
    public const float ShieldEndSpeed = -0.2f;

    private readonly CoilrunLevelData _data;
    private readonly GameTimeWait _reactivation = new(ReactivationDelay);

    /// <summary>The creation hook: both times full and the bar hidden.</summary>
    public BoosterTimer(BoosterInSquareBox kind, CoilrunLevelData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (kind == BoosterInSquareBox.None) throw new ArgumentOutOfRangeException(nameof(kind), kind, "A booster kind is needed.");
        Kind = kind;
        _data = data;
        DefaultTime = data.DefaultTimer(kind);
        Time = DefaultTime;
        data.SetTimer(kind, DefaultTime);
    }

    public BoosterInSquareBox Kind { get; }

    public float DefaultTime { get; }

    /// <summary>This booster's own copy of its remaining seconds.</summary>
    public float Time { get; private set; }

    /// <summary>The bar's background is shown while the booster runs; hidden, the next running frame is a start.</summary>
    public bool IsBarShown { get; private set; }

    /// <summary>
    /// One frame at game time <paramref name="now"/>: the booster's own step, then the restart's wait
    /// (which, like a timed wait, is checked after the frame's updates).
    /// </summary>
    public BoosterFrame Step(double now)
    {
        var frame = _data.isGameRunning && _data.IsActivated(Kind) ? RunningFrame() : default;
        return _reactivation.TryFinish(now) ? Reactivate(frame) : frame;
    }

    /// <summary>
    /// A box of this booster was broken while it runs: the running period ends at the next frame and a new
    /// one starts 0.1 s of game time after <paramref name="now"/> with the full time.
    /// </summary>
    public void MustBeReactivated(double now)
    {
        _data.SetTimer(Kind, -1f);
        _reactivation.Start(now);
    }

    private BoosterFrame RunningFrame()
    {
        var started = !IsBarShown;
        IsBarShown = true;
        var speed = started && Kind == BoosterInSquareBox.Shield ? ShieldStartSpeed : 0f;
        if (_data.GetTimer(Kind) > 0f)
        {
            Time -= FrameStep;
            _data.SetTimer(Kind, Time);
            return new BoosterFrame(started, false, Time / DefaultTime, speed, false);
        }

        _data.SetActivated(Kind, false);
        IsBarShown = false;
        Time = DefaultTime;
        _data.SetTimer(Kind, DefaultTime);
        if (Kind == BoosterInSquareBox.Shield) speed += ShieldEndSpeed;
        return new BoosterFrame(started, true, null, speed, false);
    }

    private BoosterFrame Reactivate(BoosterFrame frame)
    {
        _data.SetActivated(Kind, true);
        return frame with { Reactivated = true };
    }
}
