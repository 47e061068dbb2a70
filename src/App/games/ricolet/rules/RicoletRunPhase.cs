namespace Quillon.Games.Ricolet;

/// <summary>Where a run of the ball-launching game stands.</summary>
public enum RicoletRunPhase
{
    /// <summary>Waiting for the player's aim; the touch map is on.</summary>
    Aiming = 0,

    /// <summary>Balls are in flight; no new aim until the turn has ended.</summary>
    Volley = 1,

    /// <summary>Every ball is back: the field rises, a row comes in, then the check.</summary>
    EndOfTurn = 2,

    /// <summary>A milestone was reached; game time is stopped and the won panel opens.</summary>
    WonPanel = 3,

    /// <summary>The run's first game over: the revive is offered.</summary>
    RevivePanel = 4,

    /// <summary>The run is over and the save file holds a new run.</summary>
    GameOverPanel = 5,
}
