using Quillon.Engine;
using Quillon.Engine.RaylibBackend;

namespace Quillon.Desktop;

/// <summary>
/// What the program prepares on other threads while the main thread opens the window (which takes it
/// a good part of the start): the build settings, the engine services and the ad stand-in, in that
/// order, then the data assets of the first scene (their clips render on further threads) and a first
/// use of the network stack; beside that, the engine's and the app's code is compiled ahead
/// (<see cref="JitWarmUp"/>). Nothing here touches the window or runs a scene, so the start-up road
/// keeps its order: the first scene is built on the main thread once <see cref="Join"/> returns.
/// Disposing waits for the work and releases the services.
/// </summary>
internal sealed class StartupWork : IDisposable
{
    private readonly Task<(AppSettings Settings, EngineServices Services)> _prepared;
    private readonly CancellationTokenSource _stopWarmUp = new();
    private readonly JitWarmUp _warmUp;
    private Task _network = Task.CompletedTask;

    private StartupWork(DesktopOptions options, FrameLog log)
    {
        var workers = Math.Clamp(Environment.ProcessorCount / 4, 1, 2);
        // The games' own code waits for their scenes; the menu needs the engine, the shell and the services.
        _warmUp = JitWarmUp.Start(
            [typeof(EngineRuntime).Assembly, typeof(QuillonApp).Assembly, typeof(Quillon.Sdk.AdMediationSdk).Assembly, typeof(RaylibHost).Assembly],
            type => type.Namespace?.StartsWith("Quillon.Games", StringComparison.Ordinal) != true,
            workers, _stopWarmUp.Token);
        _prepared = Task.Run(() => Prepare(options, log));
    }

    public static StartupWork Begin(DesktopOptions options, FrameLog log) => new(options, log);

    /// <summary>Waits for the settings and services; rethrows what their preparation threw.</summary>
    public (AppSettings Settings, EngineServices Services) Join() => _prepared.GetAwaiter().GetResult();

    /// <summary>Stops compiling ahead: the first frames are over.</summary>
    public void StopWarmUp() => _stopWarmUp.Cancel();

    private (AppSettings, EngineServices) Prepare(DesktopOptions options, FrameLog log)
    {
        var settings = QuillonApp.Configure(new AppOptions
        {
            DataDirectory = options.DataDir,
            Store = options.Store == AppStore.Amazon ? PublishedStore.Amazon : PublishedStore.Google,
        });
        log.Mark("settings");
        var services = new EngineServices(new EngineServicesOptions
        {
            DataDirectory = options.DataDir,
            AppIdentifier = settings.AppBundle,
            Dpi = settings.Dpi,
        });
        Quillon.Sdk.AdMediationSdk.Current = new Quillon.Sdk.DesktopAdMediationSdk(settings.DesktopAds);
        log.Mark("services");
        _network = services.WarmUpNetworkAsync();
        QuillonApp.PreloadDataAssets();
        log.Mark("data");
        return (settings, services);
    }

    public void Dispose()
    {
        _stopWarmUp.Cancel();
        _warmUp.Wait();
        if (_prepared.Wait(Timeout.Infinite) && _prepared.IsCompletedSuccessfully)
        {
            try
            {
                _network.Wait(TimeSpan.FromSeconds(3));
            }
            catch (AggregateException)
            {
                // Only warming.
            }
            _prepared.Result.Services.Dispose();
        }
        _stopWarmUp.Dispose();
    }
}
