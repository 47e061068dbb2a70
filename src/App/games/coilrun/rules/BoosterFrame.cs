namespace Quillon.Games.Coilrun;

/// <summary>
/// What one frame of a booster did. <see cref="Started"/>: its first running frame (bar shown, effect
/// on); <see cref="Ended"/>: its time was out (sound 23, bar hidden, effect off); <see cref="FillAmount"/>
/// the bar's fill when it counted; <see cref="ForwardSpeedChange"/> what to add to the worm's forward
/// speed (the shield's +0.5 at its start and −0.2 at its end); <see cref="Reactivated"/>: a restart's wait
/// ended and the flag is on again.
/// </summary>
public readonly record struct BoosterFrame(bool Started, bool Ended, float? FillAmount, float ForwardSpeedChange, bool Reactivated)
{
    public int? Sound => Ended ? CoilrunAssetIndexes.BoosterEndedSound : null;
}
