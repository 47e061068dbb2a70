namespace Quillon.Games.Jadeburst;

/// <summary>Keys of the game's stored progress values, all under the app-wide cipher key.</summary>
public static class JadeburstSaveKeys
{
    /// <summary>The running score; read only when a target is stored.</summary>
    public const string CurrentScore = "{j.b.cVal}";

    public const string TargetScore = "{j.b.tVal}";

    public const string Level = "{j.b.lVal}";

    /// <summary>1 once the revive of the current game has been offered.</summary>
    public const string ReviveOffered = "{j.b.rVal}";
}
