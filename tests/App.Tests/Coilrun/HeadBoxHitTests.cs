/*
 * Checks what one contact between the worm's head and a numbered box does to the box, the score,
 * the boosters and the run. WormHead.HitBox changes the box, the head's own counter and the shared
 * CoilrunLevelData, and returns a BoxHit that tells the caller what is left to do, such as adding
 * points or removing a ball from the chain. The head's gate spaces out unshielded hits: a hit
 * closes it, and a Tick at least 0.055 s later opens it again. Times are passed in as plain
 * seconds, so no test waits on a real clock.
 */
using Quillon.Games.Coilrun;

namespace Quillon.App.Tests.Coilrun;

public class HeadBoxHitTests
{
    private sealed record Worm(WormHead Head, WormChain Chain, CoilrunLevelData Data);

    /// <summary>
    /// The chain and the head count the followers separately, so both get the same number here;
    /// otherwise the label and the chain would disagree from the start.
    /// </summary>
    private static Worm WormWith(int balls, bool shield = false, bool doubleScore = false)
    {
        var data = new CoilrunLevelData { isGameRunning = true, isShieldBoosterActivated = shield, isDoubleBoosterActivated = doubleScore };
        var head = new WormHead();
        var chain = new WormChain(data.ballScale.X);
        chain.SpawnNewBalls(balls, 0f);
        head.IncrementNumberOfBallsAndUpdateText(balls);
        return new Worm(head, chain, data);
    }

    /// <summary>Presses the head against the box, a report each 0.06 s (the gate is open each time), as the components pass the events on.</summary>
    private static (int Hits, int Score, bool GameOver) PressUntilEnd(Worm worm, NumberedBox box, int maxReports = 100)
    {
        int hits = 0, score = 0;
        for (var i = 0; i < maxReports && !box.IsBroken; i++)
        {
            // Tick runs before HitBox, and 0.06 s is longer than the 0.055 s wait, so the gate
            // closed by the previous report is open again for this one.
            var now = i * 0.06;
            worm.Head.Gate.Tick(now);
            var hit = worm.Head.HitBox(box, worm.Data, now);
            if (!hit.Accepted) continue;
            hits++;
            score += hit.Points;
            // HitBox lowers only the head's counter, so the ball has to be taken off the chain
            // here. The hit that ends the run also costs a ball, so RemoveBall is called on an
            // empty chain too, and its count must stay at 0.
            if (hit.CostsBall) worm.Chain.RemoveBall();
            if (hit.GameOver) return (hits, score, true);
        }

        return (hits, score, false);
    }

    [Theory]
    [InlineData(3, 4, 1, 0, false)] // box of 3 against 4 balls: it breaks, 1 ball left
    [InlineData(4, 4, 0, 0, false)] // as many balls as points: it breaks with none left
    [InlineData(5, 4, 0, 0, true)]  // one point too many: the fifth hit ends the run and leaves 0 on the box
    [InlineData(9, 2, 0, 6, true)]  // the third hit ends the run; the box survives at 6
    [InlineData(1, 0, 0, 0, true)]  // no follower: the hit still scores and still breaks the box
    public void A_box_of_n_against_m_balls_shrinks_the_chain_by_one_per_point(int n, int m, int ballsLeft, int boxLeft, bool gameOver)
    {
        var worm = WormWith(m);
        var box = new NumberedBox(n);

        var (hits, score, over) = PressUntilEnd(worm, box);

        // For a box of 9 against 2 balls, two hits use up the balls and the third ends the run,
        // which leaves 9 - 3 = 6 on the box.
        Assert.Equal((ballsLeft, boxLeft, gameOver), (worm.Chain.Balls.Count, box.BoxNumber, over));
        Assert.Equal(ballsLeft.ToString(), worm.Head.FollowersText);
        // Each accepted hit is worth one point because the double booster is off in this worm.
        Assert.Equal(hits, score);
        Assert.Equal(gameOver, !worm.Data.isGameRunning);
    }

    /// <summary>
    /// The box of 7 pays 7 points in a single hit, or 14 with the double booster on. The follower
    /// count stays at 2, and the gate stays open because a shielded break does not start the wait.
    /// </summary>
    [Theory]
    [InlineData(false, 7)]
    [InlineData(true, 14)]
    public void With_the_shield_a_box_breaks_at_once_for_its_whole_number_and_costs_no_ball(bool doubleScore, int points)
    {
        var worm = WormWith(2, shield: true, doubleScore: doubleScore);
        var box = new NumberedBox(7);

        var hit = worm.Head.HitBox(box, worm.Data, 0);

        Assert.Equal((true, points, false, false), (hit.Accepted, hit.Points, hit.CostsBall, hit.GameOver));
        Assert.True(hit.Box.Broken && hit.Box.ShakeCamera && hit.PlaysHeadEffect);
        Assert.Equal((0, 2, false), (box.BoxNumber, worm.Head.AmountOfBallsFollowingTheHead, worm.Data.isHeadBallColliding));
        Assert.True(worm.Head.Gate.IsOpen);
    }

    [Fact]
    public void With_the_shield_a_broken_box_is_not_hit_again_by_later_reports_before_it_is_gone()
    {
        var worm = WormWith(2, shield: true);
        var box = new NumberedBox(3, BoosterInSquareBox.Magnet);

        var first = worm.Head.HitBox(box, worm.Data, 0);
        // No Tick comes between the two reports, and none is needed: a shielded hit leaves the
        // gate open, so it is the broken box itself that must refuse the second report.
        var again = worm.Head.HitBox(box, worm.Data, 0.02);

        Assert.Equal((true, BoosterInSquareBox.Magnet, false), (first.Box.Broken, first.Box.Booster, first.Box.RestartBooster));
        Assert.True(worm.Data.isMagnetBoosterActivated);
        // Hit again, the box would score 0, break a second time and restart the magnet it just switched on.
        Assert.Equal(BoxHit.Ignored, again);
        Assert.False(worm.Data.isHeadBallColliding);
    }

    [Fact]
    public void Reports_faster_than_every_0_055_s_cost_one_ball_per_0_055_s()
    {
        var worm = WormWith(30);
        var box = new NumberedBox(100);
        var hitFrames = new List<int>();
        // The report comes before Tick in each frame, so a gate opened in frame 4 first lets a hit
        // through in frame 5. That makes four hits in 20 frames, and 30 - 4 = 26 balls.
        for (var frame = 0; frame < 20; frame++)
        {
            var now = frame / 60.0;
            if (worm.Head.HitBox(box, worm.Data, now).Accepted) hitFrames.Add(frame);
            worm.Head.Gate.Tick(now);
        }

        // A hit closes the gate; the frame at 4/60 s (the first at least 0.055 s on) opens it for the next frame's report.
        Assert.Equal([0, 5, 10, 15], hitFrames);
        Assert.Equal(26, worm.Head.AmountOfBallsFollowingTheHead);
    }

    [Theory]
    [InlineData(0.0549, false)]
    [InlineData(0.05499, true)] // within the wait's float allowance
    [InlineData(0.055, true)]
    public void The_gate_opens_at_the_first_check_0_055_s_after_a_hit(double later, bool open)
    {
        var gate = new HeadContactGate();
        Assert.True(gate.TryPass(1.0));
        // The refused report at 1.01 must not restart the wait. If it did, the check at 1.055
        // would come only 0.045 s later and find the gate still closed.
        Assert.False(gate.TryPass(1.01));

        gate.Tick(1.0 + later);

        Assert.Equal(open, gate.IsOpen);
    }

    /// <summary>
    /// The camera shakes when the hit leaves 1 or 0 on the box, so a 2 shakes without breaking and
    /// a 3 does neither. A sound is given only on a break, and it differs between a plain box and
    /// one holding a booster.
    /// </summary>
    [Theory]
    [InlineData(1, BoosterInSquareBox.None, true, true, 21)]
    [InlineData(1, BoosterInSquareBox.Double, true, true, 22)]
    [InlineData(2, BoosterInSquareBox.None, true, false, null)]
    [InlineData(3, BoosterInSquareBox.Shield, false, false, null)]
    public void An_unshielded_hit_shakes_the_camera_at_the_last_two_points_and_breaks_the_box_at_0(int number, BoosterInSquareBox booster, bool shake, bool broken, int? sound)
    {
        var worm = WormWith(4);
        var box = new NumberedBox(number, booster);

        var hit = worm.Head.HitBox(box, worm.Data, 0);

        Assert.Equal((1, shake, broken, sound), (hit.Points, hit.Box.ShakeCamera, hit.Box.Broken, hit.Box.BrokenSound));
        Assert.Equal(number - 1, box.BoxNumber);
        Assert.Equal(broken && booster == BoosterInSquareBox.Double, worm.Data.isDoubleBoosterActivated);
        // The colliding flag stays set while the box still stands in the way and is clear once the
        // box is broken.
        Assert.Equal(!broken, worm.Data.isHeadBallColliding);
        Assert.Equal(broken, hit.PlaysHeadEffect);
    }

    /// <summary>
    /// The magnet is already on when its box breaks, so the hit reports RestartBooster; a box that
    /// switches its booster on for the first time reports false there.
    /// </summary>
    [Fact]
    public void Breaking_the_box_of_a_running_booster_asks_for_its_restart_and_double_scores_2()
    {
        var worm = WormWith(4, doubleScore: true);
        worm.Data.isMagnetBoosterActivated = true;

        var hit = worm.Head.HitBox(new NumberedBox(1, BoosterInSquareBox.Magnet), worm.Data, 0);

        Assert.Equal((2, true, true, BoosterInSquareBox.Magnet), (hit.Points, hit.Box.Broken, hit.Box.RestartBooster, hit.Box.Booster));
        Assert.True(worm.Data.isMagnetBoosterActivated);
    }

    [Fact]
    public void The_hit_that_ends_the_run_clears_every_booster_and_the_label_stays_at_0()
    {
        var worm = WormWith(0, shield: false, doubleScore: true);
        worm.Data.isMagnetBoosterActivated = true;

        var hit = worm.Head.HitBox(new NumberedBox(5), worm.Data, 0);

        Assert.True(hit.GameOver && hit.CostsBall);
        Assert.Equal(2, hit.Points);
        Assert.False(worm.Data.isMagnetBoosterActivated || worm.Data.isShieldBoosterActivated || worm.Data.isDoubleBoosterActivated || worm.Data.isGameRunning);
        // The counter drops below zero on the fatal hit, from 0 to -1, so the label cannot simply
        // print it and is held at 0.
        Assert.Equal(("0", -1), (worm.Head.FollowersText, worm.Head.AmountOfBallsFollowingTheHead));
    }
}
