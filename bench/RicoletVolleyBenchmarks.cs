using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillon.Games.Ricolet;
using Quillon.TestKit;

namespace Quillon.Bench;

/// <summary>
/// Engine frames of the ball-launching scene through a full volley: a launcher of
/// <see cref="SmallBalls"/> small and <see cref="BigBalls"/> big balls (the game sets no cap; this is a
/// run of well over a hundred turns, each of which brings one clone pickup) fired across a fresh field.
/// Each iteration loads the scene, fires, and runs <see cref="Frames"/> frames (the 13.8 s of launching
/// and the balls' flights after it); the figures are per frame, and the most balls seen in play at once
/// are printed after each iteration.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class RicoletVolleyBenchmarks
{
    public const int SmallBalls = 100;
    public const int BigBalls = 20;
    public const int Frames = 1200;

    private GameHarness _harness = null!;
    private BallsLauncherManager _launcher = null!;
    private int _mostInPlay;

    [GlobalSetup]
    public void Setup() => _harness = GameHarness.ForGame(GamesAvailable.Ricolet, seed: 21);

    [IterationSetup]
    public void LoadFullLauncher()
    {
        RicoletLevelData.ResetShared();
        var saved = PlayerData.Defaults();
        saved.AmountOfSmallBalls = SmallBalls;
        saved.AmountOfBigBalls = BigBalls;
        new RicoletSaveFile(_harness.Runtime.Services.Storage, RicoletSaveCipher.FromSettings(AppSettings.Current)).Save(saved);
        _harness.Load(ScenesData.Shared.ricoletGameIndex);
        _launcher = _harness.Find<BallsLauncherManager>();
        _mostInPlay = 0;
    }

    [IterationCleanup]
    public void Report() => Console.WriteLine($"// volley of {SmallBalls + BigBalls}: at most {_mostInPlay} balls in play at once");

    [Benchmark(OperationsPerInvoke = Frames)]
    public void VolleyFrame()
    {
        _harness.DragWorld(new Vector2(0.3f, 0f), new Vector2(-1.5f, 1f), 0.05f);
        for (var i = 0; i < Frames - 5; i++)
        {
            _harness.Step();
            if (_launcher.Volley is { } v) _mostInPlay = Math.Max(_mostInPlay, v.Launched - v.AmountOfBallsRepositioned);
        }
    }
}
