namespace Quillon.Games.Jadeburst;

/// <summary>What the board says after a rearrangement.</summary>
public enum JadeburstBoardOutcome
{
    /// <summary>A group is left: the board takes taps again.</summary>
    PlayOn,

    /// <summary>No group is left and the score has reached the target.</summary>
    Won,

    /// <summary>No group is left and the score is short of the target.</summary>
    Lost,
}
