namespace Quillon.Games.Coilrun;

/// <summary>The worm game's stored integer values (the encrypted preference values in the app).</summary>
public interface ICoilrunStore
{
    bool Has(string key);

    /// <summary>The value under <paramref name="key"/>; callers ask <see cref="Has"/> first.</summary>
    int Load(string key);

    void Save(string key, int value);
}
