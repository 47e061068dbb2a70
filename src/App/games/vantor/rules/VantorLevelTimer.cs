namespace Quillon.Games.Vantor;

/// <summary>
/// The level clock. It counts frames, not elapsed time: each frame while the level runs takes
/// <c>time scale / 60</c> seconds off, so it keeps real time at 60 frames per second, runs at half speed
/// at 30 and stands still while time is stopped. The frame after it first reaches 0 or below it is set
/// to 0 and the level is lost. Every arrow that sticks adds a bonus by its gap from the previous one;
/// on a win the time left becomes points, each of which takes an equal share off the clock.
/// </summary>
public sealed class VantorLevelTimer
{
    /// <summary>Frames per second the countdown assumes.</summary>
    public const float TimerSpeed = 60f;

    /// <summary>At or below this many seconds the label turns red and pulses.</summary>
    public const float WarningSeconds = 1.5f;

    private readonly ArrowLevelData _data;

    /// <summary>The scene's start: the level's seconds on the clock, no arrow stuck yet.</summary>
    public VantorLevelTimer(ArrowLevelData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _data = data;
        InitTime();
    }

    /// <summary>Seconds left.</summary>
    public float LevelTimer { get; private set; }

    /// <summary>Seconds taken off per counted-up point at the end of a won level.</summary>
    public float TimerToDeduct { get; private set; }

    /// <summary>Game time of the previous arrow that stuck; 0 when the scene loads.</summary>
    public float LastTimeArrowThrown { get; private set; }

    public string Text => VantorTimerText.Format(LevelTimer);

    /// <summary>The level's seconds on the clock with nothing to deduct (the start, and a revive's refill).</summary>
    public void InitTime()
    {
        TimerToDeduct = 0f;
        LevelTimer = _data.levelSeconds;
    }

    /// <summary>The clock runs while the target is in place and the level is still being played.</summary>
    public void SetIsGameStillRunningValue(bool running) => _data.isGameStillRunning = running;

    /// <summary>One frame at the given global time scale.</summary>
    public VantorTimerTick Tick(float timeScale)
    {
        if (!_data.isGameStillRunning) return VantorTimerTick.Idle;
        var warning = LevelTimer <= WarningSeconds;
        if (LevelTimer > 0f)
        {
            LevelTimer -= timeScale / TimerSpeed;
            return new VantorTimerTick(true, warning, Text, false);
        }

        LevelTimer = 0f;
        return new VantorTimerTick(true, warning, Text, true);
    }

    /// <summary>An arrow stuck at game time <paramref name="now"/>; returns the bonus added.</summary>
    public float IncrementLevelTimer(float now)
    {
        var bonus = VantorHitBonus.For(now - LastTimeArrowThrown);
        LastTimeArrowThrown = now;
        LevelTimer += bonus;
        return bonus;
    }

    /// <summary>
    /// A won level: the time left becomes points (the level data's score) and each point's share of
    /// the clock is fixed. Returns the points.
    /// </summary>
    public int CalculateRestOfTheTimer()
    {
        var total = PointsFor(LevelTimer);
        _data.score = total;
        TimerToDeduct = LevelTimer / total;
        return total;
    }

    /// <summary>One counted-up point's share off the clock.</summary>
    public void DecrementLevelTimer() => LevelTimer -= TimerToDeduct;

    /// <summary>
    /// Points for <paramref name="secondsLeft"/>: two per whole second, plus one, plus one more when
    /// the fraction is above a half (3.4 s gives 7, 3.6 s gives 8).
    /// </summary>
    public static int PointsFor(float secondsLeft)
    {
        var whole = (int)secondsLeft;
        var fraction = secondsLeft - whole;
        return fraction > 0.5f ? 2 * whole + 2 : 2 * whole + 1;
    }
}
