/*
 * Checks the Ricolet aiming, ball velocity and decoration placement formulas on plain numbers,
 * without a scene. Angles are in degrees counterclockwise from straight up, so 180 points down and
 * the launcher's limits are 105 on the left and 255 on the right.
 */
using System.Numerics;
using Quillon.Games.Ricolet;

namespace Quillon.App.Tests.Ricolet;

public class RicoletAimTests
{
    private static readonly Vector2 Launcher = new(0f, 2.55f);

    /// <summary>
    /// Finger (-1, 1.55) is one unit left and one below the launcher, giving 135. A finger exactly
    /// above is equally far from both limits and goes to 105.
    /// </summary>
    [Theory]
    [InlineData(0f, -3f, 180f)]
    [InlineData(-1f, 1.55f, 135f)]
    [InlineData(-5f, 2.55f, 105f)]
    [InlineData(5f, 2.55f, 255f)]
    [InlineData(-0.5f, 4f, 105f)]
    [InlineData(0.5f, 4f, 255f)]
    [InlineData(0f, 4f, 105f)]
    [InlineData(1f, 1.55f, 225f)]
    public void The_launcher_turns_to_the_finger_within_its_limits(float x, float y, float angle)
    {
        Assert.Equal(angle, RicoletAim.AimAt(Launcher, new Vector2(x, y), 200f), 3);
    }

    [Fact]
    public void A_finger_on_the_launcher_itself_keeps_the_last_aim()
    {
        // With no offset there is no direction to compute, so the third argument, the previous
        // angle, is returned.
        Assert.Equal(200f, RicoletAim.AimAt(Launcher, Launcher, 200f));
    }

    /// <summary>
    /// Up is (-sin, cos) of the angle and right is (cos, sin), each scaled by the speed of 10.
    /// </summary>
    [Theory]
    [InlineData(180f, 0f, -1f, -1f, 0f)]
    [InlineData(105f, -0.9659f, -0.2588f, -0.2588f, 0.9659f)]
    [InlineData(255f, 0.9659f, -0.2588f, -0.2588f, -0.9659f)]
    public void A_ball_leaves_along_the_up_axis_and_bounces_off_shapes_along_the_right_axis(float angle, float ux, float uy, float rx, float ry)
    {
        var launch = RicoletBallFlight.LaunchVelocity(angle, 10f);
        var bounce = RicoletBallFlight.SidewaysBounceVelocity(angle, 10f);
        Assert.Equal(ux * 10f, launch.X, 2);
        Assert.Equal(uy * 10f, launch.Y, 2);
        Assert.Equal(rx * 10f, bounce.X, 2);
        Assert.Equal(ry * 10f, bounce.Y, 2);
    }

    [Fact]
    public void Fans_and_arrow_columns_stand_mirrored_beside_the_launcher()
    {
        var (leftFan, rightFan) = RicoletLauncherDecor.FanPositions(2.785f, -1.75f);
        Assert.Equal((new Vector2(-2.785f, -1.75f), new Vector2(2.785f, -1.75f)), (leftFan, rightFan));

        // The column height is the fan height plus both offsets: -1.75 + 0.4 + 0.5 = -0.85.
        var (leftArrows, rightArrows) = RicoletLauncherDecor.ArrowColumnPositions(2.785f, -1.75f, 0.4f, 0.5f);
        Assert.Equal(-0.85f, leftArrows.Y, 4);
        Assert.Equal((-2.785f, 2.785f), (leftArrows.X, rightArrows.X));
    }
}
