/*
 * Checks how preferences survive on disk: round trips, interrupted writes, damaged files and saves
 * that fail. A save writes a temporary file and renames it onto the store file, so a crash before
 * the rename leaves the old data intact. Stray temporary files are cleared on opening, and
 * unreadable stores are moved aside under a time-stamped name. Tests that reopen a folder dispose
 * the first store beforehand, because an open store locks it.
 */
using System.Text;
using Quillon.Engine;

namespace Quillon.Engine.Tests.Services;

public class PreferenceStoreTests
{
    private const string Secret = "s3cr3t-value";
    /// <summary>
    /// Passed as the clock, so the names of files moved aside can be written out in the assertions.
    /// </summary>
    private static readonly DateTime Stamp = new(2026, 1, 2, 3, 4, 5);

    [Fact]
    public void Saved_values_come_back_in_a_new_store_on_the_same_folder_and_unsaved_changes_do_not()
    {
        using var folder = new TempFolder();
        var first = new PreferenceStore(folder.Path);
        first.SetString("{s.o.f.val}", "3Xq+/w==");
        // Quotes, backslashes, a line break, non-ASCII letters and a control character all need
        // correct escaping or encoding to come back unchanged.
        first.SetString("quotes \"and\" \\ slashes", "line\nbreak, ünïcödé, \u0001");
        first.SetString("empty", "");
        first.SetString("gone", "x");
        first.DeleteKey("gone");
        first.Save();
        first.SetString("after save", "never written");
        // Dispose releases the folder but does not save, which is why the change made after Save
        // must be missing below.
        first.Dispose();

        using var second = new PreferenceStore(folder.Path);

        Assert.Equal("3Xq+/w==", second.GetString("{s.o.f.val}"));
        Assert.Equal("line\nbreak, ünïcödé, \u0001", second.GetString("quotes \"and\" \\ slashes"));
        Assert.True(second.HasKey("empty"));
        // A stored empty string is a value, so it wins over the default.
        Assert.Equal("", second.GetString("empty", "default"));
        Assert.False(second.HasKey("gone"));
        Assert.False(second.HasKey("after save"));
        Assert.Equal("default", second.GetString("after save", "default"));
        // No temporary file may remain after a save.
        Assert.Equal(new[] { PreferenceStore.FileName, PreferenceStore.LockFileName }, folder.Names());
    }

    [Fact]
    public void Delete_all_then_save_leaves_an_empty_store_on_disk()
    {
        using var folder = new TempFolder();
        var first = new PreferenceStore(folder.Path);
        first.SetString("a", "1");
        first.Save();
        first.DeleteAll();
        Assert.False(first.HasKey("a"));
        // DeleteAll changes memory alone; without this save the reopened store would still find a.
        first.Save();
        first.Dispose();

        using var reopened = new PreferenceStore(folder.Path);
        Assert.False(reopened.HasKey("a"));
    }

    /// <summary>
    /// Even a complete temporary file is not adopted: until the rename has happened, the old value
    /// counts.
    /// </summary>
    public static TheoryData<string, string[]> InterruptedWrites => new()
    {
        // name of each temporary file left behind -> its content
        { "half-written temp", new[] { "{\"level\":\"ne" } },
        { "complete temp never renamed", new[] { "{\"level\":\"new\"}" } },
        { "empty temp", new[] { "" } },
        { "several strays", new[] { "{\"level\":\"n", "{\"level\":\"new\"}", "\0\0\0" } },
    };

    [Theory]
    [MemberData(nameof(InterruptedWrites))]
    public void A_save_interrupted_before_the_rename_leaves_the_old_data_which_loads(string _, string[] temps)
    {
        using var folder = new TempFolder();
        var before = new PreferenceStore(folder.Path);
        before.SetString("level", "old");
        before.Save();
        before.Dispose();
        // Mimics the names of a save's temporary files, with a fresh GUID for each so that several
        // strays can lie side by side.
        foreach (var content in temps)
            File.WriteAllText(folder.File($"{PreferenceStore.FileName}.{Guid.NewGuid():N}.tmp"), content);

        using var log = new LogCapture();
        var after = new PreferenceStore(folder.Path);

        Assert.Equal("old", after.GetString("level"));
        Assert.Empty(log.At(LogLevel.Warning));
        // The strays are cleared, so the folder does not fill up crash after crash.
        Assert.Equal(new[] { PreferenceStore.FileName, PreferenceStore.LockFileName }, folder.Names());
        // Clearing the strays must leave the store able to save as usual.
        after.SetString("level", "newer");
        after.Save();
        after.Dispose();
        using var third = new PreferenceStore(folder.Path);
        Assert.Equal("newer", third.GetString("level"));
    }

    [Fact]
    public void A_first_save_interrupted_before_any_file_existed_starts_empty_without_warning()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File($"{PreferenceStore.FileName}.{Guid.NewGuid():N}.tmp"), "{\"level\":");

        using var log = new LogCapture();
        using var store = new PreferenceStore(folder.Path);

        Assert.False(store.HasKey("level"));
        // Nothing was lost that had ever been saved, so no entry of any level is expected.
        Assert.Empty(log.Entries);
        Assert.Equal(new[] { PreferenceStore.LockFileName }, folder.Names());
    }

    /// <summary>
    /// No row holds a whole member with a string value, so nothing can be salvaged. The truncated
    /// row breaks off inside its value, and the null and number rows are sound JSON of the wrong
    /// type.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "truncated", Encoding.UTF8.GetBytes("{\"key\":\"" + Secret) },
        { "not JSON", Encoding.UTF8.GetBytes("key=" + Secret) },
        { "an array", Encoding.UTF8.GetBytes("[\"" + Secret + "\"]") },
        { "only a null value", Encoding.UTF8.GetBytes("{\"key\":null}") },
        { "only a number value", Encoding.UTF8.GetBytes("{\"key\":5}") },
        { "null", Encoding.UTF8.GetBytes("null") },
        { "empty file", Array.Empty<byte>() },
        { "binary noise", new byte[] { 0xFF, 0xFE, 0x00, 0x7B, 0x80, 0x22 } },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_store_file_with_nothing_readable_is_moved_aside_untouched_and_the_store_starts_empty(string _, byte[] damaged)
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.File(PreferenceStore.FileName), damaged);

        using var log = new LogCapture();
        var store = new PreferenceStore(folder.Path, () => Stamp);

        Assert.False(store.HasKey("key"));
        var aside = folder.File("prefs.json.corrupt-20260102-030405");
        // The damaged bytes are kept exactly, so they can still be examined or repaired by hand.
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Single(log.At(LogLevel.Warning));
        Assert.False(log.Mentions(Secret));

        // With nothing salvaged, no new store file appears until the first save.
        Assert.False(File.Exists(folder.File(PreferenceStore.FileName)), "nothing readable was written back");
        store.SetString("key", "fresh");
        store.Save();
        store.Dispose();
        // The later save must not touch the file moved aside.
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        using var reopened = new PreferenceStore(folder.Path);
        Assert.Equal("fresh", reopened.GetString("key"));
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_does_not_replace_the_first_one_moved_aside()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(PreferenceStore.FileName), "first damage");
        // Opening is enough to move the file aside; disposing at once frees the folder for the
        // next store.
        new PreferenceStore(folder.Path, () => Stamp).Dispose();
        File.WriteAllText(folder.File(PreferenceStore.FileName), "second damage");
        new PreferenceStore(folder.Path, () => Stamp).Dispose();

        Assert.Equal("first damage", File.ReadAllText(folder.File("prefs.json.corrupt-20260102-030405")));
        // Both stores see the same second, so the name is already taken and the second file gets
        // the suffix -2 instead of replacing the first.
        Assert.Equal("second damage", File.ReadAllText(folder.File("prefs.json.corrupt-20260102-030405-2")));
        Assert.False(File.Exists(folder.File(PreferenceStore.FileName)));
    }

    [Fact]
    public void A_save_that_cannot_write_is_logged_without_the_values_and_does_not_throw()
    {
        using var folder = new TempFolder();
        // A folder squatting on the file's name makes every rename onto it fail.
        Directory.CreateDirectory(folder.File(PreferenceStore.FileName));
        using var store = new PreferenceStore(folder.Path);
        store.SetString("key", Secret);

        // Capturing starts after the store is open, so the single warning belongs to the save.
        using var log = new LogCapture();
        store.Save();

        Assert.Single(log.At(LogLevel.Warning));
        Assert.False(log.Mentions(Secret));
        // A failed save loses nothing in memory, so the value stays readable.
        Assert.Equal(Secret, store.GetString("key"));
        // The first name is the squatting folder itself; the temporary file of the failed save is
        // gone.
        Assert.Equal(new[] { PreferenceStore.FileName, PreferenceStore.LockFileName }, folder.Names());
    }

    [Fact]
    public void The_static_facade_uses_the_running_engines_store()
    {
        using var folder = new TempFolder();
        using var host = Hosts.With(EngineServicesOptions.Isolated(folder.Path));
        host.Step();

        // The static class reaches the store through the current runtime, here the host just
        // created.
        Preferences.SetString("{j.b.lVal}", "7");
        Assert.True(Preferences.HasKey("{j.b.lVal}"));
        Assert.Same(host.Runtime.Services.Preferences, EngineRuntime.Current.Services.Preferences);
        Preferences.Save();
        // Deleted after the save, so the key is gone from memory but still on disk, where the
        // reopened store finds 7.
        Preferences.DeleteKey("{j.b.lVal}");
        Assert.Equal("none", Preferences.GetString("{j.b.lVal}", "none"));

        // Frees the folder while the host is still in scope; otherwise the store opened next would
        // be refused.
        host.Runtime.Services.Dispose();
        using var reopened = new PreferenceStore(folder.Path);
        Assert.Equal("7", reopened.GetString("{j.b.lVal}"));
    }
}
