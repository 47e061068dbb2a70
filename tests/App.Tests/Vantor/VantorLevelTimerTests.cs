/*
 * Checks the arrow game's level countdown, together with the bonus table, the points formula and
 * the clock text that go with it. A timer is built on an ArrowLevelData, switched on, then driven
 * by Tick, one call per frame, while IncrementLevelTimer adds time for a stuck arrow. After a win,
 * CalculateRestOfTheTimer turns the remainder into points and a share per point, and each
 * DecrementLevelTimer call takes one share off.
 */
using Quillon.Games.Vantor;

namespace Quillon.App.Tests.Vantor;

public class VantorLevelTimerTests
{
    /// <summary>
    /// Ticks return Idle until the running flag is set, so tests that count frames start from here.
    /// </summary>
    private static VantorLevelTimer Running(float seconds)
    {
        var timer = new VantorLevelTimer(new ArrowLevelData { levelSeconds = seconds });
        timer.SetIsGameStillRunningValue(true);
        return timer;
    }

    /// <summary>Ticks the clock for <paramref name="realSeconds"/> of frames at <paramref name="fps"/>.</summary>
    private static void RunFor(VantorLevelTimer timer, float realSeconds, int fps)
    {
        // Rounding matters: a product such as 0.1f * 60 may land just under 6, and a bare cast
        // would then drop the last frame.
        for (var i = 0; i < (int)Math.Round(realSeconds * fps); i++) timer.Tick(1f);
    }

    /// <summary>
    /// A tick takes a sixtieth of a second whatever the frame length. At 30 frames a second, 3 real
    /// seconds are 90 ticks worth 1.5 s, so 4.5 s of the 6 remain.
    /// </summary>
    [Theory]
    [InlineData(60, 3f)]
    [InlineData(30, 4.5f)]
    public void The_clock_counts_frames_so_it_keeps_real_time_only_at_60_frames_a_second(int fps, float leftAfter3Seconds)
    {
        var timer = Running(6f);

        RunFor(timer, 3f, fps);

        Assert.Equal(leftAfter3Seconds, timer.LevelTimer, 0.0001f);
    }

    [Theory]
    [InlineData(60, 6f)]
    [InlineData(30, 12f)]
    public void A_six_second_clock_runs_out_after_about_360_frames_whatever_their_length(int fps, float realSeconds)
    {
        var timer = Running(6f);
        var frames = 0;
        var firstAtOrBelowZero = -1;
        VantorTimerTick tick;
        do
        {
            tick = timer.Tick(1f);
            frames++;
            if (firstAtOrBelowZero < 0 && timer.LevelTimer <= 0f) firstAtOrBelowZero = frames;
            Assert.True(frames < 1000, "the clock never ran out");
        }
        while (!tick.ReachedZero);

        Assert.InRange(frames, 360, 362);
        // ReachedZero comes one tick after the clock first gets to zero or below, and by then
        // LevelTimer reads exactly 0.
        Assert.Equal(firstAtOrBelowZero + 1, frames);
        Assert.Equal(realSeconds, frames / (float)fps, 0.05f);
        Assert.Equal(0f, timer.LevelTimer);
        Assert.Equal("00:00:00", tick.Text);
    }

    [Fact]
    public void The_label_warns_from_one_and_a_half_seconds_and_a_bonus_above_it_ends_the_warning()
    {
        var timer = Running(1.6f);

        Assert.False(timer.Tick(1f).IsWarning);
        // One tick before and six here leave about 1.483 s, just under the 1.5 s limit.
        RunFor(timer, 0.1f, 60);
        var tick = timer.Tick(1f);
        Assert.True(tick.IsWarning, $"at {timer.LevelTimer}");

        // No arrow came before, so the gap is the full 100 s and earns 0.75 s, lifting the clock
        // from about 1.467 s to 2.217 s.
        timer.IncrementLevelTimer(100f);
        Assert.False(timer.Tick(1f).IsWarning);
    }

    [Fact]
    public void Stopped_time_and_a_stopped_level_leave_the_clock_as_it_is()
    {
        var timer = Running(1.2f);

        // A zero time scale deducts nothing but still yields the text and the warning; a stopped
        // level yields Idle instead.
        var paused = timer.Tick(0f);
        Assert.Equal(1.2f, timer.LevelTimer);
        Assert.True(paused.IsWarning);
        Assert.Equal("00:01:20", paused.Text);

        timer.SetIsGameStillRunningValue(false);
        Assert.Equal(VantorTimerTick.Idle, timer.Tick(1f));
        Assert.Equal(1.2f, timer.LevelTimer);
    }

    /// <summary>
    /// The rows sit on the edges of the bands, whose lower ends are inclusive: from 0.15 s the
    /// bonus is 1, from 0.2 s 0.75, from 0.25 s 0.5, from 0.75 s 0.75, from 1 s 0.5. A gap of
    /// exactly 2 s earns nothing, and a longer one 0.75.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.3f)]
    [InlineData(0.1f, 0.3f)]
    [InlineData(0.149f, 0.3f)]
    [InlineData(0.15f, 1f)]
    [InlineData(0.18f, 1f)]
    [InlineData(0.2f, 0.75f)]
    [InlineData(0.249f, 0.75f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.74f, 0.5f)]
    [InlineData(0.75f, 0.75f)]
    [InlineData(0.99f, 0.75f)]
    [InlineData(1f, 0.5f)]
    [InlineData(1.99f, 0.5f)]
    [InlineData(2f, 0f)]
    [InlineData(2.01f, 0.75f)]
    [InlineData(3f, 0.75f)]
    public void An_arrow_that_sticks_adds_time_by_its_gap_from_the_previous_one(float gap, float bonus)
    {
        Assert.Equal(bonus, VantorHitBonus.For(gap));
    }

    [Fact]
    public void The_first_arrow_measures_its_gap_from_zero_and_each_next_from_the_previous()
    {
        var timer = Running(6f);

        // The gaps are 10, 1, 2 and 0.0625 s. These times are exact in binary, so the gap of 2
        // hits its single-value case.
        Assert.Equal(0.75f, timer.IncrementLevelTimer(10f));
        Assert.Equal(0.5f, timer.IncrementLevelTimer(11f));
        Assert.Equal(0f, timer.IncrementLevelTimer(13f));
        Assert.Equal(0.3f, timer.IncrementLevelTimer(13.0625f));

        Assert.Equal(6f + 0.75f + 0.5f + 0.3f, timer.LevelTimer, 0.0001f);
        Assert.Equal(13.0625f, timer.LastTimeArrowThrown);
    }

    /// <summary>
    /// Whole seconds count double: 3.6 gives 3 * 2 + 1, plus 1 because 0.6 is above a half, so 8.
    /// Exactly 0.5 earns no extra point, and a clock slightly below zero counts as zero.
    /// </summary>
    [Theory]
    [InlineData(3.4f, 7)]
    [InlineData(3.6f, 8)]
    [InlineData(0.4f, 1)]
    [InlineData(0.5f, 1)]
    [InlineData(0.51f, 2)]
    [InlineData(0f, 1)]
    [InlineData(6f, 13)]
    [InlineData(5.25f, 11)]
    [InlineData(-0.01f, 1)]
    public void Time_left_is_worth_two_points_a_second_plus_one_plus_one_above_a_half(float seconds, int points)
    {
        Assert.Equal(points, VantorLevelTimer.PointsFor(seconds));
    }

    [Theory]
    [InlineData(0.4f, 1)]
    [InlineData(3.6f, 8)]
    public void A_won_level_turns_the_clock_into_points_and_the_count_up_empties_it(float left, int points)
    {
        var data = new ArrowLevelData { levelSeconds = left };
        var timer = new VantorLevelTimer(data);

        Assert.Equal(points, timer.CalculateRestOfTheTimer());
        Assert.Equal(points, data.score);
        // With 3.6 s and 8 points the share is 0.45 s, so eight deductions bring the clock back to
        // zero.
        Assert.Equal(left / points, timer.TimerToDeduct, 0.00001f);

        for (var i = 0; i < points; i++) timer.DecrementLevelTimer();
        Assert.Equal(0f, timer.LevelTimer, 0.0001f);
        Assert.Equal("00:00:00", timer.Text);
    }

    [Fact]
    public void A_refill_puts_the_level_seconds_back_with_nothing_to_deduct()
    {
        var timer = Running(4f);
        RunFor(timer, 3.5f, 60);
        timer.CalculateRestOfTheTimer();

        timer.InitTime();

        Assert.Equal(4f, timer.LevelTimer);
        Assert.Equal(0f, timer.TimerToDeduct);
    }

    /// <summary>
    /// Hundredths are cut, not rounded: 5.259 reads 25, not 26. Values a little below zero read as
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(6f, "00:06:00")]
    [InlineData(5.25f, "00:05:25")]
    [InlineData(5.259f, "00:05:25")]
    [InlineData(0.999f, "00:00:99")]
    [InlineData(61.5f, "01:01:50")]
    [InlineData(0f, "00:00:00")]
    [InlineData(-0.0001f, "00:00:00")]
    [InlineData(-0.016f, "00:00:00")]
    public void The_clock_reads_minutes_seconds_and_cut_hundredths(float seconds, string text)
    {
        Assert.Equal(text, VantorTimerText.Format(seconds));
    }
}
