namespace Quillon.Engine;

/// <summary>
/// Preferences, the private folder, HTTP, ping, reachability, opening URLs and the vibration stand-in,
/// for one running engine (<see cref="EngineRuntime.Services"/>); the static facades <see cref="Preferences"/>,
/// <see cref="Application"/>, <see cref="Device"/>, <see cref="WebRequest"/> and <see cref="Ping"/> go through it.
/// <para>The parameterless constructor is for tests: a fresh temporary folder (created on the first
/// write, deleted on <see cref="Dispose"/>) and <see cref="EngineServicesOptions.Isolated"/> seams, so nothing outside the
/// machine is reached.</para>
/// <para>The services hold their folder's preference lock until <see cref="Dispose"/>: opening a second set
/// on a folder in use throws <see cref="DataFolderInUseException"/>.</para>
/// </summary>
public sealed class EngineServices : IDisposable
{
    private readonly string? _ownedDirectory;
    private readonly Action<string> _urlOpener;
    private readonly Func<bool> _reachabilityProbe;
    private readonly Lazy<HttpClient> _http;

    public EngineServices()
        // Most headless runs never write; creating the folder lazily keeps them from littering the temporary directory.
        : this(EngineServicesOptions.Isolated(Path.Combine(Path.GetTempPath(), "quillon-run-" + Guid.NewGuid().ToString("N"))), createFolder: false)
    {
        _ownedDirectory = Storage.RootPath;
    }

    public EngineServices(EngineServicesOptions options) : this(options, createFolder: true)
    {
    }

    private EngineServices(EngineServicesOptions options, bool createFolder)
    {
        ArgumentNullException.ThrowIfNull(options);
        Options = options;
        Storage = new AppStorage(options.DataDirectory, createFolder);
        Preferences = new PreferenceStore(Storage.RootPath, () => DateTime.Now, createFolder);
        // Made on first use (the start-up's network warm-up makes it on a worker thread): building the
        // client and its handler costs the start some 15 ms otherwise.
        _http = new Lazy<HttpClient>(() => new HttpClient(options.HttpMessageHandler ?? new SocketsHttpHandler(), disposeHandler: options.HttpMessageHandler is null)
        {
            // Every request carries its own limit (WebRequest.Timeout).
            Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        });
        Pinger = options.Pinger ?? NetDefaults.PingAsync;
        _urlOpener = options.UrlOpener ?? NetDefaults.OpenWithXdgOpen;
        _reachabilityProbe = options.ReachabilityProbe ?? NetDefaults.IsNetworkAvailable;
    }

    public EngineServicesOptions Options { get; }

    public PreferenceStore Preferences { get; }

    public AppStorage Storage { get; }

    public DeviceState Device { get; } = new();

    public string AppIdentifier => Options.AppIdentifier;

    public string AppVersion => Options.AppVersion;

    public float Dpi => Options.Dpi;

    internal HttpClient Http => _http.Value;

    internal Func<string, TimeSpan, Task<long>> Pinger { get; }

    /// <summary>Asks the probe each time; a probe that throws counts as not reachable.</summary>
    public NetworkReachability InternetReachability
    {
        get
        {
            try
            {
                return _reachabilityProbe() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
            }
            catch (Exception e)
            {
                EngineLog.Warning($"Reachability probe failed: {e.Message}");
                return NetworkReachability.NotReachable;
            }
        }
    }

    /// <summary>
    /// Opens an absolute http or https URL through the opener and returns true. Anything else (other
    /// schemes such as market:, file:, javascript:, relative or malformed text) is refused, logged as
    /// information, and false is returned. An opener that fails is logged; it never throws to the caller.
    /// </summary>
    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            || uri.Host.Length == 0)
        {
            EngineLog.Info($"Refused to open '{url}': only absolute http and https addresses are opened.");
            return false;
        }
        try
        {
            _urlOpener(uri.AbsoluteUri);
        }
        catch (Exception e)
        {
            EngineLog.Warning($"Could not open {uri.AbsoluteUri}: {e.Message}");
        }
        return true;
    }

    /// <summary>
    /// Makes the first uses of the network stack ahead, on other threads: asks the reachability probe,
    /// pings the loopback address and sends one request through the HTTP client to port 0 of the
    /// loopback address, which refuses it at once. Without it the first real request pays about 60 ms for
    /// the stack's first use, which holds a refused fetch two frames longer. Nothing leaves the machine
    /// and every answer is ignored.
    /// </summary>
    public async Task WarmUpNetworkAsync()
    {
        try
        {
            _ = _reachabilityProbe();
        }
        catch (Exception)
        {
            // Only warming: the real question is asked again when it matters.
        }

        var ping = Pinger("127.0.0.1", TimeSpan.FromSeconds(1));
        try
        {
            using var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(2));
            using var reply = await Http.GetAsync("http://127.0.0.1:0/", cancel.Token).ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or ObjectDisposedException)
        {
            // Refused, as meant.
        }
        await ping.ConfigureAwait(false);
    }

    /// <summary>Closes the preference store (releasing its folder's lock) and the HTTP client; deletes an owned temporary folder.</summary>
    public void Dispose()
    {
        Preferences.Dispose();
        if (_http.IsValueCreated) _http.Value.Dispose();
        if (_ownedDirectory is null || !Directory.Exists(_ownedDirectory)) return;
        try
        {
            Directory.Delete(_ownedDirectory, recursive: true);
        }
        catch (IOException)
        {
            // A temporary folder left behind is harmless.
        }
    }
}

public enum NetworkReachability
{
    NotReachable,
    ReachableViaLocalAreaNetwork,
}

/// <summary>The app's identity, private folder, network state and URL opening, for the running engine.</summary>
public static class Application
{
    private static EngineServices Services => EngineRuntime.Current.Services;

    /// <summary>The private folder's full path (no trailing separator).</summary>
    public static string PersistentDataPath => Services.Storage.RootPath;

    public static string Identifier => Services.AppIdentifier;

    public static string Version => Services.AppVersion;

    public static string Platform => "Desktop";

    public static NetworkReachability InternetReachability => Services.InternetReachability;

    /// <summary>See <see cref="EngineServices.OpenUrl"/>.</summary>
    public static bool OpenUrl(string url) => Services.OpenUrl(url);
}
