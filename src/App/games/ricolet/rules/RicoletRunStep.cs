namespace Quillon.Games.Ricolet;

/// <summary>One thing the scene does when the run moves on; a transition gives them in the order they happen.</summary>
public enum RicoletRunStep
{
    /// <summary>Vibrate the handset once (when vibration is on).</summary>
    Vibrate,

    /// <summary>Sound 20 once and a shake of every object near the line.</summary>
    WarnNearLine,

    /// <summary>Write the save file from the field and the level data.</summary>
    Save,

    /// <summary>The defaults of a new run into the level data, then write the file.</summary>
    ResetToDefault,

    TouchOn,
    TouchOff,

    /// <summary>One more won round, effect 7 at (0, 1, 0), sound 30.</summary>
    WonLevel,

    /// <summary>The in-game controls are blocked (the game is no longer running).</summary>
    BlockControls,

    /// <summary>State Ended and game time stopped.</summary>
    EndGame,

    /// <summary>The score has moved on to the next milestone; the level data takes the new values.</summary>
    NextMilestone,

    /// <summary>The won panel opens 1 s of real time later.</summary>
    OpenWonPanel,

    /// <summary>The revive panel opens 0.25 s of real time later.</summary>
    OpenRevivePanel,

    /// <summary>Sound 32 and the game-over panel, 0.25 s of real time later.</summary>
    OpenGameOverPanel,

    /// <summary>Every object at or above two thirds of the line is removed.</summary>
    RemoveNearLine,

    CloseRevivePanel,

    /// <summary>The in-game controls unblocked, state Running, game time running.</summary>
    ResumeGame,

    /// <summary>The end-of-turn check runs now.</summary>
    RunEndOfTurnCheck,
}
