namespace Quillon.Engine;

/// <summary>
/// What <see cref="EngineServices"/> is built from: the private folder, the app's identity and the seams
/// through which it reaches the outside (HTTP, opening URLs, ping, reachability). A seam left null gets
/// the real desktop implementation.
/// </summary>
public sealed record EngineServicesOptions
{
    public const string DefaultAppIdentifier = "com.morrowfen.quillon";

    /// <summary>The app's private folder (see <see cref="DataDirectoryResolver"/>); created when missing.</summary>
    public required string DataDirectory { get; init; }

    public string AppIdentifier { get; init; } = DefaultAppIdentifier;

    public string AppVersion { get; init; } = "1.0";

    /// <summary>Dots per inch of the display; 0 or less when unknown.</summary>
    public float Dpi { get; init; }

    /// <summary>Carries every HTTP request; not disposed by the services when given.</summary>
    public HttpMessageHandler? HttpMessageHandler { get; init; }

    /// <summary>Opens an absolute http or https URL that already passed the scheme check.</summary>
    public Action<string>? UrlOpener { get; init; }

    /// <summary>Pings an address within a time limit; the round trip in milliseconds, or -1 when no reply came. Must not throw.</summary>
    public Func<string, TimeSpan, Task<long>>? Pinger { get; init; }

    /// <summary>True when some network is up.</summary>
    public Func<bool>? ReachabilityProbe { get; init; }

    /// <summary>
    /// Options that reach nothing outside the machine: URLs are logged and not opened, HTTP and ping
    /// only reach loopback addresses, and the network reports itself not reachable.
    /// </summary>
    public static EngineServicesOptions Isolated(string dataDirectory) => new()
    {
        DataDirectory = dataDirectory,
        HttpMessageHandler = new LoopbackOnlyHandler(),
        UrlOpener = url => EngineLog.Info($"Not opening {url}: this run reaches nothing outside the machine."),
        Pinger = NetDefaults.PingLoopbackOnly,
        ReachabilityProbe = () => false,
    };
}

/// <summary>
/// Where the app keeps its private folder: the <c>--data-dir</c> argument when given, else
/// <c>$XDG_DATA_HOME/quillon</c> when that variable is set and absolute, else <c>~/.local/share/quillon</c>.
/// The result is always a full path.
/// </summary>
public static class DataDirectoryResolver
{
    public const string FolderName = "quillon";

    public static string Resolve(string? argument) => Resolve(argument, Environment.GetEnvironmentVariable);

    /// <summary>As <see cref="Resolve(string?)"/>, reading environment variables through <paramref name="environment"/>.</summary>
    public static string Resolve(string? argument, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(argument)) return Path.GetFullPath(ExpandHome(argument, environment));

        // The XDG base-directory rules say a relative value is invalid and must be ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            return Path.GetFullPath(Path.Combine(xdg, FolderName));

        return Path.GetFullPath(Path.Combine(Home(environment), ".local", "share", FolderName));
    }

    private static string ExpandHome(string path, Func<string, string?> environment) =>
        path == "~" ? Home(environment)
        : path.StartsWith("~/", StringComparison.Ordinal) ? Path.Combine(Home(environment), path[2..])
        : path;

    private static string Home(Func<string, string?> environment)
    {
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return string.IsNullOrWhiteSpace(home) ? Path.GetTempPath() : home;
    }
}
