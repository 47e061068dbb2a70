namespace Quillon.Games.Vantor;

/// <summary>
/// What one frame of the level clock did: whether it ran, whether the label shows the last-seconds
/// warning (red and pulsing), the text to publish and whether the clock ran out in this frame.
/// </summary>
public readonly record struct VantorTimerTick(bool Ran, bool IsWarning, string Text, bool ReachedZero)
{
    /// <summary>The clock is stopped: nothing changes.</summary>
    public static VantorTimerTick Idle { get; } = new(false, false, "", false);
}
