using Quillon.Games.Jadeburst;

namespace Quillon;

/// <summary>The game's progress in the app's encrypted preference values, under the app-wide cipher key of the build settings.</summary>
public sealed class JadeburstProgressStore : IJadeburstProgressStore
{
    private static string CipherKey => AppSettings.Current.AppCipherKey;

    public bool Has(string key) => SaveSystem.IsThisGameHasGameSave(key);

    public int Load(string key) => SaveSystem.LoadValue(key, CipherKey);

    public void Save(string key, int value) => SaveSystem.SaveValue(value, key, CipherKey);
}
