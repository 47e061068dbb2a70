using Quillon.Engine;

namespace Quillon.Desktop;

/// <summary>
/// The scripted screenshots (<c>--shots DIR</c>): the first scene is loaded once so the persistent shell
/// exists, then every scenario of every game's list runs in the window: its scene is loaded, its steps
/// run, and the frame is saved as <c>game-scenario.png</c>. The shared random generator is seeded afresh
/// before each scenario, so the shots repeat. The run passes only when every scene loaded, every step
/// found what it taps, nothing logged an error and no shot is one flat colour.
/// <para><paramref name="mark"/>, when given, hears each scenario's <c>game-scenario</c> label (one word)
/// as it starts, so that a frame log tells which scenario a slow frame belongs to; <paramref name="interactive"/>
/// is called once, after the first frame in which the main menu takes input, as a player's start would.</para>
/// </summary>
public sealed class ShotRun(WindowDriver driver, string outputDir, IReadOnlyList<ShotList> lists, Action<string>? mark = null, Action? interactive = null)
{
    public const int Seed = 12;
    public const float FirstSceneSeconds = 2f;
    public const float SettleSeconds = 0.5f;
    public const int FramesBeforeShot = 6;

    private readonly List<string> _failures = new();

    // Shots whose files are still being written, in order: each scenario's line is printed once its file is on disk.
    private readonly Queue<(string Label, bool Ok, string Path, CapturedShot Shot)> _unreported = new();

    public int Execute()
    {
        Directory.CreateDirectory(outputDir);
        driver.LoadFailed += OnLoadFailed;
        try
        {
            if (!driver.Load(ScenesData.Shared.mainMenuIndex)) _failures.Add("the first scene did not load");
            RunFirstScene();
            var shots = 0;
            foreach (var list in lists)
            foreach (var scenario in list.Scenarios)
            {
                if (driver.Closed) { _failures.Add("the window was closed"); break; }
                Run(list.Game, scenario);
                shots++;
            }

            if (shots == 0) _failures.Add("no shot scenario is listed");
        }
        finally
        {
            driver.LoadFailed -= OnLoadFailed;
            ReportWritten(wait: true);
        }

        if (EngineLog.ErrorCount > 0) _failures.Add($"{EngineLog.ErrorCount} error(s) were logged");
        foreach (var f in _failures) Console.Error.WriteLine($"shots: FAILED: {f}");
        Console.Out.WriteLine(_failures.Count == 0 ? $"shots: passed, screenshots in {outputDir}" : $"shots: failed ({_failures.Count} problem(s))");
        return _failures.Count == 0 ? 0 : 1;
    }

    /// <summary>A file name from a scene or scenario name: blanks and characters a file name cannot hold become '_'.</summary>
    public static string SafeName(string name)
    {
        var invalid = Path.GetInvalidFileNameChars();
        return new string(name.Select(c => invalid.Contains(c) || char.IsWhiteSpace(c) ? '_' : c).ToArray());
    }

    private void Run(string game, ShotScenario scenario)
    {
        var label = $"{game}-{scenario.Name}";
        var failuresBefore = _failures.Count;
        mark?.Invoke(SafeName(label));
        ReportWritten(wait: false);
        RandomSource.Reseed(Seed);
        if (!driver.Load(scenario.Scene))
        {
            _failures.Add($"{label}: scene {scenario.Scene} did not load");
            return;
        }

        driver.Seconds(SettleSeconds);
        foreach (var step in scenario.Steps)
        {
            if (step.Run(driver) is not { } problem) continue;
            _failures.Add($"{label}: {problem}");
            break;
        }

        driver.Frames(FramesBeforeShot);
        var path = Path.Combine(outputDir, SafeName(label) + ".png");
        var shot = driver.Capture(path);
        if (!shot.Drawn) _failures.Add($"{label}: the shot is one flat colour ({path})");
        _unreported.Enqueue((label, _failures.Count == failuresBefore, path, shot));
    }

    /// <summary>Prints the lines of the shots whose files are written, in order; with <paramref name="wait"/>, waits for them all.</summary>
    private void ReportWritten(bool wait)
    {
        while (_unreported.TryPeek(out var shot) && (wait || shot.Shot.Written.IsCompleted))
        {
            _unreported.Dequeue();
            var ok = shot.Ok;
            if (shot.Shot.WaitWritten() is { } unwritten)
            {
                _failures.Add($"{shot.Label}: the shot could not be written ({shot.Path}): {unwritten}");
                ok = false;
            }
            Console.Out.WriteLine($"shots: {shot.Label}: {(ok ? "ok" : "FAILED")}");
        }
    }

    private void RunFirstScene()
    {
        var readiness = interactive is null ? null : new MenuReadiness();
        for (var i = WindowDriver.FramesFor(FirstSceneSeconds); i > 0 && !driver.Closed; i--)
        {
            driver.Frames(1);
            if (readiness is null || !readiness.IsInteractive(driver.Runtime)) continue;
            readiness = null;
            interactive!();
        }
    }

    private void OnLoadFailed(int index, Exception e) => _failures.Add($"scene {index} failed to load: {e.Message}");
}
