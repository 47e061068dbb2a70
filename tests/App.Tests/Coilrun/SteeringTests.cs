/*
 * Checks how CoilrunSteering turns touches into the head's movement, one fixed step at a time. A
 * step always takes the forward movement from the ball speed; while a touch is held it also
 * returns a MoveTarget, whose sideways part uses the finger's speed for its size and the
 * horizontal delta for its direction. The steering remembers the last touch point between steps,
 * so the order of the calls decides the speed. Starting and stopping also depend on the stored
 * best score and the revive flag.
 */
using System.Numerics;
using Quillon.Games.Coilrun;

namespace Quillon.App.Tests.Coilrun;

public class SteeringTests
{
    private const float Dt = 0.02f;
    private static readonly Vector3 Up = Vector3.UnitY;

    /// <summary>
    /// The screen extents set the side bound, here 0.8 * 3.75 = 3, so they are given before any
    /// step is taken.
    /// </summary>
    private static CoilrunSteering Touching(CoilrunLevelData data, float extentsX = 3.75f)
    {
        var steering = new CoilrunSteering(data, hasStoredHighScore: false, forwardBallSpeed: 3f);
        steering.SetScreenExtents(extentsX);
        steering.TouchStarted(isGameRevived: false, touchedTapToStartButton: false);
        return steering;
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Only_the_first_run_ever_moves_without_the_start_menu(bool hasStoredHighScore, bool moving)
    {
        // The flag starts at the opposite of the expected value, which proves that the constructor
        // writes it in both cases.
        var data = new CoilrunLevelData { isGameRunning = !moving };

        var steering = new CoilrunSteering(data, hasStoredHighScore, 3f);

        Assert.Equal((moving, moving), (steering.IsMoving, data.isGameRunning));
        var step = steering.FixedStep(new Vector3(0f, 3.5f, 0f), Up, Vector2.Zero, 0f, Dt, data.isGameRunning);
        // One step forward is 3 * 0.02 = 0.06, so 3.5 becomes 3.56.
        Assert.Equal(moving ? 3.56f : 3.5f, step.Head.Y, 5);
        Assert.Null(step.MoveTarget);
    }

    [Theory]
    [InlineData(0.0001f, 0.1f)]  // a still finger still turns at the least speed
    [InlineData(0.1f, 5f)]       // 0.1 units in a step of 0.02 s
    [InlineData(1f, 20f)]        // bounded to 20 units per second
    public void The_turn_speed_is_the_finger_speed_bounded_to_0_1_to_20(float moved, float speed)
    {
        var data = new CoilrunLevelData();
        var steering = Touching(data);
        // This step only places the last touch point at (1, 1), so that the next one measures
        // exactly the distance moved.
        steering.FixedStep(Vector3.Zero, Up, new Vector2(1f, 1f), 1f, Dt, true);

        var step = steering.FixedStep(Vector3.Zero, Up, new Vector2(1f, 1f + moved), 1f, Dt, true);

        Assert.Equal(speed, steering.TurnBallSpeed, 3);
        Assert.Equal(speed * Dt, step.MoveTarget!.Value.X, 4);
    }

    [Fact]
    public void The_first_touch_measures_from_the_origin_and_a_new_touch_from_the_last_point()
    {
        var data = new CoilrunLevelData();
        var steering = Touching(data);
        // The distance from the origin is 0.05, and 0.05 / 0.02 s = 2.5.
        steering.FixedStep(Vector3.Zero, Up, new Vector2(0.03f, 0.04f), -1f, Dt, true);
        Assert.Equal(2.5f, steering.TurnBallSpeed, 4);

        steering.TouchCanceled();
        // The point (5, 5) must not be remembered, as no touch is held. The next speed is then 0.1
        // / 0.02 = 5, measured from (0.03, 0.04); from (5, 5) it would hit the limit of 20.
        Assert.Null(steering.FixedStep(Vector3.Zero, Up, new Vector2(5f, 5f), -1f, Dt, true).MoveTarget);
        steering.TouchStarted(false, false);
        steering.FixedStep(Vector3.Zero, Up, new Vector2(0.03f, 0.14f), -1f, Dt, true);

        Assert.Equal(5f, steering.TurnBallSpeed, 4);
    }

    /// <summary>
    /// The finger moves 0.1 in a step, which gives a sideways step of 0.1 whatever the size of the
    /// delta. A delta of 1e-5 counts as no direction, while -2e-5 already moves the full step left.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(1e-5f, 0.5f)]
    [InlineData(-2e-5f, 0.4f)]
    [InlineData(3f, 0.6f)]
    public void The_head_moves_by_the_sign_of_the_horizontal_delta_only(float delta, float x)
    {
        var data = new CoilrunLevelData();
        var steering = Touching(data);
        steering.FixedStep(Vector3.Zero, Up, Vector2.Zero, 0f, Dt, true);

        var step = steering.FixedStep(new Vector3(0.5f, 2f, 0f), Up, new Vector2(0f, 0.1f), delta, Dt, true);

        Assert.Equal(new Vector2(x, 2.06f), step.MoveTarget!.Value);
    }

    [Fact]
    public void The_head_never_leaves_0_8_of_the_half_width()
    {
        var data = new CoilrunLevelData();
        var steering = Touching(data, extentsX: 2.5f);
        var head = new Vector3(1.99f, 0f, 0f);
        var p = Vector2.Zero;
        for (var i = 0; i < 10; i++)
        {
            // A unit per step is bounded to speed 20, a shift of 0.4, so the first step would
            // already carry 1.99 past the bound of 0.8 * 2.5 = 2.
            p += new Vector2(1f, 0f);
            head.X = steering.FixedStep(head, Up, p, 1f, Dt, true).MoveTarget!.Value.X;
        }

        Assert.Equal(2f, steering.MaxXBound);
        Assert.Equal(2f, head.X);
    }

    [Fact]
    public void After_a_revive_only_the_tap_to_start_button_starts_the_worm()
    {
        var data = new CoilrunLevelData { isGameRunning = true, isGameRevived = true };
        var steering = new CoilrunSteering(data, hasStoredHighScore: true, 3f);
        steering.UserRevived(data);

        Assert.False(steering.TouchStarted(data.isGameRevived, touchedTapToStartButton: false));
        Assert.False(steering.IsMoving);
        Assert.True(steering.TouchStarted(data.isGameRevived, touchedTapToStartButton: true));
        Assert.True(steering.IsMoving);
        Assert.False(data.isGameRunning); // the revive hand-over puts the run back in play
        // The worm is already moving, so this touch does not count as a start.
        Assert.False(steering.TouchStarted(isGameRevived: false, touchedTapToStartButton: true));
    }
}
