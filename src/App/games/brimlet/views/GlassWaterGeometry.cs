using System.Numerics;

namespace Quillon;

/// <summary>
/// Water in a tilted glass: the surface stays level in the world, so a share of the inner room is the
/// part of the (turned) inner polygon below some height. Layers are bands between such heights.
/// </summary>
public static class GlassWaterGeometry
{
    /// <summary>The world height below which <paramref name="share"/> of the convex <paramref name="room"/>'s area lies.</summary>
    public static float LevelFor(ReadOnlySpan<Vector2> room, float share)
    {
        float low = float.MaxValue, high = float.MinValue;
        foreach (var p in room)
        {
            low = MathF.Min(low, p.Y);
            high = MathF.Max(high, p.Y);
        }

        if (share <= 0f) return low;
        if (share >= 1f) return high;
        var target = share * Area(room);
        Span<Vector2> clipped = stackalloc Vector2[room.Length + 2];
        for (var i = 0; i < 24; i++)
        {
            var mid = (low + high) / 2f;
            var n = ClipBelow(room, mid, clipped);
            if (Area(clipped[..n]) < target) low = mid;
            else high = mid;
        }

        return (low + high) / 2f;
    }

    /// <summary>The part of <paramref name="polygon"/> between the heights <paramref name="bottom"/> and <paramref name="top"/>; its point count.</summary>
    public static int Band(ReadOnlySpan<Vector2> polygon, float bottom, float top, Span<Vector2> output)
    {
        Span<Vector2> below = stackalloc Vector2[polygon.Length + 2];
        var n = ClipBelow(polygon, top, below);
        return Clip(below[..n], bottom, keepAbove: true, output);
    }

    public static float Area(ReadOnlySpan<Vector2> polygon)
    {
        var sum = 0f;
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            sum += a.X * b.Y - b.X * a.Y;
        }

        return MathF.Abs(sum) / 2f;
    }

    private static int ClipBelow(ReadOnlySpan<Vector2> polygon, float height, Span<Vector2> output) =>
        Clip(polygon, height, keepAbove: false, output);

    /// <summary>One half-plane of Sutherland–Hodgman clipping against a horizontal line.</summary>
    private static int Clip(ReadOnlySpan<Vector2> polygon, float height, bool keepAbove, Span<Vector2> output)
    {
        var n = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            var aIn = keepAbove ? a.Y >= height : a.Y <= height;
            var bIn = keepAbove ? b.Y >= height : b.Y <= height;
            if (aIn) output[n++] = a;
            if (aIn != bIn)
            {
                var t = (height - a.Y) / (b.Y - a.Y);
                output[n++] = Vector2.Lerp(a, b, t);
            }
        }

        return n;
    }
}
