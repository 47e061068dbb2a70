namespace Quillon.Games.Coilrun;

/// <summary>Keys of the worm game's stored values, both under the app-wide cipher key.</summary>
public static class CoilrunSaveKeys
{
    /// <summary>The best score; while it is absent the first run starts without the start menu.</summary>
    public const string HighScore = "{co.r.hVal}";

    /// <summary>1 once the revive of the current run has been offered, else 0.</summary>
    public const string ReviveOffered = "{co.r.RVal}";
}
