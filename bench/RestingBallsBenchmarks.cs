using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillon.Engine;

namespace Quillon.Bench;

/// <summary>
/// One headless frame (1/60 s) of 400 balls that have come to rest: the cost of physics at rest and in
/// steady contact. <see cref="Layout.Row"/> lays them side by side on one floor (400 touching pairs);
/// <see cref="Layout.Tray"/> stacks them twenty by twenty in a walled tray (about 800 pairs, one island).
/// With <see cref="Listening"/> every ball also carries a component with collision hooks, so stay events
/// are built and delivered every step.
/// </summary>
[MemoryDiagnoser]
public class RestingBallsBenchmarks
{
    public enum Layout { Row, Tray }

    private HeadlessHost _host = null!;

    [Params(Layout.Row, Layout.Tray)]
    public Layout Arrangement { get; set; }

    [Params(false, true)]
    public bool Listening { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var table = new SceneTable();
        table.Register(0, "Balls", _ =>
        {
            if (Arrangement == Layout.Row)
            {
                Wall(new Vector2(0f, -0.5f), new Vector2(520f, 1f));
            }
            else
            {
                Wall(new Vector2(0f, -0.5f), new Vector2(22f, 1f));
                Wall(new Vector2(-10.5f, 10f), new Vector2(1f, 22f));
                Wall(new Vector2(10.5f, 10f), new Vector2(1f, 22f));
            }
            for (var i = 0; i < 400; i++)
            {
                var ball = new GameObject($"Ball {i}");
                ball.Transform.Position = Arrangement == Layout.Row
                    ? new Vector2((i - 199.5f) * 1.25f, 0.5f)
                    : new Vector2(i % 20 - 9.5f, 0.5f + i / 20 * 1.05f);
                ball.AddComponent<Rigidbody2D>();
                ball.AddComponent<CircleCollider2D>(c => c.Radius = 0.5f);
                if (Listening) ball.AddComponent<ContactCounter>();
            }
        });
        _host = new HeadlessHost(table);
        _host.LoadScene(0);
        // Three seconds of game time: the balls have settled.
        _host.Step(180);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void OneFrame() => _host.Step();

    private static void Wall(Vector2 at, Vector2 size)
    {
        var wall = new GameObject("Wall");
        wall.Transform.Position = at;
        wall.AddComponent<BoxCollider2D>(b => b.Size = size);
    }

    private sealed class ContactCounter : Component
    {
        public int Count;

        protected internal override void OnCollisionEnter2D(Collision2D collision) => Count++;

        protected internal override void OnCollisionStay2D(Collision2D collision) => Count++;

        protected internal override void OnCollisionExit2D(Collision2D collision) => Count++;
    }
}
