using System.Security.Cryptography;
using System.Text;

namespace Quillon;

/// <summary>
/// The app's cipher: AES-128 in ECB mode over UTF-8 text, Base64 on the outside. It protects preference
/// values, the two JSON save files and the in-house analytics body. Decryption deliberately keeps the
/// PKCS7 pad bytes at the end of the text: every reader strips them, and stored data written by earlier
/// builds depends on that exact shape.
/// </summary>
public static class QuillonAES
{
    /// <summary>Base64 of AES-ECB-PKCS7(UTF-8 <paramref name="text"/>) under UTF-8 <paramref name="key"/>; null for a null or empty text.</summary>
    public static string? AesEncrypt(string? text, string key)
    {
        if (string.IsNullOrEmpty(text)) return null;
        using var aes = CreateAes(key);
        var bytes = Encoding.UTF8.GetBytes(text);
        return Convert.ToBase64String(aes.EncryptEcb(bytes, PaddingMode.PKCS7));
    }

    /// <summary>
    /// Base64-decodes, decrypts without removing the padding and UTF-8-decodes the whole block run; null
    /// for a null or empty text. Throws <see cref="FormatException"/> when the text is not Base64 and
    /// <see cref="CryptographicException"/> when it is not whole 16-byte blocks.
    /// </summary>
    public static string? AesDecrypt(string? text, string key)
    {
        if (string.IsNullOrEmpty(text)) return null;
        using var aes = CreateAes(key);
        var cipher = Convert.FromBase64String(text);
        return Encoding.UTF8.GetString(aes.DecryptEcb(cipher, PaddingMode.None));
    }

    /// <summary>The MD5 of the UTF-8 bytes as 32 lower-case hexadecimal digits.</summary>
    public static string Md5Sum(string text) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    public static string Base64Encode(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    /// <summary>The last four characters in reverse order (fewer when the text is shorter).</summary>
    public static string lastlettersR(string text)
    {
        var tail = text.Length <= 4 ? text : text[^4..];
        var chars = tail.ToCharArray();
        Array.Reverse(chars);
        return new string(chars);
    }

    /// <summary>A 16-character key derived from a device identifier: reversed last four, eight MD5 hex digits, four Base64 characters.</summary>
    public static string GenerateKey(string deviceIdentifier)
    {
        var reversed = lastlettersR(deviceIdentifier);
        return reversed + Md5Sum(deviceIdentifier)[..8] + Base64Encode(reversed)[..4];
    }

    private static Aes CreateAes(string key)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return aes;
    }
}
