/*
 * Tests that a kept world draw order is refreshed after a change. Scene sets up sprites and a
 * camera-space canvas in distinct colours, and Order renders a frame and returns the letters in
 * the order drawn. The theory looks its change up by name, draws once to build the order, then
 * applies the steps and compares the next frame. A last test checks that pointer hits follow the
 * same new order. A new case needs both an entry in Changes and an InlineData row with the same
 * name.
 */
using System.Numerics;
using Quillon.Engine;

namespace Quillon.Engine.Tests.Rendering;

/// <summary>The world draw order is kept between frames: every change to what draws, or where, must show in the next frame.</summary>
public class DrawOrderChangeTests
{
    /// <summary>
    /// The colours identify the draws: each letter has its own red value, so a drawn colour can be
    /// turned back into a letter.
    /// </summary>
    private static readonly Color A = new(0.1f, 0, 0), B = new(0.2f, 0, 0), C = new(0.3f, 0, 0), D = new(0.4f, 0, 0), E = new(0.5f, 0, 0), F = new(0.6f, 0, 0);

    /// <summary>
    /// Roots in order: P (A and B, order 0), C (order 1), D (order 0), a camera-space canvas E (order 0).
    /// Drawn: A B D E, then C.
    /// </summary>
    private sealed class Scene
    {
        public readonly RenderFixture Fixture = new();
        public readonly GameObject P = new("p");
        public readonly SpriteRenderer SpriteA, SpriteB, SpriteC, SpriteD;
        public readonly Canvas Canvas;
        /// <summary>
        /// Hands the sprite made in the first step of a change to the second step, which activates
        /// its object.
        /// </summary>
        public SpriteRenderer? Added;

        public Scene()
        {
            // Creation order matters here, as new roots go to the end and equal sorting orders are
            // settled by the hierarchy. Moving these lines would change the expected strings.
            SpriteA = Fixture.Sprite("a", A, parent: P.Transform);
            SpriteB = Fixture.Sprite("b", B, parent: P.Transform);
            SpriteC = Fixture.Sprite("c", C, configure: s => s.SortingOrder = 1);
            SpriteD = Fixture.Sprite("d", D);
            Canvas = UiObject.Create("board").AddComponent<Canvas>(c => c.RenderMode = CanvasRenderMode.CameraSpace);
            UiObject.Create("tile", Canvas.Transform).AddComponent<Image>(i => i.Color = E).RectTransform().StretchToParent();
        }

        /// <summary>
        /// Each call renders a new frame, so it also builds the order that the next change has to
        /// invalidate. Clip commands are left out because they carry no letter.
        /// </summary>
        public string Order() => WorldDrawTests.Order(Fixture.Frame().Where(c => c.Kind != DrawKind.PushClip && c.Kind != DrawKind.PopClip));
    }

    /// <summary>Changes applied one per frame after the order was first built.</summary>
    private static readonly Dictionary<string, Action<Scene>[]> Changes = new()
    {
        ["a disabled"] = [s => s.SpriteA.Enabled = false],
        ["a disabled, enabled"] = [s => s.SpriteA.Enabled = false, s => s.SpriteA.Enabled = true],
        ["p deactivated"] = [s => s.P.SetActive(false)],
        ["p deactivated, activated"] = [s => s.P.SetActive(false), s => s.P.SetActive(true)],
        ["a moved under c"] = [s => s.SpriteA.Transform.SetParent(s.SpriteC.Transform)],
        ["a moved to the roots"] = [s => s.SpriteA.Transform.SetParent(null)],
        ["b made first sibling"] = [s => s.SpriteB.Transform.SetAsFirstSibling()],
        ["d made first root"] = [s => s.SpriteD.Transform.SetAsFirstSibling()],
        ["a order 2"] = [s => s.SpriteA.SortingOrder = 2],
        ["a order 2, 0"] = [s => s.SpriteA.SortingOrder = 2, s => s.SpriteA.SortingOrder = 0],
        ["c layer -1"] = [s => s.SpriteC.SortingLayer = -1],
        // Destruction waits for the end of the frame, which still draws what it destroys.
        ["d destroyed"] = [s => EngineObject.Destroy(s.SpriteD.GameObject), _ => { }],
        ["a's renderer destroyed"] = [s => EngineObject.Destroy(s.SpriteA), _ => { }],
        ["f added under p"] = [s => s.Fixture.Sprite("f", F, parent: s.P.Transform)],
        ["f added to a new object, then activated"] = [s => (s.Added = s.Fixture.Sprite("f", F)).GameObject.SetActive(false), s => s.Added!.GameObject.SetActive(true)],
        ["canvas made an overlay"] = [s => s.Canvas.RenderMode = CanvasRenderMode.ScreenOverlay],
        ["canvas order -1"] = [s => s.Canvas.SortingOrder = -1],
        ["canvas layer 1"] = [s => s.Canvas.SortingLayer = 1],
        ["group on p at order 5"] = [s => s.P.AddComponent<SortingGroup>(g => g.SortingOrder = 5)],
        ["group on p at order 5, then -5"] = [s => s.P.AddComponent<SortingGroup>(g => g.SortingOrder = 5), s => s.P.GetComponent<SortingGroup>()!.SortingOrder = -5],
        ["camera disabled"] = [s => s.Fixture.Camera!.Enabled = false],
        ["camera disabled, enabled"] = [s => s.Fixture.Camera!.Enabled = false, s => s.Fixture.Camera!.Enabled = true],
    };

    /// <summary>
    /// Layer is compared first, then order, then place in the hierarchy. When A moves under C it
    /// keeps its own order 0, so it still draws before C but now after B, whose root comes first:
    /// BADEC. As an overlay, E draws after the whole world, giving ABDCE. Without a camera the
    /// sprites vanish and the canvas alone remains.
    /// </summary>
    [Theory]
    [InlineData("a disabled", "BDEC")]
    [InlineData("a disabled, enabled", "ABDEC")]
    [InlineData("p deactivated", "DEC")]
    [InlineData("p deactivated, activated", "ABDEC")]
    [InlineData("a moved under c", "BADEC")]
    [InlineData("a moved to the roots", "BDEAC")]
    [InlineData("b made first sibling", "BADEC")]
    [InlineData("d made first root", "DABEC")]
    [InlineData("a order 2", "BDECA")]
    [InlineData("a order 2, 0", "ABDEC")]
    [InlineData("c layer -1", "CABDE")]
    [InlineData("d destroyed", "ABEC")]
    [InlineData("a's renderer destroyed", "BDEC")]
    [InlineData("f added under p", "ABFDEC")]
    [InlineData("f added to a new object, then activated", "ABDEFC")]
    [InlineData("canvas made an overlay", "ABDCE")]
    [InlineData("canvas order -1", "EABDC")]
    [InlineData("canvas layer 1", "ABDCE")]
    [InlineData("group on p at order 5", "DECAB")]
    [InlineData("group on p at order 5, then -5", "ABDEC")]
    [InlineData("camera disabled", "E")]
    [InlineData("camera disabled, enabled", "ABDEC")]
    public void A_change_after_the_order_was_built_shows_in_the_next_frame(string change, string expected)
    {
        var scene = new Scene();
        // This draw is part of the setup as well as a check: without it no order would exist yet,
        // and a missed refresh would go unnoticed.
        Assert.Equal("ABDEC", scene.Order());

        var steps = Changes[change];
        // Steps before the last are each followed by a frame, so an intermediate order is really
        // built. In "a order 2, 0" A must move to the end and then come back, which would not be
        // tested if both changes fell in one frame.
        foreach (var step in steps[..^1])
        {
            step(scene);
            scene.Order();
        }
        // The last step is followed directly by the checked frame, so the change has no extra
        // frame in which to show.
        steps[^1](scene);

        Assert.Equal(expected, scene.Order());
    }

    [Fact]
    public void Two_camera_space_canvases_take_the_pointer_in_their_new_order_after_a_change()
    {
        var scene = new Scene();
        var second = UiObject.Create("second").AddComponent<Canvas>(c => c.RenderMode = CanvasRenderMode.CameraSpace);
        UiObject.Create("cover", second.Transform).AddComponent<Image>(i => i.Color = F).RectTransform().StretchToParent();
        // The second canvas is a later root with the same order 0, so F draws after E but still
        // before C with order 1.
        Assert.Equal("ABDEFC", scene.Order());
        // Hits are listed topmost first, so the cover, drawn later than the tile, takes the
        // pointer. Sprites are not among the hits.
        Assert.Equal("cover", UiEventSystem.RaycastAll(new Vector2(500, 500))[0].Name);

        // Order -1 puts the second canvas behind everything else, which leaves the tile as the
        // topmost image at that point.
        second.SortingOrder = -1;

        Assert.Equal("FABDEC", scene.Order());
        Assert.Equal("tile", UiEventSystem.RaycastAll(new Vector2(500, 500))[0].Name);
    }
}
