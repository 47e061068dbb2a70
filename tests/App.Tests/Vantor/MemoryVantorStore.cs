using Quillon.Games.Vantor;

namespace Quillon.App.Tests.Vantor;

/// <summary>The arrow game's values in memory, each with the cipher key it was written under.</summary>
internal sealed class MemoryVantorStore : IVantorValueStore
{
    public const string LevelKey = "!$!YouWait!789$!";
    public const string ScoreKey = "%WOW%Hold%Count%";

    public Dictionary<string, (int Value, string CipherKey)> Values { get; } = new();

    public int Writes { get; private set; }

    public bool Has(string key) => Values.ContainsKey(key);

    public int Load(string key, string cipherKey)
    {
        var (value, storedUnder) = Values[key];
        // A value read under another key would not decrypt: it reads as 1, as in the real store.
        return storedUnder == cipherKey ? value : 1;
    }

    public void Save(int value, string key, string cipherKey)
    {
        Values[key] = (value, cipherKey);
        Writes++;
    }

    public VantorSaves Saves() => new(this, LevelKey, ScoreKey);

    public static MemoryVantorStore With(int? level = null, int? highScore = null, int? reviveFlag = null)
    {
        var store = new MemoryVantorStore();
        if (level is { } l) store.Values[VantorSaveKeys.Level] = (l, LevelKey);
        if (highScore is { } h) store.Values[VantorSaveKeys.HighScore] = (h, ScoreKey);
        if (reviveFlag is { } r) store.Values[VantorSaveKeys.ReviveUsed] = (r, ScoreKey);
        return store;
    }

    public int? Stored(string key) => Values.TryGetValue(key, out var v) ? v.Value : null;
}
