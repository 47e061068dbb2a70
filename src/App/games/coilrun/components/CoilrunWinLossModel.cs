using Quillon.Engine;
using Quillon.Games.Coilrun;

namespace Quillon;

/// <summary>
/// The worm game's game over (<see cref="CoilrunWinLoss"/>): the first of a run offers the revive, the
/// next (or the revive declined) ends the run for good and counts it as a won round. The high score is
/// stored at every game over.
/// </summary>
public sealed class CoilrunWinLossModel : GameManagerBaseClass
{
    public CoilrunWinLossPresenter _coilrunWinLossPresenter = null!;
    public ControlsManager _controlsManager = null!;

    private CoilrunWinLoss _winLoss = null!;

    /// <summary>False at each game over; true when the game resumes.</summary>
    public static event Action<bool>? OnGameStateChanged;

    /// <summary>Raised last at each game over.</summary>
    public static event Action? OnGameEndedSaveHighScore;

    public bool IsReviveHappenedOnce => _winLoss.IsReviveHappenedOnce;

    protected override void Awake()
    {
        Own(() => CoilrunHeadBall.OnGameOverDetected += GameOverDetected, () => CoilrunHeadBall.OnGameOverDetected -= GameOverDetected);
        _winLoss = new CoilrunWinLoss(CoilrunSaveSystem.Instance);
    }

    /// <summary>From the head, or from the revive panel's Continue.</summary>
    public void GameOverDetected()
    {
        _controlsManager.DisableGameTouchControls();
        OnGameStateChanged?.Invoke(false);
        if (_winLoss.GameOverDetected() == CoilrunGameOver.Final)
        {
            GameDataHandler.DataInstance?.IncrementTheNumberOfRoundsWon();
            _coilrunWinLossPresenter.StartGameOver();
        }
        else
        {
            _coilrunWinLossPresenter.StartRevive();
        }

        OnGameEndedSaveHighScore?.Invoke();
    }

    public void GameResumed()
    {
        OnGameStateChanged?.Invoke(true);
        _controlsManager.EnableGameTouchControls();
        ResumeTimeScale();
    }
}
