namespace Quillon.Games.Ricolet;

/// <summary>How the end-of-turn check ends a turn.</summary>
public enum RicoletTurnOutcome
{
    /// <summary>Nothing reached the line and the milestone is still ahead: the next aim.</summary>
    Continue = 0,

    /// <summary>The score reached the milestone: a won level.</summary>
    MilestoneReached = 1,

    /// <summary>An object is at or above the game-over line: the run is lost (the line is tested first).</summary>
    GameOver = 2,
}
