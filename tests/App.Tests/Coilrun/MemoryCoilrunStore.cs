/*
 * Keeps stored values in a dictionary so that tests can run the score and game-over rules without
 * real saved data.
 */
using Quillon.Games.Coilrun;

namespace Quillon.App.Tests.Coilrun;

/// <summary>The game's stored values in memory.</summary>
internal sealed class MemoryCoilrunStore : ICoilrunStore
{
    private readonly Dictionary<string, int> _values = new();

    public MemoryCoilrunStore(int? highScore = null, int? reviveOffered = null)
    {
        // A null argument leaves its key out, so Has tells "never stored" apart from a stored 0.
        if (highScore is { } h) _values[CoilrunSaveKeys.HighScore] = h;
        if (reviveOffered is { } r) _values[CoilrunSaveKeys.ReviveOffered] = r;
    }

    public bool Has(string key) => _values.ContainsKey(key);

    /// <summary>
    /// Throws for a missing key, so callers check Has first; the indexer gives null instead.
    /// </summary>
    public int Load(string key) => _values[key];

    public void Save(string key, int value) => _values[key] = value;

    public int? this[string key] => _values.TryGetValue(key, out var v) ? v : null;
}
