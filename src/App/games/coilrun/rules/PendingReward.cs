namespace Quillon.Games.Coilrun;

/// <summary>
/// The pending flag of one rewarded-ad button. Every handler hears every reward; only the one whose flag
/// is set acts. The flag is cleared when its ad is not shown or closes without its reward, so a later
/// reward asked for by another button (a revive, another booster) does not grant this one too.
/// </summary>
public sealed class PendingReward
{
    public bool IsPending { get; private set; }

    /// <summary>The button was pressed and its ad asked for.</summary>
    public void Request() => IsPending = true;

    /// <summary>A reward arrived: true, and the flag cleared, when this button asked for it.</summary>
    public bool TryGrant()
    {
        if (!IsPending) return false;
        IsPending = false;
        return true;
    }

    /// <summary>No ad was ready to show, or the ad closed without its reward.</summary>
    public void Cancel() => IsPending = false;
}
