/*
 * Checks what the world drawing pass sends to the backend: which renderers draw, in what order,
 * and with which primitives, colours and pixel positions. Each test builds sprites through a
 * RenderFixture, asks it for a frame and inspects the returned calls. The screen is 1080 x 1920
 * with its origin at the lower left and y going up. The default camera shows 10 units of height,
 * so one unit is 192 pixels and the world origin falls on (540, 960). Order turns call colours
 * into letters, so that a drawing order can be compared as a string.
 */
using System.Numerics;
using Quillon.Engine;

namespace Quillon.Engine.Tests.Rendering;

public class WorldDrawTests
{
    /// <summary>
    /// The red channel is the sprite's identity in Order: 0.3 x 10 rounds to 3, and 'A' + 3 - 1 is
    /// C. Rounding keeps a float slightly below 3 from reading as B.
    /// </summary>
    private static readonly Color A = new(0.1f, 0, 0), B = new(0.2f, 0, 0), C = new(0.3f, 0, 0), D = new(0.4f, 0, 0), E = new(0.5f, 0, 0), F = new(0.6f, 0, 0);

    /// <summary>The calls as letters: a colour whose red is 0.1 reads A, 0.2 B, and so on.</summary>
    internal static string Order(IEnumerable<DrawCall> calls) =>
        string.Concat(calls.Select(c => (char)('A' + (int)MathF.Round(c.Color.R * 10f) - 1)));

    [Fact]
    public void Renderers_draw_by_layer_then_order_then_hierarchy()
    {
        var f = new RenderFixture();
        var a = f.Sprite("a", A, configure: s => s.SortingOrder = 5);
        f.Sprite("b", B, configure: s => s.SortingOrder = -1);
        f.Sprite("c", C, configure: s => { s.SortingLayer = 1; s.SortingOrder = -10; });
        f.Sprite("d", D, configure: s => s.SortingOrder = 5);
        f.Sprite("e", E, parent: a.Transform, configure: s => s.SortingOrder = 5);
        var line = new GameObject("line").AddComponent<LineRenderer>(l =>
        {
            l.SetPositions(new[] { Vector2.Zero, Vector2.One });
            l.StartColor = l.EndColor = F;
            l.SortingOrder = 0;
        });

        // In layer 0 come b (-1), the line (0), and then the ties at 5 in hierarchy order: a, its
        // child e, d. c comes last despite its order of -10, because the layer is compared first.
        Assert.Equal("BFAEDC", Order(f.Frame()));

        // Moving a behind d takes its child e along, so the ties now read D, A, E. The line leaves
        // layer 0 for layer 2 and draws after c.
        a.Transform.SetAsLastSibling();
        line.SortingLayer = 2;
        Assert.Equal("BDAECF", Order(f.Frame()));
    }

    [Fact]
    public void Only_enabled_renderers_on_active_objects_draw()
    {
        var f = new RenderFixture();
        var parent = new GameObject("parent");
        f.Sprite("under inactive parent", A, parent: parent.Transform);
        parent.SetActive(false);
        f.Sprite("disabled", B).Enabled = false;
        var inactive = f.Sprite("inactive", C);
        inactive.GameObject.SetActive(false);
        f.Sprite("visible", D);
        var destroyed = f.Sprite("destroyed", E);
        EngineObject.Destroy(destroyed.GameObject);
        // This frame's calls are dropped, so the check below looks at a frame after the one that
        // followed Destroy.
        f.Frame();

        Assert.Equal("D", Order(f.Frame()));

        parent.SetActive(true);
        // The child was never switched off itself, so activating the parent is enough to bring it
        // back, ahead of d in the hierarchy.
        Assert.Equal("AD", Order(f.Frame()));
    }

    [Fact]
    public void Persistent_objects_draw_too()
    {
        var f = new RenderFixture();
        var kept = f.Sprite("kept", A);
        EngineObject.DontDestroyOnLoad(kept.GameObject);
        // The camera is made persistent as well, and must still draw the sprite that stays in the
        // scene.
        EngineObject.DontDestroyOnLoad(f.Camera!.GameObject);
        f.Sprite("scene", B);

        Assert.Equal("AB", Order(f.Frame()));
    }

    [Fact]
    public void Frame_is_cleared_with_the_main_camera_colour_or_black_without_a_camera()
    {
        var f = new RenderFixture();
        f.Camera!.BackgroundColor = Color.Blue;
        f.Sprite("s", A);
        // Drawn for its clear colour; the calls are not needed.
        f.Frame();
        Assert.Equal(Color.Blue, f.Backend.ClearColor);

        f.Camera.Enabled = false;
        // The sprite is still enabled, but without an enabled camera nothing in the world is
        // drawn.
        Assert.Empty(f.Frame());
        Assert.Equal(Color.Black, f.Backend.ClearColor);
    }

    [Fact]
    public void Rectangle_is_placed_by_the_transform_chain_with_its_colour()
    {
        // Camera at (2, -3): the world point (3, -3) is the screen point (540 + 192, 960).
        var f = new RenderFixture(new Vector2(2f, -3f));
        var parent = new GameObject("parent");
        parent.Transform.LocalScale = new Vector2(2f, 1f);
        parent.Transform.Position = new Vector2(1f, -3f);
        var colour = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        var sprite = f.Sprite("s", colour, parent: parent.Transform, configure: s => s.Size = new Vector2(2f, 1f));
        // The parent's scale doubles x: the centre is 1 + 1 x 2 = 3 and the width 2 x 2 = 4 units,
        // while the height stays 1. On screen that is 384 pixels to either side of 732 and 96
        // above and below 960.
        sprite.Transform.LocalPosition = new Vector2(1f, 0f);

        var call = Assert.Single(f.Frame());
        Assert.Equal(DrawKind.FillConvex, call.Kind);
        Assert.Equal(colour, call.Color);
        var (min, max) = Geometry.Extent(call.Points);
        Geometry.Close(new Vector2(732f - 384f, 960f - 96f), min);
        Geometry.Close(new Vector2(732f + 384f, 960f + 96f), max);
        // Bounds are in world units and do not depend on the camera: 3 ± 2 by -3 ± 0.5.
        Geometry.Close(new Vector2(1f, -3.5f), sprite.Bounds.Min);
        Geometry.Close(new Vector2(5f, -2.5f), sprite.Bounds.Max);
    }

    [Fact]
    public void Rotation_turns_the_shape_counter_clockwise()
    {
        var f = new RenderFixture();
        // An uneven size makes a wrong turn visible: the 1 x 2 box must become 2 x 1 in the
        // bounds.
        var sprite = f.Sprite("s", A, configure: s => { s.Shape = SpriteShape.Triangle; s.Size = new Vector2(1f, 2f); });
        sprite.Transform.Rotation = 90f;

        var call = Assert.Single(f.Frame());
        // The apex, (0, 1) locally, turns to (-1, 0): 192 pixels left of the centre.
        Assert.Contains(call.Points, p => Vector2.Distance(p, new Vector2(540f - 192f, 960f)) < 1e-2f);
        Geometry.Close(new Vector2(-1f, -0.5f), sprite.Bounds.Min);
        Geometry.Close(new Vector2(1f, 0.5f), sprite.Bounds.Max);
    }

    [Fact]
    public void Circles_and_rings_stay_round_under_uniform_scale_and_become_ellipses_otherwise()
    {
        var f = new RenderFixture();
        // At the default size the radius is 0.5 units. A scale of 2 makes it 1 unit, or 192
        // pixels.
        var circle = f.Sprite("circle", A, configure: s => s.Shape = SpriteShape.Circle);
        circle.Transform.LocalScale = new Vector2(2f, 2f);
        // The outer radius of 0.5 is 96 pixels. A thickness of 0.25 leaves an inner radius of
        // 0.25, or 48 pixels.
        var ring = f.Sprite("ring", B, configure: s => { s.Shape = SpriteShape.Ring; s.RingThickness = 0.25f; });

        var calls = f.Frame();
        Assert.Equal(DrawKind.FillCircle, calls[0].Kind);
        Assert.Equal(192f, calls[0].Radius, 3);
        Assert.Equal(DrawKind.FillRing, calls[1].Kind);
        Assert.Equal(96f, calls[1].Radius, 3);
        Assert.Equal(48f, calls[1].InnerRadius, 3);

        // Unequal scales rule out the circle and ring primitives, which take one radius. The
        // circle becomes a convex outline; the ring, having a hole, becomes triangles.
        circle.Transform.LocalScale = new Vector2(2f, 1f);
        ring.Transform.LocalScale = new Vector2(1f, 3f);
        calls = f.Frame();
        Assert.Equal(DrawKind.FillConvex, calls[0].Kind);
        var (min, max) = Geometry.Extent(calls[0].Points);
        // Half a pixel of tolerance leaves room for an outline made of straight segments.
        Geometry.Close(new Vector2(192f * 2f, 96f * 2f), max - min, 0.5f);
        Assert.Equal(DrawKind.FillTriangles, calls[1].Kind);
        (min, max) = Geometry.Extent(calls[1].Points);
        Geometry.Close(new Vector2(192f, 576f), max - min, 0.5f);
    }

    /// <summary>
    /// Areas are in square units. Rounding the corners at radius 0.2 removes (4 - π) x 0.04, about
    /// 0.034. The capsule is a 0.5 x 0.5 middle plus a circle of radius 0.25. The hexagon is a
    /// regular one with a circumradius of 0.5.
    /// </summary>
    [Theory]
    [InlineData(SpriteShape.Rectangle, 1f)]
    [InlineData(SpriteShape.RoundedRectangle, 1f - (4f - MathF.PI) * 0.04f)]
    [InlineData(SpriteShape.Capsule, 0.5f * 0.5f + MathF.PI * 0.25f * 0.25f)]
    [InlineData(SpriteShape.Triangle, 0.5f)]
    [InlineData(SpriteShape.Hexagon, 0.6495f)]
    public void Filled_shapes_cover_their_area_in_pixels(SpriteShape shape, float worldArea)
    {
        var f = new RenderFixture();
        f.Sprite("s", A, configure: s =>
        {
            s.Shape = shape;
            s.CornerRadius = 0.2f;
            // In a square box a capsule would have no straight part and be just a circle.
            s.Size = shape == SpriteShape.Capsule ? new Vector2(1f, 0.5f) : Vector2.One;
        });

        var call = Assert.Single(f.Frame());
        Assert.Equal(DrawKind.FillConvex, call.Kind);
        // An area scales with the square of 192. The 0.5 % tolerance covers curves approximated by
        // straight edges.
        Assert.Equal(worldArea * 192f * 192f, Geometry.OutlineArea(call.Points), worldArea * 192f * 192f * 0.005f);
    }

    [Fact]
    public void Concave_polygons_are_split_into_triangles_and_convex_ones_filled_whole()
    {
        var f = new RenderFixture();
        // An L of three unit squares. Its notch at (1, 1) makes it concave.
        var ell = new[] { new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 1), new Vector2(1, 1), new Vector2(1, 2), new Vector2(0, 2) };
        var sprite = f.Sprite("poly", A, configure: s => { s.Shape = SpriteShape.Polygon; s.Points = ell; });

        var call = Assert.Single(f.Frame());
        Assert.Equal(DrawKind.FillTriangles, call.Kind);
        // Six corners split into 6 - 2 = 4 triangles of three points each. Together they must
        // cover 3 square units, so overlaps or gaps would show in the area.
        Assert.Equal(12, call.Points.Length);
        Assert.Equal(3f * 192f * 192f, Geometry.TrianglesArea(call.Points), 1f);
        Geometry.Close(new Vector2(2f, 2f), sprite.Bounds.Max);

        sprite.Points = new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 1) };
        // Replacing the points has to change the primitive on the next frame, so a split made for
        // the old outline must not be kept.
        Assert.Equal(DrawKind.FillConvex, Assert.Single(f.Frame()).Kind);
    }

    [Fact]
    public void A_texture_is_stretched_over_the_size_tinted_and_flipped()
    {
        var f = new RenderFixture();
        var texture = f.Backend.CreateTexture(new ImageData(64, 32, new byte[64 * 32 * 4]));
        // The circle shape is set to show that a texture takes precedence: the call is still a
        // textured quad.
        var sprite = f.Sprite("tex", Color.Red, configure: s => { s.Texture = texture; s.Shape = SpriteShape.Circle; s.Size = new Vector2(2f, 1f); });

        var call = Assert.Single(f.Frame());
        Assert.Equal(DrawKind.DrawTexture, call.Kind);
        Assert.Same(texture, call.Texture);
        // The source area is the whole texture in its own pixels, whatever the sprite's size.
        Assert.Equal(new Rect(0f, 0f, 64f, 32f), call.Area);
        Assert.Equal(Color.Red, call.Color);
        var lowerLeft = new Vector2(540f - 192f, 960f - 96f);
        var lowerRight = new Vector2(540f + 192f, 960f - 96f);
        Geometry.Close(lowerLeft, call.Points[0]);
        Geometry.Close(lowerRight, call.Points[1]);

        // Flipping swaps the left and right corners of the quad, so the first corner now lies at
        // the lower right.
        sprite.FlipX = true;
        call = Assert.Single(f.Frame());
        Geometry.Close(lowerRight, call.Points[0]);
        Geometry.Close(lowerLeft, call.Points[1]);
    }

    [Fact]
    public void A_camera_on_part_of_the_screen_clips_the_world_to_its_rectangle()
    {
        var f = new RenderFixture();
        // The viewport is given in fractions of the screen from the lower left, so this is the
        // upper half, starting at y = 960.
        f.Camera!.Viewport = new Rect(0f, 0.5f, 1f, 0.5f);
        f.Sprite("s", A);

        var calls = f.Frame();
        // The clip must be set before the first world call and removed after the last, or it would
        // affect whatever draws next.
        Assert.Equal(new[] { DrawKind.PushClip, DrawKind.FillConvex, DrawKind.PopClip }, calls.Select(c => c.Kind));
        Assert.Equal(new Rect(0f, 960f, 1080f, 960f), calls[0].Area);
        // Half the height shows the same 10 units: 96 pixels per unit, centred in the upper half.
        var (min, max) = Geometry.Extent(calls[1].Points);
        Geometry.Close(new Vector2(540f - 48f, 1440f - 48f), min);
        Geometry.Close(new Vector2(540f + 48f, 1440f + 48f), max);
    }

    [Fact]
    public void A_sprite_without_area_draws_nothing_and_holds_an_assigned_box()
    {
        var f = new RenderFixture();
        // A zero size leaves nothing to fill, but the bounds still report the position.
        var holder = f.Sprite("holder", A, position: new Vector2(1f, 2f), configure: s => s.Size = Vector2.Zero);
        f.Sprite("polygon ignores size", B, configure: s =>
        {
            s.Shape = SpriteShape.Polygon;
            // A polygon takes its extent from its points, so the zero size does not hide it.
            s.Size = Vector2.Zero;
            s.Points = new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 1) };
        });

        Assert.Equal("B", Order(f.Frame()));
        Assert.Equal(new Bounds(new Vector2(1f, 2f), Vector2.Zero), holder.Bounds);

        var box = new Bounds(new Vector2(-1f, 0f), new Vector2(3f, 2f));
        holder.Bounds = box;
        // An assigned box is held in world space: moving the object does not shift it until
        // ResetBounds makes the bounds follow the transform again.
        holder.Transform.Position = new Vector2(5f, 5f);
        Assert.Equal(box, holder.Bounds);

        holder.ResetBounds();
        Assert.Equal(new Vector2(5f, 5f), holder.Bounds.Center);
    }
}
