using Quillon.Engine;

namespace Quillon;

/// <summary>Stores the two switches and tells the sound player about the sound one.</summary>
public static class SettingsDataSaver
{
    public const string SoundKey = "{s.o.f.val}";
    public const string VibrationKey = "{v.o.f.val}";

    public static event Action<int>? OnSoundChanged;

    private static string CipherKey => AppSettings.Current.AppCipherKey;

    public static void SaveSoundData(int soundValue)
    {
        Store(SoundKey, soundValue);
        OnSoundChanged?.Invoke(soundValue);
    }

    public static void SaveVibrationData(int vibrationValue)
    {
        Store(VibrationKey, vibrationValue);
        if (VibrationManager.Instance is { } vibration) vibration._vibrationValue = vibrationValue;
    }

    private static void Store(string key, int value)
    {
        Preferences.SetString(key, QuillonAES.AesEncrypt(value.ToString(System.Globalization.CultureInfo.InvariantCulture), CipherKey) ?? "");
        Preferences.Save();
    }
}

/// <summary>
/// Loads both switches when its scene starts and writes them back (an absent key is created as on), so the
/// persistent players always reflect what is stored at the start of such a scene. A stored value other
/// than 0 or 1 (a damaged value) reads as the default, on: the toggles add or take one from the value, so
/// any other value would never reach 0 again and the switch could no longer be turned off.
/// </summary>
public sealed class SettingsDataLoader : Component
{
    /// <summary>What a switch reads as when absent or damaged: on.</summary>
    public const int DefaultSwitchValue = 1;

    public static event Action<int>? OnSoundDataLoaded;
    public static event Action<int>? OnVibrationDataLoaded;

    protected override void Start()
    {
        LoadSoundData();
        LoadVibrationData();
    }

    public void LoadSoundData()
    {
        var value = Read(SettingsDataSaver.SoundKey);
        SettingsDataSaver.SaveSoundData(value);
        OnSoundDataLoaded?.Invoke(value);
    }

    public void LoadVibrationData()
    {
        var value = Read(SettingsDataSaver.VibrationKey);
        SettingsDataSaver.SaveVibrationData(value);
        OnVibrationDataLoaded?.Invoke(value);
    }

    private static int Read(string key)
    {
        if (!SaveSystem.IsThisGameHasGameSave(key)) return DefaultSwitchValue;
        var value = SaveSystem.LoadValue(key, AppSettings.Current.AppCipherKey);
        return value is 0 or 1 ? value : DefaultSwitchValue;
    }
}
