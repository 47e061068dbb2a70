/*
 * Tests of how sprites, particles, sorting groups and canvases are sorted into one draw sequence.
 * Each test builds a scene from objects with distinct colours, and Order renders a frame and
 * spells the draws as letters, first drawn first. Layer decides before order and order before the
 * hierarchy, with overlay canvases after all of it. Where canvases are involved,
 * UiEventSystem.RaycastAll is checked against the same sequence in reverse, as the pointer meets
 * the topmost image first.
 */
using System.Numerics;
using Quillon.Engine;

namespace Quillon.Engine.Tests.Rendering;

/// <summary>The one draw order: camera-space canvases, renderers and sorting groups sorted together, then overlay canvases.</summary>
public class DrawOrderTests
{
    private static readonly Color A = new(0.1f, 0, 0), B = new(0.2f, 0, 0), C = new(0.3f, 0, 0), D = new(0.4f, 0, 0), E = new(0.5f, 0, 0);

    /// <summary>
    /// Clip pushes and pops are dropped, so only the draws that show a colour are spelled out.
    /// </summary>
    private static string Order(RenderFixture f) => WorldDrawTests.Order(f.Frame().Where(c => c.Kind != DrawKind.PushClip && c.Kind != DrawKind.PopClip));

    private static Canvas NewCanvas(string name, CanvasRenderMode mode, int order, int layer = 0) =>
        UiObject.Create(name).AddComponent<Canvas>(c =>
        {
            c.RenderMode = mode;
            c.SortingOrder = order;
            c.SortingLayer = layer;
        });

    /// <summary>A plain rectangle image filling its canvas.</summary>
    private static Image FullScreen(Canvas canvas, Color color)
    {
        var image = UiObject.Create("image", canvas.Transform).AddComponent<Image>(i => i.Color = color);
        image.RectTransform().StretchToParent();
        return image;
    }

    /// <summary>
    /// Five particles at time 0 appear as five equal letters in the expected text. The lifetime of
    /// 2 keeps them alive in the frame that is checked.
    /// </summary>
    private static ParticleSystem Burst(Color color, int layer, int order) =>
        new GameObject("burst").AddComponent<ParticleSystem>(p =>
        {
            p.Bursts.Add(new ParticleBurst(0f, 5));
            p.StartColor = color;
            p.StartLifetime = 2f;
            p.SortingLayer = layer;
            p.SortingOrder = order;
        });

    [Theory]
    [InlineData(0, 1, "ABBBBBC")]       // above the background's order
    [InlineData(1, -100, "ABBBBBC")]    // a higher layer beats any order
    [InlineData(0, -1, "BBBBBAC")]      // below it: hidden under the background
    public void A_particle_burst_sorts_with_a_camera_space_background_and_stays_under_an_overlay_panel(int layer, int order, string expected)
    {
        var f = new RenderFixture();
        var background = FullScreen(NewCanvas("board", CanvasRenderMode.CameraSpace, 0), A);
        // An overlay draws over the whole world pass, whatever its sorting order.
        var panel = UiObject.Create("panel", NewCanvas("won panel", CanvasRenderMode.ScreenOverlay, -50).Transform).AddComponent<Image>(i => i.Color = C);
        // The panel is smaller than the screen and its canvas has order -50, lower than anything
        // else here, yet it must still draw last.
        panel.RectTransform().PlaceAt(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 400));
        Burst(B, layer, order);
        // The particle system needs a step to emit its burst before the order is read.
        f.Host.Step();

        Assert.Equal(expected, Order(f));
        // The background is found by its colour, and its corners must land on those of the 1080 by
        // 1920 screen, so a camera-space canvas fills the camera's view exactly.
        var quad = f.Backend.Calls.First(c => c.Color == background.Color).Points;
        var (min, max) = Geometry.Extent(quad);
        Geometry.Close(Vector2.Zero, min, 0.05f);
        Geometry.Close(new Vector2(1080, 1920), max, 0.05f);
    }

    [Fact]
    public void A_sorting_group_sorts_its_subtree_as_one_item()
    {
        var f = new RenderFixture();
        var g1 = new GameObject("shard 1").AddComponent<SortingGroup>(g => g.SortingOrder = 1);
        f.Sprite("piece a", A, parent: g1.Transform, configure: s => s.SortingOrder = 0);
        f.Sprite("piece b", B, parent: g1.Transform, configure: s => s.SortingOrder = 10);
        var g2 = new GameObject("shard 2").AddComponent<SortingGroup>(g => g.SortingOrder = 0);
        f.Sprite("piece c", C, parent: g2.Transform, configure: s => s.SortingOrder = 5);
        f.Sprite("piece d", D, parent: g2.Transform, configure: s => s.SortingOrder = -3);
        // This sprite ties with the first group at order 1 and is a later root, so it draws after
        // it. Piece b's order of 10 counts only inside its group and does not lift it above this
        // sprite.
        f.Sprite("loose", E, configure: s => s.SortingOrder = 1);

        // Inside a group its own orders sort; the group sorts by its order, then the hierarchy.
        Assert.Equal("DCABE", Order(f));

        // The whole second group moves to the end, with D still before C by their own orders.
        g2.SortingOrder = 2;
        Assert.Equal("ABEDC", Order(f));

        // With the group off, its pieces sort one by one: D at -3 goes first and C at 5 last, on
        // either side of the first group and the loose sprite at order 1.
        g2.Enabled = false;
        Assert.Equal("DABEC", Order(f));
    }

    [Fact]
    public void Camera_space_canvases_interleave_with_sprites_and_take_the_pointer_in_the_same_order()
    {
        var f = new RenderFixture();
        f.Sprite("below", A, configure: s => s.SortingOrder = -1);
        var low = NewCanvas("low", CanvasRenderMode.CameraSpace, 0);
        FullScreen(low, B);
        f.Sprite("between", C, configure: s => s.SortingOrder = 1);
        // Layer 1 outranks the order of -5, so this canvas draws above the sprite at order 1.
        var high = NewCanvas("high", CanvasRenderMode.CameraSpace, -5, layer: 1);
        FullScreen(high, D);
        var overlay = NewCanvas("overlay", CanvasRenderMode.ScreenOverlay, -10);
        FullScreen(overlay, E);

        Assert.Equal("ABCDE", Order(f));
        // The pointer order is the draw order reversed, without the sprites. Each hit is an image,
        // so its parent is looked up to name the canvas.
        Assert.Equal(new[] { overlay, high, low }, UiEventSystem.RaycastAll(new Vector2(500, 500)).Select(g => g.Transform.Parent!.GameObject.GetComponent<Canvas>()));

        // Back on layer 0 the order of -5 counts again and puts D below even the sprite at -1. The
        // pointer order between the two camera-space canvases swaps with it.
        high.SortingLayer = 0;
        Assert.Equal("DABCE", Order(f));
        Assert.Equal(new[] { overlay, low, high }, UiEventSystem.RaycastAll(new Vector2(500, 500)).Select(g => g.Transform.Parent!.GameObject.GetComponent<Canvas>()));
    }

    [Fact]
    public void With_no_camera_a_camera_space_canvas_draws_as_an_overlay()
    {
        var f = new RenderFixture(withCamera: false);
        // Order 5 against the overlay's 0 tells the cases apart: as an overlay this canvas sorts
        // by order among the others and ends on top, although it was created first.
        var canvas = NewCanvas("camera space", CanvasRenderMode.CameraSpace, 5);
        var image = FullScreen(canvas, B);
        FullScreen(NewCanvas("overlay", CanvasRenderMode.ScreenOverlay, 0), A);

        Assert.Equal("AB", Order(f));
        Assert.Equal(image.GameObject, UiEventSystem.RaycastAll(new Vector2(500, 500))[0]);
        // The image must fill the whole screen even though no camera gives the canvas its size.
        Geometry.Close(new Vector2(1080, 1920), image.RectTransform().GetScreenBounds().Size, 0.01f);
    }
}
