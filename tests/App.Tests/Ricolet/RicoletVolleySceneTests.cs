/*
 * Plays whole turns in a started scene and checks what the parts do together: launcher, balls,
 * shapes, spawner, score, controls and save file. A test starts from a saved run with one known
 * object, fires or presses a key, then steps the harness until a condition holds or a time limit
 * passes. The order of a turn matters: balls leave, all come back, the field rises, a row comes
 * in, the run is saved and aiming is allowed again. Two tests listen to static events, which
 * outlive a scene.
 */
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Ricolet;

namespace Quillon.App.Tests.Ricolet;

/// <summary>Volleys in the running scene, with the physics world stepping: launch, hits, the way back, the rise, a wedged ball.</summary>
public class RicoletVolleySceneTests
{
    [Fact]
    public void A_ball_leaves_the_launcher_along_the_aim_without_gravity()
    {
        // The only shape stands low on the right, away from the shot to the left, so nothing
        // deflects the ball before its velocity is read.
        using var game = RicoletScene.Start(seed: 3, RicoletSavedRun.With(field: RicoletSavedRun.Disc(new Vector2(1.4f, -1.6f), 40)));
        var launcher = game.Find<RicoletTouchController>()._launcherTransform;
        var target = new Vector2(-1f, 0f);

        game.Aim(new Vector2(0.5f, 0f), target);

        var ball = Assert.Single(game.FindBalls());
        // The direction is taken from the launcher to the last aim point; where the drag began has
        // no part in it.
        var expected = Vector2.Normalize(target - launcher.Position);
        var velocity = ball._singleBallRigidbody.Velocity;
        Assert.Equal(0f, ball._singleBallRigidbody.GravityScale);
        Assert.Equal(game.Data.constBallSpeed, velocity.Length(), 3);
        // A dot product above 0.9999 allows the direction to be off by less than one degree.
        Assert.True(Vector2.Dot(Vector2.Normalize(velocity), expected) > 0.9999f, $"the ball flies {velocity}, the aim is {expected}");
        Assert.False(game.Harness.Find<ControlsManager>().GetInputActions().Tesselon.Enabled, "the touch map stays on during the volley");
    }

    [Fact]
    public void A_hit_counts_a_shape_down_and_the_last_hit_breaks_it_with_its_effect()
    {
        var bursts = new List<(Vector3, int)>();
        void Burst(Vector3 at, int effect) => bursts.Add((at, effect));
        // The event is static, so the handler has to come off in the finally block even when an
        // assertion fails; otherwise bursts from other tests would land in this list.
        SingleShape.OnShapeDestroyedPlayParticleEffect += Burst;
        try
        {
            using var game = RicoletScene.Start(seed: 5, RicoletSavedRun.With(field: RicoletSavedRun.Disc(new Vector2(0f, 0.3f), 2)));
            var shapeObject = game.Spawner.ListOfSpawnedShapes[0];
            var shape = shapeObject.GetComponent<SingleShape>()!;
            Assert.Equal("2", shape._amountText.Text);

            game.FireDown();
            Assert.True(game.Harness.StepUntil(() => shape.AmountToDestory < 2 || shape.IsDestroyed, 5f), "the ball never hit the shape");
            // Both hits may fall before the condition is looked at again; the label and colour for
            // one remaining hit can be checked only if the shape still stands.
            if (!shape.IsDestroyed)
            {
                Assert.Equal("1", shape._amountText.Text);
                Assert.Equal(game.Data.listOfShapeColors[0], shape._shapeSpriteRenderer.Color);
            }

            // One volley may hit the shape just once, so up to four more shots are fired, each
            // only after the turn before it has ended.
            for (var volley = 0; volley < 4 && !shapeObject.IsDestroyed; volley++)
            {
                Assert.True(game.StepUntilTurnEnds(), "a turn never ended");
                if (!shapeObject.IsDestroyed) game.FireDown();
            }

            Assert.True(shapeObject.IsDestroyed, "the shape never broke");
            Assert.DoesNotContain(shapeObject, game.Spawner.ListOfSpawnedShapes);
            Assert.Equal(SingleShape.BurstEffect, Assert.Single(bursts).Item2);
            // Rows that came in between turns can be hit as well, so the score may be more than
            // the shape's own two points.
            Assert.True(game.Find<RicoletScoreSystem>().Score >= 2);
        }
        finally
        {
            SingleShape.OnShapeDestroyedPlayParticleEffect -= Burst;
        }
    }

    [Fact]
    public void Every_ball_comes_back_then_the_field_rises_one_step_and_a_row_comes_in()
    {
        // Placed left of the straight shot down and given 40 hits, so it survives the volley and
        // its rise can be measured.
        var far = RicoletSavedRun.Disc(new Vector2(-1.4f, -1.2f), 40);
        using var game = RicoletScene.Start(seed: 9, RicoletSavedRun.With(field: far));
        var start = game.Spawner.ListOfSpawnedShapes[0];
        var before = start.Transform.Position.Y;

        game.FireDown();
        Assert.True(game.StepUntilTurnEnds(), "the turn never ended");

        Assert.Empty(game.FindBalls());
        Assert.Equal(1f, game.Launcher.Fill);
        Assert.True(game.Launcher._ballPlaceHolderOnLauncher.ActiveSelf);
        Assert.Equal(before + RicoletEndOfTurn.RiseStep, start.Transform.Position.Y, 4);
        // The new row is appended behind the object the run started with, so skipping one leaves
        // just the row.
        var row = game.Spawner.ListOfSpawnedShapes.Skip(1).ToList();
        Assert.InRange(row.Count, 3, 6);
        Assert.Single(row, o => RicoletTags.IsExtraPower(o.Tag));
        Assert.True(game.Harness.Find<ControlsManager>().GetInputActions().Tesselon.Enabled, "the next aim is not allowed");
        var saved = game.SaveFile().Load(3)!;
        // The counts match only if saving happens after the new row has been added.
        Assert.Equal(game.Spawner.ListOfSpawnedShapes.Count, saved.ListOfSpawnedShapeItems.Count);
    }

    [Fact]
    public void A_ball_wedged_on_a_ledge_is_recalled_and_the_turn_still_ends()
    {
        using var game = RicoletScene.Start(seed: 11, RicoletSavedRun.With(field: RicoletSavedRun.Disc(new Vector2(1.4f, -1.6f), 40)));
        // A ledge across the field: the ball bounces on it forever and never gets lower.
        var ledge = new GameObject("Ledge");
        ledge.Transform.Position = new Vector2(0f, -0.4f);
        ledge.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(3.6f, 0.2f); c.Bounciness = 1f; c.Friction = 0f; });

        game.FireDown();
        var ball = Assert.Single(game.FindBalls());
        // One second short of the limit, so a recall that comes too early is caught here.
        game.Harness.StepSeconds(RicoletVolley.WedgedAfterSeconds - 1f);
        Assert.False(ball.IsReturning, "the ball was recalled before it had made no progress for long enough");
        Assert.True(ball.Transform.Position.Y > -0.4f);

        Assert.True(game.Harness.StepUntil(() => ball.IsReturning, 3f), "the wedged ball was never recalled");
        // A kinematic body is not pushed by forces or stopped by the static ledge, so the ball can
        // travel back past it.
        Assert.Equal(RigidbodyType2D.Kinematic, ball._singleBallRigidbody.BodyType);
        Assert.True(game.StepUntilTurnEnds(10f), "the turn never ended after the recall");
        Assert.Equal(0, game.Launcher.Volley!.TotalBalls - game.Launcher.Volley.AmountOfBallsRepositioned);
    }

    [Fact]
    public void The_key_B_ends_the_turn_without_a_volley()
    {
        using var game = RicoletScene.Start(seed: 13, RicoletSavedRun.With(field: RicoletSavedRun.Disc(new Vector2(1.4f, -1.6f), 40)));
        var start = game.Spawner.ListOfSpawnedShapes[0];

        game.Harness.PressKey(Key.B);
        game.Harness.StepSeconds(0.6f);

        Assert.Equal(-1.6f + RicoletEndOfTurn.RiseStep, start.Transform.Position.Y, 4);
        // The starting object plus a row of three to six gives four to seven.
        Assert.InRange(game.Spawner.ListOfSpawnedShapes.Count, 4, 7);
        Assert.True(game.SaveFile().Exists, "the turn's end did not save");
    }

    /// <summary>
    /// The run starts with one small ball: cloning makes it two small ones, enlarging turns it into
    /// one big one.
    /// </summary>
    [Theory]
    [InlineData(RicoletTags.CloneExtraPower, 2, 0, "02", "00")]
    [InlineData(RicoletTags.BiggerExtraPower, 0, 1, "00", "01")]
    public void A_pickup_taken_by_the_ball_changes_the_launcher_and_every_ball_still_comes_back(string pickup, int small, int big, string smallLabel, string bigLabel)
    {
        using var game = RicoletScene.Start(seed: 15, RicoletSavedRun.With(field: RicoletSavedRun.Pickup(pickup, UnderTheLauncher)));
        var taken = game.Spawner.ListOfSpawnedShapes[0];

        game.FireDown();
        Assert.True(game.Harness.StepUntil(() => taken.IsDestroyed, 5f), "the ball never took the pickup");
        // A pickup is held in two lists and has to leave both.
        Assert.DoesNotContain(game.Spawner.ListOfSpawnedExtraPowers, p => p.GameObject == taken);
        Assert.DoesNotContain(taken, game.Spawner.ListOfSpawnedShapes);
        var amounts = game.Find<BallsAmountManager>();
        Assert.Equal((small, big), (amounts.TotalAmountOfSmallBalls, amounts.TotalAmountOfBigBalls));
        Assert.Equal((smallLabel, bigLabel), (amounts._smallBallsText.Text, amounts._bigBallsText.Text));
        // The new amounts must also reach the game data, not just the manager and its labels.
        Assert.Equal((small, big), (game.Data.amountOfSmallBalls, game.Data.amountOfBigBalls));

        Assert.True(game.StepUntilTurnEnds(), "the turn never ended");
        var volley = game.Launcher.Volley!;
        // A clone taken in mid-flight raises the number of balls the turn waits for, so the total
        // is 2 for cloning and 1 for enlarging.
        Assert.Equal(small + big, volley.TotalBalls);
        Assert.Equal(volley.TotalBalls, volley.AmountOfBallsRepositioned);
    }

    /// <summary>
    /// A ball fired straight down meets whatever stands here.
    /// </summary>
    private static readonly Vector2 UnderTheLauncher = new(0f, 0.3f);

    [Fact]
    public void A_pickup_pulses_about_its_own_size_however_often_its_pulse_restarts()
    {
        using var game = RicoletScene.Start(seed: 17, RicoletSavedRun.With(field: RicoletSavedRun.Pickup(RicoletTags.CloneExtraPower, new Vector2(-1.4f, -1.2f))));
        var pickup = game.Spawner.ListOfSpawnedShapes[0].Transform;
        // The size is read before any turn has ended. A pulse restarted from a half-finished one
        // would take the swollen size as its base and drift further with each restart, which the
        // bounds below would show.
        var rest = pickup.LocalScale.X;
        for (var turn = 0; turn < 4; turn++)
        {
            game.Harness.PressKey(Key.B);
            game.Harness.StepSeconds(0.37f);
        }

        var punch = game.Data.constPunchScale.X;
        for (var frame = 0; frame < 30; frame++)
        {
            game.Harness.Step();
            Assert.InRange(pickup.LocalScale.X, rest - punch - 1e-3f, rest + punch + 1e-3f);
        }
    }

    [Fact]
    public void Two_hits_on_a_last_hit_shape_in_one_step_burst_it_once()
    {
        var destroyed = 0;
        void Count(GameObject _) => destroyed++;
        SingleShape.OnShapeDestroyed += Count;
        try
        {
            using var game = RicoletScene.Start(seed: 23, RicoletSavedRun.With(field: RicoletSavedRun.Disc(UnderTheLauncher, 1)));
            var shape = game.Spawner.ListOfSpawnedShapes[0].GetComponent<SingleShape>()!;

            // Both calls come before the world steps, like two balls touching in the same step.
            // The first uses up the last hit, and the second must not raise the event again.
            shape.DecrementAmount();
            shape.DecrementAmount();
            game.Harness.Step();

            Assert.Equal(1, destroyed);
            Assert.True(shape.GameObject.IsDestroyed);
            Assert.Empty(game.Spawner.ListOfSpawnedShapes);
        }
        finally
        {
            SingleShape.OnShapeDestroyed -= Count;
        }
    }
}
