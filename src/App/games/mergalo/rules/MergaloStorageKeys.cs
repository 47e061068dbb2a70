namespace Quillon.Games.Mergalo;

/// <summary>
/// The box game's encrypted preference values, both under the game's cipher key of
/// <see cref="AppSettings.MergaloCipherKey"/>.
/// </summary>
public static class MergaloStorageKeys
{
    /// <summary>The high score: written in normal levels whenever it rises, never read back.</summary>
    public const string HighScore = "{m.g.val.high}";

    /// <summary>Present once the tutorial has been finished; written as <see cref="TutorialDoneValue"/>, only its presence counts.</summary>
    public const string TutorialDone = "m.g.val.tut";

    public const int TutorialDoneValue = 0;

    /// <summary>The first play of the game is the tutorial; every later one a normal level.</summary>
    public static MergaloLevelInformation LevelFor(bool tutorialDone) =>
        tutorialDone ? MergaloLevelInformation.NormalLevel : MergaloLevelInformation.TutorialLevel;
}
