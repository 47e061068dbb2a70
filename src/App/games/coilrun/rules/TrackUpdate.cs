namespace Quillon.Games.Coilrun;

/// <summary>
/// What one frame of the track did: the pieces of the earlier batch to destroy now (those not already
/// gone), the rows of a new batch to create, and whether the worm's forward speed rises by 0.25.
/// </summary>
public sealed record TrackUpdate(IReadOnlyList<TrackPiece> Destroyed, IReadOnlyList<TrackRow> NewRows, bool ForwardSpeedRises)
{
    public static TrackUpdate None { get; } = new([], [], false);
}
