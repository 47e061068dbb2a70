using System.Globalization;

namespace Quillon.Games.Vantor;

/// <summary>The arrow game's label texts.</summary>
public static class VantorTexts
{
    /// <summary>The game scene's level label.</summary>
    public static string GameLevel(int level) => Format("LEVEL {0}", level);

    /// <summary>The game scene's score label; the count-up reads its number back.</summary>
    public static string Score(int score) => Format("Score: {0}", score);

    /// <summary>The game scene's high-score label.</summary>
    public static string HighScore(int highScore) => Format("High Score: {0}", highScore);

    /// <summary>The won panel's score line.</summary>
    public static string LevelScore(int score) => Format("Level Score: {0}", score);

    /// <summary>The menu scene's level label.</summary>
    public static string MenuLevel(int level) => Format("Level {0}", level);

    /// <summary>The menu scene's high-score label, without a colon.</summary>
    public static string MenuHighScore(int highScore) => Format("High Score {0}", highScore);

    private static string Format(string format, int value) => string.Format(CultureInfo.InvariantCulture, format, value);
}
