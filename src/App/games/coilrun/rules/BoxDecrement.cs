namespace Quillon.Games.Coilrun;

/// <summary>
/// What taking points off a box did. <see cref="Booster"/> is the broken box's booster (None when it
/// carries none or still stands); <see cref="RestartBooster"/> says that booster was already running, so
/// its reactivation event is due rather than its flag.
/// </summary>
public readonly record struct BoxDecrement(bool ShakeCamera, bool Broken, BoosterInSquareBox Booster, bool RestartBooster)
{
    /// <summary>The sound of a broken box: 22 with a booster, 21 without; none while it stands.</summary>
    public int? BrokenSound => !Broken ? null
        : Booster == BoosterInSquareBox.None ? CoilrunAssetIndexes.BoxBrokenSound
        : CoilrunAssetIndexes.BoosterBoxBrokenSound;
}
