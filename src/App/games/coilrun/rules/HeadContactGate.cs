namespace Quillon.Games.Coilrun;

/// <summary>
/// Lets a ball-costing box contact through at most once per 0.055 s of game time: contact reports
/// arrive every physics step while the head presses against a box, and each accepted one costs a ball.
/// An accepted contact closes the gate; <see cref="Tick"/>, called once per frame after the physics
/// steps, opens it again at the first frame at least 0.055 s later, as a timed wait would.
/// </summary>
public sealed class HeadContactGate
{
    public const float ReopenSeconds = 0.055f;

    private readonly GameTimeWait _wait = new(ReopenSeconds);

    /// <summary>Open at construction.</summary>
    public bool IsOpen => !_wait.IsWaiting;

    /// <summary>True when the gate is open; it then closes, counting from <paramref name="now"/> (game-time seconds).</summary>
    public bool TryPass(double now)
    {
        if (_wait.IsWaiting) return false;
        _wait.Start(now);
        return true;
    }

    /// <summary>The per-frame check at game time <paramref name="now"/>.</summary>
    public void Tick(double now) => _wait.TryFinish(now);
}
