namespace Quillon.Games.Coilrun;

/// <summary>What the start menu does at a scene load.</summary>
public enum StartMenuAction
{
    /// <summary>Loaded from the play-again menu: the run is in play and the worm moves at once.</summary>
    RunAtOnce,

    /// <summary>A revive (waiting for its tap-to-start button) or the first run ever (already moving): the menu stays hidden.</summary>
    StayHidden,

    /// <summary>The menu shows with the best score; touch controls off and the worm still until Play.</summary>
    Show,
}
