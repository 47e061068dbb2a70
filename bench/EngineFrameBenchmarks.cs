/*
 * Builds one scene in code, runs it without a window and times single steps of it. Setup registers
 * the scene's builder under index 0, loads that index and steps the host before timing; the
 * benchmark then keeps stepping that same host until cleanup disposes it.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillon.Engine;

namespace Quillon.Bench;

/// <summary>One headless frame of a busy scene: 1,000 active sprites, 200 running tweens and 100 physics bodies.</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmarks
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var table = new SceneTable();
        table.Register(0, "Busy", _ =>
        {
            new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>(c => c.OrthographicSize = 20f);
            for (var i = 0; i < 1000; i++)
            {
                var sprite = new GameObject($"Sprite {i}");
                // Integer division makes rows of 40: sprite 85 has column 5 and row 2, so it sits
                // at (-15, -10).
                sprite.Transform.Position = new Vector2(i % 40 - 20f, i / 40 - 12f);
                sprite.AddComponent<SpriteRenderer>(s =>
                {
                    s.Shape = (SpriteShape)(i % 4);
                    s.Size = new Vector2(0.8f, 0.8f);
                    s.SortingOrder = i % 7;
                });
                // Loops of -1 repeat without end, so these tweens are still running however many
                // frames get measured.
                if (i < 200)
                    sprite.Transform.TweenLocalRotation(360f, 2f).SetLoops(-1, LoopType.Incremental).SetEase(Ease.Linear);
            }
            var floor = new GameObject("Floor");
            floor.Transform.Position = new Vector2(0f, -19f);
            floor.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(40f, 1f));
            for (var i = 0; i < 100; i++)
            {
                var ball = new GameObject($"Ball {i}");
                // Five rows of twenty, 1.5 apart against a diameter of 1, so no balls overlap at
                // the start; ball 45 starts at (-7.5, 8).
                ball.Transform.Position = new Vector2(i % 20 * 1.5f - 15f, 5f + i / 20 * 1.5f);
                ball.AddComponent<Rigidbody2D>();
                ball.AddComponent<CircleCollider2D>(c => { c.Radius = 0.5f; c.Bounciness = 0.6f; });
            }
        });
        _host = new HeadlessHost(table);
        _host.LoadScene(0);
        _host.Step(30);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>
    /// The scene is not reset between calls, so each measured frame carries on from the last.
    /// </summary>
    [Benchmark]
    public void OneFrame() => _host.Step();
}
