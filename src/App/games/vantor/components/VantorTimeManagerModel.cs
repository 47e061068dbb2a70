using Quillon.Engine;
using Quillon.Games.Vantor;

namespace Quillon;

/// <summary>
/// The level clock (<see cref="VantorLevelTimer"/>): it counts frames at time scale / 60 a frame while
/// the level runs, turns the label red and pulsing from 1.5 s, ends the level in the frame after it
/// reaches 0, adds the hit bonus for every arrow that sticks, and on a win turns the time left into
/// points, taking one share off the clock for every point the score counts up.
/// </summary>
public sealed class VantorTimeManagerModel : Component
{
    public ArrowLevelData _arrowLevelData = null!;
    public VantorTimeManagerPresenter _vantorTimeManagerPresenter = null!;

    private VantorLevelTimer? _timer;

    public static event Action<string>? OnLevelTimerUpdated;

    /// <summary>(true, false, false): the clock ran out and the level is lost.</summary>
    public static event Action<bool, bool, bool>? OnLevelTimerReachedZero;

    /// <summary>Raised with the points the time left is worth; the count-up starts.</summary>
    public static event Action<int>? OnTotalCalculatedSuccesfully;

    /// <summary>Raised after <see cref="OnLevelTimerReachedZero"/>: the revive panel takes its time-is-up look.</summary>
    public static event Action? OnLevelTimerReachedZeroModifyReviveCanvas;

    /// <summary>Seconds left.</summary>
    public float LevelTimer => Timer.LevelTimer;

    private VantorLevelTimer Timer => _timer ??= new VantorLevelTimer(_arrowLevelData);

    protected override void Awake()
    {
        Own(() => CircleCollisionDetectionManager.OnArrowCollidedWithCircle += IncrementLevelTimer, () => CircleCollisionDetectionManager.OnArrowCollidedWithCircle -= IncrementLevelTimer);
        Own(() => VantorWinLossModel.OnGameWonForTimer += CalculateRestOfTheTimer, () => VantorWinLossModel.OnGameWonForTimer -= CalculateRestOfTheTimer);
        Own(() => VantorScoreManagerPresenter.OnAddingExtraScore += DecrementLevelTimer, () => VantorScoreManagerPresenter.OnAddingExtraScore -= DecrementLevelTimer);
        Own(() => CircleManager.OnGameNotStarted += SetIsGameStillRunningValue, () => CircleManager.OnGameNotStarted -= SetIsGameStillRunningValue);
        Own(() => VantorReviveManager.OnReviveSucceded += SetIsGameStillRunningValue, () => VantorReviveManager.OnReviveSucceded -= SetIsGameStillRunningValue);
    }

    protected override void Start() => InitTime();

    protected override void Update()
    {
        var tick = Timer.Tick(Time.TimeScale);
        if (!tick.Ran) return;
        if (tick.IsWarning)
        {
            _vantorTimeManagerPresenter.ChangeTimerColor(VantorTimeManagerPresenter.Warning);
            _vantorTimeManagerPresenter.StartAnimatingTimerText();
        }
        else
        {
            _vantorTimeManagerPresenter.ChangeTimerColor(VantorTimeManagerPresenter.Normal);
            _vantorTimeManagerPresenter.StopAnimatingTimerText();
        }

        OnLevelTimerUpdated?.Invoke(tick.Text);
        if (!tick.ReachedZero) return;
        OnLevelTimerReachedZero?.Invoke(true, false, false);
        OnLevelTimerReachedZeroModifyReviveCanvas?.Invoke();
    }

    public void SetIsGameStillRunningValue(bool running) => Timer.SetIsGameStillRunningValue(running);

    /// <summary>The level's seconds on the clock with nothing to deduct (the start, and a revive's refill).</summary>
    public void InitTime()
    {
        Timer.InitTime();
        OnLevelTimerUpdated?.Invoke(Timer.Text);
    }

    /// <summary>The hit bonus, by the game-time gap since the previous arrow stuck; the label follows next frame.</summary>
    public void IncrementLevelTimer(int totalAmountOfArrows, int currentAmountOfArrows) => Timer.IncrementLevelTimer(Time.TimeSinceStart);

    public void CalculateRestOfTheTimer() => OnTotalCalculatedSuccesfully?.Invoke(Timer.CalculateRestOfTheTimer());

    public void DecrementLevelTimer()
    {
        Timer.DecrementLevelTimer();
        OnLevelTimerUpdated?.Invoke(Timer.Text);
    }
}
