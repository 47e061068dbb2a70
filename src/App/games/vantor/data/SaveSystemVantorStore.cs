namespace Quillon.Games.Vantor;

/// <summary>The arrow game's values in the shared encrypted preference store.</summary>
public sealed class SaveSystemVantorStore : IVantorValueStore
{
    public bool Has(string key) => SaveSystem.IsThisGameHasGameSave(key);

    public int Load(string key, string cipherKey) => SaveSystem.LoadValue(key, cipherKey);

    public void Save(int value, string key, string cipherKey) => SaveSystem.SaveValue(value, key, cipherKey);
}
