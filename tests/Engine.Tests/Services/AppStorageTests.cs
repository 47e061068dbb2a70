/*
 * Checks a file store confined to one root folder: which path spellings it accepts, and how files
 * and folders are written, listed and deleted. Each test works in its own TempFolder, which is
 * disposed at the end. In the path cases {root} is replaced by the store's actual root, since that
 * is not known until the test runs. Results are often read back from the disk directly, so that a
 * mistake in path handling cannot hide behind itself.
 */
using Quillon.Engine;

namespace Quillon.Engine.Tests.Services;

public class AppStorageTests
{
    /// <summary>
    /// The cases climb out with dots, with a backslash as separator, or through absolute paths. The
    /// last one begins with the same characters as the root but names a neighbouring folder, so
    /// comparing plain string prefixes would let it through.
    /// </summary>
    [Theory]
    [InlineData("../x")]
    [InlineData("..")]
    [InlineData("a/../../x")]
    [InlineData("..\\x")]
    [InlineData("/..")]
    [InlineData("/../x")]
    [InlineData("/")]
    [InlineData("/etc/passwd")]
    [InlineData("/tmp/x")]
    [InlineData("{root}/../x")]
    [InlineData("{root}-sibling/x")]
    public void Paths_that_leave_the_root_are_refused_before_anything_is_written(string path)
    {
        using var parent = new TempFolder();
        // The root sits one level down, so that a file written just outside it would turn up in
        // the parent's listing.
        var storage = new AppStorage(Path.Combine(parent.Path, "root"));
        path = path.Replace("{root}", storage.RootPath, StringComparison.Ordinal);

        Assert.Throws<ArgumentException>(() => storage.Resolve(path));
        Assert.Throws<ArgumentException>(() => storage.WriteAllText(path, "x"));
        Assert.Throws<ArgumentException>(() => storage.Exists(path));
        Assert.Throws<ArgumentException>(() => storage.DeleteDirectory(path));
        // Nothing but the root folder itself may exist after the refused calls.
        Assert.Equal(new[] { "root" }, parent.Names());
    }

    /// <summary>
    /// A single leading slash before the file name is read as the root of the store, not of the
    /// disk. Dots are resolved first, so AbTest need not exist.
    /// </summary>
    [Theory]
    [InlineData("/mSave.json")]
    [InlineData("mSave.json")]
    [InlineData("./mSave.json")]
    [InlineData("AbTest/../mSave.json")]
    [InlineData("{root}/mSave.json")]
    public void Every_spelling_of_a_file_in_the_root_names_the_same_file(string path)
    {
        using var folder = new TempFolder();
        var storage = new AppStorage(folder.Path);
        path = path.Replace("{root}", storage.RootPath, StringComparison.Ordinal);

        storage.WriteAllText(path, "{\"lives\":5}");

        Assert.Equal(folder.File("mSave.json"), storage.Resolve(path));
        // Read without the store, to prove where the bytes really went.
        Assert.Equal("{\"lives\":5}", File.ReadAllText(folder.File("mSave.json")));
        Assert.True(storage.Exists("mSave.json"));
        Assert.Equal("{\"lives\":5}", storage.ReadAllText(path));
    }

    [Fact]
    public void A_cache_folder_can_be_created_filled_listed_and_deleted_with_its_contents()
    {
        using var folder = new TempFolder();
        var storage = new AppStorage(folder.Path);
        var png = new byte[] { 0x89, 0x50, 0x4E, 0x47, 0, 1, 2 };

        Assert.False(storage.DirectoryExists("AbTest/CrossPromo"));
        // Creates both levels in one call.
        storage.CreateDirectory("AbTest/CrossPromo");
        storage.WriteAllBytes("AbTest/CrossPromo/b.png", png);
        storage.WriteAllBytes("AbTest/CrossPromo/a.png", png);
        // Writing again replaces the content: seven bytes become one, with nothing of the old data
        // left over.
        storage.WriteAllBytes("AbTest/CrossPromo/a.png", new byte[] { 9 });

        // The listing is sorted, although b was written before a, and gives paths relative to the
        // root with forward slashes.
        Assert.Equal(new[] { "AbTest/CrossPromo/a.png", "AbTest/CrossPromo/b.png" }, storage.ListFiles("AbTest/CrossPromo"));
        Assert.Equal(new byte[] { 9 }, storage.ReadAllBytes("AbTest/CrossPromo/a.png"));
        Assert.Equal(png, storage.ReadAllBytes(storage.RootPath + "/AbTest/CrossPromo/b.png"));

        storage.DeleteDirectory("AbTest/CrossPromo");

        Assert.False(storage.DirectoryExists("AbTest/CrossPromo"));
        // Deleting removes the named folder and its contents but not its parent.
        Assert.True(storage.DirectoryExists("AbTest"));
        // A missing folder lists as empty, and deleting it again is no error, so callers need no
        // check beforehand.
        Assert.Empty(storage.ListFiles("AbTest/CrossPromo"));
        storage.DeleteDirectory("AbTest/CrossPromo");
    }

    [Fact]
    public void Deleting_a_file_removes_only_it_and_a_missing_file_is_no_error()
    {
        using var folder = new TempFolder();
        var storage = new AppStorage(folder.Path);
        storage.WriteAllText("keep.json", "k");
        storage.WriteAllText("mSave.json", "m");

        storage.Delete("/mSave.json");
        // The second call finds no file and must return quietly.
        storage.Delete("/mSave.json");

        Assert.False(storage.Exists("mSave.json"));
        Assert.Equal(new[] { "keep.json" }, storage.ListFiles(""));
    }

    /// <summary>
    /// Three spellings that all resolve to the root. Each must be refused before any content is
    /// removed.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(".")]
    [InlineData("AbTest/..")]
    public void The_root_itself_cannot_be_deleted(string path)
    {
        using var folder = new TempFolder();
        var storage = new AppStorage(folder.Path);
        storage.WriteAllText("mSave.json", "m");

        Assert.Throws<ArgumentException>(() => storage.DeleteDirectory(path));
        Assert.True(storage.Exists("mSave.json"));
    }

    [Fact]
    public void Writing_into_a_folder_that_does_not_exist_fails_and_leaves_nothing()
    {
        using var folder = new TempFolder();
        var storage = new AppStorage(folder.Path);

        // Writing does not create missing folders; that takes a call to CreateDirectory first. The
        // empty listing shows that not even AbTest was left behind.
        Assert.Throws<DirectoryNotFoundException>(() => storage.WriteAllText("AbTest/Page/x.png", "x"));
        Assert.Empty(folder.Names());
    }
}
