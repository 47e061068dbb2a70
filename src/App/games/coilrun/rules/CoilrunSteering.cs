using System.Numerics;

namespace Quillon.Games.Coilrun;

/// <summary>
/// The head's forward run and sideways steering, one physics step at a time. The sideways speed is the
/// finger's own speed over the screen in world units (horizontal and vertical movement both count),
/// bounded to 0.1..20 units per second, in the direction of the finger's last horizontal movement: the
/// finger's position does not attract the head. The head never leaves ±0.8 of the half screen width.
/// </summary>
public sealed class CoilrunSteering
{
    public const float MinTurnSpeed = 0.1f;
    public const float MaxTurnSpeed = 20f;

    /// <summary>Share of the half screen width kept free on each side.</summary>
    public const float SideMargin = 0.2f;

    private const float MinDelta = 1e-5f;

    /// <summary>
    /// The creation of a scene's steering: with no stored high score (the first run ever) the worm moves
    /// at once; otherwise it waits for the start menu, which starts it.
    /// </summary>
    public CoilrunSteering(CoilrunLevelData data, bool hasStoredHighScore, float forwardBallSpeed)
    {
        ArgumentNullException.ThrowIfNull(data);
        ForwardBallSpeed = forwardBallSpeed;
        IsMoving = data.isGameRunning = !hasStoredHighScore;
    }

    /// <summary>Forward speed in units per second; the track's batches and the shield raise it during play.</summary>
    public float ForwardBallSpeed { get; set; }

    public bool IsMoving { get; set; }

    /// <summary>Sideways speed of the last steering step.</summary>
    public float TurnBallSpeed { get; private set; }

    /// <summary>World point of the last steering step; (0, 0) before the scene's first one.</summary>
    public Vector2 PreviousPosition { get; private set; }

    public bool IsPlayerStillTouchingTheScreen { get; private set; }

    public float MaxXBound { get; private set; }

    /// <summary>The start hook: the bound from the camera's visible half width.</summary>
    public void SetScreenExtents(float extentsX) => MaxXBound = extentsX - extentsX * SideMargin;

    /// <summary>
    /// A touch began. After a revive only a touch on the tap-to-start button (found by a point query at
    /// the touch) starts the worm; returns true when it did, and the button's event is then due.
    /// </summary>
    public bool TouchStarted(bool isGameRevived, bool touchedTapToStartButton)
    {
        IsPlayerStillTouchingTheScreen = true;
        if (!isGameRevived || !touchedTapToStartButton) return false;
        IsMoving = true;
        return true;
    }

    public void TouchCanceled() => IsPlayerStillTouchingTheScreen = false;

    /// <summary>The revived scene waits for its tap-to-start button.</summary>
    public void UserRevived(CoilrunLevelData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        IsMoving = false;
        data.isGameRunning = false;
    }

    /// <summary>
    /// One physics step of <paramref name="dt"/> seconds for a head at <paramref name="head"/>. The forward
    /// move along <paramref name="up"/> is set on the head directly; the steering, while the finger is down
    /// and the run in play, is a move of the head's body to <see cref="SteeringStep.MoveTarget"/>.
    /// <paramref name="touchWorld"/> is the pointer's position in world units and
    /// <paramref name="touchDeltaX"/> its horizontal movement since the last update.
    /// </summary>
    public SteeringStep FixedStep(Vector3 head, Vector3 up, Vector2 touchWorld, float touchDeltaX, float dt, bool isGameRunning)
    {
        if (IsMoving) head += up * ForwardBallSpeed * dt;
        if (!IsPlayerStillTouchingTheScreen || !isGameRunning) return new SteeringStep(head, null);

        var speed = Vector2.Distance(touchWorld, PreviousPosition) / dt;
        PreviousPosition = touchWorld;
        TurnBallSpeed = speed < MinTurnSpeed ? MinTurnSpeed : MathF.Min(speed, MaxTurnSpeed);
        var x = MoveBallTowardsDesiredLocation(head.X, touchDeltaX, 1f, dt);
        return new SteeringStep(head, new Vector2(x, head.Y));
    }

    /// <summary>The head's new x: one step at the turn speed in the sign of the delta (none within 1e-5 of 0), kept within the bound.</summary>
    public float MoveBallTowardsDesiredLocation(float headX, float xDelta, float distance, float dt)
    {
        var v = xDelta * distance;
        var direction = MathF.Abs(v) <= MinDelta ? 0f : MathF.Sign(v);
        return Math.Clamp(headX + direction * TurnBallSpeed * dt, -MaxXBound, MaxXBound);
    }
}
