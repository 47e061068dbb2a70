using Quillon.Games.Jadeburst;

namespace Quillon.App.Tests.Jadeburst;

/// <summary>A progress store in memory that keeps the order of its writes.</summary>
internal sealed class MemoryProgressStore : IJadeburstProgressStore
{
    private readonly Dictionary<string, int> _values = new();

    public List<(string Key, int Value)> Writes { get; } = new();

    /// <summary>A store holding a game in progress, its writes forgotten.</summary>
    public static MemoryProgressStore Holding(int score, int target, int level, int revive)
    {
        var store = new MemoryProgressStore();
        store.Save(JadeburstSaveKeys.CurrentScore, score);
        store.Save(JadeburstSaveKeys.TargetScore, target);
        store.Save(JadeburstSaveKeys.Level, level);
        store.Save(JadeburstSaveKeys.ReviveOffered, revive);
        store.Writes.Clear();
        return store;
    }

    public bool Has(string key) => _values.ContainsKey(key);

    public int Load(string key) => _values[key];

    public void Save(string key, int value)
    {
        _values[key] = value;
        Writes.Add((key, value));
    }

    /// <summary>Score, target, level and revive flag as stored, absent ones as null.</summary>
    public (int? Score, int? Target, int? Level, int? Revive) Stored => (
        Get(JadeburstSaveKeys.CurrentScore), Get(JadeburstSaveKeys.TargetScore),
        Get(JadeburstSaveKeys.Level), Get(JadeburstSaveKeys.ReviveOffered));

    private int? Get(string key) => _values.TryGetValue(key, out var v) ? v : null;
}
