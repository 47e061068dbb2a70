using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Quillon.Engine;

/// <summary>A circle of <see cref="Radius"/> around <see cref="Collider2D.Offset"/>; a non-uniform scale uses its larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes)
    {
        var scale = MathF.Max(new Vector2(toBody.M11, toBody.M12).Length(), new Vector2(toBody.M21, toBody.M22).Length());
        var r = _radius * scale;
        if (!(r > ShapeMath.MinExtent)) return;
        shapes.Add(new CircleShape(r, 1f) { Position = Vector2.Transform(Offset, toBody).ToAether() });
    }
}

/// <summary>A rectangle of <see cref="Size"/> centred on <see cref="Collider2D.Offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set { _size = value; ShapeChanged(); }
    }

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes)
    {
        var h = _size / 2f;
        var o = Offset;
        ShapeMath.AddPolygon(new[]
        {
            o + new Vector2(-h.X, -h.Y), o + new Vector2(h.X, -h.Y),
            o + new Vector2(h.X, h.Y), o + new Vector2(-h.X, h.Y),
        }, toBody, shapes);
    }
}

/// <summary>A closed polygon through <see cref="Points"/> (local space, either winding); a concave outline is split into convex parts.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = Array.Empty<Vector2>();

    /// <summary>The outline; the array is copied both ways.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])_points.Clone();
        set { _points = (Vector2[])value.Clone(); ShapeChanged(); }
    }

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes)
    {
        var o = Offset;
        ShapeMath.AddPolygon(_points.Select(p => p + o).ToArray(), toBody, shapes);
    }
}

/// <summary>An open chain of segments through <see cref="Points"/>; it has no inside, so point queries never find it.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] _points = { new(-0.5f, 0f), new(0.5f, 0f) };

    /// <summary>The chain's points; the array is copied both ways.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])_points.Clone();
        set { _points = (Vector2[])value.Clone(); ShapeChanged(); }
    }

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes)
    {
        var o = Offset;
        var pts = new List<AVector2>();
        foreach (var p in _points)
        {
            var q = Vector2.Transform(p + o, toBody).ToAether();
            if (pts.Count == 0 || (pts[^1] - q).LengthSquared() > ShapeMath.MinExtent * ShapeMath.MinExtent) pts.Add(q);
        }
        if (pts.Count == 2) shapes.Add(new EdgeShape(pts[0], pts[1]));
        else if (pts.Count > 2) shapes.Add(new ChainShape(new Vertices(pts), false));
    }
}

internal static class ShapeMath
{
    /// <summary>Shapes smaller than this (a collapsed scale, say) are left out rather than handed to the solver.</summary>
    public const float MinExtent = 1e-4f;

    public static void AddPolygon(IReadOnlyList<Vector2> local, Matrix3x2 toBody, List<Shape> shapes)
    {
        if (local.Count < 3) return;
        var v = new Vertices(local.Select(p => Vector2.Transform(p, toBody).ToAether()));
        if (MathF.Abs(v.GetSignedArea()) < MinExtent * MinExtent) return;
        v.ForceCounterClockWise();
        if (v.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && v.IsConvex())
        {
            shapes.Add(new PolygonShape(v, 1f));
            return;
        }
        foreach (var part in Triangulate.ConvexPartition(v, TriangulationAlgorithm.Bayazit, true, 0.001f, false))
            if (part.Count >= 3 && MathF.Abs(part.GetSignedArea()) >= MinExtent * MinExtent)
                shapes.Add(new PolygonShape(part, 1f));
    }
}
