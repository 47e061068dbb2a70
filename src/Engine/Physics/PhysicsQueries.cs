/*
 * Answers ray, point, circle and bounds queries against the live Aether world. Each query first
 * calls SyncTransforms, so it sees objects that code moved since the last step; while the solver
 * holds the world that call returns at once. World-wide searches run as callbacks over fixtures,
 * whose Tag leads back to the owning Collider2D, and filter by layer mask. A collider may own
 * several fixtures, so the overlap searches list it only once.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherCollision = nkast.Aether.Physics2D.Collision.Collision;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Quillon.Engine;

public sealed partial class PhysicsWorld2D
{
    /// <summary>Longest ray handed to the solver; "unlimited" rays are cut here.</summary>
    private const float MaxRayLength = 100_000f;

    internal RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        SyncTransforms();
        var length = direction.Length();
        // The negated comparisons also catch NaN, so a ray without usable direction or length
        // becomes a point test with a zero normal.
        if (!(length > 1e-6f) || !(distance > 0f))
        {
            var under = FirstContaining(origin, layerMask);
            return under is null ? default : new RaycastHit2D(under, origin, Vector2.Zero, 0f);
        }
        var dir = direction / length;
        // A ray starting inside a collider reports it at distance 0, with the normal facing back
        // along the ray.
        var inside = FirstContaining(origin, layerMask);
        if (inside is not null) return new RaycastHit2D(inside, origin, -dir, 0f);

        // An infinite distance would make the end point non-finite.
        var reach = MathF.Min(distance, MaxRayLength);
        Collider2D? best = null;
        AVector2 bestPoint = default, bestNormal = default;
        var bestFraction = 1f;
        _world.RayCast((f, point, normal, fraction) =>
        {
            // Returning -1 makes the solver ignore this fixture and carry on with the ray
            // unclipped.
            if (f.Tag is not Collider2D c || !InMask(c, layerMask)) return -1f;
            best = c;
            bestPoint = point;
            bestNormal = normal;
            bestFraction = fraction;
            // Clips the ray to this hit, so later callbacks can only be nearer and the last one
            // stored is the closest.
            return fraction;
        }, origin.ToAether(), (origin + dir * reach).ToAether());
        // The fraction is relative to the cut length: reach 10 and fraction 0.25 give distance
        // 2.5.
        return best is null ? default : new RaycastHit2D(best, bestPoint.ToNumerics(), bestNormal.ToNumerics(), bestFraction * reach);
    }

    internal List<Collider2D> OverlapPoint(Vector2 point, int layerMask, bool firstOnly)
    {
        SyncTransforms();
        var found = new List<Collider2D>();
        var p = point.ToAether();
        var box = new AABB(p - new AVector2(1e-3f), p + new AVector2(1e-3f));
        _world.QueryAABB(f =>
        {
            if (f.Tag is Collider2D c && InMask(c, layerMask) && !found.Contains(c) && f.TestPoint(ref p)) found.Add(c);
            // Returning false ends the query.
            return !(firstOnly && found.Count > 0);
        }, ref box);
        return found;
    }

    internal List<Collider2D> OverlapCircle(Vector2 center, float radius, int layerMask, bool firstOnly)
    {
        SyncTransforms();
        var found = new List<Collider2D>();
        if (!(radius > 0f)) return OverlapPoint(center, layerMask, firstOnly);
        var circle = new CircleShape(radius, 1f);
        var cxf = new nkast.Aether.Physics2D.Common.Transform(center.ToAether(), 0f);
        var c0 = center.ToAether();
        var box = new AABB(c0 - new AVector2(radius), c0 + new AVector2(radius));
        _world.QueryAABB(f =>
        {
            if (f.Tag is not Collider2D c || !InMask(c, layerMask) || found.Contains(c)) return true;
            var xf = f.Body.GetTransform();
            // Shapes such as chains have one child per edge; one overlapping child is enough.
            for (var i = 0; i < f.Shape.ChildCount; i++)
                if (AetherCollision.TestOverlap(circle, 0, f.Shape, i, ref cxf, ref xf)) { found.Add(c); break; }
            return !(firstOnly && found.Count > 0);
        }, ref box);
        return found;
    }

    internal Rect BoundsOf(Collider2D c)
    {
        SyncTransforms();
        var any = false;
        AABB all = default;
        foreach (var f in c.Fixtures)
        {
            var xf = f.Body.GetTransform();
            for (var i = 0; i < f.Shape.ChildCount; i++)
            {
                f.Shape.ComputeAABB(out var box, ref xf, i);
                // Combining with the default box would stretch the result to the world origin.
                if (any) all.Combine(ref box);
                else { all = box; any = true; }
            }
        }
        if (!any)
        {
            var p = c.Transform.Position;
            return new Rect(p.X, p.Y, 0f, 0f);
        }
        return Rect.FromMinMax(all.LowerBound.ToNumerics(), all.UpperBound.ToNumerics());
    }

    internal bool ColliderContains(Collider2D c, Vector2 point)
    {
        SyncTransforms();
        var p = point.ToAether();
        foreach (var f in c.Fixtures)
            if (f.TestPoint(ref p)) return true;
        return false;
    }

    /// <summary>
    /// With several hits, the winner is whichever the query visits first, not the nearest.
    /// </summary>
    private Collider2D? FirstContaining(Vector2 point, int layerMask)
    {
        var hits = OverlapPoint(point, layerMask, firstOnly: true);
        return hits.Count > 0 ? hits[0] : null;
    }

    /// <summary>
    /// Layer 3 tests bit value 8. Layer 31 is the sign bit, hence != 0 rather than &gt; 0.
    /// </summary>
    private static bool InMask(Collider2D c, int layerMask) => (layerMask & (1 << (c.GameObject.Layer & 31))) != 0;
}
