/*
 * Fixes the numbers that RicoletSceneScale.For derives from a view factor and the small ball's
 * size. The first tests call it directly, at the factors 1 and 0.75, on both sides of two
 * switching points, and far outside the range. The last test loads the scene and checks that the
 * same layout reaches the shared level data, where the game's components read it.
 */
using System.Numerics;
using Quillon.Games.Ricolet;

namespace Quillon.App.Tests.Ricolet;

public class RicoletSceneScaleTests
{
    private static readonly Vector2 SmallBall = new(0.15f);

    /// <summary>
    /// The tolerance absorbs float rounding and lets expected values be written to four decimals,
    /// such as 1.0333 for 1.03333. Checks that use Assert.Equal without it demand the exact value.
    /// </summary>
    private static void Near(float expected, float actual) => Assert.Equal(expected, actual, 0.0001f);

    private static void Near(Vector3 expected, Vector3 actual)
    {
        Near(expected.X, actual.X);
        Near(expected.Y, actual.Y);
        Near(expected.Z, actual.Z);
    }

    /// <summary>
    /// The values at factor 1 are also the upper bounds, as the test with a huge factor shows, so a
    /// change here moves both.
    /// </summary>
    [Fact]
    public void The_reference_view_lays_the_scene_out_as_a_tablet()
    {
        var l = RicoletSceneScale.For(1f, SmallBall);

        Assert.Equal(DeviceType.Tablet, l.DeviceType);
        Near(new Vector3(-2.5f, 0.4f, 0f), l.LeftWallPosition);
        Near(new Vector3(2.5f, 0.4f, 0f), l.RightWallPosition);
        Near(new Vector3(0.3f, 0.41f, 0f), l.SideWallScale);
        Near(new Vector3(0f, -2.85f, 0f), l.BottomWallPosition);
        Near(new Vector3(0.325f, 0.275f, 0f), l.BottomWallScale);
        Near(new Vector3(0f, 2.85f, 0f), l.TopWallPosition);
        Near(new Vector3(0.52f, 0.52f, 0f), l.TopWallScale);
        Near(new Vector3(0f, 2.55f, 0f), l.LauncherPosition);
        Near(new Vector3(0.4225f), l.LauncherScale);
        Near(0.4f, l.ArrowScale.X);
        Near(2.785f, l.FanXPosition);
        Near(-1.75f, l.FanYPosition);
        Near(0.5f, l.FanScale.X);
        Near(0.7f, l.CloneExtraPowerScale.X);
        Near(0.6f, l.BiggerExtraPowerScale.X);
        Assert.Equal(new Vector3(0.05f, 0.05f, 0f), l.PunchScale);
        Assert.Equal((0.65f, 0.55f, 0.45f), (l.BiggerShapeScale.X, l.MediumShapeScale.X, l.SmallerShapeScale.X));
        Assert.Equal(0f, l.ValueToAddOnShapeScale);
        Near(-2.05f, l.XStartingPosition);
        Near(-1.6f, l.YStartingPosition);
        Near(2.65f, l.BallXMovement);
        Near(-2.25f, l.FirstBallYMovement);
        Near(3.35f, l.SecondBallYMovement);
        Near(2.55f, l.ThirdBallYMovement);
        Near(1.55f, l.YValueToCheckOnGameOver);
        // The threshold is two thirds of the line's height: 1.55 · 2 / 3 = 1.0333, and on the
        // phone 1.475 · 2 / 3 = 0.9833.
        Near(1.0333f, RicoletEndOfTurn.WarningThreshold(l.YValueToCheckOnGameOver));
        Assert.Equal(14, l.DotsNumber);
    }

    /// <summary>
    /// Not all values shrink with the factor. The fan's scale does, 0.5 · 0.75 = 0.375, but the
    /// bottom wall stays at -2.5 where plain scaling of -2.85 would give about -2.14.
    /// </summary>
    [Fact]
    public void A_narrow_phone_takes_the_lower_bounds()
    {
        var l = RicoletSceneScale.For(0.75f, SmallBall);

        Assert.Equal(DeviceType.Phone, l.DeviceType);
        Near(new Vector3(-1.925f, 0.4f, 0f), l.LeftWallPosition);
        Near(new Vector3(0.235f, 0.375f, 0f), l.SideWallScale);
        Near(new Vector3(0f, -2.5f, 0f), l.BottomWallPosition);
        // All three axes are set here, while the tablet's bottom wall has a z of 0.
        Near(new Vector3(0.24375f, 0.24375f, 0.24375f), l.BottomWallScale);
        Near(new Vector3(0f, 2.7f, 0f), l.TopWallPosition);
        Near(new Vector3(0.4f, 0.4f, 0f), l.TopWallScale);
        Near(new Vector3(0f, 2.5f, 0f), l.LauncherPosition);
        Near(0.3225f, l.LauncherScale.X);
        Near(0.3f, l.ArrowScale.X);
        Near(2.135f, l.FanXPosition);
        Near(-1.65f, l.FanYPosition);
        Near(0.375f, l.FanScale.X);
        Near(0.6f, l.CloneExtraPowerScale.X);
        Near(0.5f, l.BiggerExtraPowerScale.X);
        Assert.Equal((0.55f, 0.5f, 0.4f), (l.BiggerShapeScale.X, l.MediumShapeScale.X, l.SmallerShapeScale.X));
        Near(-1.525f, l.XStartingPosition);
        Near(-1.6f, l.YStartingPosition);
        Near(-1.95f, l.FirstBallYMovement);
        Near(3.1f, l.SecondBallYMovement);
        Near(2.5f, l.ThirdBallYMovement);
        Near(1.475f, l.YValueToCheckOnGameOver);
        Near(0.9833f, RicoletEndOfTurn.WarningThreshold(l.YValueToCheckOnGameOver));
        Assert.Equal(17, l.DotsNumber);
    }

    /// <summary>
    /// The two factors lie close on either side of the switch. The device type also changes the
    /// number of dots, so both are checked together.
    /// </summary>
    [Theory]
    [InlineData(0.98f, DeviceType.Tablet, 14)]
    [InlineData(0.97f, DeviceType.Phone, 17)]
    public void The_screen_counts_as_a_tablet_from_a_factor_of_about_0_9756(float k, DeviceType device, int dots)
    {
        var l = RicoletSceneScale.For(k, SmallBall);
        Assert.Equal((device, dots), (l.DeviceType, l.DotsNumber));
    }

    /// <summary>
    /// Taking the side walls at 2.5 times the factor, 0.79 gives 1.975, under two, and 0.8 gives 2,
    /// which is not.
    /// </summary>
    [Theory]
    [InlineData(0.79f, 2.5f)]
    [InlineData(0.8f, 2.55f)]
    public void The_launcher_sits_lower_when_the_side_walls_close_in_below_two(float k, float launcherY)
    {
        Assert.Equal(launcherY, RicoletSceneScale.For(k, SmallBall).LauncherPosition.Y);
    }

    /// <summary>
    /// Whole layouts are compared, so every value must have stopped changing: 40 gives the same as
    /// 1, and 0.01 the same as 0.5.
    /// </summary>
    [Fact]
    public void A_huge_or_tiny_factor_stays_within_the_bounds()
    {
        var huge = RicoletSceneScale.For(40f, SmallBall);
        var reference = RicoletSceneScale.For(1f, SmallBall);
        var tiny = RicoletSceneScale.For(0.01f, SmallBall);
        var small = RicoletSceneScale.For(0.5f, SmallBall);

        Assert.Equal(reference, huge);
        Assert.Equal(small, tiny);
        // The line is at 1.5 here but at 1.475 for 0.75, so its height does not simply fall with
        // the factor.
        Assert.Equal((2.5f, 1.5f), (tiny.LauncherPosition.Y, tiny.YValueToCheckOnGameOver));
    }

    /// <summary>
    /// Start resets the level data before the load, so the values compared here were put there by
    /// this scene. The harness view corresponds to a factor of 0.75, hence the phone's 17 dots.
    /// </summary>
    [Fact]
    public void The_layout_goes_into_the_level_data_that_the_games_components_read()
    {
        using var game = RicoletScene.Start();
        var data = game.Data;
        var layout = game.Find<SceneScaleManager>().Layout;

        Assert.Equal(RicoletSceneScale.For(0.75f, data.constSmallBallScale), layout);
        Assert.Equal(2.8125f, data.xBound, 4);
        Assert.Equal((layout.ArrowScale, layout.FanScale, layout.FanXPosition, layout.FanYPosition), (data.constArrowScale, data.constFanScale, data.constFanXPosition, data.constFanYPosition));
        Assert.Equal((layout.CloneExtraPowerScale, layout.BiggerExtraPowerScale, layout.PunchScale), (data.constCloneExtraPowerScale, data.constBiggerExtraPowerScale, data.constPunchScale));
        Assert.Equal((layout.BallXMovement, layout.FirstBallYMovement, layout.SecondBallYMovement, layout.ThirdBallYMovement),
            (data.constBallXMovement, data.constFirstBallYMovement, data.constSecondBallYMovement, data.constThirdBallYMovement));
        Assert.Equal((layout.MediumShapeScale, layout.ValueToAddOnShapeScale, layout.YStartingPosition), (data.constMediumShapeScale, data.constValueToAddOnShapeScale, data.constYStartingPosition));
        Assert.Equal((layout.XStartingPosition, layout.YValueToCheckOnGameOver, 17), (data.constXStartingPosition, data.constYValueToCheckOnGameOver, data.dotsNumber));
        // The small and big shape scales are read through SpawnSettings, the medium one straight
        // from the level data above.
        var spawn = data.SpawnSettings([RicoletTags.SmallShape]);
        Assert.Equal((layout.SmallerShapeScale, layout.BiggerShapeScale), (spawn.SmallShapeScale, spawn.BigShapeScale));
    }
}
