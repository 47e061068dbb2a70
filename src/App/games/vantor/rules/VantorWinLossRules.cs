namespace Quillon.Games.Vantor;

/// <summary>
/// How a level and a run of the arrow game end. A level ends once: by its last arrow sticking (won),
/// by an arrow meeting a stuck one or by the clock (lost). A run has one revive: its first loss offers
/// it and stores the offer at once; declining it, or any later loss in the run, resets the run.
/// Winning leaves the revive flag alone.
/// </summary>
public sealed class VantorWinLossRules
{
    /// <summary>At or below this many seconds a revive refills the clock.</summary>
    public const float RefillClockAtOrBelowSeconds = 1f;

    private readonly ArrowLevelData _data;
    private readonly VantorSaves _saves;

    /// <summary>A level's start; the revive flag comes from the store.</summary>
    public VantorWinLossRules(ArrowLevelData data, VantorSaves saves)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(saves);
        _data = data;
        _saves = saves;
        // Any stored value but 0 counts as used, so that a foreign value cannot leave a loss without an ending.
        IsGameOverHappenedOnce = saves.LoadReviveFlag() != VantorSaveKeys.ReviveAvailable;
    }

    /// <summary>The run's revive has been offered.</summary>
    public bool IsGameOverHappenedOnce { get; private set; }

    /// <summary>This level has ended.</summary>
    public bool IsGameEnded { get; set; }

    /// <summary>This level ended by two arrows meeting.</summary>
    public bool IsTwoArrowsCollided { get; private set; }

    /// <summary>The arrow whose collision ended the level, when it was given.</summary>
    public int? CollidedArrowId { get; private set; }

    /// <summary>
    /// One of the three level-ending events; the clock stops with it. <paramref name="collidedArrowId"/>
    /// names the arrow that raised a collision, so that a revive removes that arrow and not another one
    /// still in flight.
    /// </summary>
    public VantorLevelOutcome GameStateChangedDetected(bool isGameOver, bool isGameWon, bool isTwoArrowsCollided, int? collidedArrowId = null)
    {
        if (IsGameEnded) return VantorLevelOutcome.Ignored;
        IsTwoArrowsCollided = isTwoArrowsCollided;
        CollidedArrowId = isTwoArrowsCollided ? collidedArrowId : null;
        IsGameEnded = true;
        _data.isGameStillRunning = false;
        if (isGameOver)
        {
            if (IsGameOverHappenedOnce)
            {
                IsGameOverHappenedOnce = false;
                _saves.ResetRun();
                return VantorLevelOutcome.GameOver;
            }

            IsGameOverHappenedOnce = true;
            _saves.StoreReviveFlag(VantorSaveKeys.ReviveOffered);
            return VantorLevelOutcome.ReviveOffered;
        }

        return isGameWon ? VantorLevelOutcome.Won : VantorLevelOutcome.Ended;
    }

    /// <summary>The revive was declined: the level ends again as lost, which now ends the run.</summary>
    public VantorLevelOutcome GameOverConfirmed()
    {
        IsGameEnded = false;
        return GameStateChangedDetected(true, false, false);
    }

    /// <summary>
    /// The revive was paid for. The level is playable again; <paramref name="clockSeconds"/> is what
    /// the clock showed when the level ended. The revive flag stays used.
    /// </summary>
    public VantorReviveSteps Revive(float clockSeconds)
    {
        IsGameEnded = false;
        return new VantorReviveSteps(IsTwoArrowsCollided, IsTwoArrowsCollided ? CollidedArrowId : null, clockSeconds <= RefillClockAtOrBelowSeconds);
    }
}
