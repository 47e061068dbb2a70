/*
 * Checks how SaveSystem stores integers as encrypted text in Preferences and what it returns when
 * that text is unusable. Tests write either through SaveValue or straight into Preferences, then
 * read back through LoadValue, whose fallback is 1. The last test covers AppSettings, which
 * supplies the cipher keys and falls back to defaults when a configured key does not fit.
 */
using Quillon.Engine;

namespace Quillon.App.Tests.Core;

public class SaveSystemTests
{
    private const string AppKey = "$!Keep$!Keep789$";

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2147483647)]
    public void Values_round_trip_and_are_stored_as_24_characters(int value)
    {
        using var host = new HeadlessHost();
        SaveSystem.SaveValue(value, "{val}", AppKey);

        var stored = Preferences.GetString("{val}");
        // Even the largest int has only ten digits, so it still fits one 16-byte block and 24
        // characters.
        Assert.Equal(24, stored.Length);
        Assert.EndsWith("==", stored);
        Assert.Equal(value, SaveSystem.LoadValue("{val}", AppKey));
    }

    [Fact]
    public void The_value_one_under_the_app_key_is_stored_as_its_known_block_and_survives_a_new_store()
    {
        using var host = new HeadlessHost();
        SaveSystem.SaveValue(1, "{s.o.f.val}", AppKey);
        // Saving the same value again must leave the same text, so the encryption has to be
        // repeatable.
        SaveSystem.SaveValue(1, "{s.o.f.val}", AppKey);
        Assert.Equal("9y1NlNaUMY6GpRQh98Y+dA==", Preferences.GetString("{s.o.f.val}"));

        // The first store is closed before a second opens on the same folder, so the check reads
        // what reached storage and not a value held in memory.
        host.Runtime.Services.Preferences.Dispose();
        using var reopened = new PreferenceStore(host.Runtime.Services.Storage.RootPath);
        Assert.Equal("9y1NlNaUMY6GpRQh98Y+dA==", reopened.GetString("{s.o.f.val}"));
    }

    /// <summary>
    /// The cases fail at different steps: no text, text that is not base64, base64 of only 3 bytes,
    /// and base64 of more than one cipher block but less than two.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not base64 at all")]
    [InlineData("AAAA")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAAAAAAA=")]
    public void A_stored_text_that_yields_no_number_reads_as_one(string stored)
    {
        using var host = new HeadlessHost();
        Preferences.SetString("{k.t.val}", stored);
        Assert.Equal(1, SaveSystem.LoadValue("{k.t.val}", AppKey));
    }

    [Fact]
    public void A_value_above_the_integer_range_and_an_absent_key_read_as_one()
    {
        using var host = new HeadlessHost();
        // This text decrypts cleanly to digits; it is the number, too large for an int, that
        // triggers the fallback.
        Preferences.SetString("{big}", QuillonAES.AesEncrypt("99999999999", AppKey)!);
        Assert.Equal(1, SaveSystem.LoadValue("{big}", AppKey));
        // LoadValue cannot tell a missing entry from a stored 1, so existence has to be asked
        // separately.
        Assert.False(SaveSystem.IsThisGameHasGameSave("{absent}"));
        Assert.Equal(1, SaveSystem.LoadValue("{absent}", AppKey));
    }

    [Fact]
    public void Loading_under_another_key_gives_the_digits_of_the_garbage_or_one()
    {
        using var host = new HeadlessHost();
        SaveSystem.SaveValue(42, "{val}", AppKey);
        // A wrong key gives garbage text here, not an error. The expected value repeats the
        // loading rule: keep the ASCII digits, parse them, else use 1. Garbage such as "a7x3"
        // would load as 73.
        var plain = QuillonAES.AesDecrypt(Preferences.GetString("{val}"), "!$!YouWait!789$!")!;
        var digits = new string(plain.Where(char.IsAsciiDigit).ToArray());
        var expected = int.TryParse(digits, out var v) ? v : 1;

        Assert.Equal(expected, SaveSystem.LoadValue("{val}", "!$!YouWait!789$!"));
    }

    /// <summary>
    /// The rejected keys are too short, one character too long, sixteen long with a non-ASCII last
    /// character, and null. The last case shows that a fitting key replaces the default.
    /// </summary>
    [Theory]
    [InlineData("\"short\"", AppKey)]
    [InlineData("\"$!Keep$!Keep789$X\"", AppKey)]
    [InlineData("\"$!Keep$!Keep789\u00e9\"", AppKey)]
    [InlineData("null", AppKey)]
    [InlineData("\"Another!Key!16ch\"", "Another!Key!16ch")]
    public void A_cipher_key_setting_that_is_not_sixteen_ascii_characters_keeps_the_default(string json, string expected)
    {
        var path = Path.Combine(Path.GetTempPath(), $"quillon-keys-{Guid.NewGuid():N}.json");
        // With two dollar signs only the doubled braces interpolate, so the single ones stay as
        // JSON.
        File.WriteAllText(path, $$"""{"appCipherKey": {{json}}, "saveFileCipherKey": "short"}""");
        var warnings = new List<string>();
        void Collect(LogLevel level, string message)
        {
            if (level == LogLevel.Warning) warnings.Add(message);
        }
        // EngineLog.Message is static, so the handler must come off in the finally block or it
        // would keep collecting from later tests.
        EngineLog.Message += Collect;
        try
        {
            var settings = AppSettings.Load(path);
            Assert.Equal(expected, settings.AppCipherKey);
            Assert.Equal("Greet!Earth!789!", settings.SaveFileCipherKey);
            // Only the first character is compared because decryption leaves the pad bytes in
            // place.
            Assert.Equal("1", QuillonAES.AesDecrypt(QuillonAES.AesEncrypt("1", settings.AppCipherKey), settings.AppCipherKey)![..1]);
            // A warning has to name the setting without repeating the rejected key. The save-file
            // key is invalid in every case, so at least one warning is expected.
            Assert.All(warnings, w => Assert.DoesNotContain("short", w));
            Assert.Contains(warnings, w => w.Contains(nameof(AppSettings.SaveFileCipherKey)));
        }
        finally
        {
            EngineLog.Message -= Collect;
            File.Delete(path);
        }
    }
}
