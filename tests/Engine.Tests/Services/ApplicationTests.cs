/*
 * Checks the application-level services: opening URLs, identity and data folder, network
 * reachability, and the defaults used when no options are given. Hosts.With installs a host with
 * chosen options, and the static Application members then answer from it, so it has to be called
 * before them. Replaced openers and probes keep the tests away from a real browser and network.
 * LogCapture collects what is logged while it is in scope.
 */
using Quillon.Engine;

namespace Quillon.Engine.Tests.Services;

public class ApplicationTests
{
    [Theory]
    [InlineData("http://example.com/a?b=c")]
    [InlineData("https://www.amazon.com/gp/mas/dl/android?p=com.morrowfen.quillon")]
    [InlineData("HTTPS://Play.Google.com/store/apps/details?id=com.morrowfen.quillon")]
    [InlineData("https://example.com/a b")]
    public void Absolute_http_and_https_urls_are_opened(string url)
    {
        var opened = new List<string>();
        using var folder = new TempFolder();
        Hosts.With(EngineServicesOptions.Isolated(folder.Path) with { UrlOpener = opened.Add });

        Assert.True(Application.OpenUrl(url));
        // The opener gets the normalised form, not the raw text: the scheme and host become lower
        // case, and the space in the last case becomes %20.
        Assert.Equal(new[] { new Uri(url).AbsoluteUri }, opened);
    }

    /// <summary>
    /// Covers other schemes, plain and relative paths, http without a usable host, empty text, and
    /// text that a command-line opener could read as an option.
    /// </summary>
    [Theory]
    [InlineData("market://details?id=com.morrowfen.quillon")]
    [InlineData("amzn://apps/android?p=com.morrowfen.quillon")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:support@example.com")]
    [InlineData("ftp://example.com/file")]
    [InlineData("relative/page.html")]
    [InlineData("www.example.com")]
    [InlineData("http://")]
    [InlineData("http:example")]
    [InlineData("")]
    [InlineData("--help https://example.com")]
    public void Anything_else_is_refused_and_logged_as_information(string url)
    {
        var opened = new List<string>();
        using var folder = new TempFolder();
        Hosts.With(EngineServicesOptions.Isolated(folder.Path) with { UrlOpener = opened.Add });
        // Capturing starts after the host is set up, so the single entry expected below comes from
        // OpenUrl.
        using var log = new LogCapture();

        Assert.False(Application.OpenUrl(url));
        Assert.Empty(opened);
        var entry = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Info, entry.Level);
        // The refused text is quoted as it was given, so even an empty one is visible in the log
        // as ''.
        Assert.Contains($"'{url}'", entry.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_opener_that_fails_is_logged_and_the_caller_goes_on()
    {
        using var folder = new TempFolder();
        Hosts.With(EngineServicesOptions.Isolated(folder.Path) with { UrlOpener = _ => throw new InvalidOperationException("no browser") });
        using var log = new LogCapture();

        // True means that the URL was accepted and handed over, not that a browser opened; the
        // opener's exception ends up in a warning.
        Assert.True(Application.OpenUrl("https://example.com/"));
        Assert.Contains(log.At(LogLevel.Warning), m => m.Contains("no browser", StringComparison.Ordinal));
    }

    [Fact]
    public void The_desktop_opener_does_nothing_harmful_when_xdg_open_is_missing()
    {
        using var empty = new TempFolder();
        var path = Environment.GetEnvironmentVariable("PATH");
        using var log = new LogCapture();
        try
        {
            // An empty folder as the whole search path makes the program impossible to find, even
            // on machines that have it.
            Environment.SetEnvironmentVariable("PATH", empty.Path);
            NetDefaults.OpenWithXdgOpen("https://example.com/");
        }
        finally
        {
            // The variable belongs to the whole process, so it is restored even if the call
            // throws.
            Environment.SetEnvironmentVariable("PATH", path);
        }

        Assert.Contains(log.At(LogLevel.Warning), m => m.Contains("xdg-open", StringComparison.Ordinal));
    }

    [Fact]
    public void Identity_and_private_folder_come_from_the_options()
    {
        using var folder = new TempFolder();
        Hosts.With(new EngineServicesOptions { DataDirectory = folder.Path, AppVersion = "2.3.1", ReachabilityProbe = () => true });

        Assert.Equal(folder.Path, Application.PersistentDataPath);
        // No identifier is set in the options above, so this is the default one.
        Assert.Equal("com.morrowfen.quillon", Application.Identifier);
        Assert.Equal("2.3.1", Application.Version);
        Assert.Equal("Desktop", Application.Platform);

        // An absolute path is accepted because it lies under the data folder, which is also the
        // root of the storage.
        EngineRuntime.Current.Services.Storage.WriteAllText(Application.PersistentDataPath + "/mSave.json", "m");
        Assert.True(File.Exists(Path.Combine(folder.Path, "mSave.json")));
    }

    /// <summary>
    /// Null stands for a probe that throws, as the lambda below turns it into an exception. The
    /// caller sees NotReachable instead of that exception.
    /// </summary>
    [Theory]
    [InlineData(true, NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData(false, NetworkReachability.NotReachable)]
    [InlineData(null, NetworkReachability.NotReachable)]
    public void Reachability_follows_the_probe_and_a_failing_probe_means_not_reachable(bool? probe, NetworkReachability expected)
    {
        using var folder = new TempFolder();
        Hosts.With(EngineServicesOptions.Isolated(folder.Path) with
        {
            ReachabilityProbe = () => probe ?? throw new InvalidOperationException("no interfaces"),
        });

        Assert.Equal(expected, Application.InternetReachability);
    }

    [Fact]
    public void Default_services_use_their_own_temporary_folder_made_on_first_write_reach_nothing_outside_and_remove_the_folder()
    {
        using var first = new EngineServices();
        using var second = new EngineServices();
        using var log = new LogCapture();

        Assert.NotEqual(first.Storage.RootPath, second.Storage.RootPath);
        // Reading the root path does not create the folder; the first write does.
        Assert.False(Directory.Exists(first.Storage.RootPath));
        first.Preferences.SetString("k", "v");
        first.Preferences.Save();
        first.Storage.WriteAllText("/mSave.json", "m");
        // Saving preferences leaves a data file and a lock file beside the file written through
        // the storage.
        Assert.Equal(new[] { "mSave.json", "prefs.json", "prefs.lock" }, first.Storage.ListFiles(""));
        Assert.Equal(NetworkReachability.NotReachable, first.InternetReachability);
        // The default opener accepts the URL but just logs that it is not opening it, so the
        // result is still true.
        Assert.True(first.OpenUrl("https://example.com/"));
        Assert.Contains(log.At(LogLevel.Info), m => m.Contains("Not opening https://example.com/", StringComparison.Ordinal));

        // Disposed early so that the removal can be checked. The using declaration disposes it
        // again at the end, so a second call has to be harmless.
        first.Dispose();
        Assert.False(Directory.Exists(first.Storage.RootPath));
    }
}
