using Quillon.Engine;
using Quillon.Engine.RaylibBackend;

namespace Quillon.Desktop;

internal static class Program
{
    /// <summary>How long the start may run its frames without holding them to the frame-rate target.</summary>
    private const double UnheldStartSeconds = 0.5;

    private static int Main(string[] args)
    {
        var log = new FrameLog();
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

        try
        {
            return Start(options, log);
        }
        finally
        {
            if (options.FrameLogFile is { } path) log.Write(path);
        }
    }

    private static int Start(DesktopOptions options, FrameLog log)
    {
        using var warmUp = JitWarmUp.StartForTheMenu();
        using var prepared = StartupPreparation.Begin(log);
        var settings = QuillonApp.Configure(new AppOptions
        {
            DataDirectory = options.DataDir,
            Store = options.Store == AppStore.Amazon ? PublishedStore.Amazon : PublishedStore.Google,
        });
        log.Mark("settings");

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
        log.Mark("services");

        using (services)
        {
            prepared.WarmUpNetwork(services);
            try
            {
                return OpenAndRun(options, settings, services, log, warmUp, prepared);
            }
            finally
            {
                // The warming request goes through the services' client: done before they close.
                prepared.Dispose();
            }
        }
    }

    private static int OpenAndRun(DesktopOptions options, AppSettings settings, EngineServices services, FrameLog log, JitWarmUp warmUp, StartupPreparation prepared)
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
        log.Mark("window");
        // Without a file to write them to, a long session would only pile up frame times.
        if (options.FrameLogFile is not null) host.FrameTimed = log.Frame;

        using (host)
        {
            prepared.Join();
            log.Mark("prepared");
            return Run(options, settings, host, services, log, warmUp);
        }
    }

    private static int Run(DesktopOptions options, AppSettings settings, RaylibHost host, EngineServices services, FrameLog log, JitWarmUp warmUp)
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
        runtime.Scenes.ActiveSceneChanged += MarkFirstScene;
        log.Mark("runtime");
        if (options.SmokeDir is { } smokeDir)
        {
            using var driver = new WindowDriver(host, runtime);
            return new SmokeRun(driver, smokeDir).Execute();
        }

        if (options.ShotsDir is { } shotsDir)
        {
            JitWarmUp? games = null;
            try
            {
                using var driver = new WindowDriver(host, runtime);
                return new ShotRun(driver, shotsDir, ShotLists.All(ScenesData.Shared), log.Mark, () =>
                {
                    MenuTookInput(log, warmUp);
                    games = JitWarmUp.StartForTheGames();
                }).Execute();
            }
            finally
            {
                games?.Dispose();
            }
        }

        var first = runtime.Scenes.Table.BuildIndices.DefaultIfEmpty(-1).First();
        if (first < 0)
        {
            Console.Error.WriteLine("quillon: no scene is registered.");
            return 1;
        }
        runtime.Scenes.LoadSceneAsync(first);
        RunUntilClosed(host, runtime, options, log, warmUp);
        return 0;

        void MarkFirstScene(Scene from, Scene to)
        {
            log.Mark("scene");
            runtime.Scenes.ActiveSceneChanged -= MarkFirstScene;
        }
    }

    /// <summary>
    /// Runs frames until the window closes, or until the menu takes input with <c>--exit-when-interactive</c>.
    /// Until the menu takes input the frames are not held to the frame-rate target: the start-up overlay
    /// waits on the network a few frames, and each of them would otherwise sleep out its sixtieth of a
    /// second. A start that takes longer than <see cref="UnheldStartSeconds"/> (a server that does not
    /// answer) is held again, so that it does not spin a core.
    /// </summary>
    private static void RunUntilClosed(RaylibHost host, EngineRuntime runtime, DesktopOptions options, FrameLog log, JitWarmUp warmUp)
    {
        var readiness = new MenuReadiness();
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var interactive = false;
        JitWarmUp? games = null;
        host.HoldFrameRate = false;
        try
        {
            while (!host.CloseRequested)
            {
                host.RunFrame(runtime);
                if (host.FramesRun == 1) log.Mark("first-frame");
                if (interactive) continue;
                if (!readiness.IsInteractive(runtime))
                {
                    if (System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalSeconds > UnheldStartSeconds) host.HoldFrameRate = true;
                    continue;
                }
                interactive = true;
                host.HoldFrameRate = true;
                MenuTookInput(log, warmUp);
                if (options.ExitWhenInteractive) return;
                games = JitWarmUp.StartForTheGames();
            }
        }
        finally
        {
            games?.Dispose();
        }
    }

    /// <summary>The menu takes input: the start-up's compiling is over (the games' may begin).</summary>
    private static void MenuTookInput(FrameLog log, JitWarmUp warmUp)
    {
        log.Mark("interactive");
        warmUp.Dispose();
    }
}
