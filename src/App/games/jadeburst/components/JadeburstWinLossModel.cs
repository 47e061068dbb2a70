using Quillon.Engine;
using Quillon.Games.Jadeburst;

namespace Quillon;

/// <summary>
/// The level's end: the board and the in-game buttons stop taking input, the squares left are swept off
/// (when the end came from the board), the state becomes Ended with game time running, and the rules
/// decide: a won level counts a won round and stores the next target and level; the first loss of a
/// game offers the one revive (stored at once); a later loss is the game over and resets the progress.
/// The panel shows after the sweep.
/// </summary>
public partial class JadeburstWinLossModel : Component
{
    public JadeburstWinLossPresenter _presenter = null!;

    private JadeburstWinLoss _winLoss = null!;
    private JadeburstEndPanel _panel;

    /// <summary>Raised at a won level: the score and level models store the next target and level.</summary>
    public static event Action? OnGameWonSaveData;

    /// <summary>Raised at the game's second loss: the progress goes back to level 1, score 0, target 1000.</summary>
    public static event Action? OnGameOverResetData;

    /// <summary>Raised at a level end that sweeps the squares left.</summary>
    public static event Action? OnGameEndedDisableSquares;

    /// <summary>Raised with false at every level end.</summary>
    public static event Action<bool>? OnGameEndedDisableCanvasGroups;

    public bool IsGameWon => _winLoss.IsGameWon;

    public GameEnded GameEndedState => _winLoss.GameEnded;

    protected override void Awake()
    {
        _winLoss = new JadeburstWinLoss(new JadeburstProgressStore());
        Own(() => JadeburstBoardRearranger.OnGameEnded += GameEndedDetected, () => JadeburstBoardRearranger.OnGameEnded -= GameEndedDetected);
        Own(() => JadeburstSquaresLeftManager.OnFinishedDisablingSquares += ShowTheRightMenu, () => JadeburstSquaresLeftManager.OnFinishedDisablingSquares -= ShowTheRightMenu);
    }

    public void GameEndedDetected(bool isGameWon, bool canPlayParticleEffect)
    {
        OnGameEndedDisableCanvasGroups?.Invoke(false);
        if (canPlayParticleEffect)
        {
            VibrationManager.Instance?.VibratePhone();
            OnGameEndedDisableSquares?.Invoke();
        }

        GameManager.GameManagerInstance?.SetGameStateToEnded();
        _panel = _winLoss.Decide(isGameWon);
        if (_panel == JadeburstEndPanel.Won)
        {
            GameDataHandler.DataInstance?.IncrementTheNumberOfRoundsWon();
            OnGameWonSaveData?.Invoke();
        }
        else if (_panel == JadeburstEndPanel.GameOver)
        {
            OnGameOverResetData?.Invoke();
        }
    }

    /// <summary>Opens the panel the last level end decided.</summary>
    public void ShowTheRightMenu()
    {
        switch (_panel)
        {
            case JadeburstEndPanel.Won:
                _presenter.GameWonUI();
                break;
            case JadeburstEndPanel.GameOver:
                _presenter.GameOverUI();
                break;
            default:
                _presenter.ReviveMenuUI();
                break;
        }
    }

    /// <summary>Ends the level at once, without the sweep, and shows its panel.</summary>
    public void CallGameOver(bool isGameWon)
    {
        GameEndedDetected(isGameWon, false);
        ShowTheRightMenu();
    }
}
