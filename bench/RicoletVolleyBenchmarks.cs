using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillon.Games.Ricolet;
using Quillon.TestKit;

namespace Quillon.Bench;

/// <summary>
/// Engine frames of the ball-launching scene during a full volley: a launcher of
/// <see cref="SmallBalls"/> small and <see cref="BigBalls"/> big balls (the game sets no cap; this is a
/// run of well over a hundred turns, each of which brings one clone pickup) fired into a fresh field.
/// Each iteration fires anew and measures <see cref="Frames"/> frames from the moment the last ball
/// has left, when the most balls are in play; the figures are per frame.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class RicoletVolleyBenchmarks
{
    public const int SmallBalls = 100;
    public const int BigBalls = 20;
    public const int Frames = 60;

    private GameHarness _harness = null!;

    [GlobalSetup]
    public void Setup() => _harness = GameHarness.ForGame(GamesAvailable.Ricolet, seed: 21);

    [IterationSetup]
    public void FireFullVolley()
    {
        RicoletLevelData.ResetShared();
        var saved = PlayerData.Defaults();
        saved.AmountOfSmallBalls = SmallBalls;
        saved.AmountOfBigBalls = BigBalls;
        new RicoletSaveFile(_harness.Runtime.Services.Storage, RicoletSaveCipher.FromSettings(AppSettings.Current)).Save(saved);
        _harness.Load(ScenesData.Shared.ricoletGameIndex);
        _harness.DragWorld(new Vector2(0.3f, 0f), new Vector2(0.6f, -1f), 0.1f);
        var launcher = _harness.Find<BallsLauncherManager>();
        _harness.StepUntil(() => launcher.Volley is { } v && v.Launched == v.LaunchCount, 30f);
        var volley = launcher.Volley!;
        Console.WriteLine($"// volley: {volley.LaunchCount} launched, {volley.TotalBalls - volley.AmountOfBallsRepositioned} in play");
    }

    [GlobalCleanup]
    public void Cleanup() => _harness.Dispose();

    [Benchmark(OperationsPerInvoke = Frames)]
    public void VolleyFrame() => _harness.Step(Frames);
}
