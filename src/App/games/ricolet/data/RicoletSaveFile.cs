using Quillon.Engine;

namespace Quillon.Games.Ricolet;

/// <summary>
/// The ball-launching game's save file, "/rSave.json" in the private folder, on the app's shared
/// encrypted JSON file: the Base64 text of the encrypted JSON of one <see cref="PlayerData"/>, replaced
/// whole and atomically on every save, so a crash leaves the old run or the new one.
/// <para>A missing file is a new run. A file that cannot be read, decrypted or parsed, or that holds a
/// run the game cannot play (see <see cref="RicoletSaveJson"/>), also reads as no file; it is moved
/// aside to <c>rSave.json.corrupt-YYYYMMDD-HHMMSS</c> with a warning first, so the next save does not
/// overwrite it. A save that cannot be written is reported and play goes on.</para>
/// </summary>
public sealed class RicoletSaveFile
{
    public const string FileName = "/rSave.json";
    public const string DamagedSuffix = ".corrupt-";

    private readonly EncryptedJsonFile<PlayerData> _file;
    private int? _shapeTemplateCount;

    public RicoletSaveFile(AppStorage storage, RicoletSaveCipher cipher, Func<DateTime>? now = null)
    {
        ArgumentNullException.ThrowIfNull(storage);
        ArgumentNullException.ThrowIfNull(cipher);
        _file = new EncryptedJsonFile<PlayerData>(storage, FileName, cipher.Key,
            data => RicoletSaveJson.IsPlayable(data, _shapeTemplateCount), RicoletSaveJson.Options, now);
    }

    /// <summary>The running engine's private folder under the build's save-file key.</summary>
    public static RicoletSaveFile ForRunningApp() =>
        new(EngineRuntime.Current.Services.Storage, RicoletSaveCipher.FromSettings(AppSettings.Current));

    /// <summary>The file's full path.</summary>
    public string FilePath => _file.FullPath;

    public bool Exists => _file.Exists;

    /// <summary>
    /// The saved run, or null for no file (a missing one, or a damaged one now moved aside).
    /// <paramref name="shapeTemplateCount"/> bounds the saved template indexes when given.
    /// </summary>
    public PlayerData? Load(int? shapeTemplateCount = null)
    {
        _shapeTemplateCount = shapeTemplateCount;
        return _file.Read().Record;
    }

    /// <summary>Replaces the file with <paramref name="data"/>; false (with a warning) when it could not be written.</summary>
    public bool Save(PlayerData data) => _file.Write(data);
}
