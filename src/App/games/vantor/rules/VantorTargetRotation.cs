namespace Quillon.Games.Vantor;

/// <summary>
/// How the target turns, frame by frame on game time. Once the pre-stuck arrows are placed and the
/// slide-in has ended, every frame turns the disc by <c>direction × speed × delta</c> degrees. When the
/// level has switch periods, the direction reverses every <see cref="ArrowLevelData.secondsToSwitchRotation"/>
/// seconds and the speed alternates up and down by the step every
/// <see cref="ArrowLevelData.secondsToSwitchCircleSpeed"/> seconds; both schedules run for the life of
/// the scene, through a stop as well. A stop takes 0.2 off the speed every 0.015 s (at least a frame),
/// so the disc slows to a standstill over a few dozen frames.
/// <para>Each <see cref="Step"/> is one frame: the turn first (the update hook), then the waits.</para>
/// </summary>
public sealed class VantorTargetRotation
{
    public const float StopDecrement = 0.2f;
    public const float StopStepSeconds = 0.015f;

    private readonly ArrowLevelData _data;
    private readonly VantorWait? _directionWait;
    private readonly VantorWait? _speedWait;
    private float _speedStep;
    private VantorWait? _stopWait;
    private float _stopRemaining;

    /// <summary>The start of a level: the level's speed and direction, turning, and one draw for the first speed change.</summary>
    public VantorTargetRotation(ArrowLevelData data, Random random)
    {
        ArgumentNullException.ThrowIfNull(data);
        _data = data;
        CircleSpeed = data.circleSpeed;
        CircleDirection = data.circleDirection;
        IsCircleRotating = true;
        if (data.secondsToSwitchRotation > 0f) _directionWait = new VantorWait(data.secondsToSwitchRotation);
        if (data.secondsToSwitchCircleSpeed > 0f)
        {
            _speedWait = new VantorWait(data.secondsToSwitchCircleSpeed);
            _speedStep = data.valueToSwitchCircleSpeed;
        }

        IsCircleSlowed = VantorDraws.IntRange(random, 0, 101) % 2 == 0;
        ArePreStuckArrowsPlaced = data.amountOfArrowsOnCircle <= 0;
    }

    public float CircleSpeed { get; private set; }

    /// <summary>−10 or +10; the level data's direction follows every reversal.</summary>
    public float CircleDirection { get; private set; }

    /// <summary>The last speed change was a slow-down (at the start, a random value).</summary>
    public bool IsCircleSlowed { get; private set; }

    /// <summary>True from the start until a stop has brought the speed to 0, and again after <see cref="ResetCircleTimer"/>.</summary>
    public bool IsCircleRotating { get; private set; }

    public bool ArePreStuckArrowsPlaced { get; private set; }

    public bool IsCircleInPlace { get; private set; }

    /// <summary>The disc's z angle in degrees, unbounded.</summary>
    public float Angle { get; private set; }

    /// <summary>The pre-stuck arrows are on the disc; the disc's angle goes back to 0 and carries them with it.</summary>
    public void MarkPreStuckArrowsPlaced()
    {
        ArePreStuckArrowsPlaced = true;
        Angle = 0f;
    }

    /// <summary>The slide-in has ended.</summary>
    public void MarkInPlace() => IsCircleInPlace = true;

    /// <summary>One frame of <paramref name="gameDelta"/> seconds of game time (0 while time is stopped).</summary>
    public void Step(float gameDelta)
    {
        if (ArePreStuckArrowsPlaced && IsCircleInPlace) Angle += CircleDirection * CircleSpeed * gameDelta;

        if (_directionWait?.Advance(gameDelta) == true)
        {
            CircleDirection = -CircleDirection;
            _data.circleDirection = CircleDirection;
            _directionWait.Restart();
        }

        if (_speedWait?.Advance(gameDelta) == true)
        {
            SwitchSpeed(_speedStep);
            _speedStep = _data.valueToSwitchCircleSpeed;
            _speedWait.Restart();
        }

        if (_stopWait?.Advance(gameDelta) == true) ContinueStop();
    }

    /// <summary>Starts the slow-down to a stop; the first 0.2 comes off at once.</summary>
    public void StopCircleInRealTime()
    {
        _stopRemaining = CircleSpeed;
        _stopWait = new VantorWait(StopStepSeconds);
        if (_stopRemaining > 0f) CircleSpeed -= StopDecrement;
        else EndStop();
    }

    /// <summary>The revive: the level's speed again, turning.</summary>
    public void ResetCircleTimer()
    {
        CircleSpeed = _data.circleSpeed;
        IsCircleRotating = true;
    }

    private void SwitchSpeed(float step)
    {
        if (IsCircleSlowed)
        {
            IsCircleSlowed = false;
            CircleSpeed += step;
            return;
        }

        IsCircleSlowed = true;
        var d = CircleSpeed - step;
        CircleSpeed = d <= 0f ? _data.circleSpeed : d;
    }

    private void ContinueStop()
    {
        _stopRemaining -= StopDecrement;
        if (_stopRemaining > 0f)
        {
            CircleSpeed -= StopDecrement;
            _stopWait!.Restart();
            return;
        }

        EndStop();
    }

    private void EndStop()
    {
        _stopWait = null;
        CircleSpeed = 0f;
        IsCircleRotating = false;
    }
}
