/*
 * Guards the world drawing path against managed allocations once a scene has settled. The test
 * fills a scene with many kinds of renderer, lets particles build up, draws twice to warm up, and
 * then measures a third draw with the runtime's per-thread allocation counter. The recording
 * backend merely counts calls here, so that its own bookkeeping does not show in the result.
 */
using System.Numerics;
using Quillon.Engine;

namespace Quillon.Engine.Tests.Rendering;

public class WorldDrawAllocationTests
{
    [Fact]
    public void A_steady_scene_of_a_thousand_renderers_draws_without_allocating()
    {
        var host = new HeadlessHost();
        var camera = new GameObject("camera").AddComponent<Camera>();
        var shapes = Enum.GetValues<SpriteShape>();
        // An L-shaped outline, so that sprites using it as a polygon need splitting into
        // triangles.
        var concave = new[] { new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 1), new Vector2(1, 1), new Vector2(1, 2), new Vector2(0, 2) };
        for (var i = 0; i < 1000; i++)
        {
            var go = new GameObject($"s{i}");
            go.Transform.Position = new Vector2(i % 10, i / 100f);
            // Widths cycle through 1, 2 and 3 at height 1, which mixes uniform and stretched
            // scales.
            go.Transform.LocalScale = new Vector2(1f + i % 3, 1f);
            go.AddComponent<SpriteRenderer>(s =>
            {
                s.Shape = shapes[i % shapes.Length];
                s.Points = concave;
                s.SortingOrder = i % 7;
            });
        }
        new GameObject("line").AddComponent<LineRenderer>(l => l.SetPositions(new[] { Vector2.Zero, Vector2.One, new Vector2(2f, 0f) }));
        var group = new GameObject("group").AddComponent<SortingGroup>(g => g.SortingOrder = 3);
        // Orders run from 0 down to -9, against creation order, so the group has sorting to do.
        for (var i = 0; i < 10; i++) new GameObject($"piece{i}", group.Transform).AddComponent<SpriteRenderer>(s => s.SortingOrder = -i);
        var canvas = UiObject.Create("board").AddComponent<Canvas>(c => c.RenderMode = CanvasRenderMode.CameraSpace);
        UiObject.Create("tile", canvas.Transform).AddComponent<Image>(i => i.Shape = ImageShape.RoundedRectangle);
        new GameObject("number").AddComponent<TextRenderer>(t => t.Text = "128");
        var fx = new GameObject("fx").AddComponent<ParticleSystem>(p => { p.Loop = true; p.RateOverTime = 600f; p.StartLifetime = 5f; });
        host.Step(30);
        // At 600 particles per second this takes more than a sixth of a second of emission.
        // Without it the particle part of the scene could be nearly empty.
        Assert.True(fx.ParticleCount > 100);

        var backend = new RecordingRenderBackend(keepCalls: false);
        var render = host.Runtime.Render;
        // Two unmeasured draws let buffers grow and first-use work finish, as the claim is about
        // the steady state.
        render.DrawWorld(backend, camera);
        render.DrawWorld(backend, camera);
        backend.CallCount = 0;

        var before = GC.GetAllocatedBytesForCurrentThread();
        render.DrawWorld(backend, camera);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Shows that the measured draw did real work. A draw that skipped the scene would also
        // allocate nothing.
        Assert.True(backend.CallCount > 1000 + fx.ParticleCount);
        Assert.Equal(0, allocated);
    }
}
