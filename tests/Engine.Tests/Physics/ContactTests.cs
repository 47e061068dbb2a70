/*
 * Checks which contact events colliders raise, in what order and with what data, and that moved,
 * disabled or removed colliders are seen correctly by contacts and queries. The tests build a host
 * and a small scene, attach ContactLog components to one or both sides, run steps and compare the
 * logs, often through Folded(), which shortens runs of equal entries. Positions give the second
 * proof: a ball of radius 0.5 on a floor whose top is at 0 rests at y = 0.5. StepCounter delegates
 * move bodies or take samples in each fixed step.
 */
using System.Numerics;
using Quillon.Engine;

namespace Quillon.Engine.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void A_resting_ball_gets_enter_then_stays_then_exit_with_the_other_collider_seen_from_each_side()
    {
        var host = World.Host();
        var (floor, floorCollider) = World.Floor();
        var floorLog = floor.AddComponent<ContactLog>();
        var (ball, ballBody, ballCollider) = World.Ball(new Vector2(0f, 1.5f));
        var ballLog = ball.AddComponent<ContactLog>();
        float? yAtEnter = null;
        ballLog.CollisionEntered = (_, _) => yAtEnter = ball.Transform.Position.Y;

        host.StepSeconds(2f);
        // Teleporting the ball ends the contact. Three steps are enough for the exit to arrive and
        // far too few to fall 4.5 units and touch again.
        ball.Transform.Position = new Vector2(0f, 5f);
        host.Step(3);

        Assert.Equal(new[] { "enter:Floor", "stay:Floor", "exit:Floor" }, ballLog.Folded());
        Assert.Equal(new[] { "enter:Ball", "stay:Ball", "exit:Ball" }, floorLog.Folded());
        Assert.True(ballLog.Log.Count(e => e == "stay:Floor") > 20);

        var enter = ballLog.Collisions[0];
        Assert.Same(floorCollider, enter.Collider);
        Assert.Same(ballCollider, enter.OtherCollider);
        Assert.Same(floor, enter.GameObject);
        Assert.Equal("Floor", enter.Collider.Tag);
        // The floor has a collider but no rigidbody; the mirrored event below does carry the
        // ball's body.
        Assert.Null(enter.Rigidbody);
        // The relative velocity is the receiver's own minus the other's. The ball reads its
        // downward speed as negative, and the floor reads the same impact as positive.
        Assert.True(enter.RelativeVelocity.Y < -1f, "the ball hit the floor moving down");
        Assert.NotEmpty(enter.Contacts);
        Assert.All(enter.Contacts, p =>
        {
            Assert.Equal(0f, p.Point.Y, 0.05f);
            Assert.True(p.Normal.Y > 0.99f, "the normal points from the floor to the ball");
        });

        var mirrored = floorLog.Collisions[0];
        Assert.Same(ballCollider, mirrored.Collider);
        Assert.Same(ballBody, mirrored.Rigidbody);
        Assert.True(mirrored.RelativeVelocity.Y > 1f);
        Assert.All(mirrored.Contacts, p => Assert.True(p.Normal.Y < -0.99f));

        // Delivered after the step: the transform already shows the pose the step produced.
        Assert.NotNull(yAtEnter);
        Assert.InRange(yAtEnter!.Value, 0.4f, 0.6f);
    }

    [Fact]
    public void Contact_callbacks_run_after_the_fixed_updates_of_their_step()
    {
        var host = World.Host();
        World.Floor();
        // At 0.45 the ball already overlaps the floor by 0.05, so the first step must report the
        // enter and one step is enough to see the order.
        var (ball, _, _) = World.Ball(new Vector2(0f, 0.45f));
        var order = new List<string>();
        var counter = ball.AddComponent<StepCounter>();
        counter.EachStep = () => order.Add("fixed");
        ball.AddComponent<ContactLog>().CollisionEntered = (_, _) => order.Add("enter");
        host.Step(1);
        Assert.Equal(new[] { "fixed", "enter" }, order);
    }

    [Fact]
    public void A_kinematic_body_moved_by_move_position_reports_triggers_on_a_static_cell_to_the_child_and_the_body_object()
    {
        var host = World.Host();
        var cell = new GameObject("cell") { Tag = "Hexagon Grid" };
        cell.AddComponent<CircleCollider2D>(c => { c.Radius = 0.01f; c.IsTrigger = true; });
        var cellLog = cell.AddComponent<ContactLog>();

        var shard = new GameObject("shard");
        shard.Transform.Position = new Vector2(-3f, 0f);
        var rb = shard.AddComponent<Rigidbody2D>(r => { r.BodyType = RigidbodyType2D.Kinematic; r.Continuous = true; });
        // The child has the collider and the tag but no body of its own, so its collider belongs
        // to the parent's rigidbody. The cell therefore logs the child's tag and not the parent's.
        var piece = new GameObject("piece", shard.Transform) { Tag = "Puzzle Tagged" };
        var pieceCollider = piece.AddComponent<PolygonCollider2D>(p => p.Points = Hexagon(0.5f));
        var pieceLog = piece.AddComponent<ContactLog>();
        var shardLog = shard.AddComponent<ContactLog>();

        var driver = shard.AddComponent<StepCounter>();
        // Advances 0.1 per fixed step, which takes the shard from x = -3 across the cell at the
        // origin in about 60 steps.
        driver.EachStep = () => rb.MovePosition(rb.Position + new Vector2(0.1f, 0f));
        host.StepUntil(() => shard.Transform.Position.X >= 3f);

        Assert.Same(rb, pieceCollider.AttachedRigidbody);
        Assert.Equal(new[] { "tenter:Puzzle Tagged", "tstay:Puzzle Tagged", "texit:Puzzle Tagged" }, cellLog.Folded());
        Assert.Equal(new[] { "tenter:Hexagon Grid", "tstay:Hexagon Grid", "texit:Hexagon Grid" }, pieceLog.Folded());
        // The child with the collider and the object with the body receive the same events in the
        // same order. The raw count below would be about double if the cell were told once for
        // each of them.
        Assert.Equal(pieceLog.Log, shardLog.Log);
        // The piece spans x in [-0.5, 0.5] around the shard: about ten steps of 0.1 over the cell.
        Assert.InRange(cellLog.Log.Count, 9, 12);
    }

    [Fact]
    public void A_static_collider_moved_by_its_transform_is_hit_at_its_new_place()
    {
        var host = World.Host();
        var (floor, _) = World.Floor();
        floor.Transform.Position = new Vector2(0f, -10.5f);
        var (ball, _, _) = World.Ball(new Vector2(0f, -8f));
        var log = ball.AddComponent<ContactLog>();

        host.StepSeconds(2f);

        // The floor's top has moved from 0 to -10, so the ball comes to rest one radius above it.
        Assert.Equal(-9.5f, ball.Transform.Position.Y, 0.05f);
        Assert.Equal("enter:Floor", log.Log[0]);
        // The ray runs from y = 1 down to -0.5 and would hit the floor's old top at 0, so a miss
        // shows that nothing was left behind.
        Assert.False(Physics2D.Raycast(new Vector2(0f, 1f), -Vector2.UnitY, 1.5f));
    }

    [Fact]
    public void A_static_collider_carried_by_a_rotating_parent_follows_it()
    {
        var host = World.Host();
        var disc = new GameObject("disc");
        var arm = new GameObject("arm", disc.Transform);
        arm.Transform.LocalPosition = new Vector2(2f, 0f);
        arm.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(0.5f, 0.5f));
        host.Step();
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(2f, 0f)));

        // A quarter turn carries the arm from (2, 0) to (0, 2). No step runs before the queries,
        // so they have to pick up the changed transform themselves.
        disc.Transform.Rotation = 90f;
        Assert.Null(Physics2D.OverlapPoint(new Vector2(2f, 0f)));
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(0f, 2f)));
    }

    [Theory]
    [InlineData(1f, 0.85f, 1.1f)]
    [InlineData(0f, 0f, 0.1f)]
    public void Bounciness_decides_how_high_a_dropped_ball_comes_back(float bounciness, float minRatio, float maxRatio)
    {
        var host = World.Host();
        World.Floor();
        var (ball, rb, collider) = World.Ball(new Vector2(0f, 3.5f));
        collider.Bounciness = bounciness;
        var log = ball.AddComponent<ContactLog>();
        var apexAfterBounce = float.MinValue;
        ball.AddComponent<StepCounter>().EachStep = () =>
        {
            // Heights count only after the first contact; otherwise the starting height of 3.5
            // would be taken for the apex.
            if (log.Log.Count > 0) apexAfterBounce = MathF.Max(apexAfterBounce, ball.Transform.Position.Y);
        };

        host.StepSeconds(3f);

        // Both heights are measured from the resting position at 0.5, so the drop is 3. A ratio of
        // 0.85 means a return to at least y = 3.05, and 0.1 allows no more than 0.8.
        var dropHeight = 3.5f - 0.5f;
        var bounceHeight = apexAfterBounce - 0.5f;
        Assert.InRange(bounceHeight / dropHeight, minRatio, maxRatio);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Ignored_layer_pairs_make_no_contact(bool ignore)
    {
        var host = World.Host();
        var (floor, _) = World.Box(new Vector2(0f, -0.5f), new Vector2(10f, 1f), layer: 8);
        var (ball, _, _) = World.Ball(new Vector2(0f, 1f), layer: 10);
        var (trigger, _) = World.Box(new Vector2(5f, 0f), new Vector2(1f, 1f), "Zone", trigger: true, layer: 8);
        // Placed inside the trigger zone, so the layer rule is tested on a trigger pair as well as
        // on the ball and floor that collide.
        var kinematic = World.Ball(new Vector2(5f, 0f), type: RigidbodyType2D.Kinematic, layer: 10);
        var ballLog = ball.AddComponent<ContactLog>();
        var kinematicLog = kinematic.Go.AddComponent<ContactLog>();
        // Called once the colliders exist and with the layers in one order; the checks below read
        // the pair in both orders and find layer 10 against itself unaffected.
        Physics2D.IgnoreLayerCollision(10, 8, ignore);

        host.StepSeconds(1f);

        Assert.Equal(ignore, Physics2D.GetIgnoreLayerCollision(8, 10));
        Assert.Equal(ignore, Physics2D.GetIgnoreLayerCollision(10, 8));
        Assert.False(Physics2D.GetIgnoreLayerCollision(10, 10));
        // Comparing with ignore makes each check work both ways. When the pair is ignored the log
        // must be empty and the ball must fall; when it is not, contacts must be logged and the
        // ball must be held.
        Assert.Equal(ignore, ballLog.Log.Count == 0);
        Assert.Equal(ignore, ball.Transform.Position.Y < -1f);
        Assert.Equal(ignore, kinematicLog.Log.Count == 0);
        Assert.NotNull(floor);
        Assert.NotNull(trigger);
    }

    [Fact]
    public void Two_static_colliders_never_report()
    {
        var host = World.Host();
        // The boxes overlap completely and one is a trigger, so the silence can come only from
        // neither having a body that moves.
        var (a, _) = World.Box(Vector2.Zero, Vector2.One, "A", trigger: true);
        var (b, _) = World.Box(Vector2.Zero, Vector2.One, "B");
        var logA = a.AddComponent<ContactLog>();
        var logB = b.AddComponent<ContactLog>();
        host.Step(5);
        Assert.Empty(logA.Log);
        Assert.Empty(logB.Log);
    }

    [Fact]
    public void Disabling_a_collider_ends_its_contacts_with_an_exit()
    {
        var host = World.Host();
        var (floor, floorCollider) = World.Floor();
        var floorLog = floor.AddComponent<ContactLog>();
        var (ball, _, _) = World.Ball(new Vector2(0f, 0.5f));
        var ballLog = ball.AddComponent<ContactLog>();
        host.Step(5);

        // Only the collider is switched off. The floor object and its log stay active and must
        // still receive the exit.
        floorCollider.Enabled = false;
        host.Step(10);

        Assert.Equal(new[] { "enter:Floor", "stay:Floor", "exit:Floor" }, ballLog.Folded());
        Assert.Equal(new[] { "enter:Ball", "stay:Ball", "exit:Ball" }, floorLog.Folded());
        // Ten steps of free fall cover about 0.22, which takes the ball from 0.5 to roughly 0.28.
        Assert.True(ball.Transform.Position.Y < 0.4f, "the ball falls once the floor has gone");
    }

    [Fact]
    public void A_kinematic_head_pressing_into_a_static_box_reports_collisions_with_a_normal_from_the_box()
    {
        var host = World.Host();
        var (box, _) = World.Box(new Vector2(0f, 3f), new Vector2(2f, 1f), "Square Box");
        var (head, rb, _) = World.Ball(Vector2.Zero, tag: "Head Ball", type: RigidbodyType2D.Kinematic);
        var log = head.AddComponent<ContactLog>();
        var boxLog = box.AddComponent<ContactLog>();
        head.AddComponent<StepCounter>().EachStep = () =>
        {
            // The box's lower side is at 2.5, so the head touches it at y = 2 and goes on to about
            // 2.2. A kinematic body is not pushed out, so the overlap remains and stays keep
            // coming.
            if (head.Transform.Position.Y < 2.2f) rb.MovePosition(rb.Position + new Vector2(0f, 0.1f));
        };

        host.StepSeconds(1f);
        Assert.Equal(new[] { "enter:Square Box", "stay:Square Box" }, log.Folded());
        Assert.Equal(new[] { "enter:Head Ball", "stay:Head Ball" }, boxLog.Folded());
        var contact = Assert.Single(log.Collisions[^1].Contacts);
        Assert.True(contact.Normal.Y < -0.9f, "seen from the head, the normal points down from the box");
        Assert.Null(log.Collisions[0].Rigidbody);
        Assert.Same(rb, boxLog.Collisions[0].Rigidbody);

        // The head stands still here; moving the static box away through its transform is enough
        // to end the contact.
        box.Transform.Position = new Vector2(10f, 3f);
        host.Step(2);
        Assert.Equal("exit:Square Box", log.Log[^1]);
    }

    [Fact]
    public void A_ball_rolls_down_an_edge_chain_to_its_lowest_point()
    {
        var host = World.Host();
        var valley = new GameObject("valley") { Tag = "Edge" };
        // Two slopes falling 4 units over 3 meet a flat piece from x = -1 to 1 at y = 0. The ball
        // starts above the left slope and may settle anywhere on the flat piece, its centre one
        // radius of 0.25 above it.
        valley.AddComponent<EdgeCollider2D>(e => e.Points = new[] { new Vector2(-4f, 4f), new Vector2(-1f, 0f), new Vector2(1f, 0f), new Vector2(4f, 4f) });
        var (ball, _, _) = World.Ball(new Vector2(-3f, 5f), radius: 0.25f);
        var log = ball.AddComponent<ContactLog>();

        host.StepSeconds(8f);

        Assert.Equal("enter:Edge", log.Log[0]);
        Assert.InRange(ball.Transform.Position.X, -1.1f, 1.1f);
        Assert.Equal(0.25f, ball.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void A_body_that_stops_being_simulated_leaves_its_contacts_and_keeps_still()
    {
        var host = World.Host();
        var (floor, _) = World.Floor();
        var floorLog = floor.AddComponent<ContactLog>();
        var (ball, rb, _) = World.Ball(new Vector2(0f, 0.5f));
        host.Step(5);

        rb.Simulated = false;
        // This height sinks the ball 0.3 into the floor. A simulated body would be pushed out, so
        // an unchanged y proves that the solver leaves it alone.
        ball.Transform.Position = new Vector2(0f, 0.2f);
        host.Step(20);

        Assert.Equal(new[] { "enter:Ball", "stay:Ball", "exit:Ball" }, floorLog.Folded());
        Assert.Equal(0.2f, ball.Transform.Position.Y, 0.0001f);
        // The point lies inside the ball and above the floor, so finding nothing means that the
        // unsimulated collider is hidden from queries too.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0f, 0.2f)));

        rb.Simulated = true;
        host.StepSeconds(1f);
        // Once simulated again, the ball is pushed up out of the floor to its resting height and
        // the contact is reported anew.
        Assert.Equal(0.5f, ball.Transform.Position.Y, 0.05f);
        Assert.Equal("stay:Ball", floorLog.Log[^1]);
    }

    [Fact]
    public void Bodies_built_with_a_scene_work_and_leave_with_it()
    {
        var scenes = new SceneTable();
        // Assigned inside the scene's builder, which runs when the scene is loaded, so it is null
        // until LoadScene(0).
        GameObject? ball = null;
        scenes.Register(0, "floor", _ =>
        {
            World.Floor();
            ball = World.Ball(new Vector2(0f, 2f)).Go;
        });
        scenes.Register(1, "empty", _ => { });
        var host = new HeadlessHost(scenes, frameDelta: 0.02f);
        host.LoadScene(0);
        host.StepSeconds(2f);
        Assert.Equal(0.5f, ball!.Transform.Position.Y, 0.05f);

        host.LoadScene(1);
        host.Step();

        Assert.True(ball.IsDestroyed);
        // A downward ray through the old scene's place finds neither floor nor ball, so their
        // colliders left the physics world with the scene.
        Assert.False(Physics2D.Raycast(new Vector2(0f, 5f), -Vector2.UnitY));
        var (newcomer, _, _) = World.Ball(new Vector2(0f, 1f));
        host.StepSeconds(1f);
        // In one second of free fall the newcomer drops almost 5 units; a floor left over from the
        // first scene would have stopped it at 0.5.
        Assert.True(newcomer.Transform.Position.Y < -2f);
    }

    /// <summary>
    /// Turns the corner (r, 0) in steps of 60 degrees, giving the six corners in order around the
    /// origin. With r = 0.5, i = 0 gives (0.5, 0) and i = 3 gives (-0.5, 0), so the shape is 1 wide
    /// along x.
    /// </summary>
    internal static Vector2[] Hexagon(float r) =>
        Enumerable.Range(0, 6).Select(i => Mathf.Rotate(new Vector2(r, 0f), 60f * i)).ToArray();
}
