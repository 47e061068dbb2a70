using Quillon.Engine;

namespace Quillon.Desktop;

/// <summary>
/// What the program prepares on other threads while its main thread reads the settings, takes the data
/// folder and opens the window (which takes it a good part of the start): the data assets of the first
/// scene (their clips then render on further threads), the cipher that the first scene's stored switches
/// are read with and, once the services exist, a first use of the network stack. Nothing here touches the window or runs a scene, so the start-up road keeps its order:
/// the first scene is built on the main thread once <see cref="Join"/> returns. Disposing waits for the
/// rest; dispose it before the services.
/// </summary>
internal sealed class StartupPreparation : IDisposable
{
    private readonly Task _data;
    private Task _network = Task.CompletedTask;

    private StartupPreparation(FrameLog log) =>
        _data = Task.Run(() =>
        {
            QuillonApp.PreloadDataAssets();
            QuillonApp.PrepareCipher();
            log.Mark("data");
        });

    /// <summary>Starts reading the data assets.</summary>
    public static StartupPreparation Begin(FrameLog log) => new(log);

    /// <summary>Starts the first use of the network stack of <paramref name="services"/>.</summary>
    public void WarmUpNetwork(EngineServices services) =>
        // Even the part before its first wait (the client, the reachability query) is kept off the main thread.
        _network = Task.Run(services.WarmUpNetworkAsync);

    /// <summary>Waits for the data assets (an asset that failed is left for the scene that needs it to report).</summary>
    public void Join() => _data.GetAwaiter().GetResult();

    public void Dispose()
    {
        try
        {
            _data.Wait();
            // A warming request still out when the services close would only be cancelled.
            _network.Wait(TimeSpan.FromSeconds(3));
        }
        catch (AggregateException)
        {
            // Only preparation: what failed is done again where it is needed.
        }
    }
}
