/*
 * Shared helpers for the physics tests. World builds the headless host and the usual objects:
 * balls with a body, and boxes or floors with a collider only. A test then attaches a ContactLog
 * or StepCounter and advances the host, and the engine calls their overrides. ContactLog turns the
 * callbacks into short strings that a test compares, so the tags given to the objects end up in
 * the expected texts.
 */
using System.Numerics;
using Quillon.Engine;

namespace Quillon.Engine.Tests.Physics;

/// <summary>Records contact and trigger callbacks as "kind:tag-of-other" and lets a test react to them.</summary>
internal sealed class ContactLog : Component
{
    /// <summary>
    /// Collision and trigger callbacks both write here, but only collisions also go to Collisions.
    /// The two lists can be paired by index only while no trigger entry has been logged.
    /// </summary>
    public List<string> Log { get; } = new();
    public List<Collision2D> Collisions { get; } = new();
    public Action<ContactLog, Collision2D>? CollisionEntered { get; set; }
    public Action<ContactLog, Collider2D>? TriggerEntered { get; set; }

    /// <summary>
    /// The entry is recorded before the test's reaction runs, so a handler that inspects the log
    /// already finds the current contact in it.
    /// </summary>
    protected internal override void OnCollisionEnter2D(Collision2D c) { Record("enter", c); CollisionEntered?.Invoke(this, c); }
    protected internal override void OnCollisionStay2D(Collision2D c) => Record("stay", c);
    protected internal override void OnCollisionExit2D(Collision2D c) => Record("exit", c);
    protected internal override void OnTriggerEnter2D(Collider2D other) { Log.Add($"tenter:{other.Tag}"); TriggerEntered?.Invoke(this, other); }
    protected internal override void OnTriggerStay2D(Collider2D other) => Log.Add($"tstay:{other.Tag}");
    protected internal override void OnTriggerExit2D(Collider2D other) => Log.Add($"texit:{other.Tag}");

    private void Record(string kind, Collision2D c)
    {
        Log.Add($"{kind}:{c.Collider.Tag}");
        Collisions.Add(c);
    }

    /// <summary>The log with runs of the same entry folded into one ("stay:Floor" x 12 becomes "stay:Floor").</summary>
    public List<string> Folded()
    {
        var folded = new List<string>();
        foreach (var e in Log)
            if (folded.Count == 0 || folded[^1] != e) folded.Add(e);
        return folded;
    }
}

/// <summary>Counts fixed steps and runs an optional action in each.</summary>
internal sealed class StepCounter : Component
{
    public int Steps { get; private set; }
    public Action? EachStep { get; set; }

    protected internal override void FixedUpdate()
    {
        Steps++;
        EachStep?.Invoke();
    }
}

internal static class World
{
    public static HeadlessHost Host() => new(frameDelta: 0.02f);

    public static (GameObject Go, Rigidbody2D Body, CircleCollider2D Collider) Ball(
        Vector2 at, float radius = 0.5f, string tag = "Ball", RigidbodyType2D type = RigidbodyType2D.Dynamic, int layer = 0)
    {
        var go = new GameObject("ball") { Tag = tag, Layer = layer };
        go.Transform.Position = at;
        var rb = go.AddComponent<Rigidbody2D>(r => r.BodyType = type);
        var col = go.AddComponent<CircleCollider2D>(c => c.Radius = radius);
        return (go, rb, col);
    }

    /// <summary>A static box collider (no body).</summary>
    public static (GameObject Go, BoxCollider2D Collider) Box(Vector2 at, Vector2 size, string tag = "Floor", bool trigger = false, int layer = 0)
    {
        var go = new GameObject("box") { Tag = tag, Layer = layer };
        go.Transform.Position = at;
        var col = go.AddComponent<BoxCollider2D>(c => { c.Size = size; c.IsTrigger = trigger; });
        return (go, col);
    }

    /// <summary>
    /// The box is 1 high and centred half a unit below top, so its upper face lies exactly at top.
    /// It spans x from -20 to 20.
    /// </summary>
    public static (GameObject Go, BoxCollider2D Collider) Floor(float top = 0f, string tag = "Floor") =>
        Box(new Vector2(0f, top - 0.5f), new Vector2(40f, 1f), tag);
}
