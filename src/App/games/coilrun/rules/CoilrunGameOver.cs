namespace Quillon.Games.Coilrun;

/// <summary>What a game over leads to.</summary>
public enum CoilrunGameOver
{
    /// <summary>The first game over of a run: the revive panel.</summary>
    ReviveOffered,

    /// <summary>The run is over for good: the game-over panel with sound 32, and one won round counted.</summary>
    Final,
}
