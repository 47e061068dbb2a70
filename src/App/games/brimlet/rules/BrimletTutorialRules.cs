using System.Numerics;

namespace Quillon.Games.Brimlet;

/// <summary>
/// The first two levels' hints. Level 1 points the hand at non-empty glass 0 with glass 1 held back;
/// the first touch fades the hints out and locks the touched glass, and after
/// <see cref="SwitchStepSeconds"/> the second hint fades in with the hand over glass 1, which may be
/// touched one more step later. Level 2 shows one hint text. Sorting the level fades everything out.
/// </summary>
public static class BrimletTutorialRules
{
    /// <summary>The non-empty glass the level-1 hand points at first.</summary>
    public const int FirstGlass = 0;

    /// <summary>The non-empty glass held back on level 1 until the first touch has been answered.</summary>
    public const int SecondGlass = 1;

    /// <summary>Seconds of game time of each of the two steps after the first touch, and of their fades.</summary>
    public const float SwitchStepSeconds = 0.35f;

    /// <summary>Seconds of real time the hints take to fade out once the level is sorted.</summary>
    public const float ClearFadeSeconds = 0.25f;

    /// <summary>UI units the hint background moves up when it shows.</summary>
    public const float HintLift = 70f;

    /// <summary>Bobs per second times two: one bob up and down takes 2/3 s.</summary>
    public const float HandBobSpeed = 3f;

    /// <summary>The level's opening; none past level 2.</summary>
    public static TutorialStart? CheckIfTutorialNeeded(int currentLevel, BrimletTutorialData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return currentLevel switch
        {
            1 => new TutorialStart(data.level1FirstMessage, SecondGlass, FirstGlass),
            2 => new TutorialStart(data.level2FirstMessage, null, null),
            _ => null,
        };
    }

    /// <summary>Only level 1 answers the first touch.</summary>
    public static bool SwitchesTagsOnTouch(int currentLevel) => currentLevel == 1;

    /// <summary>The hand's low and high points over a glass.</summary>
    public static (Vector3 Low, Vector3 High) HandPoints(Vector3 glass, BrimletTutorialData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return HandPoints(glass, data.handStartingYPosition, data.valueToAddOnYValue);
    }

    /// <summary>The hand's low point at <paramref name="handStartingYPosition"/> over the glass, its high one <paramref name="valueToAddOnYValue"/> above.</summary>
    public static (Vector3 Low, Vector3 High) HandPoints(Vector3 glass, float handStartingYPosition, float valueToAddOnYValue)
    {
        var low = new Vector3(glass.X, handStartingYPosition, glass.Z);
        return (low, low with { Y = handStartingYPosition + valueToAddOnYValue });
    }

    /// <summary>Where between its low (0) and high (1) point the hand is after <paramref name="seconds"/> of game time.</summary>
    public static float HandBobFraction(float seconds)
    {
        var t = seconds * HandBobSpeed;
        var m = t % 2f;
        if (m < 0) m += 2f;
        return 1f - Math.Abs(m - 1f);
    }
}
