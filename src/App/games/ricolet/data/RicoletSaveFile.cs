using System.Globalization;
using Quillon.Engine;

namespace Quillon.Games.Ricolet;

/// <summary>
/// The ball-launching game's save file, "/rSave.json" in the private folder: the Base64 text of the
/// encrypted JSON of one <see cref="PlayerData"/>, replaced whole and atomically on every save, so a
/// crash leaves the old run or the new one.
/// <para>A missing file is a new run. A file that cannot be read, decrypted or parsed, or that holds a
/// run the game cannot play (see <see cref="RicoletSaveJson"/>), also reads as no file; it is moved
/// aside to <c>rSave.json.corrupt-YYYYMMDD-HHMMSS</c> with a warning first, so the next save does not
/// overwrite it. A save that cannot be written is reported and play goes on.</para>
/// </summary>
public sealed class RicoletSaveFile
{
    public const string FileName = "/rSave.json";
    public const string DamagedSuffix = ".corrupt-";

    private readonly AppStorage _storage;
    private readonly RicoletSaveCipher _cipher;
    private readonly Func<DateTime> _now;

    public RicoletSaveFile(AppStorage storage, RicoletSaveCipher cipher, Func<DateTime>? now = null)
    {
        ArgumentNullException.ThrowIfNull(storage);
        ArgumentNullException.ThrowIfNull(cipher);
        _storage = storage;
        _cipher = cipher;
        _now = now ?? (() => DateTime.Now);
    }

    /// <summary>The running engine's private folder under the build's save-file key.</summary>
    public static RicoletSaveFile ForRunningApp() =>
        new(EngineRuntime.Current.Services.Storage, RicoletSaveCipher.FromSettings(AppSettings.Current));

    /// <summary>The file's full path.</summary>
    public string FilePath => _storage.Resolve(FileName);

    public bool Exists => _storage.Exists(FileName);

    /// <summary>
    /// The saved run, or null for no file (a missing one, or a damaged one now moved aside).
    /// <paramref name="shapeTemplateCount"/> bounds the saved template indexes when given.
    /// </summary>
    public PlayerData? Load(int? shapeTemplateCount = null)
    {
        if (!Exists) return null;
        string stored;
        try
        {
            stored = _storage.ReadAllText(FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            MoveAside($"it could not be read ({e.GetType().Name})");
            return null;
        }

        var json = _cipher.Decode(stored);
        if (json is null)
        {
            MoveAside("it could not be decrypted");
            return null;
        }
        if (!RicoletSaveJson.TryParse(json, shapeTemplateCount, out var data, out var damage))
        {
            MoveAside(damage);
            return null;
        }
        return data;
    }

    /// <summary>Replaces the file with <paramref name="data"/>; false (with a warning) when it could not be written.</summary>
    public bool Save(PlayerData data)
    {
        var stored = _cipher.Encode(RicoletSaveJson.Serialize(data));
        try
        {
            _storage.WriteAllText(FileName, stored);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The ball-launching game's save {FilePath} could not be written ({e.GetType().Name}); the run goes on from memory.");
            return false;
        }
    }

    private void MoveAside(string damage)
    {
        var path = FilePath;
        var stamp = _now().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}{DamagedSuffix}{stamp}";
        for (var n = 2; File.Exists(target); n++) target = $"{path}{DamagedSuffix}{stamp}-{n}";
        try
        {
            File.Move(path, target);
            EngineLog.Warning($"The ball-launching game's save {path} was damaged ({damage}); moved it to {target} and started a new run.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The ball-launching game's save {path} was damaged ({damage}) and could not be moved aside ({e.GetType().Name}); started a new run.");
        }
    }
}
