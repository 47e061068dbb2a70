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
/// <para>The record a stay callback receives is the same object at every step of the contact, filled
/// anew each time (so that steady contact allocates nothing): read it in the callback, and keep what is
/// needed from it rather than the record or its <see cref="Contacts"/>. Enter and exit records are new
/// each time.</para>
/// </summary>
public sealed class Collision2D
{
    private readonly List<ContactPoint2D>? _reusedContacts;

    internal Collision2D(Collider2D own, Collider2D other, Vector2 relativeVelocity, IReadOnlyList<ContactPoint2D> contacts)
    {
        OtherCollider = own;
        Collider = other;
        RelativeVelocity = relativeVelocity;
        Contacts = contacts;
    }

    /// <summary>A record to be filled by <see cref="Refill"/> at every stay event of one side of a contact.</summary>
    internal Collision2D(Collider2D own, Collider2D other)
    {
        OtherCollider = own;
        Collider = other;
        Contacts = _reusedContacts = new List<ContactPoint2D>();
    }

    /// <summary>The other collider.</summary>
    public Collider2D Collider { get; private set; }

    /// <summary>The receiving object's own collider.</summary>
    public Collider2D OtherCollider { get; private set; }

    /// <summary>The other collider's object.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The other collider's body, or null for a static collider.</summary>
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>
    /// The receiver's velocity minus the other's. On enter it is taken before the step that brought the
    /// two together (the speed of impact); on stay, after the step.
    /// </summary>
    public Vector2 RelativeVelocity { get; private set; }

    /// <summary>Contact points; for two bodies neither of which is dynamic, one point at the middle of the overlap.</summary>
    public IReadOnlyList<ContactPoint2D> Contacts { get; }

    /// <summary>
    /// Fills a reusable record for this step: the points of <paramref name="points"/> (normals pointing
    /// from A to B) seen from the receiver, which is A when <paramref name="ownIsA"/>.
    /// </summary>
    internal void Refill(Vector2 relativeVelocity, List<ContactPoint2D> points, bool ownIsA)
    {
        var contacts = _reusedContacts ?? throw new InvalidOperationException("Only a reusable record is refilled.");
        RelativeVelocity = relativeVelocity;
        contacts.Clear();
        // Seen from the receiver, the normal points from the other collider towards it.
        foreach (var p in points) contacts.Add(p with { Normal = ownIsA ? -p.Normal : p.Normal });
    }
}
