namespace Quillon.Engine;

/// <summary>A 2D collider (placeholder until the physics layer lands).</summary>
public abstract class Collider2D : Component
{
}

/// <summary>A contact between two colliders, as a contact callback receives it.</summary>
public sealed class Collision2D
{
}
