/*
 * Pins the exact output of the QuillonAES helpers, on which stored values depend: known
 * ciphertexts, the padding left after decryption, null for null or empty input, and the exception
 * types for malformed text.
 */
using System.Security.Cryptography;

namespace Quillon.App.Tests.Core;

public class QuillonAESTests
{
    private const string AppKey = "$!Keep$!Keep789$";

    // Known answers computed with `openssl enc -aes-128-ecb -nosalt` over the decimal text.
    [Theory]
    [InlineData("1", "9y7WpAgWSX7OcGIf68K+rY==")]
    [InlineData("0", "VYJJRtMioyyl2xh+h1Yaug==")]
    [InlineData("2147483647", "Fu84FctWodNsnEQtRT0lPY==")]
    public void Encrypting_a_decimal_text_gives_the_known_24_character_block(string plain, string expected)
    {
        var stored = QuillonAES.AesEncrypt(plain, AppKey);
        Assert.Equal(expected, stored);
        // A short decimal text fills one 16-byte block, and 16 bytes make 24 base64 characters.
        Assert.Equal(24, stored!.Length);
    }

    [Fact]
    public void Decryption_keeps_the_pad_bytes_at_the_end()
    {
        var plain = QuillonAES.AesDecrypt("9y7WpAgWSX7OcGIf68K+rY==", AppKey);
        // One character needs 15 more bytes to fill the block, and each pad byte has the value 15.
        // Callers must strip them or ignore them.
        Assert.Equal("1" + new string((char)15, 15), plain);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void Null_or_empty_texts_give_null_both_ways(string? text)
    {
        Assert.Null(QuillonAES.AesEncrypt(text, AppKey));
        Assert.Null(QuillonAES.AesDecrypt(text, AppKey));
    }

    [Fact]
    public void Decrypting_text_that_is_not_whole_blocks_or_not_base64_throws_a_typed_error()
    {
        Assert.Throws<FormatException>(() => QuillonAES.AesDecrypt("not base64!", AppKey));
        // Five bytes are valid base64 but not a multiple of 16, so this fails in the cipher, while
        // the text above already fails in the base64 step.
        Assert.ThrowsAny<CryptographicException>(() => QuillonAES.AesDecrypt(Convert.ToBase64String(new byte[5]), AppKey));
    }

    [Fact]
    public void The_unused_helpers_compute_what_their_names_say()
    {
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", QuillonAES.Md5Sum("abc"));
        Assert.Equal("YWJj", QuillonAES.Base64Encode("abc"));
        // Takes the last four letters in reverse order.
        Assert.Equal("fedc", QuillonAES.lastlettersR("abcdef"));
        var key = QuillonAES.GenerateKey("device-1234");
        Assert.Equal(16, key.Length);
        Assert.StartsWith("4321", key);
    }
}
