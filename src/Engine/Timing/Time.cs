namespace Quillon.Engine;

/// <summary>
/// The frame clock, sampled once at the start of each frame. Game time is real time multiplied by
/// <see cref="TimeScale"/>: it stops at time scale 0, real (unscaled) time never does. The real delta
/// is clamped to <see cref="MaximumDeltaTime"/> so that a stall does not become a leap. The time scale
/// is global and survives scene changes. Inside <see cref="Component.FixedUpdate"/>, <see cref="DeltaTime"/>
/// is the fixed step.
/// </summary>
public static class Time
{
    private static EngineClock Clock => EngineRuntime.Current.Clock;

    /// <summary>Game seconds since the last frame (0 while the time scale is 0).</summary>
    public static float DeltaTime => Clock.InFixedStep ? Clock.FixedDeltaTime : Clock.DeltaTime;

    /// <summary>Real seconds since the last frame, after clamping.</summary>
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>Game seconds since the app started (the start of this frame).</summary>
    public static float TimeSinceStart => Clock.InFixedStep ? Clock.FixedTime : Clock.Time;

    /// <summary>Real seconds since the app started (the start of this frame).</summary>
    public static float UnscaledTime => Clock.UnscaledTime;

    /// <summary>Real seconds since the app started, read now (differs from <see cref="UnscaledTime"/> mid-frame only in the window host).</summary>
    public static float RealtimeSinceStartup => Clock.UnscaledTime;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value < 0 ? 0 : value;
    }

    public static float FixedDeltaTime => Clock.FixedDeltaTime;

    public static float MaximumDeltaTime => Clock.MaximumDeltaTime;

    /// <summary>Frames begun since the app started; the first frame is 1.</summary>
    public static int FrameCount => Clock.FrameCount;

    /// <summary>Frames per second the host aims for; -1 for as fast as it can.</summary>
    public static int TargetFrameRate
    {
        get => Clock.TargetFrameRate;
        set => Clock.TargetFrameRate = value;
    }
}

/// <summary>The state behind <see cref="Time"/>; one per runtime.</summary>
public sealed class EngineClock
{
    public float TimeScale { get; set; } = 1f;
    public float FixedDeltaTime { get; set; } = 0.02f;
    public float MaximumDeltaTime { get; set; } = 1f / 3f;
    public int TargetFrameRate { get; set; } = -1;

    // Totals accumulate in double so that hours of play keep millisecond precision.
    private double _time;
    private double _unscaledTime;
    private double _fixedTime;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float Time => (float)_time;
    public float UnscaledTime => (float)_unscaledTime;
    public float FixedTime => (float)_fixedTime;
    internal double TimeExact => _time;
    internal double UnscaledTimeExact => _unscaledTime;
    public int FrameCount { get; private set; }
    internal bool InFixedStep { get; set; }

    private float _fixedAccumulator;

    /// <summary>Advances the clock by one frame of <paramref name="realDelta"/> seconds.</summary>
    internal void BeginFrame(float realDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = Math.Clamp(realDelta, 0f, MaximumDeltaTime);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        _unscaledTime += UnscaledDeltaTime;
        _time += DeltaTime;
        _fixedAccumulator += DeltaTime;
    }

    /// <summary>True (and advances the fixed clock) while another fixed step is due this frame.</summary>
    internal bool TryTakeFixedStep()
    {
        // A tiny tolerance keeps 50 steps per game second from drifting to 49 through float rounding.
        if (_fixedAccumulator + 1e-5f < FixedDeltaTime) return false;
        _fixedAccumulator -= FixedDeltaTime;
        _fixedTime += FixedDeltaTime;
        return true;
    }
}
