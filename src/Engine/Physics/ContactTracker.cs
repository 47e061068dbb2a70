using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherCollision = nkast.Aether.Physics2D.Collision.Collision;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Quillon.Engine;

/// <summary>
/// Turns the set of touching collider pairs after each step into enter, stay and exit events and
/// delivers them as <see cref="PhysicsWorld2D"/> describes.
/// </summary>
internal sealed class ContactTracker
{
    private enum Kind { Enter, Stay, Exit }

    private sealed class Pair(Collider2D a, Collider2D b)
    {
        public readonly Collider2D A = a;
        public readonly Collider2D B = b;
        public readonly bool Trigger = a.IsTrigger || b.IsTrigger;

        // Normals point from A to B.
        public readonly List<ContactPoint2D> Points = new();
    }

    private readonly record struct Event(Kind Kind, Pair Pair, Vector2 RelativeVelocity);

    private Dictionary<(int, int), Pair> _touching = new();
    private Dictionary<(int, int), Pair> _current = new();
    private List<Event> _queue = new();
    private List<Event> _delivering = new();

    private static (int, int) Key(Collider2D a, Collider2D b) => a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);

    public void Collect(PhysicsWorld2D world)
    {
        _current.Clear();
        foreach (var contact in world.AetherWorld.ContactList)
        {
            if (!contact.IsTouching) continue;
            if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b || a == b) continue;
            var pair = GetOrAdd(a, b);
            if (pair.Trigger || contact.Manifold.PointCount == 0) continue;
            contact.GetWorldManifold(out var normal, out var points);
            var n = normal.ToNumerics();
            if (pair.A != a) n = -n;
            for (var i = 0; i < contact.Manifold.PointCount; i++) pair.Points.Add(new ContactPoint2D(points[i].ToNumerics(), n));
        }
        CollectKinematicOverlaps(world);

        foreach (var (key, pair) in _current)
        {
            var entering = !_touching.ContainsKey(key);
            _queue.Add(new Event(entering ? Kind.Enter : Kind.Stay, pair, RelativeVelocity(pair, entering)));
        }
        foreach (var (key, pair) in _touching)
            if (!_current.ContainsKey(key)) _queue.Add(new Event(Kind.Exit, pair, RelativeVelocity(pair, false)));
        (_touching, _current) = (_current, _touching);
    }

    /// <summary>Ends every contact of a collider that left the world: exits are queued at once.</summary>
    public void Forget(Collider2D c)
    {
        List<(int, int)>? gone = null;
        foreach (var (key, pair) in _touching)
            if (pair.A == c || pair.B == c) (gone ??= new()).Add(key);
        if (gone is null) return;
        foreach (var key in gone)
        {
            var pair = _touching[key];
            _touching.Remove(key);
            _queue.Add(new Event(Kind.Exit, pair, RelativeVelocity(pair, false)));
        }
    }

    public void Deliver()
    {
        (_queue, _delivering) = (_delivering, _queue);
        foreach (var e in _delivering)
        {
            if (e.Kind != Kind.Exit && (!e.Pair.A.Registered || !e.Pair.B.Registered)) continue;
            Send(e, e.Pair.A, e.Pair.B, ownIsA: true);
            Send(e, e.Pair.B, e.Pair.A, ownIsA: false);
        }
        _delivering.Clear();
    }

    private Pair GetOrAdd(Collider2D a, Collider2D b)
    {
        var key = Key(a, b);
        if (!_current.TryGetValue(key, out var pair))
        {
            pair = a.Id < b.Id ? new Pair(a, b) : new Pair(b, a);
            _current.Add(key, pair);
        }
        return pair;
    }

    /// <summary>The solver makes no contacts unless a body is dynamic; overlaps involving kinematic bodies are tested here.</summary>
    private void CollectKinematicOverlaps(PhysicsWorld2D world)
    {
        foreach (var rb in world.Bodies)
        {
            if (rb.Body is not { Enabled: true, BodyType: BodyType.Kinematic } body) continue;
            var xf = body.GetTransform();
            foreach (var c in rb.Colliders)
                foreach (var f in c.Fixtures)
                    for (var child = 0; child < f.Shape.ChildCount; child++)
                    {
                        f.Shape.ComputeAABB(out var box, ref xf, child);
                        var index = child;
                        world.AetherWorld.QueryAABB(other =>
                        {
                            TestKinematicPair(world, c, f, index, ref xf, other);
                            return true;
                        }, ref box);
                    }
        }
    }

    private void TestKinematicPair(PhysicsWorld2D world, Collider2D c, Fixture f, int child, ref nkast.Aether.Physics2D.Common.Transform xf, Fixture other)
    {
        if (other.Tag is not Collider2D oc || oc == c || other.Body == f.Body) return;
        if (other.Body.BodyType == BodyType.Dynamic || !other.Body.Enabled) return;
        if (_current.ContainsKey(Key(c, oc)) || !world.LayersCollide(c, oc)) return;
        var oxf = other.Body.GetTransform();
        for (var j = 0; j < other.Shape.ChildCount; j++)
        {
            if (!AetherCollision.TestOverlap(f.Shape, child, other.Shape, j, ref xf, ref oxf)) continue;
            var pair = GetOrAdd(c, oc);
            if (!pair.Trigger)
            {
                f.Shape.ComputeAABB(out var ba, ref xf, child);
                other.Shape.ComputeAABB(out var bb, ref oxf, j);
                var lo = Vector2.Max(ba.LowerBound.ToNumerics(), bb.LowerBound.ToNumerics());
                var hi = Vector2.Min(ba.UpperBound.ToNumerics(), bb.UpperBound.ToNumerics());
                var fromA = pair.A == c ? bb.Center - ba.Center : ba.Center - bb.Center;
                var n = fromA.ToNumerics();
                n = n.LengthSquared() > 0f ? Vector2.Normalize(n) : Vector2.Zero;
                pair.Points.Add(new ContactPoint2D((lo + hi) / 2f, n));
            }
            return;
        }
    }

    private static Vector2 RelativeVelocity(Pair pair, bool beforeStep) =>
        VelocityOf(pair.A, beforeStep) - VelocityOf(pair.B, beforeStep);

    private static Vector2 VelocityOf(Collider2D c, bool beforeStep) =>
        c.Attached is { Body: { } b } rb ? (beforeStep ? rb.VelocityBeforeStep : b.LinearVelocity.ToNumerics()) : Vector2.Zero;

    private static void Send(Event e, Collider2D own, Collider2D other, bool ownIsA)
    {
        var owner = own.GameObject;
        var bodyOwner = own.Attached?.GameObject;
        if (e.Pair.Trigger)
        {
            SendTo(owner, e.Kind, other, null);
            if (bodyOwner is not null && bodyOwner != owner) SendTo(bodyOwner, e.Kind, other, null);
            return;
        }
        var points = new ContactPoint2D[e.Pair.Points.Count];
        for (var i = 0; i < points.Length; i++)
        {
            var p = e.Pair.Points[i];
            // Seen from the receiver, the normal points from the other collider towards it.
            points[i] = p with { Normal = ownIsA ? -p.Normal : p.Normal };
        }
        var collision = new Collision2D(own, other, ownIsA ? e.RelativeVelocity : -e.RelativeVelocity, points);
        SendTo(owner, e.Kind, other, collision);
        if (bodyOwner is not null && bodyOwner != owner) SendTo(bodyOwner, e.Kind, other, collision);
    }

    private static void SendTo(GameObject go, Kind kind, Collider2D other, Collision2D? collision)
    {
        if (go.IsDestroyed || go.IsDestroyPending) return;
        foreach (var comp in go.Components.ToArray())
        {
            if (comp.IsDestroyed || comp.IsDestroyPending || !comp.IsActiveAndEnabled) continue;
            if (collision is null)
            {
                switch (kind)
                {
                    case Kind.Enter: comp.OnTriggerEnter2D(other); break;
                    case Kind.Stay: comp.OnTriggerStay2D(other); break;
                    default: comp.OnTriggerExit2D(other); break;
                }
            }
            else
            {
                switch (kind)
                {
                    case Kind.Enter: comp.OnCollisionEnter2D(collision); break;
                    case Kind.Stay: comp.OnCollisionStay2D(collision); break;
                    default: comp.OnCollisionExit2D(collision); break;
                }
            }
        }
    }
}
