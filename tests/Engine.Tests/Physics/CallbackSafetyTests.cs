/*
 * Checks that contact callbacks may change the very objects they report on: destroy, deactivate,
 * create or teleport them, or switch their body type. Each of these tests attaches a ContactLog,
 * puts the change into its CollisionEntered or TriggerEntered delegate, runs the host and then
 * reads the log. Entries have the form "kind:tag", and Folded() shortens runs of equal entries.
 * The last test changes the components between steps instead, and follows which rigidbody owns a
 * collider.
 */
using System.Numerics;
using Quillon.Engine;

namespace Quillon.Engine.Tests.Physics;

public class CallbackSafetyTests
{
    [Theory]
    [InlineData("ball")]
    [InlineData("floor")]
    public void Destroying_an_object_from_its_enter_callback_ends_with_an_exit_to_the_survivor_only(string destroyed)
    {
        var host = World.Host();
        var (floor, _) = World.Floor();
        var floorLog = floor.AddComponent<ContactLog>();
        var (ball, _, _) = World.Ball(new Vector2(0f, 1f));
        var ballLog = ball.AddComponent<ContactLog>();
        // Seen from the ball, c.GameObject is the floor, so this one handler can destroy either
        // side of the contact.
        ballLog.CollisionEntered = (_, c) => EngineObject.Destroy(destroyed == "ball" ? ball : c.GameObject);

        host.StepSeconds(1.5f);

        var victim = destroyed == "ball" ? ballLog : floorLog;
        var survivor = destroyed == "ball" ? floorLog : ballLog;
        var victimTag = destroyed == "ball" ? "Ball" : "Floor";
        Assert.True(destroyed == "ball" ? ball.IsDestroyed : floor.IsDestroyed);
        // Single() throws on a second entry: the destroyed side hears of the enter and nothing
        // more. The survivor gets one exit, still carrying the tag of the destroyed object.
        Assert.Equal("enter", victim.Log.Single().Split(':')[0]);
        Assert.Equal("exit:" + victimTag, survivor.Log[^1]);
        Assert.Equal(1, survivor.Log.Count(e => e.StartsWith("exit")));
        if (destroyed == "floor") Assert.True(ball.Transform.Position.Y < -1f, "the ball falls once the floor has gone");
    }

    [Fact]
    public void Deactivating_creating_and_moving_objects_inside_callbacks_is_safe()
    {
        var host = World.Host();
        var (floor, _) = World.Floor();
        var spawned = new List<GameObject>();
        var (ball, _, _) = World.Ball(new Vector2(0f, 1f));
        var log = ball.AddComponent<ContactLog>();
        log.CollisionEntered = (_, _) =>
        {
            if (spawned.Count < 3)
            {
                // The extras appear at x = 3, 6 and 9, clear of the ball and of one another, and
                // low enough to meet the floor at once.
                var (extra, _, _) = World.Ball(new Vector2(3f * (spawned.Count + 1), 0.5f), tag: "Extra");
                spawned.Add(extra);
            }
            // Lifting the ball off the floor ends the contact, so each fall produces a new enter
            // and the handler runs again.
            ball.Transform.Position = new Vector2(0f, 1f);
        };
        var floorLog = floor.AddComponent<ContactLog>();
        floorLog.CollisionEntered = (_, c) => { if (c.GameObject != ball) c.GameObject.SetActive(false); };

        host.StepSeconds(3f);

        Assert.Equal(3, spawned.Count);
        Assert.All(spawned, s => Assert.False(s.ActiveSelf));
        // Each enter spawns at most one extra, so three extras need at least three enters.
        Assert.True(log.Log.Count(e => e == "enter:Floor") >= 3);
        // Deactivating an extra inside the callback must still give the floor its exit. The next
        // check demands that ball and floor count the same number of exits between them.
        Assert.Equal(3, floorLog.Log.Count(e => e == "exit:Extra"));
        Assert.Equal(floorLog.Log.Count(e => e == "exit:Ball"), log.Log.Count(e => e == "exit:Floor"));
    }

    [Fact]
    public void Making_a_ball_static_inside_its_trigger_callback_stops_it_where_it_is()
    {
        var host = World.Host();
        World.Box(new Vector2(0f, -2f), new Vector2(4f, 1f), "Bottom Boundaries", trigger: true);
        var (ball, rb, _) = World.Ball(new Vector2(0f, 2f), radius: 0.2f);
        rb.Continuous = true;
        var log = ball.AddComponent<ContactLog>();
        Vector2? stoppedAt = null;
        log.TriggerEntered = (_, other) =>
        {
            if (!other.CompareTag("Bottom Boundaries")) return;
            rb.BodyType = RigidbodyType2D.Static;
            // Recorded after the switch to static. The exact comparison at the end shows that the
            // rest of the two seconds moved the ball no further.
            stoppedAt = ball.Transform.Position;
        };

        host.StepSeconds(2f);

        Assert.NotNull(stoppedAt);
        Assert.Equal(stoppedAt, ball.Transform.Position);
        Assert.Equal(Vector2.Zero, rb.Velocity);
        Assert.Equal("tenter:Bottom Boundaries", log.Log[0]);
    }

    [Fact]
    public void A_body_turned_kinematic_while_touching_keeps_reporting_stay_without_a_new_enter()
    {
        var host = World.Host();
        World.Floor();
        var (ball, rb, _) = World.Ball(new Vector2(0f, 0.6f));
        var log = ball.AddComponent<ContactLog>();
        log.CollisionEntered = (_, _) =>
        {
            rb.BodyType = RigidbodyType2D.Kinematic;
            // Contacts do not push a kinematic body back, so any velocity left over would carry it
            // on through the floor.
            rb.Velocity = Vector2.Zero;
        };

        host.StepSeconds(1f);

        Assert.Equal(new[] { "enter:Floor", "stay:Floor" }, log.Folded());
        // The fall of 0.1 takes about 7 of the 50 steps, which leaves some 40 for stays.
        Assert.True(log.Log.Count > 30);
        Assert.Equal(RigidbodyType2D.Kinematic, rb.BodyType);
    }

    [Fact]
    public void A_rigidbody_added_after_its_collider_takes_the_collider_over()
    {
        var host = World.Host();
        World.Floor();
        var go = new GameObject("late body");
        go.Transform.Position = new Vector2(0f, 3f);
        var collider = go.AddComponent<CircleCollider2D>();
        host.Step(5);
        // Without a rigidbody the collider stands still in the air, even though its object is
        // placed above the floor.
        Assert.Null(collider.AttachedRigidbody);
        Assert.Equal(3f, go.Transform.Position.Y);

        var rb = go.AddComponent<Rigidbody2D>();
        host.StepSeconds(2f);

        Assert.Same(rb, collider.AttachedRigidbody);
        Assert.Equal(0.5f, go.Transform.Position.Y, 0.05f);

        // Destroys the component and not its object. After the next step the collider has no body
        // again but is still found by a point query.
        EngineObject.Destroy(rb);
        host.Step();
        Assert.Null(collider.AttachedRigidbody);
        Assert.Same(collider, Physics2D.OverlapPoint(go.Transform.Position));
    }
}
