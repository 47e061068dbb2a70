using System.Globalization;

namespace Quillon.Games.Jadeburst;

/// <summary>The level number of the game, read from the store at every scene load (1 when none is stored).</summary>
public sealed class JadeburstLevel
{
    private readonly IJadeburstProgressStore _store;

    public JadeburstLevel(IJadeburstProgressStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        _store = store;
        Level = store.Has(JadeburstSaveKeys.Level) ? store.Load(JadeburstSaveKeys.Level) : 1;
    }

    public int Level { get; private set; }

    public string LevelText => string.Format(CultureInfo.InvariantCulture, "LEVEL {0}", Level);

    /// <summary>A won level or a revive: the next level, stored.</summary>
    public void Increment()
    {
        Level++;
        _store.Save(JadeburstSaveKeys.Level, Level);
    }

    /// <summary>A new game: level 1, and the revive is on offer again; both stored.</summary>
    public void Reset()
    {
        Level = 1;
        _store.Save(JadeburstSaveKeys.Level, Level);
        _store.Save(JadeburstSaveKeys.ReviveOffered, 0);
    }
}
