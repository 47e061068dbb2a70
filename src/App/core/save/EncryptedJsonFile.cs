using System.Security.Cryptography;
using System.Text.Json;
using Quillon.Engine;

namespace Quillon;

/// <summary>
/// One encrypted JSON save file in the app's private folder. The file's whole text is
/// <see cref="QuillonAES.AesEncrypt"/> of the record's compact JSON under the cipher key: Base64 of
/// AES-128-ECB with PKCS7 padding over the UTF-8 JSON, no initialisation vector.
/// <para>Reading decrypts, removes every control character (the pad bytes that decryption leaves at the
/// end), parses the record and asks the caller's check whether its values are in range. A file that fails
/// any of these reads as no file; its bytes are moved aside untouched to
/// <c>{name}.corrupt-YYYYMMDD-HHMMSS</c> in the same folder, with a warning, so the next write cannot
/// destroy them. When they cannot be moved, the file stays where it is and this object writes nothing
/// more.</para>
/// <para>Writing replaces the whole file atomically (a crash leaves the old file or the new one), and
/// reports a failing disk as false with a warning instead of throwing. Main thread only.</para>
/// </summary>
public sealed class EncryptedJsonFile<T> where T : class
{
    private readonly AppStorage _storage;
    private readonly string _cipherKey;
    private readonly Func<T, bool> _isValid;
    private readonly JsonSerializerOptions? _options;
    private readonly Func<DateTime> _now;

    /// <param name="storage">The private folder.</param>
    /// <param name="path">The file inside it, such as "/mSave.json".</param>
    /// <param name="cipherKey">16 ASCII characters, from <see cref="AppSettings"/>.</param>
    /// <param name="isValid">Whether a parsed record's values can be played; null accepts every record.</param>
    /// <param name="options">The serialiser's options; null for the default compact form with the record's own member names.</param>
    /// <param name="now">The clock that stamps kept-aside files.</param>
    public EncryptedJsonFile(AppStorage storage, string path, string cipherKey, Func<T, bool>? isValid = null,
        JsonSerializerOptions? options = null, Func<DateTime>? now = null)
    {
        ArgumentNullException.ThrowIfNull(storage);
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(cipherKey);
        _storage = storage;
        FullPath = storage.Resolve(path);
        _cipherKey = cipherKey;
        _isValid = isValid ?? (_ => true);
        _options = options;
        _now = now ?? (() => DateTime.Now);
    }

    /// <summary>The file in the running engine's private folder.</summary>
    public static EncryptedJsonFile<T> InPrivateFolder(string path, string cipherKey, Func<T, bool>? isValid = null) =>
        new(EngineRuntime.Current.Services.Storage, path, cipherKey, isValid);

    public string FullPath { get; }

    /// <summary>A damaged file could not be moved aside, so writes are refused to keep it.</summary>
    public bool IsWriteBlocked { get; private set; }

    public bool Exists => File.Exists(FullPath);

    /// <summary>The file's text for <paramref name="record"/>.</summary>
    public string Encode(T record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return QuillonAES.AesEncrypt(JsonSerializer.Serialize(record, _options), _cipherKey)!;
    }

    /// <summary>The record in a file's text, or null when the text is not one this file accepts.</summary>
    public T? Decode(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        string? plain;
        try
        {
            plain = QuillonAES.AesDecrypt(text, _cipherKey);
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            return null;
        }
        if (plain is null) return null;
        var json = new string(plain.Where(c => !char.IsControl(c)).ToArray());
        T? record;
        try
        {
            record = JsonSerializer.Deserialize<T>(json, _options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            return null;
        }
        return record is not null && _isValid(record) ? record : null;
    }

    /// <summary>Reads the file; never throws for what the file holds.</summary>
    public SaveFileRead<T> Read()
    {
        if (!File.Exists(FullPath)) return new SaveFileRead<T>(SaveFileState.Missing, null, null);
        T? record = null;
        string reason;
        try
        {
            record = Decode(File.ReadAllText(FullPath));
            reason = "it is not a valid save";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = $"it could not be read ({e.GetType().Name})";
        }
        return record is not null
            ? new SaveFileRead<T>(SaveFileState.Loaded, record, null)
            : new SaveFileRead<T>(SaveFileState.Damaged, null, KeepAside(reason));
    }

    /// <summary>Replaces the file with <paramref name="record"/>; false when nothing was written.</summary>
    public bool Write(T record)
    {
        var text = Encode(record);
        if (IsWriteBlocked)
        {
            EngineLog.Warning($"Save file {FullPath} not written: a damaged file there could not be moved aside.");
            return false;
        }
        try
        {
            _storage.WriteAllText(FullPath, text);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Save file {FullPath} not written: {e.Message}");
            return false;
        }
    }

    private string? KeepAside(string reason)
    {
        try
        {
            var target = DamagedFile.MoveAside(FullPath, _now());
            EngineLog.Warning($"Save file {FullPath} read as no save because {reason}; kept it as {target}.");
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            IsWriteBlocked = true;
            EngineLog.Warning($"Save file {FullPath} read as no save because {reason}, and it could not be moved aside ({e.Message}); it will not be overwritten.");
            return null;
        }
    }
}
