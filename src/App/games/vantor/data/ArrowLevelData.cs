using System.Numerics;

namespace Quillon.Games.Vantor;

/// <summary>
/// Tuning and run state of the arrow-game level being played, shared by every component of the game
/// scene. The level values are computed once per scene load by <see cref="VantorLevelRules.Apply"/>
/// before any start hook reads them; the result fields are written at the end of a won level. It is
/// never written to storage.
/// </summary>
public sealed class ArrowLevelData
{
    /// <summary>Score of the level as the won panel shows it.</summary>
    public int score;

    /// <summary>High score as the won panel shows it.</summary>
    public int highScore;

    /// <summary>The won level set a new high score.</summary>
    public bool isThereNewHighScore;

    /// <summary>The level timer counts down while true.</summary>
    public bool isGameStillRunning;

    /// <summary>Seconds on the level timer at the start, and after a revive that refills it.</summary>
    public float levelSeconds;

    /// <summary>The level being played, 1 to 10000.</summary>
    public int currentLevel;

    /// <summary>Speed factor of the target.</summary>
    public float circleSpeed;

    /// <summary>−10 or +10; the target turns by <c>circleDirection × circleSpeed</c> degrees per second.</summary>
    public float circleDirection;

    /// <summary>Arrows the player has to throw in this level.</summary>
    public int totalAmountOfArrows;

    /// <summary>Arrows already stuck in the target when the level starts.</summary>
    public int amountOfArrowsOnCircle;

    /// <summary>Smallest angle in degrees between two pre-stuck arrows.</summary>
    public float minimumRandomRotation;

    /// <summary>Largest angle in degrees between two pre-stuck arrows.</summary>
    public float maximumRandomRotation;

    /// <summary>Period of the target's direction reversal in seconds; 0 means never.</summary>
    public float secondsToSwitchRotation;

    /// <summary>Period of the target's speed change in seconds; 0 means never.</summary>
    public float secondsToSwitchCircleSpeed;

    /// <summary>Size of one speed change.</summary>
    public float valueToSwitchCircleSpeed;

    /// <summary>Scale given to every arrow and to the arrow queue; copied from the disc's scale.</summary>
    public Vector3 constArrowOnUIScale = Vector3.One;
}
