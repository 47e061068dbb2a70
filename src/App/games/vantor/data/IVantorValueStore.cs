namespace Quillon.Games.Vantor;

/// <summary>Where the arrow game keeps its encrypted integer values; the game uses the preference store.</summary>
public interface IVantorValueStore
{
    bool Has(string key);

    /// <summary>The value under <paramref name="key"/>; what yields no number reads as 1.</summary>
    int Load(string key, string cipherKey);

    void Save(int value, string key, string cipherKey);
}
