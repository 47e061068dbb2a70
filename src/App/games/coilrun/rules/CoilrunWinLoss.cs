namespace Quillon.Games.Coilrun;

/// <summary>
/// The game-over rule with one revive per run. The offered revive is stored, so a run left after it was
/// offered (the app closed, or the back button in the revived run) makes the next run's first game over
/// final, which stores it as not offered again. Every finished run counts as a won round.
/// </summary>
public sealed class CoilrunWinLoss
{
    private readonly ICoilrunStore _store;

    /// <summary>The creation hook: whether this run's revive was already offered.</summary>
    public CoilrunWinLoss(ICoilrunStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        _store = store;
        IsReviveHappenedOnce = store.Has(CoilrunSaveKeys.ReviveOffered) && store.Load(CoilrunSaveKeys.ReviveOffered) == 1;
    }

    public bool IsReviveHappenedOnce { get; private set; }

    /// <summary>A game over, from the head or from the revive panel's Continue.</summary>
    public CoilrunGameOver GameOverDetected()
    {
        if (IsReviveHappenedOnce)
        {
            IsReviveHappenedOnce = false;
            _store.Save(CoilrunSaveKeys.ReviveOffered, 0);
            return CoilrunGameOver.Final;
        }

        IsReviveHappenedOnce = true;
        _store.Save(CoilrunSaveKeys.ReviveOffered, 1);
        return CoilrunGameOver.ReviveOffered;
    }
}
