using System.Collections;
using Quillon.Engine;
using Quillon.Games.Tesselon;

namespace Quillon;

/// <summary>
/// Counts the shards on their own place and anywhere on the frame, and declares the win when either count
/// reaches the number of shards: state Ended (game time keeps running), a won round, touch off,
/// <see cref="OnGameWonDetected"/> then <see cref="OnGameWonDetectedForTutorialLevel"/>, and 0.3 s of game
/// time later the win sequence. There is no way to lose.
/// </summary>
public sealed class TesselonWinLossModel : Component
{
    public const float WaitBeforeSequence = 0.3f;

    public TesselonWinLossPresenter _tesselonWinLossPresenter = null!;
    public ControlsManager _controlsManager = null!;

    private readonly TesselonWinRules _rules = new();
    private WaitForSeconds _waitForPointThreeSeconds = null!;

    /// <summary>Raised once, with false, when the level is won.</summary>
    public static event Action<bool>? OnGameWonDetected;

    /// <summary>Raised right after <see cref="OnGameWonDetected"/>.</summary>
    public static event Action? OnGameWonDetectedForTutorialLevel;

    public TesselonWinRules Rules => _rules;

    protected override void Awake()
    {
        _waitForPointThreeSeconds = new WaitForSeconds(WaitBeforeSequence);
        Own(() => HexagonDividerManager.OnShardsDividedSuccessfully += SetTheMaximumNumberOfShards, () => HexagonDividerManager.OnShardsDividedSuccessfully -= SetTheMaximumNumberOfShards);
        Own(() => ShardStorageManager.OnFinishedDraggingHexagon += IncrementDecrementTheNumberOfShardsOnGrid, () => ShardStorageManager.OnFinishedDraggingHexagon -= IncrementDecrementTheNumberOfShardsOnGrid);
        Own(() => ShardStorageManager.OnFinishedDraggingUpdateSecondBool += IncrementDecrementNumberWithoutRestrictions, () => ShardStorageManager.OnFinishedDraggingUpdateSecondBool -= IncrementDecrementNumberWithoutRestrictions);
    }

    public void SetTheMaximumNumberOfShards(int count) => _rules.SetTheMaximumNumberOfShards(count);

    public void IncrementDecrementTheNumberOfShardsOnGrid(bool cameOn)
    {
        if (_rules.IncrementDecrementTheNumberOfShardsOnGrid(cameOn)) GameWon();
    }

    public void IncrementDecrementNumberWithoutRestrictions(bool cameOn)
    {
        if (_rules.IncrementDecrementNumberWithoutRestrictions(cameOn)) GameWon();
    }

    private void GameWon()
    {
        GameManager.GameManagerInstance?.SetGameStateToEnded();
        GameDataHandler.DataInstance?.IncrementTheNumberOfRoundsWon();
        _controlsManager.DisableGameTouchControls();
        OnGameWonDetected?.Invoke(false);
        OnGameWonDetectedForTutorialLevel?.Invoke();
        StartCoroutine(WaitThenPlaySequence());
    }

    private IEnumerator WaitThenPlaySequence()
    {
        yield return _waitForPointThreeSeconds;
        _tesselonWinLossPresenter.GameWon();
    }
}
