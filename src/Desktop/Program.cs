using Quillon.Engine;
using Quillon.Engine.RaylibBackend;

namespace Quillon.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        DesktopOptions options;
        try
        {
            options = DesktopOptions.Parse(args, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        }
        catch (DesktopOptionsException e)
        {
            Console.Error.WriteLine($"quillon: {e.Message}");
            Console.Error.WriteLine("Run with --help to see the options.");
            return 2;
        }

        if (options.ShowHelp)
        {
            Console.Out.WriteLine(DesktopOptions.Usage);
            return 0;
        }

        var settings = QuillonApp.Configure(new AppOptions
        {
            DataDirectory = options.DataDir,
            Store = options.Store == AppStore.Amazon ? PublishedStore.Amazon : PublishedStore.Google,
        });

        // The data folder is taken before any window opens, so a second copy only says why it stops.
        EngineServices services;
        try
        {
            services = new EngineServices(new EngineServicesOptions
            {
                DataDirectory = options.DataDir,
                AppIdentifier = settings.AppBundle,
                Dpi = settings.Dpi,
            });
        }
        catch (DataFolderInUseException e)
        {
            Console.Error.WriteLine($"quillon: the collection is already running with the data folder {e.Folder}.");
            return 1;
        }

        using (services)
        {
            RaylibHost host;
            try
            {
                host = new RaylibHost(options.Width, options.Height);
            }
            catch (Exception e) when (e is InvalidOperationException or FileNotFoundException or DllNotFoundException)
            {
                Console.Error.WriteLine($"quillon: {e.Message}");
                return 1;
            }

            using (host)
                return Run(options, settings, host, services);
        }
    }

    private static int Run(DesktopOptions options, AppSettings settings, RaylibHost host, EngineServices services)
    {
        host.Screen.Dpi = settings.Dpi;
        Quillon.Sdk.AdMediationSdk.Current = new Quillon.Sdk.DesktopAdMediationSdk(settings.DesktopAds);
        var platform = new EnginePlatform
        {
            Renderer = host.Renderer,
            Audio = host.Audio,
            Images = host.Images,
            Screen = host.Screen,
            Services = services,
        };
        var runtime = new EngineRuntime(AppScenes.Build(options), platform);
        host.AfterFrameDraw = VibrationPulse.Draw;
        if (options.SmokeDir is { } smokeDir)
        {
            using var driver = new WindowDriver(host, runtime);
            return new SmokeRun(driver, smokeDir).Execute();
        }

        if (options.ShotsDir is { } shotsDir)
        {
            using var driver = new WindowDriver(host, runtime);
            return new ShotRun(driver, shotsDir, ShotLists.All(ScenesData.Shared)).Execute();
        }

        var first = runtime.Scenes.Table.BuildIndices.DefaultIfEmpty(-1).First();
        if (first < 0)
        {
            Console.Error.WriteLine("quillon: no scene is registered.");
            return 1;
        }
        runtime.Scenes.LoadSceneAsync(first);
        host.Run(runtime);
        return 0;
    }
}
