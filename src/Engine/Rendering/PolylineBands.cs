using System.Numerics;

namespace Quillon.Engine;

/// <summary>Draws a polyline as filled bands whose width and colour run from the first point to the last by length.</summary>
internal static class PolylineBands
{
    /// <summary>
    /// Draws <paramref name="points"/> (mapped to the world by <paramref name="toWorld"/> and to the screen by
    /// <paramref name="toScreen"/>); widths are world units. Each segment is one band; inner corners get a round
    /// joint so that bends have no gaps. <paramref name="loop"/> closes the line back to the first point.
    /// </summary>
    public static void Draw(RenderContext context, ReadOnlySpan<Vector2> points, Matrix3x2 toWorld, Matrix3x2 toScreen, bool loop,
        float startWidth, float endWidth, Color startColor, Color endColor)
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
            quad[0] = sa - normal * (wa * 0.5f);
            quad[1] = sb - normal * (wb * 0.5f);
            quad[2] = sb + normal * (wb * 0.5f);
            quad[3] = sa + normal * (wa * 0.5f);
            backend.FillConvex(quad, Color.Lerp(startColor, endColor, (t0 + t1) * 0.5f));

            var closesLoop = i + 1 == segments && segments == count;
            if ((i + 1 < segments || closesLoop) && wb > 0f)
                backend.FillCircle(sb, wb * 0.5f, Color.Lerp(startColor, endColor, closesLoop ? 0f : t1));
        }
    }

    private static float SegmentLength(ReadOnlySpan<Vector2> points, int i, Matrix3x2 toWorld) =>
        Vector2.Distance(Vector2.Transform(points[i], toWorld), Vector2.Transform(points[(i + 1) % points.Length], toWorld));
}
