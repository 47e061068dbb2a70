namespace Quillon.Games.Jadeburst;

/// <summary>Where a level's play stands, as far as taps go.</summary>
public enum JadeburstPlayPhase
{
    /// <summary>The board takes taps.</summary>
    Playing,

    /// <summary>A cleared group is flying or the board is being rearranged: no taps.</summary>
    Merging,

    /// <summary>No group is left (or the level was ended): no taps until the next scene load.</summary>
    Ended,
}
