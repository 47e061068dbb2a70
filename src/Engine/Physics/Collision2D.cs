using System.Numerics;

namespace Quillon.Engine;

/// <summary>One point of a contact between two colliders, in world units.</summary>
/// <param name="Point">Where the colliders touch.</param>
/// <param name="Normal">Unit normal pointing from the other collider towards the receiving one.</param>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal);

/// <summary>
/// A contact between two solid colliders as one side's collision callback receives it: every field is
/// seen from the receiving object. <see cref="Collider"/> is the other collider, <see cref="OtherCollider"/>
/// the receiver's own.
/// </summary>
public sealed class Collision2D
{
    internal Collision2D(Collider2D own, Collider2D other, Vector2 relativeVelocity, IReadOnlyList<ContactPoint2D> contacts)
    {
        OtherCollider = own;
        Collider = other;
        RelativeVelocity = relativeVelocity;
        Contacts = contacts;
    }

    /// <summary>The other collider.</summary>
    public Collider2D Collider { get; }

    /// <summary>The receiving object's own collider.</summary>
    public Collider2D OtherCollider { get; }

    /// <summary>The other collider's object.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The other collider's body, or null for a static collider.</summary>
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>
    /// The receiver's velocity minus the other's. On enter it is taken before the step that brought the
    /// two together (the speed of impact); on stay, after the step.
    /// </summary>
    public Vector2 RelativeVelocity { get; }

    /// <summary>Contact points; for two bodies neither of which is dynamic, one point at the middle of the overlap.</summary>
    public IReadOnlyList<ContactPoint2D> Contacts { get; }
}
