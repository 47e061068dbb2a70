/*
 * Checks how bodies move under gravity, forces, assigned velocities, transform writes and move
 * requests. Each test creates the host first, then its bodies, sets the body's values, runs steps
 * and compares the transform with the rigidbody's state. The expected numbers rest on a fixed step
 * of 0.02 s and a default gravity of 9.81 downwards. Where falling would blur the result, the
 * gravity scale is set to zero or the body is kinematic.
 */
using System.Numerics;
using Quillon.Engine;

namespace Quillon.Engine.Tests.Physics;

public class BodyMotionTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(-1f)]
    public void A_body_falls_by_world_gravity_times_its_gravity_scale(float scale)
    {
        var host = World.Host();
        var (go, rb, _) = World.Ball(new Vector2(0f, 100f));
        rb.GravityScale = scale;
        var counter = go.AddComponent<StepCounter>();

        host.StepSeconds(1f);

        // Each step adds g·scale·dt to the velocity and then moves by the new velocity.
        var n = counter.Steps;
        // One second is about 50 steps of 0.02 s, but the exact count is left open, so the
        // formulas below use the counted n instead of the time.
        Assert.InRange(n, 45, 55);
        // Adding up the velocities of steps 1 to n gives the factor n(n+1)/2. With scale 1 and n =
        // 50 the drop is 9.81 · 0.0004 · 1275, about 5.0, so y ends near 95. Scale -1 makes the
        // drop negative and the ball rises.
        var expectedDrop = scale * 9.81f * 0.02f * 0.02f * n * (n + 1) / 2f;
        Assert.Equal(100f - expectedDrop, go.Transform.Position.Y, 0.01f);
        Assert.Equal(-scale * 9.81f * 0.02f * n, rb.Velocity.Y, 0.01f);
        Assert.Equal(0f, go.Transform.Position.X, 0.0001f);
    }

    [Fact]
    public void Gravity_is_a_world_setting_read_at_every_step()
    {
        var host = World.Host();
        var (go, _, _) = World.Ball(new Vector2(0f, 0f));
        // Set after the ball exists, and sideways: x grows by about 0.39 in 25 steps, while an
        // unchanged y shows that the former downward pull is gone.
        Physics2D.Gravity = new Vector2(3f, 0f);
        host.StepSeconds(0.5f);
        Assert.True(go.Transform.Position.X > 0.3f);
        Assert.Equal(0f, go.Transform.Position.Y, 0.0001f);
    }

    [Fact]
    public void At_time_scale_zero_nothing_moves_and_it_goes_on_when_time_resumes()
    {
        var host = World.Host();
        var (go, rb, _) = World.Ball(new Vector2(0f, 10f));
        rb.Velocity = new Vector2(2f, 0f);
        host.Step(5);
        var before = go.Transform.Position;
        var velocity = rb.Velocity;

        Time.TimeScale = 0f;
        host.Step(200);
        // Compared without tolerance. Gravity acts on this ball, so even a single physics step
        // during the 200 host steps would change its velocity.
        Assert.Equal(before, go.Transform.Position);
        Assert.Equal(velocity, rb.Velocity);

        Time.TimeScale = 1f;
        host.Step(5);
        Assert.True(go.Transform.Position.X > before.X);
        Assert.True(go.Transform.Position.Y < before.Y);
    }

    [Theory]
    [InlineData(ForceMode.Impulse, 2f, 1f)]  // Δv = J / m at once
    [InlineData(ForceMode.Force, 1f, 0.2f)]  // Δv = F / m · dt, one step
    public void Forces_and_impulses_change_velocity_by_mass(ForceMode mode, float mass, float expectedVx)
    {
        var host = World.Host();
        var (_, rb, _) = World.Ball(Vector2.Zero);
        rb.GravityScale = 0f;
        rb.Mass = mass;
        // The impulse row gives 2 / 2 = 1 and the force row 10 / 1 · 0.02 = 0.2, both read after
        // exactly one fixed step.
        rb.AddForce(new Vector2(mode == ForceMode.Impulse ? 2f : 10f, 0f), mode);
        var counter = rb.GameObject.AddComponent<StepCounter>();
        host.StepUntil(() => counter.Steps >= 1);
        Assert.Equal(1, counter.Steps);
        Assert.Equal(expectedVx, rb.Velocity.X, 0.001f);
    }

    [Fact]
    public void Setting_a_dynamic_bodys_transform_teleports_it()
    {
        var host = World.Host();
        var (go, rb, _) = World.Ball(new Vector2(0f, 0f));
        rb.GravityScale = 0f;
        rb.Velocity = new Vector2(1f, 0f);
        host.Step(10);
        go.Transform.Position = new Vector2(50f, 5f);
        host.Step(1);
        // The new place plus one step of the old velocity: 50 + 1 · 0.02. The jump itself must not
        // be turned into speed, so the velocity is still 1 afterwards.
        Assert.Equal(50.02f, go.Transform.Position.X, 0.001f);
        Assert.Equal(5f, go.Transform.Position.Y, 0.001f);
        Assert.Equal(1f, rb.Velocity.X, 0.001f);
    }

    [Fact]
    public void Move_position_reaches_the_target_in_one_step_and_keeps_the_bodys_own_velocity()
    {
        var host = World.Host();
        var (go, rb, _) = World.Ball(Vector2.Zero, type: RigidbodyType2D.Kinematic);
        var counter = go.AddComponent<StepCounter>();
        // The move is requested in one step only. An exact hit on the target with zero velocity
        // shows that the body does not drift on afterwards.
        counter.EachStep = () => { if (counter.Steps == 1) rb.MovePosition(new Vector2(3f, -1f)); };
        host.StepUntil(() => counter.Steps >= 2);
        Assert.Equal(new Vector2(3f, -1f), go.Transform.Position);
        Assert.Equal(Vector2.Zero, rb.Velocity);
    }

    [Fact]
    public void Move_rotation_turns_the_body_by_the_next_step()
    {
        var host = World.Host();
        var (go, rb, _) = World.Ball(Vector2.Zero, type: RigidbodyType2D.Kinematic);
        rb.MoveRotation(450f);
        host.Step(2);
        // The angle is kept as given and not wrapped to 90.
        Assert.Equal(450f, go.Transform.Rotation, 0.01f);
        Assert.Equal(0f, rb.AngularVelocity);
    }

    [Fact]
    public void Rotation_is_written_back_unless_frozen()
    {
        var host = World.Host();
        var (spun, rbSpun, _) = World.Ball(Vector2.Zero);
        var (frozen, rbFrozen, _) = World.Ball(new Vector2(5f, 0f));
        foreach (var rb in new[] { rbSpun, rbFrozen }) { rb.GravityScale = 0f; rb.AngularVelocity = 90f; }
        rbFrozen.FreezeRotation = true;
        host.StepSeconds(1f);
        // At 90 degrees per second a step turns 1.8 degrees, so the range allows for 45 to 55
        // steps.
        Assert.InRange(spun.Transform.Rotation, 80f, 100f);
        Assert.Equal(0f, frozen.Transform.Rotation);
    }

    [Fact]
    public void Values_set_before_the_body_exists_apply_when_its_object_activates()
    {
        var host = World.Host();
        var go = new GameObject("late");
        // Deactivated before the components are added, so the velocity is set while nothing is
        // simulated. Ten steps must then leave the object exactly at zero.
        go.SetActive(false);
        var rb = go.AddComponent<Rigidbody2D>();
        go.AddComponent<CircleCollider2D>();
        rb.GravityScale = 0f;
        rb.Velocity = new Vector2(0f, 2f);
        host.Step(10);
        Assert.Equal(Vector2.Zero, go.Transform.Position);

        go.SetActive(true);
        host.StepSeconds(0.5f);
        // 2 units per second for 0.5 s gives 1; the tolerance covers one step of 0.04 more or
        // less.
        Assert.Equal(1f, go.Transform.Position.Y, 0.05f);
    }
}
