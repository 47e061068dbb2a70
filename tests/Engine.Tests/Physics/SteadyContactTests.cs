/*
 * Tests of contacts that last or repeat: the order of enter, stay and exit, who receives them,
 * what they allocate and how long a Collision2D record is reused. Small listener components count
 * or keep the callbacks while the host steps balls on a floor whose top is at y 0. A ball of
 * radius 0.5 placed at y 0.5 therefore starts in touch with it. The allocation test is the
 * exception: after settling, it drives the physics object directly.
 */
using System.Numerics;
using Quillon.Engine;

namespace Quillon.Engine.Tests.Physics;

public class SteadyContactTests
{
    /// <summary>Counts stay callbacks only.</summary>
    private sealed class StayCounter : Component
    {
        public int Stays;

        protected internal override void OnCollisionStay2D(Collision2D collision) => Stays++;
    }

    [Fact]
    public void Balls_bouncing_again_and_again_get_a_fresh_enter_with_points_after_every_exit()
    {
        var host = World.Host();
        World.Floor();
        var logs = new List<ContactLog>();
        for (var i = 0; i < 3; i++)
        {
            // The balls start 3 apart with radius 0.5, so they never meet, and from heights 2, 3
            // and 4, so their bounces fall at different times.
            var (ball, _, collider) = World.Ball(new Vector2(i * 3f, 2f + i));
            collider.Bounciness = 0.9f;
            logs.Add(ball.AddComponent<ContactLog>());
        }

        host.StepSeconds(6f);

        // What may come right before each entry of the folded log.
        var allowedBefore = new Dictionary<string, string[]>
        {
            ["enter:Floor"] = ["exit:Floor"],
            ["stay:Floor"] = ["enter:Floor"],
            ["exit:Floor"] = ["enter:Floor", "stay:Floor"],
        };
        foreach (var log in logs)
        {
            var folded = log.Folded();
            Assert.Equal("enter:Floor", folded[0]);
            Assert.True(folded.Count(e => e == "enter:Floor") >= 3, string.Join(" ", folded));
            // Folding has merged repeated entries, so each neighbouring pair is a real change of
            // state. A second enter without an exit between, or a stay straight after an exit,
            // fails here.
            for (var i = 1; i < folded.Count; i++) Assert.Contains(folded[i - 1], allowedBefore[folded[i]]);
            // Log and Collisions can be matched by index because this scene has no triggers. The
            // enter records are picked out by the text at the same position.
            var enters = log.Collisions.Where((_, i) => log.Log[i] == "enter:Floor").ToList();
            Assert.All(enters, c => Assert.True(c.Contacts.Count > 0 && c.Contacts[0].Normal.Y > 0.99f));
        }
    }

    [Fact]
    public void A_listener_added_while_a_ball_rests_gets_stays_and_one_removed_gets_no_more()
    {
        var host = World.Host();
        World.Floor();
        var (ball, _, _) = World.Ball(new Vector2(0f, 0.5f));
        // These steps bring the ball to rest before anyone listens, so the listener joins a
        // contact whose enter has already passed.
        host.Step(10);

        var counter = ball.AddComponent<StayCounter>();
        host.Step(10);
        Assert.Equal(10, counter.Stays);

        EngineObject.Destroy(counter);
        // Destruction takes effect at the end of the frame, so one step passes before the baseline
        // is read. Taking it right after Destroy could count a stay from that last frame.
        host.Step();
        var afterDestroy = counter.Stays;
        host.Step(10);
        Assert.Equal(afterDestroy, counter.Stays);
    }

    [Fact]
    public void A_listener_on_the_body_object_hears_a_child_collider_at_rest()
    {
        var host = World.Host();
        World.Floor();
        var body = new GameObject("body");
        body.Transform.Position = new Vector2(0f, 0.5f);
        body.AddComponent<Rigidbody2D>();
        var child = new GameObject("child", body.Transform);
        child.AddComponent<CircleCollider2D>(c => c.Radius = 0.5f);
        // The listener sits on the object with the body while the collider is on the child, so the
        // callback has to be routed from the collider to its body.
        var counter = body.AddComponent<StayCounter>();

        host.Step(20);

        // The first touch is reported as an enter, not a stay, so fewer than 20 stays are
        // accepted.
        Assert.True(counter.Stays >= 18, $"{counter.Stays} stays");
    }

    /// <summary>Hears enters only: the contacts are tracked, yet nothing is owed each step.</summary>
    private sealed class EnterCounter : Component
    {
        public int Enters;

        protected internal override void OnCollisionEnter2D(Collision2D collision) => Enters++;
    }

    [Theory]
    [InlineData("none")]
    [InlineData("enter only")]
    [InlineData("kinematic")]
    [InlineData("stays")]
    public void Balls_at_rest_step_without_allocating_whoever_listens(string listeners)
    {
        var host = World.Host();
        World.Floor();
        var counters = new List<EnterCounter>();
        var stays = new List<StayCounter>();
        for (var i = 0; i < 30; i++)
        {
            // In the kinematic case every fifth ball, six of the 30, is kinematic. They too are
            // expected to get exactly one enter.
            var type = listeners == "kinematic" && i % 5 == 0 ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
            // The centres run from -18 to 18.25 in steps of 1.25. That leaves 0.25 between
            // neighbours and keeps them all on the 40-wide floor, so each ball touches only the
            // floor.
            var (ball, _, _) = World.Ball(new Vector2(i * 1.25f - 18f, 0.5f), type: type);
            if (listeners != "none") counters.Add(ball.AddComponent<EnterCounter>());
            if (listeners == "stays") stays.Add(ball.AddComponent<StayCounter>());
        }
        // Two seconds let the balls settle and the first-use allocations happen before anything is
        // measured.
        host.StepSeconds(2f);

        // The physics steps alone: the headless renderer keeps a fresh list of texts each frame.
        var physics = host.Runtime.Physics;
        // The list is built before the byte counter is read, since ToList itself allocates.
        var staysBefore = stays.Select(c => c.Stays).ToList();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
        {
            physics.Step(0.02f);
            // Stepping and delivering are separate calls. Without this one the listeners would
            // hear nothing and the stay counts below would not rise by 50.
            physics.DeliverContacts();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.All(counters, c => Assert.Equal(1, c.Enters));
        // The stays were delivered all the while.
        Assert.Equal(staysBefore.Select(n => n + 50), stays.Select(c => c.Stays));
    }

    /// <summary>Keeps what each stay record said at its step, and the record itself.</summary>
    private sealed class StayRecorder : Component
    {
        /// <summary>
        /// The values are copied at the time of the callback because the record is overwritten at
        /// the next step. Reading them from the record later would show only its latest contents.
        /// </summary>
        public readonly List<(Collision2D Record, float VelocityX, Vector2 Normal, int Points)> Stays = new();

        protected internal override void OnCollisionStay2D(Collision2D collision) =>
            Stays.Add((collision, collision.RelativeVelocity.X, collision.Contacts[0].Normal, collision.Contacts.Count));
    }

    [Fact]
    public void A_stay_record_is_refilled_at_each_step_and_a_new_contact_gets_a_new_one()
    {
        var host = World.Host();
        World.Floor();
        var (ball, body, _) = World.Ball(new Vector2(0f, 0.5f));
        var recorder = ball.AddComponent<StayRecorder>();
        host.Step(5);
        // The push comes after five steps at rest, so the early stays hold speed 0 and the later
        // ones a changing sideways speed.
        body.Velocity = new Vector2(4f, 0f);
        host.Step(20);

        var first = recorder.Stays.Select(s => s.Record).Distinct().ToList();
        // All the stays share one object, so a listener that keeps the record does not keep a
        // history.
        Assert.Single(first);
        // Seen from the ball, every step: the floor pushes up, and the ball's speed against it is that step's.
        Assert.All(recorder.Stays, s => Assert.True(s.Normal.Y > 0.99f && s.Points > 0, $"normal {s.Normal}, {s.Points} points"));
        Assert.True(recorder.Stays[^1].VelocityX > 1f, $"{recorder.Stays[^1].VelocityX}");
        Assert.Equal(body.Velocity.X, recorder.Stays[^1].VelocityX, 3);
        // The third stay was recorded before the push. Its copied value must still be 0 although
        // the record has been refilled since.
        Assert.Equal(0f, recorder.Stays[2].VelocityX, 3);

        // Lifted off and dropped again: another contact, another record.
        ball.Transform.Position = new Vector2(0f, 4f);
        // Clearing the sideways speed makes the ball drop straight down, back onto the same floor.
        body.Velocity = Vector2.Zero;
        host.StepSeconds(2f);
        var records = recorder.Stays.Select(s => s.Record).Distinct().ToList();
        Assert.Equal(2, records.Count);
        // Distinct yields the records in order of first appearance, so the old contact's record
        // comes first and the second belongs to the new landing.
        Assert.Same(first[0], records[0]);
    }
}
