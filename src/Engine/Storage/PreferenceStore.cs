using System.Globalization;
using System.Text.Json;

namespace Quillon.Engine;

/// <summary>
/// A key-value store of strings kept in one JSON object, <c>prefs.json</c>, in the private folder.
/// <para>Changes live in memory until <see cref="Save"/>, which replaces the file atomically (see
/// <see cref="AtomicFile"/>): after a crash the file holds the last completed save.</para>
/// <para>Loading never fails. A file that cannot be read or is not a JSON object of strings is moved
/// aside to <c>prefs.json.corrupt-YYYYMMDD-HHMMSS</c> (bytes untouched) with a warning, and the store
/// starts empty. When it cannot even be moved, the store stays empty and never saves, so the damaged
/// file is not overwritten. Values are never logged.</para>
/// <para>Main thread only.</para>
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private readonly Func<DateTime> _now;
    private bool _saveBlocked;

    public PreferenceStore(string directory) : this(directory, () => DateTime.Now)
    {
    }

    internal PreferenceStore(string directory, Func<DateTime> now)
    {
        _now = now;
        FilePath = Path.Combine(Path.GetFullPath(directory), FileName);
        AtomicFile.DeleteStrayTemps(FilePath);
        Load();
    }

    public string FilePath { get; }

    public bool HasKey(string key) => _values.ContainsKey(Check(key));

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(Check(key), out var value) ? value : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        _values[Check(key)] = value;
    }

    public void DeleteKey(string key) => _values.Remove(Check(key));

    public void DeleteAll() => _values.Clear();

    /// <summary>Writes every key to the file; a failure is logged and the in-memory values stay.</summary>
    public void Save()
    {
        if (_saveBlocked)
        {
            EngineLog.Warning($"Preferences not saved: {FilePath} is damaged and could not be moved aside.");
            return;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            AtomicFile.WriteAllBytes(FilePath, JsonSerializer.SerializeToUtf8Bytes(_values, EngineJsonContext.Default.DictionaryStringString));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Preferences not saved to {FilePath}: {e.Message}");
        }
    }

    private static string Check(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }

    private void Load()
    {
        if (!File.Exists(FilePath)) return;
        try
        {
            var loaded = JsonSerializer.Deserialize(File.ReadAllBytes(FilePath), EngineJsonContext.Default.DictionaryStringString)
                ?? throw new JsonException("the file holds null");
            foreach (var (key, value) in loaded)
            {
                if (value is null) throw new JsonException("a value is null");
                _values[key] = value;
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _values.Clear();
            MoveAside(e);
        }
    }

    private void MoveAside(Exception reason)
    {
        var stamp = _now().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{FilePath}.corrupt-{stamp}";
        for (var n = 2; File.Exists(target); n++) target = $"{FilePath}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(FilePath, target);
            EngineLog.Warning($"Preferences file {FilePath} could not be loaded ({reason.GetType().Name}); moved it to {target} and started empty.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _saveBlocked = true;
            EngineLog.Warning($"Preferences file {FilePath} could not be loaded ({reason.GetType().Name}) nor moved aside ({e.Message}); started empty and will not save.");
        }
    }
}

/// <summary>The running engine's <see cref="PreferenceStore"/>.</summary>
public static class Preferences
{
    private static PreferenceStore Store => EngineRuntime.Current.Services.Preferences;

    public static bool HasKey(string key) => Store.HasKey(key);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    public static void Save() => Store.Save();
}
