using Quillon.Engine;
using Quillon.Engine.RaylibBackend;

namespace Quillon.Desktop;

internal static class Program
{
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
            return Run(options, log);
        }
        finally
        {
            if (options.FrameLogFile is { } path) log.Write(path);
        }
    }

    private static int Run(DesktopOptions options, FrameLog log)
    {
        using var startup = StartupWork.Begin(options, log);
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
        host.FrameTimed = log.Frame;

        using (host)
        {
            var (settings, services) = startup.Join();
            log.Mark("prepared");
            host.Screen.Dpi = settings.Dpi;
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
            if (options.SmokeDir is { } smokeDir) return new SmokeRun(host, runtime, smokeDir).Execute();

            var first = runtime.Scenes.Table.BuildIndices.DefaultIfEmpty(-1).First();
            if (first < 0)
            {
                Console.Error.WriteLine("quillon: no scene is registered.");
                return 1;
            }
            runtime.Scenes.LoadSceneAsync(first);
            RunUntilClosed(host, runtime, options, log, startup);
            return 0;

            void MarkFirstScene(Scene from, Scene to)
            {
                log.Mark("scene");
                runtime.Scenes.ActiveSceneChanged -= MarkFirstScene;
            }
        }
    }

    /// <summary>Runs frames until the window closes, or until the menu takes input with <c>--exit-when-interactive</c>.</summary>
    private static void RunUntilClosed(RaylibHost host, EngineRuntime runtime, DesktopOptions options, FrameLog log, StartupWork startup)
    {
        var readiness = options.FrameLogFile is not null || options.ExitWhenInteractive ? new MenuReadiness() : null;
        var interactive = false;
        while (!host.CloseRequested)
        {
            host.RunFrame(runtime);
            if (host.FramesRun == 1) log.Mark("first-frame");
            if (readiness is null || interactive || !readiness.IsInteractive(runtime)) continue;
            interactive = true;
            log.Mark("interactive");
            startup.StopWarmUp();
            if (options.ExitWhenInteractive) return;
        }
    }
}
