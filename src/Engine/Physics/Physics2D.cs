using System.Numerics;

namespace Quillon.Engine;

/// <summary>
/// Queries and settings of the current runtime's physics world. Queries see transforms moved since the
/// last step (the world is brought up to date first) and include triggers. A layer mask has bit n set
/// for layer n.
/// </summary>
public static class Physics2D
{
    public const int AllLayers = -1;

    private static PhysicsWorld2D World => EngineRuntime.Current.Physics;

    /// <summary>World gravity, (0, -9.81) m/s² unless set; each dynamic body gets it times its gravity scale.</summary>
    public static Vector2 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>Stops (or, with false, restores) contacts between colliders on layers <paramref name="a"/> and <paramref name="b"/>; symmetric.</summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => World.IgnoreLayerCollision(a, b, ignore);

    public static bool GetIgnoreLayerCollision(int a, int b) => World.GetIgnoreLayerCollision(a, b);

    /// <summary>
    /// The first collider along the ray. A ray that starts inside a collider hits it at its start
    /// (distance 0, normal against the ray). A zero direction or a zero distance asks what lies under the
    /// origin: the hit has distance 0 and a zero normal.
    /// </summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers) =>
        World.Raycast(origin, direction, distance, layerMask);

    /// <summary>A collider containing the point, or null. Edge colliders have no inside.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) =>
        World.OverlapPoint(point, layerMask, firstOnly: true).FirstOrDefault();

    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = AllLayers) =>
        World.OverlapPoint(point, layerMask, firstOnly: false).ToArray();

    /// <summary>A collider overlapping the circle, or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask = AllLayers) =>
        World.OverlapCircle(center, radius, layerMask, firstOnly: true).FirstOrDefault();

    public static Collider2D[] OverlapCircleAll(Vector2 center, float radius, int layerMask = AllLayers) =>
        World.OverlapCircle(center, radius, layerMask, firstOnly: false).ToArray();
}

/// <summary>The result of <see cref="Physics2D.Raycast"/>; converts to true when something was hit.</summary>
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    /// <summary>The collider hit, or null when the ray hit nothing.</summary>
    public Collider2D? Collider { get; }

    public Vector2 Point { get; }

    public Vector2 Normal { get; }

    public float Distance { get; }

    public Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;

    /// <summary>The transform of the hit collider's body, or of the collider itself when it has none.</summary>
    public Transform? Transform => Rigidbody?.Transform ?? Collider?.Transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.Collider is not null;
}
