/*
 * Tests of the static Physics2D queries and of Collider2D.OverlapPoint, run without advancing a
 * frame. Each test creates a headless host, places colliders and queries them straight away, so a
 * pass also shows that new, moved, scaled or resized shapes are visible to queries before any
 * physics step. The ray cases are table-driven against one box, while the other tests lay out
 * several shapes whose extents decide the expected hits.
 */
using System.Numerics;
using Quillon.Engine;

namespace Quillon.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>A 2×2 box centred on (5, 0), on layer 3.</summary>
    private static BoxCollider2D Target() => World.Box(new Vector2(5f, 0f), new Vector2(2f, 2f), "Target", layer: 3).Collider;

    /// <summary>
    /// The target covers x 4 to 6 and y -1 to 1, so a ray from the origin meets its left face at 4:
    /// length 3.9 misses and 4.1 reaches. A mask holds one bit per layer, so 1 &lt;&lt; 3 selects
    /// the target's layer and its complement excludes just that one. A zero direction acts as a
    /// point test, which still respects the mask.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, float, int, float?> Rays => new()
    {
        // name, origin, direction, distance, mask, expected distance (null: miss)
        { "straight at it", Vector2.Zero, Vector2.UnitX, float.PositiveInfinity, Physics2D.AllLayers, 4f },
        { "unnormalised direction", Vector2.Zero, new Vector2(10f, 0f), float.PositiveInfinity, Physics2D.AllLayers, 4f },
        { "pointing away", Vector2.Zero, -Vector2.UnitX, float.PositiveInfinity, Physics2D.AllLayers, null },
        { "too short", Vector2.Zero, Vector2.UnitX, 3.9f, Physics2D.AllLayers, null },
        { "just long enough", Vector2.Zero, Vector2.UnitX, 4.1f, Physics2D.AllLayers, 4f },
        { "other layers only", Vector2.Zero, Vector2.UnitX, float.PositiveInfinity, ~(1 << 3), null },
        { "its layer only", Vector2.Zero, Vector2.UnitX, float.PositiveInfinity, 1 << 3, 4f },
        { "passes above", new Vector2(0f, 1.5f), Vector2.UnitX, float.PositiveInfinity, Physics2D.AllLayers, null },
        { "starts inside", new Vector2(5.5f, 0.5f), Vector2.UnitX, float.PositiveInfinity, Physics2D.AllLayers, 0f },
        { "zero length inside", new Vector2(4.5f, -0.5f), Vector2.UnitY, 0f, Physics2D.AllLayers, 0f },
        { "zero direction inside", new Vector2(5f, 0f), Vector2.Zero, float.PositiveInfinity, Physics2D.AllLayers, 0f },
        { "zero direction outside", new Vector2(7f, 0f), Vector2.Zero, float.PositiveInfinity, Physics2D.AllLayers, null },
        { "zero direction inside, masked out", new Vector2(5f, 0f), Vector2.Zero, float.PositiveInfinity, 1, null },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void Raycast(string name, Vector2 origin, Vector2 direction, float distance, int mask, float? expected)
    {
        // The host comes before the objects, and its reference is dropped because the static
        // queries take no host and no frame is run.
        _ = new HeadlessHost();
        var target = Target();

        var hit = Physics2D.Raycast(origin, direction, distance, mask);

        if (expected is null)
        {
            Assert.False(hit, name);
            Assert.Null(hit.Collider);
            return;
        }
        Assert.True(hit, name);
        Assert.Same(target, hit.Collider);
        Assert.Equal(expected.Value, hit.Distance, 0.02f);
        // A ray from outside enters through the left face, so the point has x 4 and the normal
        // faces back along the ray. A ray that starts inside reports distance 0 at its own origin,
        // and no normal is checked for it.
        if (expected.Value > 0f)
        {
            Assert.Equal(new Vector2(4f, origin.Y), hit.Point);
            Assert.Equal(-Vector2.UnitX, hit.Normal);
        }
        else
        {
            Assert.Equal(origin, hit.Point);
        }
    }

    [Fact]
    public void A_ray_stops_at_the_nearest_of_several_colliders_and_names_the_body_object()
    {
        _ = new HeadlessHost();
        // The far box is created first, so returning the first collider made instead of the
        // nearest would fail. Its left face is at 8.5.
        World.Box(new Vector2(9f, 0f), Vector2.One, "Far");
        var shard = new GameObject("shard");
        shard.AddComponent<Rigidbody2D>(r => r.BodyType = RigidbodyType2D.Kinematic);
        var piece = new GameObject("piece", shard.Transform) { Tag = "Near" };
        // The circle keeps its default radius. The expected distance of 2.5 from a centre at x 3
        // means that radius is 0.5.
        piece.Transform.LocalPosition = new Vector2(3f, 0f);
        piece.AddComponent<CircleCollider2D>();

        var hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX);

        Assert.Equal("Near", hit.Collider!.Tag);
        Assert.Equal(2.5f, hit.Distance, 0.01f);
        // The hit's Transform is that of the object holding the body, while the collider keeps the
        // child's. Code that needs the piece that was struck must go through hit.Collider.
        Assert.Same(shard.Transform, hit.Transform);
        Assert.Same(piece.Transform, hit.Collider.Transform);
    }

    [Fact]
    public void Point_and_circle_overlaps_find_every_shape_under_them_once()
    {
        _ = new HeadlessHost();
        var a = World.Box(Vector2.Zero, new Vector2(2f, 2f), "A").Collider;
        var b = new GameObject("b") { Tag = "B" }.AddComponent<CircleCollider2D>(c => c.Radius = 1f);
        var l = new GameObject("l") { Tag = "L" }.AddComponent<PolygonCollider2D>(p => p.Points = LShape());
        l.Transform.Position = new Vector2(10f, 0f);
        var edge = new GameObject("e").AddComponent<EdgeCollider2D>(e => e.Points = new[] { new Vector2(-1f, 3f), new Vector2(1f, 3f) });

        // The point lies in the 2 by 2 box and about 0.71 from the circle's centre, inside radius
        // 1. Both sides are sorted by tag because the order of the results is not part of the
        // check.
        Assert.Equal(new Collider2D[] { a, b }.OrderBy(c => c.Tag), Physics2D.OverlapPointAll(new Vector2(0.5f, 0.5f)).OrderBy(c => c.Tag));
        // An edge has no area, so even a point exactly on it finds nothing.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0f, 3f)));
        // The circle's centre is 0.2 above the edge, within its radius of 0.3, and the other
        // shapes end at y 1 or lie far to the right.
        Assert.Same(edge, Physics2D.OverlapCircle(new Vector2(0f, 3.2f), 0.3f));
        Assert.Empty(Physics2D.OverlapCircleAll(new Vector2(0f, 5f), 1f));
        // This circle spans y 0.9 to 3.1, so it reaches the tops of A and B at 1 and the edge at
        // 3. The L, starting at x 10, stays out.
        Assert.Equal(3, Physics2D.OverlapCircleAll(new Vector2(0f, 2f), 1.1f).Length);

        // The L is concave: its notch is empty, both arms are solid.
        Assert.Same(l, Physics2D.OverlapPoint(new Vector2(10.5f, 1.5f)));
        Assert.Same(l, Physics2D.OverlapPoint(new Vector2(11.5f, 0.5f)));
        // Relative to the L's position this is (1.5, 1.5), the corner missing from the outline. A
        // convex hull around the points would wrongly contain it.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(11.5f, 1.5f)));
        Assert.True(l.OverlapPoint(new Vector2(10.2f, 0.2f)));
        Assert.False(l.OverlapPoint(new Vector2(11.5f, 1.5f)));
    }

    [Theory]
    [InlineData("circle")]
    [InlineData("box")]
    [InlineData("polygon")]
    [InlineData("sixteen-sided polygon")]
    public void The_world_scale_scales_the_shape_and_a_rescale_rebuilds_it(string kind)
    {
        _ = new HeadlessHost();
        var parent = new GameObject("parent");
        var go = new GameObject("shape", parent.Transform);
        Collider2D collider = kind switch
        {
            "circle" => go.AddComponent<CircleCollider2D>(c => c.Radius = 0.5f),
            "box" => go.AddComponent<BoxCollider2D>(),
            "polygon" => go.AddComponent<PolygonCollider2D>(p => p.Points = ContactTests.Hexagon(0.5f)),
            _ => go.AddComponent<PolygonCollider2D>(p => p.Points = Enumerable.Range(0, 16).Select(i => Mathf.Rotate(new Vector2(0.5f, 0f), 22.5f * i)).ToArray()),
        };
        // At scale 1 the shape reaches only about 0.5 from the centre. The same point must be
        // inside after the rescale, which proves the shape was rebuilt.
        Assert.False(collider.OverlapPoint(new Vector2(1f, 0f)));
        // A collapsed scale (a tween growing the object from nothing) leaves no shape at all.
        parent.Transform.LocalScale = Vector2.Zero;
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));

        parent.Transform.LocalScale = new Vector2(3f, 3f);

        // A half width of 0.5 times 3 gives 1.5, which covers both x 1 and x -1.2. The scale sits
        // on the parent, so the collider has to follow its world scale and not just its own.
        Assert.True(collider.OverlapPoint(new Vector2(1f, 0f)));
        Assert.Same(collider, Physics2D.OverlapPoint(new Vector2(-1.2f, 0f)));
        var bounds = collider.Bounds;
        Assert.Equal(3f, bounds.Width, 0.05f);
        Assert.Equal(0f, bounds.Center.X, 0.01f);
    }

    [Fact]
    public void Offset_and_size_changes_move_the_shape_at_once()
    {
        _ = new HeadlessHost();
        var box = World.Box(Vector2.Zero, Vector2.One).Collider;
        box.Offset = new Vector2(3f, 0f);
        // With the offset the unit box covers x 2.5 to 3.5, so the object's own position is now
        // empty.
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(3f, 0f)));
        box.Size = new Vector2(8f, 1f);
        // Width 8 around x 3 covers -1 to 7. The offset must survive the resize for 6.5 to be
        // inside.
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(6.5f, 0f)));
    }

    private static Vector2[] LShape() => new[]
    {
        new Vector2(0f, 0f), new Vector2(2f, 0f), new Vector2(2f, 1f),
        new Vector2(1f, 1f), new Vector2(1f, 2f), new Vector2(0f, 2f),
    };
}
