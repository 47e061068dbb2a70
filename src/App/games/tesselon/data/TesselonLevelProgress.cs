namespace Quillon.Games.Tesselon;

/// <summary>
/// The stored level counter of each mode, as encrypted preference values under the puzzle's cipher key.
/// A missing counter reads as level 1; the counter changes only on a win.
/// </summary>
public static class TesselonLevelProgress
{
    private static string CipherKey => AppSettings.Current.TesselonLevelCipherKey;

    /// <summary>The level to play in <paramref name="mode"/>; the tutorial is level 0 and reads nothing.</summary>
    public static int GetLevelValue(ShardMode mode)
    {
        if (mode == ShardMode.Tutorial) return 0;
        var key = TesselonLevelKeys.KeyFor(mode);
        return SaveSystem.IsThisGameHasGameSave(key) ? SaveSystem.LoadValue(key, CipherKey) : 1;
    }

    /// <summary>On a win, stores the next level under the current mode's key (1 under "{tut.val}" in the tutorial).</summary>
    public static void IncrementLevel(TesselonLevelData levelData)
    {
        ArgumentNullException.ThrowIfNull(levelData);
        SaveSystem.SaveValue(levelData.level + 1, TesselonLevelKeys.KeyFor(levelData.shardMode), CipherKey);
    }
}
