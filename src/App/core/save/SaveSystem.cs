using System.Security.Cryptography;
using Quillon.Engine;

namespace Quillon;

/// <summary>
/// Encrypted integer preference values: the decimal text of the value, encrypted with
/// <see cref="QuillonAES"/> under a 16-character cipher key chosen by the caller, stored as Base64 under a
/// short key in braces. Readers ask <see cref="IsThisGameHasGameSave"/> first and apply their own default
/// when the key is absent.
/// </summary>
public static class SaveSystem
{
    /// <summary>What a stored text that yields no number reads as.</summary>
    public const int ParseFailureValue = 1;

    /// <summary>Stores the value and flushes the whole preference store at once; call it at events, never per frame.</summary>
    public static void SaveValue(int valueToSave, string key, string encryptionKey)
    {
        Preferences.SetString(key, QuillonAES.AesEncrypt(valueToSave.ToString(System.Globalization.CultureInfo.InvariantCulture), encryptionKey) ?? "");
        Preferences.Save();
    }

    /// <summary>
    /// Decrypts the value under <paramref name="key"/> and keeps its decimal digits. Anything that yields no
    /// 32-bit number — no digits, too many, an absent key, or a stored text that is not Base64 of whole
    /// 16-byte blocks — reads as <see cref="ParseFailureValue"/>.
    /// </summary>
    public static int LoadValue(string key, string decryptionKey)
    {
        string? plain;
        try
        {
            plain = QuillonAES.AesDecrypt(Preferences.GetString(key), decryptionKey);
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            // A damaged or foreign value must not take the game down with it.
            return ParseFailureValue;
        }
        if (plain is null) return ParseFailureValue;
        var digits = new string(plain.Where(char.IsAsciiDigit).ToArray());
        return int.TryParse(digits, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var v)
            ? v
            : ParseFailureValue;
    }

    /// <summary>True when the preference store holds <paramref name="key"/>.</summary>
    public static bool IsThisGameHasGameSave(string key) => Preferences.HasKey(key);
}
