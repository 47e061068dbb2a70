namespace Quillon.Games.Vantor;

/// <summary>The arrow game's encrypted preference keys and the values a fresh run starts from.</summary>
public static class VantorSaveKeys
{
    /// <summary>The level being played, under the level cipher key.</summary>
    public const string Level = "{val}";

    /// <summary>The high score of the run, under the score cipher key.</summary>
    public const string HighScore = "{val.high}";

    /// <summary>1 once the run's one revive has been offered, under the score cipher key.</summary>
    public const string ReviveUsed = "{k.t.gVal}";

    public const int FirstLevel = 1;
    public const int NoHighScore = 0;
    public const int ReviveAvailable = 0;
    public const int ReviveOffered = 1;
}
