using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Quillon.Engine;

/// <summary>
/// Turns the set of touching collider pairs after each step into enter, stay and exit events and
/// delivers them as <see cref="PhysicsWorld2D"/> describes.
/// <para>Steady contact costs no allocation: a pair lives, with its list of points, from the step it
/// starts touching until its exit is delivered, then goes back to a pool. A stay event is queued only
/// when a component on one of the pair's objects overrides the matching stay hook, and contact points
/// are read only for a new pair or one whose objects have a collision hook. Collision records are built
/// at delivery, and only for a side where a component listens; a side's stay record is made once per
/// contact and refilled at each step.</para>
/// </summary>
internal sealed class ContactTracker
{
    // Distance proxies copy a shape's vertices; shapes never change once made, so each is made once.
    private static readonly ConditionalWeakTable<Shape, DistanceProxy[]> Proxies = new();

    private const ContactHooks CollisionHooks = ContactHooks.CollisionEnter | ContactHooks.CollisionStay | ContactHooks.CollisionExit;

    private enum Kind { Enter, Stay, Exit }

    private sealed class Pair
    {
        public Collider2D A = null!;
        public Collider2D B = null!;
        public long Key;
        public bool Trigger;

        /// <summary>The last step that found the pair touching.</summary>
        public int SeenStep;

        /// <summary>False until the pair's enter has been queued.</summary>
        public bool Entered;

        /// <summary>The hooks overridden on the pair's objects, as of <see cref="SeenStep"/>.</summary>
        public ContactHooks Hooks;

        /// <summary>Whether this step reads the contact points (kept from the last step that did otherwise).</summary>
        public bool ReadsPoints;

        // Normals point from A to B.
        public readonly List<ContactPoint2D> Points = new();

        /// <summary>The stay records of each side, made at the first stay event a side listens to.</summary>
        public Collision2D? StayOfA, StayOfB;
    }

    private readonly record struct Event(Kind Kind, Pair Pair, Vector2 RelativeVelocity);

    private readonly Dictionary<long, Pair> _live = new();
    private readonly Stack<Pair> _pool = new();
    private readonly List<Component> _receivers = new();
    private readonly QueryReportFixtureDelegate _kinematicQuery;
    private List<Pair> _current = new();
    private List<Pair> _previous = new();
    private List<Event> _queue = new();
    private List<Event> _delivering = new();
    private int _step;

    // State of the kinematic overlap query in progress (read by _kinematicQuery).
    private PhysicsWorld2D? _queryWorld;
    private Collider2D? _queryCollider;
    private Fixture? _queryFixture;
    private int _queryChild;
    private AetherTransform _queryTransform;

    public ContactTracker() => _kinematicQuery = TestKinematicCandidate;

    private static long Key(Collider2D a, Collider2D b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    public void Collect(PhysicsWorld2D world)
    {
        _step++;
        _current.Clear();
        var head = world.AetherWorld.ContactList;
        for (Contact contact = head.Next; contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching) continue;
            if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b || a == b) continue;
            var pair = Touch(a, b);
            if (pair.Trigger || !pair.ReadsPoints || contact.Manifold.PointCount == 0) continue;
            contact.GetWorldManifold(out var normal, out var points);
            var n = normal.ToNumerics();
            if (pair.A != a) n = -n;
            for (var i = 0; i < contact.Manifold.PointCount; i++) pair.Points.Add(new ContactPoint2D(points[i].ToNumerics(), n));
        }
        CollectKinematicOverlaps(world);

        foreach (var pair in _current)
        {
            if (!pair.Entered)
            {
                pair.Entered = true;
                _queue.Add(new Event(Kind.Enter, pair, RelativeVelocity(pair, beforeStep: true)));
            }
            else if ((pair.Hooks & (pair.Trigger ? ContactHooks.TriggerStay : ContactHooks.CollisionStay)) != 0)
            {
                _queue.Add(new Event(Kind.Stay, pair, RelativeVelocity(pair, beforeStep: false)));
            }
        }
        foreach (var pair in _previous)
        {
            if (pair.SeenStep == _step) continue;
            _live.Remove(pair.Key);
            _queue.Add(new Event(Kind.Exit, pair, RelativeVelocity(pair, beforeStep: false)));
        }
        (_previous, _current) = (_current, _previous);
    }

    /// <summary>Ends every contact of a collider that left the world: exits are queued at once.</summary>
    public void Forget(Collider2D c)
    {
        var kept = 0;
        for (var i = 0; i < _previous.Count; i++)
        {
            var pair = _previous[i];
            if (pair.A == c || pair.B == c)
            {
                _live.Remove(pair.Key);
                _queue.Add(new Event(Kind.Exit, pair, RelativeVelocity(pair, beforeStep: false)));
            }
            else
            {
                _previous[kept++] = pair;
            }
        }
        _previous.RemoveRange(kept, _previous.Count - kept);
    }

    public void Deliver()
    {
        (_queue, _delivering) = (_delivering, _queue);
        try
        {
            foreach (var e in _delivering)
            {
                if (e.Kind != Kind.Exit && (!e.Pair.A.Registered || !e.Pair.B.Registered)) continue;
                Send(e, e.Pair.A, e.Pair.B, ownIsA: true);
                Send(e, e.Pair.B, e.Pair.A, ownIsA: false);
                // Nothing refers to a pair after its exit.
                if (e.Kind == Kind.Exit) Release(e.Pair);
            }
        }
        finally
        {
            _delivering.Clear();
        }
    }

    /// <summary>Marks the pair of <paramref name="a"/> and <paramref name="b"/> touching in this step, making it when it is new.</summary>
    private Pair Touch(Collider2D a, Collider2D b)
    {
        var key = Key(a, b);
        if (!_live.TryGetValue(key, out var pair))
        {
            pair = Rent(a.Id < b.Id ? a : b, a.Id < b.Id ? b : a, key);
            _live.Add(key, pair);
        }
        if (pair.SeenStep != _step)
        {
            pair.SeenStep = _step;
            pair.Hooks = HooksOf(pair.A) | HooksOf(pair.B);
            pair.ReadsPoints = !pair.Trigger && (!pair.Entered || (pair.Hooks & CollisionHooks) != 0);
            if (pair.ReadsPoints) pair.Points.Clear();
            _current.Add(pair);
        }
        return pair;
    }

    /// <summary>The hooks on the objects that receive a collider's events: its own and its body's.</summary>
    private static ContactHooks HooksOf(Collider2D c) =>
        ContactHookCache.On(c.GameObject) | ContactHookCache.On(BodyOwnerApart(c));

    /// <summary>The object of the collider's body when that is not the collider's own object (it receives the events too).</summary>
    private static GameObject? BodyOwnerApart(Collider2D c) =>
        c.Attached?.GameObject is { } bodyOwner && bodyOwner != c.GameObject ? bodyOwner : null;

    private bool TouchingThisStep(Collider2D a, Collider2D b) =>
        _live.TryGetValue(Key(a, b), out var pair) && pair.SeenStep == _step;

    private Pair Rent(Collider2D a, Collider2D b, long key)
    {
        var pair = _pool.Count > 0 ? _pool.Pop() : new Pair();
        pair.A = a;
        pair.B = b;
        pair.Key = key;
        pair.Trigger = a.IsTrigger || b.IsTrigger;
        pair.SeenStep = 0;
        pair.Entered = false;
        pair.Points.Clear();
        return pair;
    }

    private void Release(Pair pair)
    {
        pair.A = null!;
        pair.B = null!;
        pair.Points.Clear();
        // A record somebody kept must not turn into another contact's.
        pair.StayOfA = pair.StayOfB = null;
        _pool.Push(pair);
    }

    /// <summary>The solver makes no contacts unless a body is dynamic; overlaps involving kinematic bodies are tested here.</summary>
    private void CollectKinematicOverlaps(PhysicsWorld2D world)
    {
        var kinematic = world.KinematicBodies;
        if (kinematic.Count == 0) return;
        _queryWorld = world;
        for (var k = 0; k < kinematic.Count; k++)
        {
            var rb = kinematic[k];
            if (rb.Body is not { Enabled: true, BodyType: BodyType.Kinematic } body) continue;
            _queryTransform = body.GetTransform();
            foreach (var c in rb.Colliders)
                foreach (var f in c.Fixtures)
                    for (var child = 0; child < f.Shape.ChildCount; child++)
                    {
                        f.Shape.ComputeAABB(out var box, ref _queryTransform, child);
                        _queryCollider = c;
                        _queryFixture = f;
                        _queryChild = child;
                        world.AetherWorld.QueryAABB(_kinematicQuery, ref box);
                    }
        }
        _queryWorld = null;
        _queryCollider = null;
        _queryFixture = null;
    }

    private bool TestKinematicCandidate(Fixture other)
    {
        TestKinematicPair(_queryWorld!, _queryCollider!, _queryFixture!, _queryChild, ref _queryTransform, other);
        return true;
    }

    private void TestKinematicPair(PhysicsWorld2D world, Collider2D c, Fixture f, int child, ref AetherTransform xf, Fixture other)
    {
        if (other.Tag is not Collider2D oc || oc == c || other.Body == f.Body) return;
        if (other.Body.BodyType == BodyType.Dynamic || !other.Body.Enabled) return;
        if (TouchingThisStep(c, oc) || !world.LayersCollide(c, oc)) return;
        var oxf = other.Body.GetTransform();
        for (var j = 0; j < other.Shape.ChildCount; j++)
        {
            if (!Overlap(f.Shape, child, ref xf, other.Shape, j, ref oxf)) continue;
            var pair = Touch(c, oc);
            if (pair.ReadsPoints)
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

    /// <summary>The library's overlap test (distance within ten epsilons), with proxies made once per shape.</summary>
    private static bool Overlap(Shape a, int childA, ref AetherTransform xfA, Shape b, int childB, ref AetherTransform xfB)
    {
        var input = new DistanceInput
        {
            ProxyA = ProxyOf(a, childA),
            ProxyB = ProxyOf(b, childB),
            TransformA = xfA,
            TransformB = xfB,
            UseRadii = true,
        };
        Distance.ComputeDistance(out var output, out _, input);
        return output.Distance < 10f * Settings.Epsilon;
    }

    private static DistanceProxy ProxyOf(Shape shape, int child)
    {
        if (!Proxies.TryGetValue(shape, out var proxies))
        {
            proxies = new DistanceProxy[shape.ChildCount];
            for (var i = 0; i < proxies.Length; i++) proxies[i] = new DistanceProxy(shape, i);
            Proxies.AddOrUpdate(shape, proxies);
        }
        return proxies[child];
    }

    private static Vector2 RelativeVelocity(Pair pair, bool beforeStep) =>
        VelocityOf(pair.A, beforeStep) - VelocityOf(pair.B, beforeStep);

    private static Vector2 VelocityOf(Collider2D c, bool beforeStep) =>
        c.Attached is { Body: { } b } rb ? (beforeStep ? rb.VelocityBeforeStep : b.LinearVelocity.ToNumerics()) : Vector2.Zero;

    private static ContactHooks HookFor(Kind kind, bool trigger) => (kind, trigger) switch
    {
        (Kind.Enter, true) => ContactHooks.TriggerEnter,
        (Kind.Stay, true) => ContactHooks.TriggerStay,
        (Kind.Exit, true) => ContactHooks.TriggerExit,
        (Kind.Enter, false) => ContactHooks.CollisionEnter,
        (Kind.Stay, false) => ContactHooks.CollisionStay,
        _ => ContactHooks.CollisionExit,
    };

    private void Send(Event e, Collider2D own, Collider2D other, bool ownIsA)
    {
        var hook = HookFor(e.Kind, e.Pair.Trigger);
        var owner = own.GameObject;
        var bodyOwner = BodyOwnerApart(own);
        var ownerListens = (ContactHookCache.On(owner) & hook) != 0;
        var bodyListens = (ContactHookCache.On(bodyOwner) & hook) != 0;
        if (!ownerListens && !bodyListens) return;

        Collision2D? collision = null;
        if (!e.Pair.Trigger && e.Kind == Kind.Stay)
        {
            var pair = e.Pair;
            collision = ownIsA ? pair.StayOfA ??= new Collision2D(own, other) : pair.StayOfB ??= new Collision2D(own, other);
            collision.Refill(ownIsA ? e.RelativeVelocity : -e.RelativeVelocity, pair.Points, ownIsA);
        }
        else if (!e.Pair.Trigger)
        {
            var points = new ContactPoint2D[e.Pair.Points.Count];
            for (var i = 0; i < points.Length; i++)
            {
                var p = e.Pair.Points[i];
                // Seen from the receiver, the normal points from the other collider towards it.
                points[i] = p with { Normal = ownIsA ? -p.Normal : p.Normal };
            }
            collision = new Collision2D(own, other, ownIsA ? e.RelativeVelocity : -e.RelativeVelocity, points);
        }
        if (ownerListens) SendTo(owner, e.Kind, hook, other, collision);
        if (bodyListens) SendTo(bodyOwner!, e.Kind, hook, other, collision);
    }

    private void SendTo(GameObject go, Kind kind, ContactHooks hook, Collider2D other, Collision2D? collision)
    {
        if (go.IsDestroyed || go.IsDestroyPending) return;
        // Callbacks may add components; those wait for the next event.
        _receivers.Clear();
        _receivers.AddRange(go.ComponentList);
        try
        {
            foreach (var comp in _receivers)
            {
                if ((ContactHookCache.Of(comp) & hook) == 0) continue;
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
        finally
        {
            _receivers.Clear();
        }
    }
}
