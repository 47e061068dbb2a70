/*
 * Checks the outlines and triangle lists that ShapeGeometry writes into buffers supplied by the
 * caller. Most tests size a buffer, call one builder and compare corners, extent or area with
 * values from plane geometry. Where curves are approximated by straight edges, the area tolerance
 * is wider than for exact polygons.
 */
using System.Numerics;
using Quillon.Engine;

namespace Quillon.Engine.Tests.Rendering;

public class ShapeGeometryTests
{
    [Theory]
    [InlineData(2f, 1f, 0f, 2f)]
    [InlineData(2f, 1f, 0.25f, 2f - (4f - MathF.PI) * 0.0625f)]
    // A radius beyond half the shorter side is clamped to it: a stadium.
    [InlineData(2f, 1f, 3f, 1f + MathF.PI * 0.25f)]
    public void Rounded_rectangle_stays_in_its_box_and_loses_the_corners(float w, float h, float radius, float area)
    {
        var pts = new Vector2[ShapeGeometry.RoundedRectangleCount];
        var n = ShapeGeometry.RoundedRectangle(new Vector2(w, h), radius, pts);
        // The builder returns how many points it wrote, so only that part of the buffer is
        // measured.
        var outline = pts.AsSpan(0, n);

        Assert.True(ShapeGeometry.IsConvex(outline));
        Assert.True(ShapeGeometry.SignedArea(outline) > 0, "outline runs counter-clockwise");
        var (min, max) = Geometry.Extent(outline.ToArray());
        Geometry.Close(new Vector2(-w / 2, -h / 2), min, 1e-5f);
        Geometry.Close(new Vector2(w / 2, h / 2), max, 1e-5f);
        // A corner of radius r removes (1 - π/4)r² and four remove (4 - π)r². With radius 3
        // clamped to 0.5, a 1 × 1 middle and two half discs remain: 1 + 0.25π, about 1.785.
        Assert.Equal(area, Geometry.OutlineArea(outline), area * 0.003f);
    }

    [Theory]
    [InlineData(3f, 1f)]
    [InlineData(1f, 3f)]
    [InlineData(1f, 1f)]
    public void Capsule_has_round_ends_on_its_longer_axis(float w, float h)
    {
        var pts = new Vector2[ShapeGeometry.CapsuleCount];
        var n = ShapeGeometry.Capsule(new Vector2(w, h), pts);
        var r = MathF.Min(w, h) / 2;

        var outline = pts.AsSpan(0, n);
        Assert.True(ShapeGeometry.IsConvex(outline));
        var (min, max) = Geometry.Extent(outline.ToArray());
        Geometry.Close(new Vector2(w / 2, h / 2), max, 1e-5f);
        Geometry.Close(new Vector2(-w / 2, -h / 2), min, 1e-5f);
        // A rectangle between the ends plus one full disc: 3 × 1 gives 2 + 0.785 = 2.785. For 1 ×
        // 1 the rectangle vanishes and a circle is left.
        var expected = (MathF.Max(w, h) - 2 * r) * 2 * r + MathF.PI * r * r;
        Assert.Equal(expected, Geometry.OutlineArea(outline), expected * 0.01f);
    }

    [Theory]
    [InlineData(true, 0f, 1f)]
    [InlineData(false, 1f, 0f)]
    public void Hexagon_corners_lie_on_the_half_size_with_one_up_when_pointy(bool pointy, float cornerX, float cornerY)
    {
        var pts = new Vector2[6];
        ShapeGeometry.Hexagon(new Vector2(2f, 2f), pointy, pts);

        // The size is the full width and height, so size 2 puts the corners at distance 1.
        Assert.All(pts, p => Assert.Equal(1f, p.Length(), 5));
        Assert.Contains(pts, p => Vector2.Distance(p, new Vector2(cornerX, cornerY)) < 1e-5f);
        Assert.Equal(3f * MathF.Sqrt(3f) / 2f, Geometry.OutlineArea(pts), 4);
    }

    [Fact]
    public void Regular_polygon_starts_at_the_given_angle_and_spaces_corners_evenly()
    {
        var pts = new Vector2[4];
        // Unlike the hexagon's size, this vector holds the radii: corners reach 2 along x and 1
        // along y. They run counter-clockwise from the top.
        ShapeGeometry.RegularPolygon(4, new Vector2(2f, 1f), 90f, pts);

        Geometry.Close(new Vector2(0f, 1f), pts[0], 1e-5f);
        Geometry.Close(new Vector2(-2f, 0f), pts[1], 1e-5f);
        Geometry.Close(new Vector2(0f, -1f), pts[2], 1e-5f);
        Geometry.Close(new Vector2(2f, 0f), pts[3], 1e-5f);
    }

    [Fact]
    public void Ring_triangles_cover_the_band_between_the_radii()
    {
        var tris = new Vector2[ShapeGeometry.RingTrianglesCount];
        ShapeGeometry.RingTriangles(new Vector2(2f), new Vector2(1f), tris);
        // The radii are 2 and 1, so the band covers π(4 - 1) = 3π; the tolerance allows for its
        // straight edges.
        Assert.Equal(MathF.PI * 3f, Geometry.TrianglesArea(tris), 0.05f);

        // An inner radius beyond the outer one leaves nothing to fill.
        ShapeGeometry.RingTriangles(new Vector2(2f), new Vector2(5f), tris);
        Assert.Equal(0f, Geometry.TrianglesArea(tris), 4);
    }

    /// <summary>
    /// Each row holds a name for the failure message, the outline, whether it is convex, and its
    /// area. Both windings appear, and a corner lying on a straight edge still counts as convex.
    /// </summary>
    public static TheoryData<string, Vector2[], bool, float> Polygons => new()
    {
        { "square", new Vector2[] { new(0, 0), new(1, 0), new(1, 1), new(0, 1) }, true, 1f },
        { "square clockwise", new Vector2[] { new(0, 1), new(1, 1), new(1, 0), new(0, 0) }, true, 1f },
        { "L", new Vector2[] { new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2) }, false, 3f },
        { "L clockwise", new Vector2[] { new(0, 2), new(1, 2), new(1, 1), new(2, 1), new(2, 0), new(0, 0) }, false, 3f },
        { "arrow", new Vector2[] { new(0, 0), new(2, 1), new(0, 2), new(1, 1) }, false, 1f },
        { "with a straight corner", new Vector2[] { new(0, 0), new(1, 0), new(2, 0), new(2, 1), new(0, 1) }, true, 2f },
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void Triangulation_covers_the_polygon_exactly_once(string name, Vector2[] outline, bool convex, float area)
    {
        Assert.True(convex == ShapeGeometry.IsConvex(outline), name);
        // A simple polygon of n corners splits into n - 2 triangles: the six-cornered L gives 4
        // triangles, or 12 points.
        var tris = new Vector2[3 * (outline.Length - 2)];
        var n = ShapeGeometry.Triangulate(outline, tris);

        Assert.Equal(tris.Length, n);
        // Areas are added without sign, so an overlap would raise the total and a gap would lower
        // it.
        Assert.Equal(area, Geometry.TrianglesArea(tris), 4);
    }

    [Fact]
    public void Star_fan_alternates_outer_and_inner_corners_from_the_top()
    {
        var tris = new Vector2[30];
        var n = ShapeGeometry.StarTriangles(5, 1f, 0.4f, tris);

        Assert.Equal(30, n);
        Geometry.Close(new Vector2(0f, 1f), tris[1], 1e-5f);
        Assert.Equal(0.4f, tris[2].Length(), 5);
        // Ten triangles, each with sides 1 and 0.4 enclosing 36 degrees: 10 × 0.5 × 0.4 × sin 36°
        // is about 1.176.
        var expected = 10 * 0.5f * 1f * 0.4f * MathF.Sin(MathF.PI / 5f);
        Assert.Equal(expected, Geometry.TrianglesArea(tris), 4);
    }
}
