using System.Numerics;
using Quillon.Engine;

namespace Quillon.Engine.Tests.Rendering;

public class WorldDrawAllocationTests
{
    /// <summary>Draws nothing and keeps nothing, so that any allocation measured is the world pass's own.</summary>
    private sealed class CountingBackend : IRenderBackend
    {
        public int Calls;
        public int Width => 1080;
        public int Height => 1920;
        public void BeginFrame(Color clear) { }
        public void EndFrame() { }
        public void FillConvex(ReadOnlySpan<Vector2> points, Color color) => Calls++;
        public void FillTriangles(ReadOnlySpan<Vector2> points, Color color) => Calls++;
        public void FillCircle(Vector2 center, float radius, Color color) => Calls++;
        public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float endDegrees, Color color) => Calls++;
        public void DrawLine(Vector2 a, Vector2 b, float thickness, Color color) => Calls++;
        public void DrawTexture(ITexture texture, Rect source, ReadOnlySpan<Vector2> quad, Color tint) => Calls++;
        public void DrawText(string text, Vector2 position, float fontSize, float rotationDegrees, Color color) => Calls++;
        public Vector2 MeasureText(string text, float fontSize) => Vector2.Zero;
        public void PushClip(Rect area) { }
        public void PopClip() { }
        public ITexture CreateTexture(ImageData image) => throw new NotSupportedException();
        public void DestroyTexture(ITexture texture) { }
    }

    [Fact]
    public void A_steady_scene_of_a_thousand_renderers_draws_without_allocating()
    {
        var host = new HeadlessHost();
        var camera = new GameObject("camera").AddComponent<Camera>();
        var shapes = Enum.GetValues<SpriteShape>();
        var concave = new[] { new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 1), new Vector2(1, 1), new Vector2(1, 2), new Vector2(0, 2) };
        for (var i = 0; i < 1000; i++)
        {
            var go = new GameObject($"s{i}");
            go.Transform.Position = new Vector2(i % 10, i / 100f);
            go.Transform.LocalScale = new Vector2(1f + i % 3, 1f);
            go.AddComponent<SpriteRenderer>(s =>
            {
                s.Shape = shapes[i % shapes.Length];
                s.Points = concave;
                s.SortingOrder = i % 7;
            });
        }
        new GameObject("line").AddComponent<LineRenderer>(l => l.SetPositions(new[] { Vector2.Zero, Vector2.One, new Vector2(2f, 0f) }));
        var fx = new GameObject("fx").AddComponent<ParticleSystem>(p => { p.Loop = true; p.RateOverTime = 600f; p.StartLifetime = 5f; });
        host.Step(30);
        Assert.True(fx.ParticleCount > 100);

        var backend = new CountingBackend();
        var render = host.Runtime.Render;
        render.DrawWorld(backend, camera);
        render.DrawWorld(backend, camera);
        backend.Calls = 0;

        var before = GC.GetAllocatedBytesForCurrentThread();
        render.DrawWorld(backend, camera);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(backend.Calls > 1000 + fx.ParticleCount);
        Assert.Equal(0, allocated);
    }
}
