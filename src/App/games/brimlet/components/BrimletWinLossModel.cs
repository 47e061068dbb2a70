using Quillon.Engine;

namespace Quillon;

/// <summary>
/// The win, sorted or skipped: the game state becomes Ended with game time running, touch input goes
/// off, the round counts for the rating prompt, <see cref="OnGameWon"/> blocks the game UI, and the
/// presenter's won routine opens the panel.
/// </summary>
public sealed class BrimletWinLossModel : Component
{
    public ControlsManager? _controlsManager;
    public BrimletWinLossPresenter _brimletWinLossPresenter = null!;

    /// <summary>Raised with false when the level is won.</summary>
    public static event Action<bool>? OnGameWon;

    protected override void Awake()
    {
        Own(() => SortedGlassesTracker.OnGlassesSortedSuccessfully += GameWon, () => SortedGlassesTracker.OnGlassesSortedSuccessfully -= GameWon);
        Own(() => SkipADManager.OnSkipLevelButtonClicked += GameWon, () => SkipADManager.OnSkipLevelButtonClicked -= GameWon);
    }

    public void GameWon(bool isSkipButtonClicked)
    {
        GameManager.GameManagerInstance?.SetGameStateToEnded();
        _controlsManager?.DisableGameTouchControls();
        IncrementTheNumberOfGameWon();
        OnGameWon?.Invoke(false);
        _brimletWinLossPresenter.GameWon(isSkipButtonClicked);
    }

    public void IncrementTheNumberOfGameWon() => GameDataHandler.DataInstance?.IncrementTheNumberOfRoundsWon();
}
