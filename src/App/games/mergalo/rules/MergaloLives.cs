namespace Quillon.Games.Mergalo;

/// <summary>
/// Lives, 0 to <see cref="Max"/>: a tap costs one, a merge (tap or cascade) gives one back up to the
/// maximum, an extra-life reward gives one, a revive refills them. The extra-life button shows while lives
/// are below 4 at a start or a cycle's end and hides once a gain reaches 4.
/// </summary>
public sealed class MergaloLives
{
    public const int Max = 5;

    /// <summary>The extra-life button is offered below this many lives.</summary>
    public const int ExtraLifeButtonBelow = 4;

    public MergaloLives(int lives)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(lives);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(lives, Max);
        Lives = PreviousLives = lives;
    }

    public int Lives { get; private set; }

    /// <summary>The value before the last change.</summary>
    public int PreviousLives { get; private set; }

    /// <summary>An extra-life ad was asked for and its reward has not come yet.</summary>
    public bool IsExtraLifePending { get; private set; }

    public bool ShowsExtraLifeButton => Lives < ExtraLifeButtonBelow;

    /// <summary>A tap: one life less; false (and no change) when none is left.</summary>
    public bool TakeTap()
    {
        if (Lives <= 0) return false;
        PreviousLives = Lives;
        Lives--;
        return true;
    }

    /// <summary>One life more; false (and no change) at the maximum. A gain is saved at once.</summary>
    public bool GiveExtraLife()
    {
        if (Lives >= Max) return false;
        PreviousLives = Lives;
        Lives++;
        return true;
    }

    public void RequestExtraLife() => IsExtraLifePending = true;

    /// <summary>Any rewarded ad of the app reported its reward: the pending extra life, if one is pending.</summary>
    public bool ReceiveReward()
    {
        if (!IsExtraLifePending) return false;
        IsExtraLifePending = false;
        GiveExtraLife();
        return true;
    }

    /// <summary>The revive: all lives back.</summary>
    public void Refill() => PreviousLives = Lives = Max;

    /// <summary>Which of the three lives-bar colours the count shows: 0 at 5, 1 at 3 or 4, 2 at 0 to 2; −1 (no change) when negative.</summary>
    public static int ColorIndex(int lives) => lives switch
    {
        < 0 => -1,
        >= Max => 0,
        >= 3 => 1,
        _ => 2,
    };
}
