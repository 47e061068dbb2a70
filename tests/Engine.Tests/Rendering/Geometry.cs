/*
 * Gives the rendering tests a tolerant point comparison, unsigned areas and the bounding corners
 * of point lists. Areas drop the sign of ShapeGeometry.SignedArea, so winding does not matter.
 */
using System.Numerics;
using Quillon.Engine;

namespace Quillon.Engine.Tests.Rendering;

internal static class Geometry
{
    public static void Close(Vector2 expected, Vector2 actual, float tolerance = 1e-3f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    public static float OutlineArea(ReadOnlySpan<Vector2> outline) => MathF.Abs(ShapeGeometry.SignedArea(outline));

    public static float TrianglesArea(ReadOnlySpan<Vector2> triangles)
    {
        var sum = 0f;
        // Stops at the last full triple, so one or two leftover points add no area.
        for (var i = 0; i + 2 < triangles.Length; i += 3)
            sum += MathF.Abs(ShapeGeometry.SignedArea(triangles.Slice(i, 3)));
        return sum;
    }

    public static (Vector2 Min, Vector2 Max) Extent(IEnumerable<Vector2> points) =>
        (new Vector2(points.Min(p => p.X), points.Min(p => p.Y)), new Vector2(points.Max(p => p.X), points.Max(p => p.Y)));
}
