/*
 * Forwards integer loads and saves to SaveSystem, reading the cipher key from the current settings
 * on each call; the explicit ICoilrunStore members route through the public ones.
 */
using Quillon.Games.Coilrun;

namespace Quillon;

/// <summary>The worm game's stored values: encrypted preference values under the app-wide cipher key.</summary>
public sealed class CoilrunSaveSystem : ICoilrunStore
{
    public static CoilrunSaveSystem Instance { get; } = new();

    public bool IsGameSaveAvailable(string key) => SaveSystem.IsThisGameHasGameSave(key);

    public int LoadValue(string key) => SaveSystem.LoadValue(key, AppSettings.Current.AppCipherKey);

    public void SaveValue(int value, string key) => SaveSystem.SaveValue(value, key, AppSettings.Current.AppCipherKey);

    bool ICoilrunStore.Has(string key) => IsGameSaveAvailable(key);

    int ICoilrunStore.Load(string key) => LoadValue(key);

    /// <summary>
    /// The interface takes the key first, SaveValue the value, so the order flips.
    /// </summary>
    void ICoilrunStore.Save(string key, int value) => SaveValue(value, key);
}
