/*
 * Steps a BoosterTimer by hand, passing the time of frame f as f / 60 s, and checks the frames it
 * returns. The timer shares a CoilrunLevelData with the test: the test sets the running and
 * activated flags there, and the timer writes back the time left and clears its flag when it ends.
 * Speed is reported as changes, so the tests add these up to find what the worm keeps.
 */
using Quillon.Games.Coilrun;

namespace Quillon.App.Tests.Coilrun;

public class BoosterTimerTests
{
    private const double Frame = 1.0 / 60.0;

    /// <summary>Frames of a running booster from its flag until it ends; the frames it counted, and its frames as they came.</summary>
    private static (int EndFrame, List<BoosterFrame> Frames) RunUntilEnd(BoosterTimer booster, CoilrunLevelData data, int startFrame = 0)
    {
        var frames = new List<BoosterFrame>();
        // The limit of 2000 frames is about 33 s, far beyond the longest booster of 8 s, so a
        // timer that never ends fails the test instead of hanging it.
        for (var f = startFrame; f < startFrame + 2000; f++)
        {
            var frame = booster.Step(f * Frame);
            frames.Add(frame);
            if (frame.Ended) return (f, frames);
        }

        throw new InvalidOperationException($"The {booster.Kind} booster never ended.");
    }

    [Theory]
    [InlineData(BoosterInSquareBox.Double, 6f, 0f)]
    [InlineData(BoosterInSquareBox.Shield, 6f, 0.3f)]
    [InlineData(BoosterInSquareBox.Magnet, 8f, 0f)]
    public void A_booster_counts_its_full_time_at_60_frames_a_second_then_ends_with_its_sound(BoosterInSquareBox kind, float seconds, float speedLeft)
    {
        var data = new CoilrunLevelData { isGameRunning = true };
        var booster = new BoosterTimer(kind, data);
        data.SetActivated(kind, true);

        var (end, frames) = RunUntilEnd(booster, data);

        Assert.Equal((int)(seconds * 60), end); // seconds × 60 counting frames, the end on the next
        Assert.True(frames[0].Started && frames.Skip(1).All(f => !f.Started));
        // The starting frame already counts: for 6 s the bar shows 1 - 1/360 on frame 0.
        Assert.Equal(1f - 1f / (seconds * 60f), frames[0].FillAmount!.Value, 5);
        // The frame before the end is the last one counted. Its fill is zero but for float
        // rounding, which may leave it slightly negative.
        Assert.InRange(frames[^2].FillAmount!.Value, -1e-5f, 1f / (seconds * 60f));
        Assert.Equal(23, frames[^1].Sound);
        // The shield adds 0.5 at its start and takes back 0.2 at its end, so 0.3 remains; the
        // other two leave the speed unchanged.
        Assert.Equal(speedLeft, frames.Sum(f => f.ForwardSpeedChange), 5);
        Assert.False(data.IsActivated(kind) || booster.IsBarShown);
        Assert.Equal((seconds, seconds), (booster.Time, data.GetTimer(kind)));
    }

    [Fact]
    public void A_booster_granted_before_the_run_counts_only_while_the_run_is_in_play()
    {
        var data = new CoilrunLevelData { isShieldBoosterActivated = true };
        var booster = new BoosterTimer(BoosterInSquareBox.Shield, data);

        for (var f = 0; f < 100; f++) Assert.Equal(default, booster.Step(f * Frame));
        Assert.Equal(6f, data.shieldTimer);

        data.isGameRunning = true;
        var first = booster.Step(100 * Frame);
        booster.Step(101 * Frame);
        data.isGameRunning = false;
        booster.Step(102 * Frame);

        Assert.True(first.Started);
        Assert.Equal(0.5f, first.ForwardSpeedChange);
        // Frames 100 and 101 counted and frame 102 did not, as the run had stopped: 6 - 2/60 s is
        // left.
        Assert.Equal(6f - 2f / 60f, data.shieldTimer, 5);
    }

    [Fact]
    public void A_second_shield_box_ends_the_shield_and_restarts_it_0_1_s_later_leaving_the_worm_0_3_faster()
    {
        var data = new CoilrunLevelData { isGameRunning = true, isShieldBoosterActivated = true };
        var booster = new BoosterTimer(BoosterInSquareBox.Shield, data);
        var speed = 0f;
        for (var f = 0; f < 120; f++) speed += booster.Step(f * Frame).ForwardSpeedChange;
        var before = speed;

        booster.MustBeReactivated(120 * Frame);
        var frames = Enumerable.Range(120, 12).Select(f => booster.Step(f * Frame)).ToList();
        speed += frames.Sum(f => f.ForwardSpeedChange);

        Assert.True(frames[0].Ended);
        Assert.Equal(23, frames[0].Sound);
        var back = frames.FindIndex(f => f.Reactivated);
        Assert.Equal(6, back); // the first frame at least 0.1 s after the box
        Assert.True(frames[back + 1].Started);
        // The restart comes at index 7 of the 12 frames, so 5 frames have counted and 6 - 5/60 s
        // is left.
        var countedSinceRestart = frames.Count - (back + 1);
        Assert.Equal(6f - countedSinceRestart / 60f, data.shieldTimer, 4);
        // Ending takes 0.2 away and the new start adds 0.5, a gain of 0.3 over the speed during
        // the first shield.
        Assert.Equal(before + 0.3f, speed, 5);
    }

    [Fact]
    public void A_booster_cleared_at_game_over_stops_without_its_sound_and_keeps_its_time()
    {
        var data = new CoilrunLevelData { isGameRunning = true, isMagnetBoosterActivated = true };
        var booster = new BoosterTimer(BoosterInSquareBox.Magnet, data);
        for (var f = 0; f < 60; f++) booster.Step(f * Frame);

        data.isMagnetBoosterActivated = false;
        // 600 frames are 10 s, longer than the 7 s left, so a timer that still counted would show
        // its end here.
        var after = Enumerable.Range(60, 600).Select(f => booster.Step(f * Frame)).ToList();

        Assert.All(after, f => Assert.Equal(default, f));
        Assert.Equal(7f, data.magnetTimer, 4);
        // Building a new timer on the same data puts the full time back, in the timer and in the
        // shared data.
        Assert.Equal(8f, new BoosterTimer(BoosterInSquareBox.Magnet, data).Time);
        Assert.Equal(8f, data.magnetTimer);
    }
}
