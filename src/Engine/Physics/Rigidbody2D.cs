using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Quillon.Engine;

/// <summary>How a body moves: pushed by forces and contacts, only by code, or not at all.</summary>
public enum RigidbodyType2D
{
    Dynamic,
    Kinematic,
    Static,
}

/// <summary>How <see cref="Rigidbody2D.AddForce"/> applies its vector.</summary>
public enum ForceMode
{
    /// <summary>Newtons, acting over the next physics step.</summary>
    Force,

    /// <summary>An instant change of momentum (newton-seconds).</summary>
    Impulse,
}

/// <summary>
/// Puts its object (and the colliders on it and its descendants) under the physics world.
/// <para>Each fixed step: a transform that code moved since the last step teleports the body there
/// (dynamic bodies too); world gravity times <see cref="GravityScale"/> is added to dynamic bodies; the
/// world steps; then dynamic and kinematic bodies write their position and rotation back to the
/// transform. <see cref="MovePosition"/> reaches its point by the end of the next step while moving with a
/// velocity, so what it sweeps over reports contacts. Values set before the body joins the world
/// (object inactive, component disabled) are kept and applied when it does.</para>
/// <para>Bodies never sleep unless <see cref="IsSleepingAllowed"/> is set, so contacts keep reporting.</para>
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    private Vector2 _velocity;
    private float _angularVelocity;
    private float _gravityScale = 1f;
    private float _mass = 1f;
    private float _linearDamping;
    private bool _freezeRotation;
    private bool _simulated = true;
    private bool _sleepingAllowed;
    private bool _continuous;
    private Vector2 _pendingForce;

    internal Body? Body;
    internal readonly List<Collider2D> Colliders = new();
    internal int SyncedVersion = -1;
    internal AVector2 LastPosition;
    internal float LastRotation;
    internal Vector2? MoveTarget;
    internal float? RotationTarget;
    internal Vector2 SavedVelocity;
    internal float SavedAngularVelocity;
    internal Vector2 VelocityBeforeStep;

    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value) return;
            _bodyType = value;
            World.Defer(() => { if (Body is not null) World.ApplyBodyType(this); });
        }
    }

    /// <summary>Linear velocity in metres per second.</summary>
    public Vector2 Velocity
    {
        get => Body?.LinearVelocity.ToNumerics() ?? _velocity;
        set
        {
            _velocity = value;
            if (Body is not null) { Body.LinearVelocity = value.ToAether(); Body.Awake = true; }
        }
    }

    /// <summary>Angular velocity in degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body is null ? _angularVelocity : Body.AngularVelocity * Mathf.Rad2Deg;
        set
        {
            _angularVelocity = value;
            if (Body is not null) { Body.AngularVelocity = value * Mathf.Deg2Rad; Body.Awake = true; }
        }
    }

    /// <summary>Multiplies <see cref="Physics2D.Gravity"/> for this body; 0 floats.</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set => _gravityScale = value;
    }

    /// <summary>Mass in kilograms, whatever the colliders' sizes (default 1).</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            _mass = value > 0f ? value : 1e-4f;
            if (Body is not null) PhysicsWorld2D.ApplyMass(this);
        }
    }

    /// <summary>Linear damping: the velocity shrinks by 1 / (1 + dt × damping) each step.</summary>
    public float LinearDamping
    {
        get => _linearDamping;
        set { _linearDamping = value; if (Body is not null) Body.LinearDamping = value; }
    }

    /// <summary>The same as <see cref="LinearDamping"/>.</summary>
    public float Drag
    {
        get => LinearDamping;
        set => LinearDamping = value;
    }

    public bool FreezeRotation
    {
        get => _freezeRotation;
        set { _freezeRotation = value; if (Body is not null) Body.FixedRotation = value; }
    }

    /// <summary>When false the body and its colliders leave the world (their contacts end) but keep their settings.</summary>
    public bool Simulated
    {
        get => _simulated;
        set
        {
            if (_simulated == value) return;
            _simulated = value;
            World.Defer(() => { if (Body is not null) Body.Enabled = value; });
        }
    }

    public bool IsSleepingAllowed
    {
        get => _sleepingAllowed;
        set { _sleepingAllowed = value; if (Body is not null) Body.SleepingAllowed = value; }
    }

    /// <summary>
    /// Continuous collision detection, so that a fast body cannot pass through thin walls or other bodies.
    /// Without it a body is tested where each step leaves it (a fast one may pass through something thin),
    /// which costs nothing for bodies at rest.
    /// </summary>
    public bool Continuous
    {
        get => _continuous;
        set { _continuous = value; if (Body is not null) ApplyContinuity(Body); }
    }

    /// <summary>The body's world position; setting it teleports the body and its transform.</summary>
    public Vector2 Position
    {
        get => Body?.Position.ToNumerics() ?? Transform.Position;
        set
        {
            Transform.Position = value;
            World.Defer(() => World.PushTransform(this));
        }
    }

    public void WakeUp()
    {
        if (Body is not null) Body.Awake = true;
    }

    public void AddForce(Vector2 force, ForceMode mode = ForceMode.Force)
    {
        if (Body is null)
        {
            if (mode == ForceMode.Impulse) _velocity += force / _mass;
            else _pendingForce += force;
            return;
        }
        if (mode == ForceMode.Impulse) Body.ApplyLinearImpulse(force.ToAether());
        else Body.ApplyForce(force.ToAether());
    }

    /// <summary>Moves the body to <paramref name="position"/> during the next physics step, with the velocity that gets it there.</summary>
    public void MovePosition(Vector2 position) => MoveTarget = position;

    /// <summary>Turns the body to <paramref name="degrees"/> during the next physics step.</summary>
    public void MoveRotation(float degrees) => RotationTarget = degrees;

    private static PhysicsWorld2D World => EngineRuntime.Current.Physics;

    protected internal override void OnEnable() => World.AddBody(this);

    protected internal override void OnDisable() => World.RemoveBody(this);

    /// <summary>Copies the stored settings onto a freshly created body.</summary>
    internal void ConfigureNewBody(Body b)
    {
        b.Tag = this;
        b.LinearVelocity = _velocity.ToAether();
        b.AngularVelocity = _angularVelocity * Mathf.Deg2Rad;
        b.LinearDamping = _linearDamping;
        b.FixedRotation = _freezeRotation;
        b.SleepingAllowed = _sleepingAllowed;
        ApplyContinuity(b);
        b.Enabled = _simulated;
        if (_pendingForce != Vector2.Zero) { b.ApplyForce(_pendingForce.ToAether()); _pendingForce = Vector2.Zero; }
    }

    /// <summary>
    /// The solver sweeps a pair when one side is a bullet or a non-dynamic body that does not opt out; a
    /// discrete body opts out, so only continuous bodies are swept.
    /// </summary>
    internal void ApplyContinuity(Body b)
    {
        b.IsBullet = _continuous;
        b.IgnoreCCD = !_continuous && b.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic;
    }

    /// <summary>Keeps the motion of a body that leaves the world, for when it comes back.</summary>
    internal void RememberMotion(Body b)
    {
        _velocity = b.LinearVelocity.ToNumerics();
        _angularVelocity = b.AngularVelocity * Mathf.Rad2Deg;
    }
}
