/*
 * Checks what a store rescues from a file that is partly damaged. Opening it keeps the readable
 * string members, moves the damaged file aside byte for byte and writes the kept members to a new
 * file at once, so a later start finds a sound store. A byte order mark alone is not damage and
 * must cause none of this.
 */
using System.Text;
using System.Text.Json;
using Quillon.Engine;

namespace Quillon.Engine.Tests.Services;

public class PreferenceSalvageTests
{
    private const string Secret = "s3cr3t-value";
    /// <summary>
    /// A fixed clock makes the name of the file moved aside predictable: corrupt-20260102-030405.
    /// </summary>
    private static readonly DateTime Stamp = new(2026, 1, 2, 3, 4, 5);

    /// <summary>
    /// Joins strings, encoded as UTF-8, with raw byte arrays, which allows byte sequences that no
    /// string could produce.
    /// </summary>
    private static byte[] Bytes(params object[] parts) =>
        parts.SelectMany(p => p as byte[] ?? Encoding.UTF8.GetBytes((string)p)).ToArray();

    /// <summary>The good members "a" and "z" around one damaged member.</summary>
    private static byte[] Around(params object[] damaged) =>
        Bytes(["{\"a\":\"" + Secret + "\",", .. damaged, ",\"z\":\"2\"}"]);

    /// <summary>
    /// Every row must yield a and z and lose n. In the row with a key twice, "z":"0" comes before
    /// the closing "z":"2", so the later value wins. The deeply nested row would defeat a parser
    /// that gives up on the whole file at its depth limit. In the last two rows the damage follows
    /// the good members instead of standing between them.
    /// </summary>
    public static TheoryData<string, byte[]> OneBadMember => new()
    {
        { "a number where a string stands", Around("\"n\":5") },
        { "a null value", Around("\"n\":null") },
        { "a boolean value", Around("\"n\":true") },
        { "an object value", Around("\"n\":{\"x\":\"y\"}") },
        { "an array of strings", Around("\"n\":[\"x\",\"y\"]") },
        { "a member nested 100000 deep", Around("\"n\":", new string('[', 100_000), new string(']', 100_000)) },
        { "invalid UTF-8 in one string", Around("\"n\":\"ab", new byte[] { 0xC3, 0x28 }, "\"") },
        { "invalid UTF-8 in a key", Around("\"", new byte[] { 0xFF, 0xFE }, "\":\"v\"") },
        { "a lone surrogate escape", Around("\"n\":\"x\\ud800\"") },
        { "a key twice", Around("\"z\":\"0\"") },
        { "cut off after the last whole member", Bytes("{\"a\":\"" + Secret + "\",\"z\":\"2\",\"n\":\"unfini") },
        { "something after the object", Bytes("{\"a\":\"" + Secret + "\",\"z\":\"2\"} {\"n\":\"x\"}") },
    };

    [Theory]
    [MemberData(nameof(OneBadMember))]
    public void A_store_with_one_bad_member_keeps_the_others_moves_the_file_aside_and_writes_them_back(string _, byte[] damaged)
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.File(PreferenceStore.FileName), damaged);

        using var log = new LogCapture();
        var store = new PreferenceStore(folder.Path, () => Stamp);

        Assert.Equal((Secret, "2", false), (store.GetString("a"), store.GetString("z"), store.HasKey("n")));
        Assert.Equal(damaged, File.ReadAllBytes(folder.File("prefs.json.corrupt-20260102-030405")));
        Assert.Single(log.At(LogLevel.Warning));
        // The warning may not quote stored values, as preferences can hold private data.
        Assert.False(log.Mentions(Secret));
        // Read before any Save call, so the file was written by the constructor itself.
        var written = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(folder.File(PreferenceStore.FileName)));
        Assert.Equal(new Dictionary<string, string> { ["a"] = Secret, ["z"] = "2" }, written);

        // Without any save of its own, the next start still finds what was kept, now as a sound file.
        store.Dispose();
        using var nextLog = new LogCapture();
        using var next = new PreferenceStore(folder.Path, () => Stamp);
        Assert.Equal((Secret, "2"), (next.GetString("a"), next.GetString("z")));
        // No entry of any level: the rewritten file is not salvaged a second time.
        Assert.Empty(nextLog.Entries);
    }

    [Fact]
    public void A_byte_order_mark_before_a_sound_store_is_tolerated_and_not_taken_for_damage()
    {
        using var folder = new TempFolder();
        var withMark = Bytes(new byte[] { 0xEF, 0xBB, 0xBF }, "{\"a\":\"1\",\"ü\":\"ö\"}");
        File.WriteAllBytes(folder.File(PreferenceStore.FileName), withMark);

        using var log = new LogCapture();
        using var store = new PreferenceStore(folder.Path, () => Stamp);

        Assert.Equal(("1", "ö"), (store.GetString("a"), store.GetString("ü")));
        Assert.Empty(log.Entries);
        Assert.Equal(new[] { PreferenceStore.FileName, PreferenceStore.LockFileName }, folder.Names());
        // Loading leaves the file as it was, mark included.
        Assert.Equal(withMark, File.ReadAllBytes(folder.File(PreferenceStore.FileName)));
    }
}
