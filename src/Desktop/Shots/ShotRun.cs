using Quillon.Engine;

namespace Quillon.Desktop;

/// <summary>
/// The scripted screenshots (<c>--shots DIR</c>): the first scene is loaded once so the persistent shell
/// exists, then every scenario of every game's list runs in the window: its scene is loaded, its steps
/// run, and the frame is saved as <c>game-scenario.png</c>. The shared random generator is seeded afresh
/// before each scenario, so the shots repeat. The run passes only when every scene loaded, every step
/// found what it taps, nothing logged an error and no shot is one flat colour.
/// <para><paramref name="mark"/>, when given, hears each scenario's <c>game-scenario</c> label (one word)
/// as it starts, so that a frame log tells which scenario a slow frame belongs to.</para>
/// </summary>
public sealed class ShotRun(WindowDriver driver, string outputDir, IReadOnlyList<ShotList> lists, Action<string>? mark = null)
{
    public const int Seed = 12;
    public const float FirstSceneSeconds = 2f;
    public const float SettleSeconds = 0.5f;
    public const int FramesBeforeShot = 6;

    private readonly List<string> _failures = new();

    public int Execute()
    {
        Directory.CreateDirectory(outputDir);
        driver.LoadFailed += OnLoadFailed;
        try
        {
            if (!driver.Load(ScenesData.Shared.mainMenuIndex)) _failures.Add("the first scene did not load");
            driver.Seconds(FirstSceneSeconds);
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
        if (!driver.Capture(path)) _failures.Add($"{label}: the shot is one flat colour ({path})");
        Console.Out.WriteLine($"shots: {label}: {(_failures.Count == failuresBefore ? "ok" : "FAILED")}");
    }

    private void OnLoadFailed(int index, Exception e) => _failures.Add($"scene {index} failed to load: {e.Message}");
}
