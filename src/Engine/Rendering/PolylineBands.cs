using System.Numerics;

namespace Quillon.Engine;

/// <summary>Draws a polyline as filled bands whose width and colour run from the first point to the last by length.</summary>
internal static class PolylineBands
{
    /// <summary>
    /// Draws <paramref name="points"/> (mapped to the world by <paramref name="toWorld"/> and to the screen by
    /// <paramref name="toScreen"/>); widths are world units. Each segment is one band; inner corners get a round
    /// joint so that bends have no gaps. <paramref name="loop"/> closes the line back to the first point.
    /// With <paramref name="sharedEdges"/> the bands meet edge to edge along the bisector at each inner point
    /// instead, with no joint drawn: a translucent line of many short segments (a trail) then shows no darker
    /// beads where bands and joints would overlap. Meant for gentle bends; a bend sharper than a right angle
    /// keeps its joint at the inner point's own width.
    /// </summary>
    public static void Draw(RenderContext context, ReadOnlySpan<Vector2> points, Matrix3x2 toWorld, Matrix3x2 toScreen, bool loop,
        float startWidth, float endWidth, Color startColor, Color endColor, bool sharedEdges = false)
    {
        var count = points.Length;
        if (count < 2) return;
        var segments = loop && count > 2 ? count : count - 1;

        // Lengths are measured in world units so that widths and colours spread evenly along the line.
        var total = 0f;
        for (var i = 0; i < segments; i++) total += SegmentLength(points, i, toWorld);

        var backend = context.Backend;
        var quad = context.Scratch(4);
        var along = 0f;
        for (var i = 0; i < segments; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % count];
            var length = SegmentLength(points, i, toWorld);
            var t0 = total > 0f ? along / total : (float)i / segments;
            var t1 = total > 0f ? (along + length) / total : (float)(i + 1) / segments;
            along += length;

            var sa = Vector2.Transform(a, toScreen);
            var sb = Vector2.Transform(b, toScreen);
            var wa = Mathf.Lerp(startWidth, endWidth, t0) * context.PixelsPerUnit;
            var wb = Mathf.Lerp(startWidth, endWidth, t1) * context.PixelsPerUnit;
            var dir = sb - sa;
            if (dir.LengthSquared() <= 0f) continue;
            var normal = Vector2.Normalize(new Vector2(-dir.Y, dir.X));
            var (na, ma, _) = sharedEdges && !loop && i > 0 ? Bisector(points, i, toScreen, normal) : (normal, 1f, false);
            var (nb, mb, joinedAtB) = sharedEdges && !loop && i + 1 < segments ? Bisector(points, i + 1, toScreen, normal) : (normal, 1f, false);
            quad[0] = sa - na * (wa * 0.5f * ma);
            quad[1] = sb - nb * (wb * 0.5f * mb);
            quad[2] = sb + nb * (wb * 0.5f * mb);
            quad[3] = sa + na * (wa * 0.5f * ma);
            backend.FillConvex(quad, Color.Lerp(startColor, endColor, (t0 + t1) * 0.5f));

            var closesLoop = i + 1 == segments && segments == count;
            if ((i + 1 < segments || closesLoop) && wb > 0f && !joinedAtB)
                backend.FillCircle(sb, wb * 0.5f, Color.Lerp(startColor, endColor, closesLoop ? 0f : t1));
        }
    }

    /// <summary>
    /// The unit bisector at inner point <paramref name="i"/> and the stretch that keeps the band's width across
    /// the bend, or the segment's own normal and no join when the bend is sharper than a right angle (the
    /// caller then draws a round joint there, as a plain line does).
    /// </summary>
    private static (Vector2 Normal, float Stretch, bool Joined) Bisector(ReadOnlySpan<Vector2> points, int i, Matrix3x2 toScreen, Vector2 own)
    {
        var before = Vector2.Transform(points[i], toScreen) - Vector2.Transform(points[i - 1], toScreen);
        var after = Vector2.Transform(points[i + 1], toScreen) - Vector2.Transform(points[i], toScreen);
        if (before.LengthSquared() <= 0f || after.LengthSquared() <= 0f) return (own, 1f, false);
        var n1 = Vector2.Normalize(new Vector2(-before.Y, before.X));
        var n2 = Vector2.Normalize(new Vector2(-after.Y, after.X));
        var sum = n1 + n2;
        if (Vector2.Dot(n1, n2) < 0f || sum.LengthSquared() <= 1e-8f) return (own, 1f, false);
        var bisector = Vector2.Normalize(sum);
        return (bisector, 1f / MathF.Max(0.5f, Vector2.Dot(bisector, n1)), true);
    }

    private static float SegmentLength(ReadOnlySpan<Vector2> points, int i, Matrix3x2 toWorld) =>
        Vector2.Distance(Vector2.Transform(points[i], toWorld), Vector2.Transform(points[(i + 1) % points.Length], toWorld));
}
