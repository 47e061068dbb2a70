/*
 * Sets a box, a pickup or a wall before the head in a loaded scene, steps frames until the contact
 * has had its effect, and compares the chain, the score, the sounds and the shared level data.
 * Most of the waiting is done by StepUntil, whose result is asserted so that a contact that never
 * comes fails at the wait. The list of spawned balls and the head's own follower count are
 * separate values, and several tests check both.
 */
using Quillon.Engine;
using Quillon.Games.Coilrun;

namespace Quillon.App.Tests.Coilrun;

/// <summary>The head meets a box of N with M balls behind it, in the scene: each point costs the tail ball at its own pace, and the box breaks or the run ends.</summary>
public sealed class CoilrunBoxHitSceneTests
{
    [Theory]
    [InlineData(3, 4, true, 1)]
    [InlineData(4, 4, true, 0)]
    [InlineData(6, 9, true, 3)]
    [InlineData(7, 4, false, 0)]
    public void A_box_of_n_against_m_balls_shrinks_the_chain_and_breaks_or_ends_the_run(int n, int m, bool breaks, int left)
    {
        using var s = CoilrunScene.Start();
        // The scene brings WormChain.BallsAmount balls of its own, so just the surplus is spawned.
        // A case with a smaller m would still run with the starting amount.
        if (m > WormChain.BallsAmount) s.Balls.SpawnNewBalls(m - WormChain.BallsAmount);
        var box = s.BoxAhead(n);

        // The wait ends on either outcome, so a case that ends the wrong way fails at the asserts
        // below and not by running out of time.
        Assert.True(s.Harness.StepUntil(() => box.IsDestroyed || s.RevivePanel.IsOpen, 5f), "the head never got through the box");
        s.Harness.Step(2);

        Assert.Equal(left, s.Balls.SpawnedBalls.Count);
        Assert.Equal(breaks, box.IsDestroyed);
        if (breaks)
        {
            Assert.Equal(n, s.Score.CurrentScore);
            Assert.Equal(left, s.Head.AmountOfBallsFollowingTheHead);
            Assert.Contains(CoilrunAssetIndexes.BoxBrokenSound, s.Harness.Audio.Played);
            Assert.True(CoilrunScene.Data.isGameRunning);
        }
        else
        {
            // The hit that finds no follower still scores and still takes a point off the box.
            Assert.Equal(m + 1, s.Score.CurrentScore);
            // For a box of 7 against 4 balls, five hits land: the score is 5 and the box still
            // shows 7 - 5 = 2.
            Assert.Equal((n - m - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), box._boxNumberText.Text);
            Assert.Equal("0", s.Head._headBallText.Text);
            Assert.Equal(GameState.Ended, s.Harness.GameState);
        }
    }

    [Fact]
    public void The_pressing_head_costs_one_ball_per_wait_not_one_per_contact_report()
    {
        using var s = CoilrunScene.Start();
        var box = s.BoxAhead(20);
        Assert.True(s.Harness.StepUntil(() => CoilrunScene.Data.isHeadBallColliding, 2f));
        var start = s.Head.AmountOfBallsFollowingTheHead;

        // Contacts arrive every 0.02 s step; the head lets one through every 0.055 s (at the frame after).
        s.Harness.Step(12);

        var lost = start - s.Head.AmountOfBallsFollowingTheHead;
        // At 60 frames a second the twelve frames last 0.2 s. A wait of 0.055 s fills four whole
        // frames, so about three hits fit; the range leaves room for where the first one falls.
        Assert.InRange(lost, 2, 4);
        Assert.False(box.IsDestroyed);
        Assert.True(s.HeadPosition.Y < box.Transform.Position.Y, "the head went through a standing box");
    }

    [Fact]
    public void With_the_shield_a_box_breaks_at_once_for_its_whole_number_and_scores_it_once()
    {
        using var s = CoilrunScene.Start(before: d => d.isShieldBoosterActivated = true);
        var box = s.BoxAhead(7, booster: BoosterInSquareBox.Double);

        Assert.True(s.Harness.StepUntil(() => box.IsDestroyed, 3f));
        // The contacts reported before the broken box is gone at the end of the frame are no hits.
        s.Harness.Step(3);

        Assert.Equal(7, s.Score.CurrentScore);
        // The shield pays for the box: the chain keeps its starting length although the score rose
        // by the full 7.
        Assert.Equal(WormChain.BallsAmount, s.Balls.SpawnedBalls.Count);
        Assert.True(CoilrunScene.Data.isDoubleBoosterActivated);
        Assert.Equal(1, s.Harness.Audio.Played.Count(i => i == CoilrunAssetIndexes.BoosterBoxBrokenSound));
    }

    [Fact]
    public void A_pickup_adds_its_balls_to_the_tail_once()
    {
        using var s = CoilrunScene.Start();
        var made = s.Spawner._extraBall.Instantiate(s.HeadPosition + new System.Numerics.Vector2(0f, 0.8f));
        // The number of balls differs between pickups, so it is read from this one before the head
        // takes it.
        var value = made.GetComponent<CoilrunExtraBallManager>()!.ExtraBallNumber;

        Assert.True(s.Harness.StepUntil(() => made.IsDestroyed, 2f));
        s.Harness.Step();

        Assert.InRange(value, ExtraBallPickup.MinBalls, ExtraBallPickup.MaxBalls);
        Assert.Equal(WormChain.BallsAmount + value, s.Balls.SpawnedBalls.Count);
        Assert.Equal(WormChain.BallsAmount + value, s.Head.AmountOfBallsFollowingTheHead);
        Assert.Contains(CoilrunAssetIndexes.ExtraBallSound, s.Harness.Audio.Played);
    }

    [Fact]
    public void A_shield_box_broken_while_the_shield_runs_ends_it_with_its_sound_and_starts_it_afresh_faster()
    {
        using var s = CoilrunScene.Start(before: d => d.isShieldBoosterActivated = true);
        var steering = s.Harness.Find<CoilrunControlsManager>();
        var shield = s.Harness.Find<CoilrunShieldBooster>();
        s.Harness.Step();
        // Read one frame into the run, when the first shield's speed gain is already included. The
        // final check thus measures what the second shield box adds.
        var before = steering.ForwardBallSpeed;
        var box = s.BoxAhead(3, booster: BoosterInSquareBox.Shield);

        Assert.True(s.Harness.StepUntil(() => box.IsDestroyed, 3f));
        s.Harness.Step(2);
        Assert.Contains(CoilrunAssetIndexes.BoosterEndedSound, s.Harness.Audio.Played);
        // The restart follows the end by 0.1 s, so 0.15 s is enough to see the shield on again
        // with nearly its full time.
        s.Harness.StepSeconds(0.15f);

        Assert.True(CoilrunScene.Data.isShieldBoosterActivated);
        Assert.True(shield._fillBackground!.ActiveSelf);
        Assert.True(shield.Timer.Time > shield.Timer.DefaultTime - 0.2f, $"the shield did not start afresh: {shield.Timer.Time} s left");
        // The ended shield takes 0.2 off the speed and the new one adds 0.5.
        Assert.Equal(before + 0.3f, steering.ForwardBallSpeed, 4);
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(-0.02f)]
    public void A_worm_no_finger_steers_into_the_end_of_a_wall_slides_off_it_and_runs_on(float wallRight)
    {
        using var s = CoilrunScene.Start();
        var wall = s.ObstacleAhead(0.5f, wallRight);
        var top = wall.GetComponent<BoxCollider2D>()!.Bounds.Max.Y;

        Assert.True(s.Harness.StepUntil(() => s.HeadPosition.Y > top, 3f), $"the head stayed under the wall at {s.HeadPosition}");
        // A wallRight of 0.02 must send the head to a negative x and -0.02 to a positive one. A
        // head still at x = 0 has sign 0 and fails too, so passing straight through the wall is
        // caught.
        Assert.True(MathF.Sign(s.HeadPosition.X) == -MathF.Sign(wallRight), $"the head slid the wrong way: {s.HeadPosition}");
    }
}
