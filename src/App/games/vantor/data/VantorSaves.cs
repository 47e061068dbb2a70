namespace Quillon.Games.Vantor;

/// <summary>
/// The arrow game's three stored values with their defaults: the level (1 when absent) under the level
/// cipher key, the high score (0) and the revive flag (0) under the score cipher key.
/// </summary>
public sealed class VantorSaves
{
    private readonly IVantorValueStore _store;
    private readonly string _levelCipherKey;
    private readonly string _scoreCipherKey;

    public VantorSaves(IVantorValueStore store, string levelCipherKey, string scoreCipherKey)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(levelCipherKey);
        ArgumentNullException.ThrowIfNull(scoreCipherKey);
        _store = store;
        _levelCipherKey = levelCipherKey;
        _scoreCipherKey = scoreCipherKey;
    }

    /// <summary>The game's values in the preference store under the build's cipher keys.</summary>
    public static VantorSaves FromSettings(AppSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return new VantorSaves(new SaveSystemVantorStore(), settings.VantorLevelCipherKey, settings.VantorScoreCipherKey);
    }

    public int LoadLevel() => LoadOr(VantorSaveKeys.Level, _levelCipherKey, VantorSaveKeys.FirstLevel);

    public void StoreLevel(int level) => _store.Save(level, VantorSaveKeys.Level, _levelCipherKey);

    public bool HasHighScore => _store.Has(VantorSaveKeys.HighScore);

    public int LoadHighScore() => LoadOr(VantorSaveKeys.HighScore, _scoreCipherKey, VantorSaveKeys.NoHighScore);

    public void StoreHighScore(int highScore) => _store.Save(highScore, VantorSaveKeys.HighScore, _scoreCipherKey);

    public int LoadReviveFlag() => LoadOr(VantorSaveKeys.ReviveUsed, _scoreCipherKey, VantorSaveKeys.ReviveAvailable);

    public void StoreReviveFlag(int flag) => _store.Save(flag, VantorSaveKeys.ReviveUsed, _scoreCipherKey);

    /// <summary>A fresh run: level 1, high score 0, revive available.</summary>
    public void ResetRun()
    {
        StoreLevel(VantorSaveKeys.FirstLevel);
        StoreHighScore(VantorSaveKeys.NoHighScore);
        StoreReviveFlag(VantorSaveKeys.ReviveAvailable);
    }

    private int LoadOr(string key, string cipherKey, int fallback) =>
        _store.Has(key) ? _store.Load(key, cipherKey) : fallback;
}
