namespace Quillon.Games.Brimlet;

/// <summary>Where and when the skip-level button shows.</summary>
public static class SkipRules
{
    public const int FirstSkippableLevel = 3;

    public static bool IsSkipButtonShown(int currentLevel) => currentLevel >= FirstSkippableLevel;

    /// <summary>
    /// UI units the button moves up from its scene place: none on a notched screen, else more when the
    /// glasses (the level data's N + E, as it stands when the scene is created) fit in two rows.
    /// </summary>
    public static float SkipButtonLift(bool isDeviceHasNotch, int glassesInAll) =>
        isDeviceHasNotch ? 0f : glassesInAll < 9 ? 140f : 70f;
}
