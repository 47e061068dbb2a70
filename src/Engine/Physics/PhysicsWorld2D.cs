using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Quillon.Engine;

/// <summary>
/// The 2D physics world of one runtime: every enabled <see cref="Rigidbody2D"/> and <see cref="Collider2D"/>.
/// <para>The frame loop calls <see cref="Step"/> once per fixed step (0.02 s of game time, so none at time
/// scale 0) and then <see cref="DeliverContacts"/>. A step: transforms moved by code since the last step
/// are pushed into the world (bodies teleport, static colliders follow, a changed scale or shape rebuilds
/// the collider); gravity and pending moves set velocities; the solver runs; dynamic and kinematic
/// bodies write their poses back to their transforms; the pairs of colliders now touching are compared
/// with the previous step's, and enter, stay and exit events are queued. Nothing else advances the world.</para>
/// <para>Contacts come from the solver for pairs with a dynamic body; pairs where neither body is
/// dynamic but one is kinematic (a dragged piece over fixed cells) are found by an overlap test, so
/// they report too. Two static colliders never report.</para>
/// <para>Events are delivered in the order they were queued, each to every enabled component on the
/// collider's object and, when the collider belongs to a body on another object, on the body's object
/// too. A pair with a trigger gets <see cref="Component.OnTriggerEnter2D"/> and its siblings with the
/// other collider; two solid colliders get <see cref="Component.OnCollisionEnter2D"/> and its siblings,
/// each side with its own <see cref="Collision2D"/>. Stay is delivered after every step while the pair
/// touches. A collider that is disabled or destroyed queues its exits at once; objects being destroyed
/// receive nothing more. Events raised during a delivery wait for the next one.</para>
/// <para>Structural changes (adding, removing, re-typing bodies and colliders) asked for while the solver
/// holds the world run right after it; callbacks are delivered outside the solver, so anything may be
/// created, destroyed, moved or changed from them.</para>
/// </summary>
public sealed partial class PhysicsWorld2D
{
    private readonly EngineRuntime _runtime;
    private readonly World _world = new(AVector2.Zero);
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Action> _deferred = new();
    private readonly uint[] _collidesWith = Enumerable.Repeat(uint.MaxValue, 32).ToArray();
    private readonly ContactTracker _contacts;
    private readonly List<Shape> _shapes = new();

    internal PhysicsWorld2D(EngineRuntime runtime)
    {
        _runtime = runtime;
        _contacts = new ContactTracker();
    }

    /// <summary>World gravity in m/s², applied to each dynamic body times its gravity scale.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    internal World AetherWorld => _world;

    internal IReadOnlyList<Rigidbody2D> Bodies => _bodies;

    internal void Step(float dt)
    {
        if (dt <= 0f) return;
        RunDeferred();
        SyncTransforms();
        foreach (var rb in _bodies) PrepareMotion(rb, dt);
        _world.Step(dt);
        foreach (var rb in _bodies) FinishMotion(rb);
        _contacts.Collect(this);
        RunDeferred();
    }

    internal void DeliverContacts() => _contacts.Deliver();

    /// <summary>Runs <paramref name="change"/> now, or right after the solver when it holds the world.</summary>
    internal void Defer(Action change)
    {
        if (_world.IsLocked) _deferred.Add(change);
        else change();
    }

    private void RunDeferred()
    {
        for (var i = 0; i < _deferred.Count; i++) _deferred[i]();
        _deferred.Clear();
    }

    // ---- bodies ----

    internal void AddBody(Rigidbody2D rb) => Defer(() =>
    {
        if (rb.Body is not null) return;
        var t = rb.Transform;
        var b = _world.CreateBody(t.Position.ToAether(), t.Rotation * Mathf.Deg2Rad, ToAether(rb.BodyType));
        rb.ConfigureNewBody(b);
        rb.Body = b;
        rb.LastPosition = b.Position;
        rb.LastRotation = b.Rotation;
        rb.SyncedVersion = t.Version;
        _bodies.Add(rb);
        foreach (var c in _colliders.ToArray())
            if (c.Transform.IsChildOf(t) && FindRigidbody(c) != c.Attached) { Unbind(c); Bind(c); }
        ApplyMass(rb);
    });

    internal void RemoveBody(Rigidbody2D rb) => Defer(() =>
    {
        if (rb.Body is not { } b) return;
        rb.RememberMotion(b);
        var attached = rb.Colliders.ToArray();
        foreach (var c in attached) Unbind(c);
        _world.Remove(b);
        rb.Body = null;
        _bodies.Remove(rb);
        foreach (var c in attached)
            if (c.Registered) Bind(c);
    });

    internal void ApplyBodyType(Rigidbody2D rb)
    {
        var b = rb.Body!;
        b.BodyType = ToAether(rb.BodyType);
        ApplyMass(rb);
        b.Awake = true;
    }

    internal static void ApplyMass(Rigidbody2D rb)
    {
        if (rb.Body is { BodyType: BodyType.Dynamic } b) b.Mass = rb.Mass;
    }

    /// <summary>Teleports the body to its transform.</summary>
    internal void PushTransform(Rigidbody2D rb)
    {
        if (rb.Body is not { } b) return;
        var t = rb.Transform;
        b.SetTransform(t.Position.ToAether(), t.Rotation * Mathf.Deg2Rad);
        b.Awake = true;
        rb.LastPosition = b.Position;
        rb.LastRotation = b.Rotation;
        rb.SyncedVersion = t.Version;
    }

    private static BodyType ToAether(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };

    private void PrepareMotion(Rigidbody2D rb, float dt)
    {
        if (rb.Body is not { Enabled: true } b) return;
        rb.VelocityBeforeStep = b.LinearVelocity.ToNumerics();
        if (b.BodyType == BodyType.Dynamic && b.Awake && rb.GravityScale != 0f)
            b.LinearVelocity += (Gravity * (rb.GravityScale * dt)).ToAether();
        if (rb.MoveTarget is { } target)
        {
            rb.SavedVelocity = b.LinearVelocity.ToNumerics();
            b.LinearVelocity = ((target - b.Position.ToNumerics()) / dt).ToAether();
            b.Awake = true;
        }
        if (rb.RotationTarget is { } degrees)
        {
            rb.SavedAngularVelocity = b.AngularVelocity;
            b.AngularVelocity = (degrees * Mathf.Deg2Rad - b.Rotation) / dt;
            b.Awake = true;
        }
    }

    private void FinishMotion(Rigidbody2D rb)
    {
        if (rb.Body is not { Enabled: true } b) return;
        if (rb.MoveTarget is { } target)
        {
            b.SetTransform(target.ToAether(), b.Rotation);
            b.LinearVelocity = rb.SavedVelocity.ToAether();
            rb.MoveTarget = null;
        }
        if (rb.RotationTarget is { } degrees)
        {
            b.SetTransform(b.Position, degrees * Mathf.Deg2Rad);
            b.AngularVelocity = rb.SavedAngularVelocity;
            rb.RotationTarget = null;
        }
        WriteBack(rb, b);
    }

    private static void WriteBack(Rigidbody2D rb, Body b)
    {
        var moved = b.Position != rb.LastPosition;
        var turned = b.Rotation != rb.LastRotation;
        if (!moved && !turned) return;
        // Colliders that were in step with the transform stay so: the body carried them.
        Span<bool> inStep = rb.Colliders.Count <= 64 ? stackalloc bool[rb.Colliders.Count] : new bool[rb.Colliders.Count];
        for (var i = 0; i < rb.Colliders.Count; i++) inStep[i] = rb.Colliders[i].SeenVersion == rb.Colliders[i].Transform.Version;
        var t = rb.Transform;
        if (moved) t.Position = b.Position.ToNumerics();
        if (turned) t.Rotation = b.Rotation * Mathf.Rad2Deg;
        rb.LastPosition = b.Position;
        rb.LastRotation = b.Rotation;
        rb.SyncedVersion = t.Version;
        for (var i = 0; i < rb.Colliders.Count; i++)
            if (inStep[i]) rb.Colliders[i].SeenVersion = rb.Colliders[i].Transform.Version;
    }

    /// <summary>Brings the world up to date with transforms that code or tweens moved.</summary>
    internal void SyncTransforms()
    {
        if (_world.IsLocked) return;
        foreach (var rb in _bodies)
            if (rb.Body is not null && rb.Transform.Version != rb.SyncedVersion) PushTransform(rb);
        foreach (var c in _colliders) SyncCollider(c);
    }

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
        c.Attached = null;
    }

    /// <summary>The nearest body in the world on the collider's object or an ancestor.</summary>
    private static Rigidbody2D? FindRigidbody(Collider2D c)
    {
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
        if (ignore) { _collidesWith[a] &= ~(1u << b); _collidesWith[b] &= ~(1u << a); }
        else { _collidesWith[a] |= 1u << b; _collidesWith[b] |= 1u << a; }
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
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
    }
}
