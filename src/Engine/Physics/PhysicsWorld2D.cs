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
/// with the previous step's, and enter, stay and exit events are queued. Nothing else advances the world.
/// While no transform or layer has changed since the last push, the push skips its walk over the bodies
/// and colliders, so a world at rest costs only the solver; only continuous bodies are swept against
/// static colliders (see <see cref="Rigidbody2D.Continuous"/>).</para>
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
    private readonly List<Rigidbody2D> _kinematicBodies = new();
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Action> _deferred = new();
    private readonly uint[] _collidesWith = Enumerable.Repeat(uint.MaxValue, 32).ToArray();
    private readonly ContactTracker _contacts;
    private readonly List<Shape> _shapes = new();
    private int _syncedChanges;
    private bool _everSynced;

    internal PhysicsWorld2D(EngineRuntime runtime)
    {
        _runtime = runtime;
        _contacts = new ContactTracker();
    }

    /// <summary>World gravity in m/s², applied to each dynamic body times its gravity scale.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    internal World AetherWorld => _world;

    internal IReadOnlyList<Rigidbody2D> Bodies => _bodies;

    /// <summary>Bodies of kinematic type in the world (the contact tracker tests their overlaps itself).</summary>
    internal IReadOnlyList<Rigidbody2D> KinematicBodies => _kinematicBodies;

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
        if (b.BodyType == BodyType.Kinematic) _kinematicBodies.Add(rb);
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
        _kinematicBodies.Remove(rb);
        foreach (var c in attached)
            if (c.Registered) Bind(c);
    });

    internal void ApplyBodyType(Rigidbody2D rb)
    {
        var b = rb.Body!;
        b.BodyType = ToAether(rb.BodyType);
        rb.ApplyContinuity(b);
        _kinematicBodies.Remove(rb);
        if (b.BodyType == BodyType.Kinematic) _kinematicBodies.Add(rb);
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

    /// <summary>Brings the world up to date with transforms that code or tweens moved; nothing to do while no transform changed since the last time.</summary>
    internal void SyncTransforms()
    {
        if (_world.IsLocked) return;
        var changes = Transform.Changes;
        if (_everSynced && changes == _syncedChanges) return;
        foreach (var rb in _bodies)
            if (rb.Body is not null && rb.Transform.Version != rb.SyncedVersion) PushTransform(rb);
        foreach (var c in _colliders) SyncCollider(c);
        // Pushing transforms changes none, so the count read before the walk still stands for what it saw.
        _syncedChanges = changes;
        _everSynced = true;
    }
}
