using System.Globalization;
using System.Text.Json;

namespace Quillon.Engine;

/// <summary>
/// A key-value store of strings kept in one JSON object, <c>prefs.json</c>, in the private folder.
/// <para>Changes live in memory until <see cref="Save"/>, which replaces the file atomically (see
/// <see cref="AtomicFile"/>): after a crash the file holds the last completed save.</para>
/// <para>One store per folder: while open, the store holds an exclusive lock on <see cref="LockFileName"/>
/// in its folder, and a second store on the same folder, in this process or another, is refused with a
/// <see cref="DataFolderInUseException"/>. <see cref="Dispose"/> releases it. (A folder that does not exist
/// yet when the store is made lazily is locked by the save that creates it.)</para>
/// <para>Loading never fails. Every member that is still a string under a string key is loaded (see
/// <see cref="PreferenceFileReader"/>); when anything else is found, or the file cannot be read, the file
/// is moved aside to <c>prefs.json.corrupt-YYYYMMDD-HHMMSS</c> (bytes untouched) with a warning, and what
/// was readable is written back at once as the new file. When the file cannot even be moved, the store
/// keeps what it read in memory and never saves, so the damaged file is not overwritten. Values are
/// never logged.</para>
/// <para>Main thread only.</para>
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    public const string FileName = "prefs.json";
    public const string LockFileName = "prefs.lock";

    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private readonly Func<DateTime> _now;
    private readonly string _folder;
    private FileStream? _lock;
    private bool _lockTried;
    private string? _noSaves;

    /// <summary>Opens the store of <paramref name="directory"/> (created when missing); throws <see cref="DataFolderInUseException"/> when another store has it open.</summary>
    public PreferenceStore(string directory) : this(directory, () => DateTime.Now)
    {
    }

    internal PreferenceStore(string directory, Func<DateTime> now, bool createFolder = true)
    {
        _now = now;
        _folder = Path.GetFullPath(directory);
        FilePath = Path.Combine(_folder, FileName);
        if (createFolder || Directory.Exists(_folder)) TakeLock();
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
        if (!_lockTried)
        {
            try
            {
                TakeLock();
            }
            catch (DataFolderInUseException)
            {
                _noSaves = $"{_folder} is in use by another store";
            }
        }
        if (_noSaves is not null)
        {
            EngineLog.Warning($"Preferences not saved: {_noSaves}.");
            return;
        }
        try
        {
            Directory.CreateDirectory(_folder);
            AtomicFile.WriteAllBytes(FilePath, JsonSerializer.SerializeToUtf8Bytes(_values, EngineJsonContext.Default.DictionaryStringString));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Preferences not saved to {FilePath}: {e.Message}");
        }
    }

    /// <summary>Releases the folder's lock; a later <see cref="Save"/> writes nothing.</summary>
    public void Dispose()
    {
        _noSaves ??= $"the store of {FilePath} is closed";
        _lock?.Dispose();
        _lock = null;
    }

    private static string Check(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }

    private void TakeLock()
    {
        _lockTried = true;
        var path = Path.Combine(_folder, LockFileName);
        try
        {
            Directory.CreateDirectory(_folder);
            _lock = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new DataFolderInUseException(_folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot hold the lock cannot hold saves either; those failures are reported as they come.
            EngineLog.Warning($"Preferences folder {_folder} could not be locked: {e.Message}");
        }
    }

    private void Load()
    {
        if (!File.Exists(FilePath)) return;
        string? damage;
        try
        {
            var read = PreferenceFileReader.Read(File.ReadAllBytes(FilePath));
            foreach (var (key, value) in read.Values) _values[key] = value;
            damage = read.Damage;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            damage = $"the file could not be read ({e.GetType().Name})";
        }
        if (damage is null) return;
        if (MoveAside(damage) && _values.Count > 0) Save();
    }

    private bool MoveAside(string damage)
    {
        try
        {
            var target = DamagedFile.MoveAside(FilePath, _now());
            EngineLog.Warning($"Preferences file {FilePath} was damaged ({damage}); moved it to {target} and kept the {_values.Count} readable value(s).");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _noSaves = $"{FilePath} is damaged and could not be moved aside";
            EngineLog.Warning($"Preferences file {FilePath} was damaged ({damage}) and could not be moved aside ({e.Message}); kept the {_values.Count} readable value(s) and will not save.");
            return false;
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
