namespace Quillon.Games.Coilrun;

/// <summary>
/// The three booster buttons of the start menu or of the play-again menu. A reward switches on the
/// booster whose button asked for it (only its flag: it starts counting when the run is in play) and
/// leaves that button non-interactable, so each booster can be taken once per menu.
/// </summary>
public sealed class BoosterOffers
{
    private static readonly BoosterInSquareBox[] Kinds = [BoosterInSquareBox.Magnet, BoosterInSquareBox.Shield, BoosterInSquareBox.Double];

    private readonly Dictionary<BoosterInSquareBox, PendingReward> _pending = Kinds.ToDictionary(k => k, _ => new PendingReward());
    private readonly HashSet<BoosterInSquareBox> _taken = new();

    public bool IsPending(BoosterInSquareBox kind) => _pending[kind].IsPending;

    /// <summary>The button of <paramref name="kind"/> is no longer interactable.</summary>
    public bool IsTaken(BoosterInSquareBox kind) => _taken.Contains(kind);

    /// <summary>A booster button was pressed: true when its rewarded ad is to be shown.</summary>
    public bool Press(BoosterInSquareBox kind)
    {
        if (IsTaken(kind)) return false;
        _pending[kind].Request();
        return true;
    }

    /// <summary>A reward arrived: the boosters it was asked for, now switched on in <paramref name="data"/>.</summary>
    public IReadOnlyList<BoosterInSquareBox> RewardReceived(CoilrunLevelData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var granted = new List<BoosterInSquareBox>();
        foreach (var kind in Kinds)
        {
            if (!_pending[kind].TryGrant()) continue;
            data.SetActivated(kind, true);
            _taken.Add(kind);
            granted.Add(kind);
        }

        return granted;
    }

    /// <summary>The ad asked for was not shown, or closed without its reward.</summary>
    public void AdEndedWithoutReward()
    {
        foreach (var pending in _pending.Values) pending.Cancel();
    }
}
