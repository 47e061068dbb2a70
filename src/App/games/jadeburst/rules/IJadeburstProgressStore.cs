namespace Quillon.Games.Jadeburst;

/// <summary>Where the game's progress values live between scene loads (the encrypted preference values in the app).</summary>
public interface IJadeburstProgressStore
{
    /// <summary>True when a value is stored under <paramref name="key"/>.</summary>
    bool Has(string key);

    /// <summary>The value stored under <paramref name="key"/>; callers ask <see cref="Has"/> first.</summary>
    int Load(string key);

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/> at once.</summary>
    void Save(string key, int value);
}
