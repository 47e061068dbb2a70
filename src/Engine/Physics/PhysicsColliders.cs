/*
 * Ties colliders to physics bodies and keeps their fixtures in step with transforms and layers.
 * Bind places a collider's shapes on the nearest rigidbody up the hierarchy, or on a static body
 * made for it alone, and Unbind undoes that. SyncCollider picks the cheapest update that suffices,
 * from nothing, through moving the static body or refiltering, to a full rebind. Layer rules live
 * in one bit mask per layer, which ApplyFilter copies into fixtures.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Quillon.Engine;

public sealed partial class PhysicsWorld2D
{
    // ---- colliders ----

    internal void AddCollider(Collider2D c) => Defer(() =>
    {
        if (c.Registered) return;
        c.Registered = true;
        _colliders.Add(c);
        Bind(c);
    });

    internal void RemoveCollider(Collider2D c) => Defer(() =>
    {
        if (!c.Registered) return;
        c.Registered = false;
        Unbind(c);
        _colliders.Remove(c);
        // Unbind has already cleared c.Attached, so the exit events queued here count this
        // collider's velocity as zero.
        _contacts.Forget(c);
    });

    internal void Rebuild(Collider2D c) => Defer(() =>
    {
        if (!c.Registered) return;
        Unbind(c);
        Bind(c);
    });

    private void SyncCollider(Collider2D c)
    {
        if (c.Transform.Version == c.SeenVersion && c.GameObject.Layer == c.SeenLayer) return;
        if (FindRigidbody(c) != c.Attached) { Unbind(c); Bind(c); return; }
        var pose = ShapePose(c, out var position, out var radians);
        // The stored pose dates from the last Bind, so slow drift adds up until it passes the
        // tolerance and forces a rebuild.
        if (!NearlyEqual(pose, c.ShapePose)) { Unbind(c); Bind(c); return; }
        c.OwnBody?.SetTransform(position.ToAether(), radians);
        if (c.GameObject.Layer != c.SeenLayer)
        {
            c.SeenLayer = c.GameObject.Layer;
            foreach (var f in c.Fixtures) ApplyFilter(f, c.SeenLayer);
        }
        c.SeenVersion = c.Transform.Version;
    }

    private void Bind(Collider2D c)
    {
        var rb = FindRigidbody(c);
        // Must precede ShapePose, which reads Attached to choose the frame.
        c.Attached = rb;
        var pose = ShapePose(c, out var position, out var radians);
        Body body;
        if (rb is not null)
        {
            body = rb.Body!;
            rb.Colliders.Add(c);
        }
        else
        {
            body = _world.CreateBody(position.ToAether(), radians, BodyType.Static);
            // Only continuous bodies sweep against static colliders (see Rigidbody2D.Continuous).
            body.IgnoreCCD = true;
            body.Tag = c;
            c.OwnBody = body;
        }
        _shapes.Clear();
        c.BuildShapes(pose, _shapes);
        c.SeenLayer = c.GameObject.Layer;
        foreach (var shape in _shapes)
        {
            var f = body.CreateFixture(shape);
            c.ApplyMaterial(f);
            ApplyFilter(f, c.SeenLayer);
            c.Fixtures.Add(f);
        }
        if (rb is not null) ApplyMass(rb);
        c.ShapePose = pose;
        c.SeenVersion = c.Transform.Version;
    }

    private void Unbind(Collider2D c)
    {
        var body = c.Body;
        if (body is not null)
            foreach (var f in c.Fixtures) body.Remove(f);
        c.Fixtures.Clear();
        if (c.OwnBody is not null)
        {
            _world.Remove(c.OwnBody);
            c.OwnBody = null;
        }
        else if (c.Attached is { } rb)
        {
            rb.Colliders.Remove(c);
            ApplyMass(rb);
        }
        // Cleared last, because the branch above needs it to find the rigidbody whose mass
        // changes.
        c.Attached = null;
    }

    /// <summary>The nearest body in the world on the collider's object or an ancestor.</summary>
    private static Rigidbody2D? FindRigidbody(Collider2D c)
    {
        // A rigidbody whose Body is null is passed over and the search goes on to the parent.
        for (var t = c.Transform; t is not null; t = t.Parent)
            foreach (var comp in t.GameObject.Components)
                if (comp is Rigidbody2D { Body: not null } rb) return rb;
        return null;
    }

    /// <summary>Maps the collider's local space into its body's frame; also gives the pose a static collider's own body takes.</summary>
    private static Matrix3x2 ShapePose(Collider2D c, out Vector2 position, out float radians)
    {
        var frame = c.Attached?.Transform ?? c.Transform;
        position = frame.Position;
        radians = frame.Rotation * Mathf.Deg2Rad;
        // The frame leaves out scale, so scale stays in the result and is baked into the shapes.
        // With a body at (10, 0) turned 90 degrees and an unscaled collider at (10, 2), the
        // collider's origin maps to (2, 0).
        var rigid = Matrix3x2.CreateRotation(radians) * Matrix3x2.CreateTranslation(position);
        Matrix3x2.Invert(rigid, out var inverse);
        return c.Transform.LocalToWorld * inverse;
    }

    private static bool NearlyEqual(Matrix3x2 a, Matrix3x2 b)
    {
        const float eps = 1e-4f;
        return MathF.Abs(a.M11 - b.M11) < eps && MathF.Abs(a.M12 - b.M12) < eps
            && MathF.Abs(a.M21 - b.M21) < eps && MathF.Abs(a.M22 - b.M22) < eps
            && MathF.Abs(a.M31 - b.M31) < eps && MathF.Abs(a.M32 - b.M32) < eps;
    }

    // ---- layers ----

    internal void IgnoreLayerCollision(int a, int b, bool ignore)
    {
        CheckLayer(a);
        CheckLayer(b);
        // Both masks change, so either order of arguments reads the same: for layers 3 and 5, bit
        // 5 of mask 3 and bit 3 of mask 5.
        if (ignore) { _collidesWith[a] &= ~(1u << b); _collidesWith[b] &= ~(1u << a); }
        else { _collidesWith[a] |= 1u << b; _collidesWith[b] |= 1u << a; }
        // Fixtures hold copies of the masks, so existing ones must be filtered again.
        Defer(() =>
        {
            foreach (var c in _colliders)
                foreach (var f in c.Fixtures) ApplyFilter(f, c.SeenLayer);
        });
    }

    internal bool GetIgnoreLayerCollision(int a, int b)
    {
        CheckLayer(a);
        CheckLayer(b);
        return (_collidesWith[a] & (1u << b)) == 0;
    }

    /// <summary>
    /// Uses the layers last seen by Bind or SyncCollider, matching the fixtures' filters; the
    /// contact tracker calls this for kinematic overlaps.
    /// </summary>
    internal bool LayersCollide(Collider2D a, Collider2D b) =>
        (_collidesWith[a.SeenLayer & 31] & (1u << (b.SeenLayer & 31))) != 0;

    private void ApplyFilter(Fixture f, int layer)
    {
        layer &= 31;
        f.CollisionCategories = (Category)(1 << layer);
        f.CollidesWith = (Category)(int)_collidesWith[layer];
    }

    private static void CheckLayer(int layer)
    {
        // A shift count wraps at 32, so without this check layer 32 would select layer 0's bit.
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
    }
}
