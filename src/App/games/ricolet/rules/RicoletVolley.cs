namespace Quillon.Games.Ricolet;

/// <summary>
/// One volley from the release of the finger until the last ball is back. Small balls leave first, then
/// big ones, <see cref="LaunchIntervalSeconds"/> apart; clones made in flight join the volley and must
/// come back too. Each ball is counted back once only, whatever triggers it meets, so a ball that
/// meets the top trigger twice cannot end the turn early. A ball that makes no progress for
/// <see cref="WedgedAfterSeconds"/> is sent back, so a volley always ends.
/// </summary>
public sealed class RicoletVolley
{
    /// <summary>Game seconds between two launched balls (and after the last one).</summary>
    public const float LaunchIntervalSeconds = 0.115f;

    /// <summary>Game seconds from the last ball counted back to the start of the turn's end.</summary>
    public const float AllBackWaitSeconds = 0.5f;

    /// <summary>Game seconds without progress after which a ball in play is wedged and sent back.</summary>
    public const float WedgedAfterSeconds = 5f;

    /// <summary>How far below its last low point a ball must get for that to count as progress.</summary>
    public const float ProgressDistance = 0.25f;

    private readonly bool[] _launchOrder;
    private readonly List<RicoletVolleyBall> _balls = new();

    /// <summary>A volley of the launcher's <paramref name="smallBalls"/> and <paramref name="bigBalls"/>, read once at the release.</summary>
    public RicoletVolley(int smallBalls, int bigBalls)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(smallBalls);
        ArgumentOutOfRangeException.ThrowIfNegative(bigBalls);
        if (smallBalls + bigBalls < 1) throw new ArgumentException("A volley needs at least one ball.");
        _launchOrder = new bool[smallBalls + bigBalls];
        for (var i = smallBalls; i < _launchOrder.Length; i++) _launchOrder[i] = true;
    }

    /// <summary>Balls the launcher fires in this volley.</summary>
    public int LaunchCount => _launchOrder.Length;

    /// <summary>Balls fired so far.</summary>
    public int Launched { get; private set; }

    /// <summary>Every ball of the volley: the launched ones in launch order, clones where they were made.</summary>
    public IReadOnlyList<RicoletVolleyBall> Balls => _balls;

    /// <summary>Balls that must come back: the launched ones, those still to launch and every clone.</summary>
    public int TotalBalls => _launchOrder.Length + _balls.Count - Launched;

    /// <summary>Balls counted back so far.</summary>
    public int AmountOfBallsRepositioned { get; private set; }

    /// <summary>Every ball is back: the turn may end.</summary>
    public bool IsAllBallsRepositioned => AmountOfBallsRepositioned >= TotalBalls;

    /// <summary>The launcher's gauge while balls come back: the share already back.</summary>
    public float ReturnGauge => (float)AmountOfBallsRepositioned / TotalBalls;

    /// <summary>The launcher's gauge while firing: the share of this volley still to leave.</summary>
    public float LaunchGauge => (float)(LaunchCount - Launched) / LaunchCount;

    /// <summary>Whether the launch at <paramref name="launchIndex"/> is a big ball.</summary>
    public bool IsBigAt(int launchIndex) => _launchOrder[launchIndex];

    /// <summary>Fires the next ball from height <paramref name="y"/>.</summary>
    public RicoletVolleyBall Launch(float y)
    {
        if (Launched >= LaunchCount) throw new InvalidOperationException("Every ball of the volley has been fired.");
        var ball = new RicoletVolleyBall(_balls.Count, _launchOrder[Launched], y);
        Launched++;
        _balls.Add(ball);
        return ball;
    }

    /// <summary>Ball <paramref name="id"/> took a clone pickup at height <paramref name="y"/>: a new ball of its size joins.</summary>
    public RicoletVolleyBall Clone(int id, float y)
    {
        var original = Ball(id);
        var copy = new RicoletVolleyBall(_balls.Count, original.IsBallGotUpgraded, y);
        _balls.Add(copy);
        original.NoteProgress();
        return copy;
    }

    /// <summary>Ball <paramref name="id"/> took an enlarging pickup; false when it was already big (it bounces off instead).</summary>
    public bool Grow(int id)
    {
        var ball = Ball(id);
        if (ball.IsBallGotUpgraded) return false;
        ball.IsBallGotUpgraded = true;
        ball.NoteProgress();
        return true;
    }

    /// <summary>Ball <paramref name="id"/> hit a shape, which counts as progress.</summary>
    public void NoteShapeHit(int id) => Ball(id).NoteProgress();

    /// <summary>
    /// Advances ball <paramref name="id"/>'s watch by a frame of <paramref name="deltaSeconds"/> game
    /// seconds at height <paramref name="y"/>. True once a ball in play is wedged; the caller sends it back
    /// (<see cref="StartWayBack"/>). Balls on their way back or counted back are not watched.
    /// </summary>
    public bool Observe(int id, float y, float deltaSeconds)
    {
        var ball = Ball(id);
        return ball.IsInPlay && ball.Observe(y, deltaSeconds);
    }

    /// <summary>Ball <paramref name="id"/> has started its way back (it reached the bottom or was wedged).</summary>
    public void StartWayBack(int id) => Ball(id).IsReturning = true;

    /// <summary>Ball <paramref name="id"/> reached the top trigger; false when it was already counted, which changes nothing.</summary>
    public bool CountBack(int id)
    {
        var ball = Ball(id);
        if (ball.IsCountedBack) return false;
        ball.IsCountedBack = true;
        AmountOfBallsRepositioned++;
        return true;
    }

    private RicoletVolleyBall Ball(int id)
    {
        if (id < 0 || id >= _balls.Count) throw new ArgumentOutOfRangeException(nameof(id), id, "No such ball in this volley.");
        return _balls[id];
    }
}
