using System.Numerics;

namespace Quillon.Engine;

/// <summary>
/// Outlines and triangles of the drawn shapes, in a shape's own units, centred on the origin. Every
/// helper writes into a caller's buffer and returns how many points it wrote, so that drawing a frame
/// allocates nothing; <c>...Count</c> tells how large the buffer must be. Outlines run counter-clockwise.
/// </summary>
public static class ShapeGeometry
{
    /// <summary>Points along each quarter circle of a rounded corner, both ends included.</summary>
    public const int CornerPoints = 9;

    /// <summary>Points around a full circle or ellipse.</summary>
    public const int CirclePoints = 48;

    public static int RectangleCount => 4;

    public static int RoundedRectangleCount => 4 * CornerPoints;

    public static int CapsuleCount => 2 * (2 * CornerPoints - 1);

    public static int RingTrianglesCount => 6 * CirclePoints;

    /// <summary>The four corners of a <paramref name="size"/> box, from the lower-left.</summary>
    public static int Rectangle(Vector2 size, Span<Vector2> dest)
    {
        var h = size * 0.5f;
        dest[0] = new Vector2(-h.X, -h.Y);
        dest[1] = new Vector2(h.X, -h.Y);
        dest[2] = new Vector2(h.X, h.Y);
        dest[3] = new Vector2(-h.X, h.Y);
        return 4;
    }

    /// <summary>
    /// A box with quarter-circle corners of <paramref name="radius"/>, clamped to half the shorter side;
    /// a radius of 0 or less gives the plain box.
    /// </summary>
    public static int RoundedRectangle(Vector2 size, float radius, Span<Vector2> dest)
    {
        var h = size * 0.5f;
        var r = Math.Clamp(radius, 0f, MathF.Min(h.X, h.Y));
        if (r <= 0f) return Rectangle(size, dest);
        var n = 0;
        n += Arc(new Vector2(h.X - r, -h.Y + r), r, Arcs.Corner0, dest[n..]);
        n += Arc(new Vector2(h.X - r, h.Y - r), r, Arcs.Corner1, dest[n..]);
        n += Arc(new Vector2(-h.X + r, h.Y - r), r, Arcs.Corner2, dest[n..]);
        n += Arc(new Vector2(-h.X + r, -h.Y + r), r, Arcs.Corner3, dest[n..]);
        return n;
    }

    /// <summary>A stadium filling <paramref name="size"/>: half circles on the ends of the longer axis.</summary>
    public static int Capsule(Vector2 size, Span<Vector2> dest)
    {
        var h = size * 0.5f;
        if (h.X >= h.Y)
        {
            var r = h.Y;
            var n = Arc(new Vector2(h.X - r, 0f), r, Arcs.Right, dest);
            return n + Arc(new Vector2(-h.X + r, 0f), r, Arcs.Left, dest[n..]);
        }
        else
        {
            var r = h.X;
            var n = Arc(new Vector2(0f, h.Y - r), r, Arcs.Top, dest);
            return n + Arc(new Vector2(0f, -h.Y + r), r, Arcs.Bottom, dest[n..]);
        }
    }

    /// <summary>
    /// The six corners of a hexagon whose corner radius is half of <paramref name="size"/> on each axis.
    /// Pointy-top puts a corner straight up; otherwise the first corner points along +x (flat top).
    /// </summary>
    public static int Hexagon(Vector2 size, bool pointyTop, Span<Vector2> dest) =>
        RegularPolygon(6, size * 0.5f, pointyTop ? 30f : 0f, dest);

    /// <summary>
    /// <paramref name="sides"/> corners on an ellipse of <paramref name="radii"/>, the first at
    /// <paramref name="startDegrees"/> counter-clockwise from +x.
    /// </summary>
    public static int RegularPolygon(int sides, Vector2 radii, float startDegrees, Span<Vector2> dest)
    {
        var step = 360f / sides;
        for (var i = 0; i < sides; i++)
        {
            var (s, c) = MathF.SinCos((startDegrees + step * i) * Mathf.Deg2Rad);
            dest[i] = new Vector2(c * radii.X, s * radii.Y);
        }
        return sides;
    }

    /// <summary>A triangle with its base along the bottom of <paramref name="size"/> and its apex at the top centre.</summary>
    public static int Triangle(Vector2 size, Span<Vector2> dest)
    {
        var h = size * 0.5f;
        dest[0] = new Vector2(-h.X, -h.Y);
        dest[1] = new Vector2(h.X, -h.Y);
        dest[2] = new Vector2(0f, h.Y);
        return 3;
    }

    /// <summary>A star of <paramref name="points"/> tips as a fan of triangles from its centre (3 points per triangle, 2 triangles per tip).</summary>
    public static int StarTriangles(int points, float outerRadius, float innerRadius, Span<Vector2> dest)
    {
        var corners = 2 * points;
        var n = 0;
        for (var i = 0; i < corners; i++)
        {
            dest[n++] = Vector2.Zero;
            dest[n++] = StarCorner(i, corners, outerRadius, innerRadius);
            dest[n++] = StarCorner(i + 1, corners, outerRadius, innerRadius);
        }
        return n;
    }

    /// <summary>
    /// A ring between two ellipses as independent triangles (<see cref="RingTrianglesCount"/> points);
    /// inner radii are clamped to 0..outer.
    /// </summary>
    public static int RingTriangles(Vector2 outerRadii, Vector2 innerRadii, Span<Vector2> dest)
    {
        innerRadii = Vector2.Clamp(innerRadii, Vector2.Zero, outerRadii);
        var n = 0;
        var circle = Arcs.Circle;
        for (var i = 0; i < CirclePoints; i++)
        {
            var o0 = circle[i] * outerRadii;
            var o1 = circle[i + 1] * outerRadii;
            var i0 = circle[i] * innerRadii;
            var i1 = circle[i + 1] * innerRadii;
            dest[n++] = i0; dest[n++] = o0; dest[n++] = o1;
            dest[n++] = i0; dest[n++] = o1; dest[n++] = i1;
        }
        return n;
    }

    /// <summary>True when the outline turns the same way at every corner (collinear corners allowed).</summary>
    public static bool IsConvex(ReadOnlySpan<Vector2> outline)
    {
        var n = outline.Length;
        if (n < 4) return true;
        var sign = 0;
        for (var i = 0; i < n; i++)
        {
            var cross = Cross(outline[(i + 1) % n] - outline[i], outline[(i + 2) % n] - outline[(i + 1) % n]);
            if (MathF.Abs(cross) < 1e-9f) continue;
            var s = cross > 0 ? 1 : -1;
            if (sign == 0) sign = s;
            else if (s != sign) return false;
        }
        return true;
    }

    /// <summary>
    /// Splits a simple polygon (convex or not, either winding) into <c>outline.Length − 2</c> triangles by
    /// ear clipping, 3 points each; returns the points written.
    /// </summary>
    public static int Triangulate(ReadOnlySpan<Vector2> outline, Span<Vector2> dest)
    {
        var n = outline.Length;
        if (n < 3) return 0;
        Span<int> index = n <= 256 ? stackalloc int[n] : new int[n];
        for (var i = 0; i < n; i++) index[i] = i;
        var orientation = SignedArea(outline) >= 0 ? 1f : -1f;

        var remaining = n;
        var written = 0;
        var guard = 0;
        var at = 0;
        while (remaining > 3 && guard < remaining)
        {
            var prev = index[(at + remaining - 1) % remaining];
            var cur = index[at % remaining];
            var next = index[(at + 1) % remaining];
            if (IsEar(outline, index[..remaining], prev, cur, next, orientation))
            {
                dest[written++] = outline[prev];
                dest[written++] = outline[cur];
                dest[written++] = outline[next];
                var k = at % remaining;
                index[(k + 1)..remaining].CopyTo(index[k..]);
                remaining--;
                guard = 0;
            }
            else
            {
                at++;
                guard++;
            }
        }
        // A degenerate outline leaves no ear; fanning what is left keeps the count stable.
        for (var i = 1; i + 1 < remaining; i++)
        {
            dest[written++] = outline[index[0]];
            dest[written++] = outline[index[i]];
            dest[written++] = outline[index[i + 1]];
        }
        return written;
    }

    /// <summary>The signed area, positive for a counter-clockwise outline.</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> outline)
    {
        var sum = 0f;
        for (var i = 0; i < outline.Length; i++)
            sum += Cross(outline[i], outline[(i + 1) % outline.Length]);
        return sum * 0.5f;
    }

    private static bool IsEar(ReadOnlySpan<Vector2> p, ReadOnlySpan<int> live, int a, int b, int c, float orientation)
    {
        if (Cross(p[b] - p[a], p[c] - p[b]) * orientation <= 0f) return false;
        foreach (var i in live)
        {
            if (i == a || i == b || i == c) continue;
            if (InTriangle(p[i], p[a], p[b], p[c])) return false;
        }
        return true;
    }

    private static bool InTriangle(Vector2 q, Vector2 a, Vector2 b, Vector2 c)
    {
        var d1 = Cross(b - a, q - a);
        var d2 = Cross(c - b, q - b);
        var d3 = Cross(a - c, q - c);
        var hasNeg = d1 < 0 || d2 < 0 || d3 < 0;
        var hasPos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(hasNeg && hasPos);
    }

    private static Vector2 StarCorner(int i, int corners, float outer, float inner)
    {
        var (s, c) = MathF.SinCos(MathF.PI / 2f + MathF.Tau * i / corners);
        return new Vector2(c, s) * (i % 2 == 0 ? outer : inner);
    }

    private static int Arc(Vector2 center, float radius, ReadOnlySpan<Vector2> unit, Span<Vector2> dest)
    {
        for (var i = 0; i < unit.Length; i++) dest[i] = center + unit[i] * radius;
        return unit.Length;
    }

    /// <summary>
    /// Unit vectors along the arcs the outlines use, worked out once: a rounded box drawn every frame
    /// would otherwise take 36 sines and cosines.
    /// </summary>
    private static class Arcs
    {
        public static readonly Vector2[] Corner0 = Unit(-90f, 0f, CornerPoints);
        public static readonly Vector2[] Corner1 = Unit(0f, 90f, CornerPoints);
        public static readonly Vector2[] Corner2 = Unit(90f, 180f, CornerPoints);
        public static readonly Vector2[] Corner3 = Unit(180f, 270f, CornerPoints);
        public static readonly Vector2[] Right = Unit(-90f, 90f, 2 * CornerPoints - 1);
        public static readonly Vector2[] Left = Unit(90f, 270f, 2 * CornerPoints - 1);
        public static readonly Vector2[] Top = Unit(0f, 180f, 2 * CornerPoints - 1);
        public static readonly Vector2[] Bottom = Unit(180f, 360f, 2 * CornerPoints - 1);

        /// <summary><see cref="CirclePoints"/> + 1 points round the circle from +x; the last is a full turn on, where the first is.</summary>
        public static readonly Vector2[] Circle = CircleTable();

        private static Vector2[] Unit(float fromDegrees, float toDegrees, int points)
        {
            var table = new Vector2[points];
            for (var i = 0; i < points; i++)
            {
                var a = (fromDegrees + (toDegrees - fromDegrees) * i / (points - 1)) * Mathf.Deg2Rad;
                var (s, c) = MathF.SinCos(a);
                table[i] = new Vector2(c, s);
            }
            return table;
        }

        private static Vector2[] CircleTable()
        {
            var table = new Vector2[CirclePoints + 1];
            for (var i = 0; i <= CirclePoints; i++)
            {
                var (s, c) = MathF.SinCos(MathF.Tau * i / CirclePoints);
                table[i] = new Vector2(c, s);
            }
            return table;
        }
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
