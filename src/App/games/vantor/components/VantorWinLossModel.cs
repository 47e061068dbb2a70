using System.Collections;
using Quillon.Engine;
using Quillon.Games.Vantor;

namespace Quillon;

/// <summary>
/// Decides how a level ends (<see cref="VantorWinLossRules"/>): the last arrow sticking wins, an arrow
/// meeting a stuck one or the clock running out loses; only the first of these counts. Every end stops
/// the disc and the clock and makes the top bar inert. A win counts a won round, disables touch and
/// starts the next-level store, the time conversion and the count-up, whose end ends the game and opens
/// the won panel. A loss waits, with touch off, for the disc to stop, ends the game, waits 0.25 s of
/// real time and offers the revive on the run's first loss, or resets the run and ends it.
/// </summary>
public sealed class VantorWinLossModel : GameManagerBaseClass
{
    public const float WaitBeforePanel = 0.25f;

    public ArrowLevelData _arrowLevelData = null!;
    public ControlsManager _controlsManager = null!;
    public CircleManager _circleManager = null!;

    private VantorWinLossRules _rules = null!;

    public static event Action? OnGameWon;
    public static event Action? OnGameOver;
    public static event Action? OnRevive;
    public static event Action? OnGameWonForTimer;
    public static event Action<bool>? OnGameStateChanged;
    public static event Action? OnGameWonResetTimerLook;

    /// <summary>This level has ended.</summary>
    public bool IsGameEnded
    {
        get => _rules.IsGameEnded;
        set => _rules.IsGameEnded = value;
    }

    /// <summary>The level ended by two arrows meeting.</summary>
    public bool IsTwoArrowsCollided => _rules.IsTwoArrowsCollided;

    /// <summary>The arrow whose collision ended the level, when it did.</summary>
    public int? CollidedArrowId => _rules.CollidedArrowId;

    /// <summary>The run's revive has been offered.</summary>
    public bool IsGameOverHappenedOnce => _rules.IsGameOverHappenedOnce;

    protected override void Awake()
    {
        Own(() => CircleCollisionDetectionManager.OnArrowAmountReachedZero += GameStateChangedDetected, () => CircleCollisionDetectionManager.OnArrowAmountReachedZero -= GameStateChangedDetected);
        Own(() => ArrowCollisionDetectionManager.OnTwoArrowsCollided += TwoArrowsCollided, () => ArrowCollisionDetectionManager.OnTwoArrowsCollided -= TwoArrowsCollided);
        Own(() => VantorTimeManagerModel.OnLevelTimerReachedZero += GameStateChangedDetected, () => VantorTimeManagerModel.OnLevelTimerReachedZero -= GameStateChangedDetected);
        Own(() => VantorScoreManagerPresenter.OnUpdatingScoreFinished += EnableRestOfGameWon, () => VantorScoreManagerPresenter.OnUpdatingScoreFinished -= EnableRestOfGameWon);
        _rules = new VantorWinLossRules(_arrowLevelData, VantorSaves.FromSettings(AppSettings.Current));
    }

    /// <summary>One of the level-ending events; a level ends once, whatever arrives next.</summary>
    public void GameStateChangedDetected(bool isGameOver, bool isGameWon, bool isTwoArrowsCollided) =>
        Detect(isGameOver, isGameWon, isTwoArrowsCollided, null);

    /// <summary>The count-up is over: the game ends and the won panel opens.</summary>
    public void EnableRestOfGameWon()
    {
        EndGame();
        OnGameWon?.Invoke();
    }

    /// <summary>State Ended, then game time stops.</summary>
    public override void EndGame() => base.EndGame();

    /// <summary>The revive was paid for; what it must put back, given the clock when the level ended.</summary>
    public VantorReviveSteps Revive(float clockSeconds) => _rules.Revive(clockSeconds);

    private void TwoArrowsCollided(bool isGameOver, bool isGameWon, bool isTwoArrowsCollided, int arrowId) =>
        Detect(isGameOver, isGameWon, isTwoArrowsCollided, arrowId);

    private void Detect(bool isGameOver, bool isGameWon, bool isTwoArrowsCollided, int? arrowId)
    {
        var outcome = _rules.GameStateChangedDetected(isGameOver, isGameWon, isTwoArrowsCollided, arrowId);
        if (outcome == VantorLevelOutcome.Ignored) return;
        _circleManager.StopCircleInRealTime();
        OnGameStateChanged?.Invoke(false);
        switch (outcome)
        {
            case VantorLevelOutcome.GameOver:
                VibrationManager.Instance?.VibratePhone();
                StartCoroutine(EndLevelLost(() => OnGameOver?.Invoke()));
                break;
            case VantorLevelOutcome.ReviveOffered:
                StartCoroutine(EndLevelLost(() => OnRevive?.Invoke()));
                break;
            case VantorLevelOutcome.Won:
                GameDataHandler.DataInstance?.IncrementTheNumberOfRoundsWon();
                VibrationManager.Instance?.VibratePhone();
                OnGameWonResetTimerLook?.Invoke();
                _controlsManager.DisableGameTouchControls();
                OnGameWonForTimer?.Invoke();
                break;
        }
    }

    private IEnumerator EndLevelLost(Action raise)
    {
        _controlsManager.DisableGameTouchControls();
        yield return new WaitUntil(() => !_circleManager.IsCircleRotating);
        EndGame();
        yield return new WaitForSecondsRealtime(WaitBeforePanel);
        raise();
    }
}
