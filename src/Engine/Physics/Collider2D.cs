using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Quillon.Engine;

/// <summary>
/// A 2D collision shape. It belongs to the nearest enabled <see cref="Rigidbody2D"/> on its object or an
/// ancestor (<see cref="AttachedRigidbody"/>); without one it is a static collider that follows its
/// transform: moving, rotating or scaling the object (by code or a tween) moves the shape before the
/// next physics step and before any query. The object's world scale scales the shape; its
/// <see cref="GameObject.Layer"/> picks the row of the layer ignore matrix.
/// <para>A collider takes part in the world while it is enabled on an active object; disabling or
/// destroying it ends its contacts, and an exit callback follows after the next physics step.</para>
/// </summary>
public abstract class Collider2D : Component
{
    private static int _nextId;

    private bool _isTrigger;
    private Vector2 _offset;
    private float _bounciness;
    private float _friction = 0.4f;

    internal readonly int Id = Interlocked.Increment(ref _nextId);
    internal readonly List<Fixture> Fixtures = new();
    internal Rigidbody2D? Attached;
    internal Body? OwnBody;
    internal bool Registered;
    internal int SeenVersion = -1;
    internal int SeenLayer;
    internal Matrix3x2 ShapePose;

    /// <summary>A trigger reports overlaps (trigger callbacks) and never pushes anything.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set { _isTrigger = value; foreach (var f in Fixtures) f.IsSensor = value; }
    }

    /// <summary>Shift of the shape's centre in the object's local space (scaled with it).</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { _offset = value; ShapeChanged(); }
    }

    /// <summary>Restitution, 0 (no bounce) to 1 (keeps its speed); of two touching colliders the larger wins.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set { _bounciness = value; foreach (var f in Fixtures) f.Restitution = value; }
    }

    /// <summary>Coulomb friction; two touching colliders combine as the square root of the product.</summary>
    public float Friction
    {
        get => _friction;
        set { _friction = value; foreach (var f in Fixtures) f.Friction = value; }
    }

    /// <summary>The body this collider moves with, or null for a static collider.</summary>
    public Rigidbody2D? AttachedRigidbody => Attached;

    /// <summary>The world-space box around the shape (empty, at the object's position, while not in the world).</summary>
    public Rect Bounds => World.BoundsOf(this);

    /// <summary>True when the world point lies inside the shape (never for edge colliders).</summary>
    public bool OverlapPoint(Vector2 point) => World.ColliderContains(this, point);

    internal Body? Body => Attached?.Body ?? OwnBody;

    private static PhysicsWorld2D World => EngineRuntime.Current.Physics;

    /// <summary>Adds this collider's shapes, mapped by <paramref name="toBody"/> from local space into the body's frame.</summary>
    internal abstract void BuildShapes(Matrix3x2 toBody, List<Shape> shapes);

    /// <summary>Subclasses call this when a field that defines the shape changes.</summary>
    protected void ShapeChanged()
    {
        if (Registered) World.Rebuild(this);
    }

    protected internal override void OnEnable() => World.AddCollider(this);

    protected internal override void OnDisable() => World.RemoveCollider(this);

    internal void ApplyMaterial(Fixture f)
    {
        f.Tag = this;
        f.IsSensor = _isTrigger;
        f.Friction = _friction;
        f.Restitution = _bounciness;
    }
}
