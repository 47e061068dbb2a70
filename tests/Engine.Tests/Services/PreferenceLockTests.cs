/*
 * Checks that one preference store at a time owns a data folder, so two owners cannot overwrite
 * each other's file. Ownership ends with Dispose, after which a store may be used but no longer
 * writes. A store opened on a given folder owns it from construction, while default services leave
 * theirs free until the first save.
 */
using Quillon.Engine;

namespace Quillon.Engine.Tests.Services;

public class PreferenceLockTests
{
    [Fact]
    public void A_second_store_on_an_open_folder_is_refused_until_the_first_is_disposed()
    {
        using var folder = new TempFolder();
        var first = new PreferenceStore(folder.Path);
        first.SetString("level", "3");
        first.Save();

        var refused = Assert.Throws<DataFolderInUseException>(() => new PreferenceStore(folder.Path));
        Assert.Equal(folder.Path, refused.Folder);
        // Whole engine services are bound by the same lock as a bare store.
        Assert.Throws<DataFolderInUseException>(() => new EngineServices(EngineServicesOptions.Isolated(folder.Path)));

        first.Dispose();
        using var second = new PreferenceStore(folder.Path);
        Assert.Equal("3", second.GetString("level"));
    }

    [Fact]
    public void A_disposed_store_never_writes_again_so_it_cannot_overwrite_the_next_owner()
    {
        using var folder = new TempFolder();
        var first = new PreferenceStore(folder.Path);
        first.Dispose();
        using var second = new PreferenceStore(folder.Path);
        second.SetString("level", "9");
        second.Save();

        using var log = new LogCapture();
        first.SetString("level", "1");
        first.Save();

        // SetString and Save on the disposed store give one warning between them and do not throw.
        Assert.Single(log.At(LogLevel.Warning));
        Assert.Contains("\"9\"", File.ReadAllText(folder.File(PreferenceStore.FileName)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_store_whose_folder_is_taken_before_its_first_save_never_saves()
    {
        using var services = new EngineServices();
        // This succeeds because the services have not saved yet and so do not hold their folder.
        using var squatter = new PreferenceStore(services.Storage.RootPath);
        squatter.SetString("level", "squatter");
        squatter.Save();

        using var log = new LogCapture();
        services.Preferences.SetString("level", "late");
        services.Preferences.Save();
        services.Preferences.Save();

        // Each of the two saves tries again and warns again; neither gives up silently nor takes
        // the folder.
        Assert.Equal(2, log.At(LogLevel.Warning).Count(w => w.Contains("in use by another store", StringComparison.Ordinal)));
        Assert.Contains("squatter", File.ReadAllText(squatter.FilePath), StringComparison.Ordinal);
    }

    [Fact]
    public void Services_release_their_folder_on_dispose_and_a_headless_host_on_its_own_services()
    {
        using var folder = new TempFolder();
        new EngineServices(EngineServicesOptions.Isolated(folder.Path)).Dispose();
        // Constructing again would throw if the first services still held the folder.
        using (new EngineServices(EngineServicesOptions.Isolated(folder.Path)))
        {
        }

        var host = new HeadlessHost();
        // The save makes the host's store take its folder, so that the next store on it is
        // refused.
        host.Runtime.Services.Preferences.Save();
        var root = host.Runtime.Services.Storage.RootPath;
        Assert.Throws<DataFolderInUseException>(() => new PreferenceStore(root));
        host.Dispose();
        Assert.False(Directory.Exists(root), "the host's own temporary folder is removed");
    }
}
