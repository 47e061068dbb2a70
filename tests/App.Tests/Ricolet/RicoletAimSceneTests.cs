/*
 * Runs the Ricolet scene in the headless harness and checks what a player would see: entry from
 * the main menu, the layout, aiming and firing by finger, and the moving decorations. Most tests
 * start the scene through RicoletScene.Start, drive it with stepped frames and pointer events,
 * then read the components' state. World positions are converted to screen points before they are
 * sent as touches.
 */
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Ricolet;

namespace Quillon.App.Tests.Ricolet;

/// <summary>The scene fitted to the harness's 9:16 screen, and the launcher aimed by a finger in it.</summary>
public class RicoletAimSceneTests
{
    [Fact]
    public void The_main_menus_sixth_button_enters_the_game()
    {
        // Level data is reached through a static call, so it is reset before the app starts and
        // again at the end, to keep this run apart from other tests.
        RicoletLevelData.ResetShared();
        using var app = GameHarness.WholeApp();
        var buttons = app.Find<MainMenuUIManager>()._listOfGameButtons;
        // The enum value doubles as the index into the menu's button list, so 5 means the sixth
        // button; reordering either one breaks the entry.
        Assert.Equal(5, (int)GamesAvailable.Ricolet);

        app.Tap(buttons[(int)GamesAvailable.Ricolet]);
        app.Step(3);

        Assert.Equal(RicoletScene.Scenes.ricoletGameIndex, app.ActiveScene);
        Assert.NotEmpty(app.Find<SpawnShapesSystem>().ListOfSpawnedShapes);
        RicoletLevelData.ResetShared();
    }

    [Fact]
    public void A_nine_by_sixteen_screen_gets_the_narrow_phone_layout()
    {
        using var game = RicoletScene.Start();
        var scale = game.Find<SceneScaleManager>();
        var trajectory = game.Find<LauncherTrajectory>();

        Assert.Equal(DeviceType.Phone, scale._deviceType);
        Assert.Equal(2.8125f, game.Data.xBound, 4);
        Assert.Equal(new Vector2(-1.925f, 0.4f), scale._leftBoundary.Position);
        Assert.Equal(new Vector2(1.925f, 0.4f), scale._rightBoundary.Position);
        Assert.Equal(new Vector2(0f, 2.5f), scale._launcher.Position);
        Assert.Equal(1.475f, game.Data.constYValueToCheckOnGameOver, 4);
        // The dots start 1 unit from the launcher and are 0.8 apart, so the last of 17 lies at 1 +
        // 16 × 0.8 = 13.8. Names count from zero, hence "DOT 16".
        Assert.Equal(17, trajectory.Dots.Count);
        Assert.Equal(13.8f, trajectory.Dots[^1].LocalPosition.Y, 4);
        Assert.Equal("DOT 16", trajectory.Dots[^1].GameObject.Name);
        // Spacing and size in world units, whatever the launcher's own scale.
        var launcher = scale._launcher.Position;
        Assert.Equal(1f, Vector2.Distance(launcher, trajectory.Dots[0].Position), 3);
        Assert.Equal(0.8f, Vector2.Distance(trajectory.Dots[0].Position, trajectory.Dots[1].Position), 3);
        Assert.Equal(13.8f, Vector2.Distance(launcher, trajectory.Dots[^1].Position), 3);
        Assert.Equal(game.Data.constBigBallScale.X, trajectory.Dots[0].LossyScale.X, 3);
    }

    /// <summary>
    /// Angles run counterclockwise from straight up, so 180 points down. A finger level with the
    /// launcher on the left would give 90 and is held at 105; one above it to the right is held at
    /// 255.
    /// </summary>
    [Theory]
    [InlineData(0f, -2f, 180f)]
    [InlineData(-2.5f, 2.5f, 105f)]
    [InlineData(-1f, 3.1f, 105f)]
    [InlineData(1f, 3.1f, 255f)]
    public void The_finger_turns_the_launcher_within_its_limits_and_the_release_fires_at_the_last_angle(float x, float y, float angle)
    {
        using var game = RicoletScene.Start(seed: 19, RicoletSavedRun.With(field: RicoletSavedRun.Disc(new Vector2(1.4f, -1.6f), 40)));
        var aim = game.Find<RicoletTouchController>();
        var dots = game.Find<LauncherTrajectory>()._dotsParent;

        // The press lands elsewhere and the finger then moves to the tested point, so the angle
        // must follow the move and not stay where the touch began.
        game.Harness.Host.PointerDown(game.Harness.WorldToScreen(new Vector2(0.2f, 0f)));
        game.Harness.Step();
        game.Harness.Host.PointerMove(game.Harness.WorldToScreen(new Vector2(x, y)));
        game.Harness.Step(2);
        Assert.True(dots.ActiveSelf, "the aiming dots do not show while aiming");
        Assert.Equal(angle, aim._launcherTransform.Rotation, 2);

        game.Harness.Host.PointerUp();
        game.Harness.Step();
        Assert.False(dots.ActiveSelf);
        var ball = Assert.Single(game.FindBalls());
        // For unit vectors a dot product above 0.9999 means the ball's direction is within about
        // 0.8 degrees of the aim.
        Assert.True(Vector2.Dot(Vector2.Normalize(ball._singleBallRigidbody.Velocity), RicoletAim.Up(angle)) > 0.9999f);
    }

    /// <summary>
    /// The rows fit four arrows lit for a quarter second each: 0.35 s falls in the second quarter,
    /// index 1, and at 1.0 s the cycle is back at index 0.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0)]
    [InlineData(0.35f, 1)]
    [InlineData(0.8f, 3)]
    [InlineData(1.0f, 0)]
    public void Each_arrow_column_lights_one_arrow_at_a_time_and_a_fan_turns_once_a_second(float seconds, int lit)
    {
        using var game = RicoletScene.Start();
        var arrows = game.Find<AnimatedArrowsManager>();
        var fan = game.Find<RicoletFansManager>()._rightFan;
        var fanStart = fan.Rotation;

        game.Harness.StepSeconds(seconds);

        foreach (var column in new[] { arrows._arrayOfLeftArrowsOn, arrows._arrayOfRightArrowsOn })
        {
            // A lit arrow is one whose sorting order is raised above the decor. Comparing the
            // whole list with a single index also fails if two are lit or none.
            var raised = column.Select((r, i) => (r.SortingOrder, i)).Where(a => a.SortingOrder > RicoletFieldBuilder.DecorOrder).Select(a => a.i).ToList();
            Assert.Equal([lit], raised);
        }
        // Clockwise by 360 degrees a second; the angle's distance is taken round the circle, within a frame's turn.
        var off = ((fanStart - fan.Rotation - 360f * seconds) % 360f + 540f) % 360f - 180f;
        // Example: a fan that goes from 0 to 234 in 0.35 s gives 0 - 234 - 126 = -360, which wraps
        // to 0.
        Assert.InRange(off, -7f, 7f);
    }
}
