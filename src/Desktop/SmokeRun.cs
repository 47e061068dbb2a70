using System.Numerics;
using Quillon.Engine;

namespace Quillon.Desktop;

/// <summary>
/// The windowed smoke run: every build index from 0 to the last registered one, in order, is loaded and
/// run for <see cref="SettleFrames"/> frames; a build index with no scene (a game not built yet) is
/// skipped. Then the pointer taps each of <see cref="TapPoints"/> (then <see cref="FramesAfterTap"/>
/// frames), reloading the scene under test when a tap took the app elsewhere; after
/// <see cref="FramesBeforeShot"/> more frames the frame is saved as <c>NN-name.png</c> and must not be one
/// flat colour. It passes only if every scene loaded, nothing logged an error and no frame was flat.
/// </summary>
public sealed class SmokeRun(WindowDriver driver, string outputDir)
{
    public const int SettleFrames = 90;
    public const int FramesAfterTap = 8;
    public const int FramesBeforeShot = 10;

    /// <summary>Where the taps land, as fractions of the window from the lower-left.</summary>
    public static readonly Vector2[] TapPoints = [new(0.5f, 0.5f), new(0.25f, 0.78f), new(0.75f, 0.3f), new(0.3f, 0.15f), new(0.7f, 0.88f)];

    private readonly List<string> _failures = new();
    private int _requested = -1;

    /// <summary>Every build index up to the last registered one, with its scene's name, or null where the table has none.</summary>
    public static IReadOnlyList<(int Index, string? Name)> Plan(SceneTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        var last = table.BuildIndices.DefaultIfEmpty(-1).Max();
        return Enumerable.Range(0, last + 1).Select(i => (i, table.Contains(i) ? table.NameOf(i) : null)).ToList();
    }

    /// <summary>Runs the whole visit; returns the process exit code (0 passed, 1 failed).</summary>
    public int Execute()
    {
        Directory.CreateDirectory(outputDir);
        var runtime = driver.Runtime;
        driver.LoadFailed += OnLoadFailed;
        try
        {
            var plan = Plan(runtime.Scenes.Table);
            if (plan.Count == 0) _failures.Add("no scene is registered");
            foreach (var (index, name) in plan)
            {
                if (driver.Closed) { _failures.Add("the window was closed"); break; }
                if (name is null)
                {
                    Console.Out.WriteLine($"smoke: {index:00} has no scene yet: skipped");
                    continue;
                }

                VisitScene(index, name);
            }
        }
        finally
        {
            driver.LoadFailed -= OnLoadFailed;
        }

        if (EngineLog.ErrorCount > 0) _failures.Add($"{EngineLog.ErrorCount} error(s) were logged");
        foreach (var f in _failures) Console.Error.WriteLine($"smoke: FAILED: {f}");
        Console.Out.WriteLine(_failures.Count == 0
            ? $"smoke: passed: {runtime.Scenes.Table.Count} scene(s), screenshots in {outputDir}"
            : $"smoke: failed ({_failures.Count} problem(s))");
        return _failures.Count == 0 ? 0 : 1;
    }

    private void VisitScene(int index, string name)
    {
        var failuresBefore = _failures.Count;
        if (!Load(index)) return;
        driver.Frames(SettleFrames);

        var runtime = driver.Runtime;
        foreach (var point in TapPoints)
        {
            var scene = runtime.Scenes.ActiveScene;
            driver.Tap(point * driver.ScreenSize);
            driver.Frames(FramesAfterTap);
            if (runtime.Scenes.ActiveScene != scene || runtime.Scenes.IsLoadPending)
            {
                driver.Frames(1);
                if (!Load(index)) return;
                driver.Frames(FramesAfterTap);
            }
        }

        driver.Frames(FramesBeforeShot);
        var path = Path.Combine(outputDir, $"{index:00}-{ShotRun.SafeName(name)}.png");
        var shot = driver.Capture(path);
        if (!shot.Drawn) _failures.Add($"scene {index} '{name}' drew a flat frame ({path})");
        if (shot.WaitWritten() is { } unwritten) _failures.Add($"scene {index} '{name}': the screenshot could not be written ({path}): {unwritten}");
        var shown = runtime.Scenes.ActiveScene;
        Console.Out.WriteLine($"smoke: {index:00} {name}: {(_failures.Count == failuresBefore ? "ok" : "FAILED")}"
            + (shown.BuildIndex != index ? $" (the screenshot shows '{shown.Name}')" : ""));
    }

    private bool Load(int index)
    {
        var failuresBefore = _failures.Count;
        _requested = index;
        var loaded = driver.Load(index);
        if (_failures.Count > failuresBefore) return false;
        if (loaded) return true;
        _failures.Add($"scene {index} did not become active");
        return false;
    }

    /// <summary>
    /// A scene that fails to build, or the scene under test, fails the run. A tap that asks for an index
    /// no scene is registered at yet is the app's own business (the menu answers "Coming soon").
    /// </summary>
    private void OnLoadFailed(int index, Exception e)
    {
        if (index == _requested || driver.Runtime.Scenes.Table.Contains(index))
            _failures.Add($"scene {index} failed to load: {e.Message}");
        else
            Console.Out.WriteLine($"smoke: a tap asked for build index {index}, which has no scene yet");
    }
}
