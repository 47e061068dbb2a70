using System.Numerics;
using Quillon.Engine;
using Quillon.Engine.RaylibBackend;

namespace Quillon.Desktop;

/// <summary>
/// The windowed smoke run: every registered build index, in order, is loaded and run for
/// <see cref="SettleFrames"/> frames; then the pointer taps each of <see cref="TapPoints"/> (down for one
/// frame, up the next, then <see cref="FramesAfterTap"/> frames), reloading the scene under test when a
/// tap took the app elsewhere; after <see cref="FramesBeforeShot"/> more frames the presented frame is
/// saved as <c>NN-name.png</c> and must not be one flat colour. Frames advance by a fixed 1/60 s so runs
/// repeat. It passes only if every scene loaded, nothing logged an error and no frame was flat.
/// </summary>
public sealed class SmokeRun(RaylibHost host, EngineRuntime runtime, string outputDir)
{
    public const int SettleFrames = 90;
    public const int FramesAfterTap = 8;
    public const int FramesBeforeShot = 10;

    /// <summary>Where the taps land, as fractions of the window from the lower-left.</summary>
    public static readonly Vector2[] TapPoints = [new(0.5f, 0.5f), new(0.25f, 0.78f), new(0.75f, 0.3f), new(0.3f, 0.15f), new(0.7f, 0.88f)];

    private readonly List<string> _failures = new();
    private (Vector2 Position, bool Down)? _pointer;

    /// <summary>Runs the whole visit; returns the process exit code (0 passed, 1 failed).</summary>
    public int Execute()
    {
        Directory.CreateDirectory(outputDir);
        host.FixedFrameDelta = 1f / 60f;
        host.InputFilter = frame =>
        {
            if (_pointer is not { } p) return;
            frame.PointerPosition = p.Position;
            frame.PointerDown = p.Down;
        };
        runtime.Scenes.LoadFailed += OnLoadFailed;
        try
        {
            var table = runtime.Scenes.Table;
            if (table.Count == 0) _failures.Add("no scene is registered");
            var expected = 0;
            foreach (var index in table.BuildIndices)
            {
                for (; expected < index; expected++) _failures.Add($"build index {expected} is missing");
                expected = index + 1;
                if (host.CloseRequested) { _failures.Add("the window was closed"); break; }
                VisitScene(index, table.NameOf(index));
            }
        }
        finally
        {
            runtime.Scenes.LoadFailed -= OnLoadFailed;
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
        Frames(SettleFrames);

        foreach (var point in TapPoints)
        {
            var scene = runtime.Scenes.ActiveScene;
            var at = new Vector2(point.X * host.Screen.Width, point.Y * host.Screen.Height);
            _pointer = (at, true);
            Frames(1);
            _pointer = (at, false);
            Frames(1 + FramesAfterTap);
            if (runtime.Scenes.ActiveScene != scene || runtime.Scenes.IsLoadPending)
            {
                Frames(1);
                if (!Load(index)) return;
                Frames(FramesAfterTap);
            }
        }
        _pointer = null;

        Frames(FramesBeforeShot);
        var frame = host.RunFrameAndCapture(runtime);
        var path = Path.Combine(outputDir, $"{index:00}-{SafeName(name)}.png");
        File.WriteAllBytes(path, host.Images.EncodePng(frame));
        if (FrameCheck.IsFlat(frame)) _failures.Add($"scene {index} '{name}' drew a flat frame ({path})");
        var shown = runtime.Scenes.ActiveScene;
        Console.Out.WriteLine($"smoke: {index:00} {name}: {(_failures.Count == failuresBefore ? "ok" : "FAILED")}"
            + (shown.BuildIndex != index ? $" (the screenshot shows '{shown.Name}')" : ""));
    }

    private int _requested = -1;

    private bool Load(int index)
    {
        var failuresBefore = _failures.Count;
        _requested = index;
        runtime.Scenes.LoadSceneAsync(index);
        host.RunFrame(runtime);
        if (_failures.Count > failuresBefore) return false;
        if (runtime.Scenes.ActiveScene.BuildIndex == index) return true;
        _failures.Add($"scene {index} did not become active");
        return false;
    }

    private void Frames(int n)
    {
        for (var i = 0; i < n && !host.CloseRequested; i++) host.RunFrame(runtime);
    }

    /// <summary>
    /// A scene that fails to build, or the scene under test, fails the run. A tap that asks for an index
    /// no scene is registered at yet is the app's own business (the menu says so to the player).
    /// </summary>
    private void OnLoadFailed(int index, Exception e)
    {
        if (index == _requested || runtime.Scenes.Table.Contains(index))
            _failures.Add($"scene {index} failed to load: {e.Message}");
        else
            Console.Out.WriteLine($"smoke: a tap asked for build index {index}, which has no scene yet");
    }

    private static string SafeName(string name)
    {
        var invalid = Path.GetInvalidFileNameChars();
        return new string(name.Select(c => invalid.Contains(c) || char.IsWhiteSpace(c) ? '_' : c).ToArray());
    }
}
