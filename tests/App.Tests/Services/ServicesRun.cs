using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Quillon.Engine;
using Quillon.Sdk;

namespace Quillon.App.Tests.Services;

/// <summary>A tiny image format for tests: "TIMG", width, height, then RGBA bytes.</summary>
internal sealed class TestImageCodec(bool encodeFails = false) : IImageCodec
{
    public static byte[] Encode(int width, int height, byte shade) =>
        Encoding.ASCII.GetBytes("TIMG").Concat(new[] { (byte)width, (byte)height }).Concat(Enumerable.Repeat(shade, width * height * 4)).ToArray();

    public ImageData? Decode(byte[] encoded)
    {
        if (encoded.Length < 6 || Encoding.ASCII.GetString(encoded, 0, 4) != "TIMG") return null;
        int w = encoded[4], h = encoded[5];
        return encoded.Length == 6 + w * h * 4 ? new ImageData(w, h, encoded[6..]) : null;
    }

    public byte[] EncodePng(ImageData image)
    {
        if (encodeFails) throw new InvalidOperationException("encoder broke");
        return Encoding.ASCII.GetBytes("TIMG").Concat(new[] { (byte)image.Width, (byte)image.Height }).Concat(image.Rgba).ToArray();
    }
}

/// <summary>
/// One run of the app against a <see cref="ServicesTestServer"/>: the build settings point at it, the
/// private folder is <see cref="DataDirectory"/> (kept between runs of one test, deleted at the end), the
/// device is online (or not) and the ping answers (or not). <see cref="Start"/> opens a run on the main
/// menu; disposing ends the run and restores the settings and the analytics SDK.
/// </summary>
internal sealed class ServicesRun : IDisposable
{
    private HeadlessHost? _host;
    private EngineServices? _services;

    public ServicesRun(string? remoteConfigUrl = null, string store = PublishedStore.Google)
    {
        Server = new ServicesTestServer();
        Directory.CreateDirectory(DataDirectory);
        Settings = new AppSettings
        {
            Store = store,
            RemoteConfigUrl = remoteConfigUrl ?? Server.BaseUrl + ServicesTestServer.RemoteConfigPath,
            AnalyticsHost = Server.BaseUrl,
            PingTestAddress = "127.0.0.1",
            CdnDomainSuffix = ".cdn.example.net",
        };
    }

    public ServicesTestServer Server { get; }

    public AppSettings Settings { get; }

    public string DataDirectory { get; } = Path.Combine(Path.GetTempPath(), "quillon-services-" + Guid.NewGuid().ToString("N"));

    public bool Reachable { get; set; } = true;

    public Func<string, TimeSpan, Task<long>> Pinger { get; set; } = (_, _) => Task.FromResult(3L);

    public IImageCodec Images { get; set; } = new TestImageCodec();

    public HeadlessHost Host => _host ?? throw new InvalidOperationException("No run started.");

    public List<(int Behavior, bool Enabled)> Fetched { get; } = new();

    public HeadlessHost Start(int scene = 0, SceneTable? table = null)
    {
        EndRun();
        AppSettings.Current = Settings;
        var reachable = Reachable;
        _services = new EngineServices(EngineServicesOptions.Isolated(DataDirectory) with
        {
            ReachabilityProbe = () => reachable,
            Pinger = Pinger,
        });
        _host = new HeadlessHost(table ?? QuillonApp.CreateScenes(), platform: new EnginePlatform { Services = _services, Images = Images });
        RemoteConfigManager.RateUsBehaviorFetched += OnFetched;
        _host.LoadScene(scene);
        return _host;
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds, with frames so short that engine time hardly
    /// moves: network replies arrive on the wall clock, and a request's limit must not run out in engine
    /// time while the loopback server answers.
    /// </summary>
    public bool StepUntilNetwork(Func<bool> condition)
    {
        var delta = Host.FrameDelta;
        Host.FrameDelta = 1e-5f;
        try
        {
            return Host.StepUntil(condition, maxFrames: 400_000);
        }
        finally
        {
            Host.FrameDelta = delta;
        }
    }

    public bool OverlayShown => AsyncLoader.Instance?._loadingCanvasObject?.ActiveSelf == true;

    public bool SpinnerShown => LoaderManager.instance?._loaderCanvas?.ActiveSelf == true;

    public IReadOnlyList<string> AnalyticsBodies() =>
        Server.To(ServicesTestServer.AnalyticsPath).Select(r => Decrypt(r.BodyText, Settings.AnalyticsBodyCipherKey)).ToList();

    /// <summary>The plain JSON of an event body: Base64, AES-128-ECB, PKCS7 removed.</summary>
    public static string Decrypt(string base64, string key)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return Encoding.UTF8.GetString(aes.DecryptEcb(Convert.FromBase64String(base64), PaddingMode.PKCS7));
    }

    private void OnFetched(int behavior, bool enabled) => Fetched.Add((behavior, enabled));

    public void EndRun()
    {
        RemoteConfigManager.RateUsBehaviorFetched -= OnFetched;
        _host?.Dispose();
        _host = null;
        _services?.Dispose();
        _services = null;
        AnalyticsSdk.Current = new NullAnalyticsSdk();
    }

    public void Dispose()
    {
        EndRun();
        AppSettings.Current = TestSettings.Offline();
        Server.Dispose();
        DeleteDataDirectory();
    }

    // Background work of the stand-ins (an events file append, a cache write) may still be finishing:
    // the cleanup of this temporary folder tries a few times and then leaves it to the system.
    private void DeleteDataDirectory()
    {
        for (var attempt = 0; attempt < 5 && Directory.Exists(DataDirectory); attempt++)
        {
            try
            {
                Directory.Delete(DataDirectory, recursive: true);
            }
            catch (IOException)
            {
                Thread.Sleep(50);
            }
        }
    }
}
