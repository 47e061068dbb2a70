namespace Quillon.Games.Ricolet;

/// <summary>
/// The save file's cipher: the app's AES text cipher under the save-file key. The text that goes to the
/// file is the Base64 the cipher gives.
/// </summary>
public sealed class RicoletSaveCipher
{
    private readonly string _key;

    public RicoletSaveCipher(string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        _key = key;
    }

    /// <summary>The 16-character key.</summary>
    public string Key => _key;

    /// <summary>The cipher under the build's save-file key.</summary>
    public static RicoletSaveCipher FromSettings(AppSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return new RicoletSaveCipher(settings.SaveFileCipherKey);
    }

    /// <summary>The stored text of <paramref name="plain"/>.</summary>
    public string Encode(string plain)
    {
        ArgumentException.ThrowIfNullOrEmpty(plain);
        return QuillonAES.AesEncrypt(plain, _key)!;
    }
}
