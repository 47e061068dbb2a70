/*
 * Drives VantorTargetRotation frame by frame and checks the disc's angle, direction and speed.
 * Step advances the turn, two independent schedules that reverse the direction and change the
 * speed, and a gradual stop begun by StopCircleInRealTime. The turn waits for the placement marks,
 * while the speed schedule and the stop run without them. ResetCircleTimer brings a stopped disc
 * back.
 */
using Quillon.Games.Vantor;

namespace Quillon.App.Tests.Vantor;

public class VantorTargetRotationTests
{
    /// <summary>
    /// A period left at 0 keeps that schedule from firing, so a test switches on just what it
    /// needs.
    /// </summary>
    private static ArrowLevelData Data(float speed = 5f, float direction = 10f, int onCircle = 0,
        float directionPeriod = 0f, float speedPeriod = 0f, float step = 0f) => new()
    {
        circleSpeed = speed,
        circleDirection = direction,
        amountOfArrowsOnCircle = onCircle,
        secondsToSwitchRotation = directionPeriod,
        secondsToSwitchCircleSpeed = speedPeriod,
        valueToSwitchCircleSpeed = step,
    };

    /// <summary>A target whose random first speed change is known: a speed-up when <paramref name="slowed"/>.</summary>
    private static VantorTargetRotation Target(ArrowLevelData data, bool slowed)
    {
        // The first speed change is drawn at random in the constructor, so seeds are tried until
        // one gives the wanted case.
        for (var seed = 0; ; seed++)
        {
            var target = new VantorTargetRotation(data, new Random(seed));
            if (target.IsCircleSlowed == slowed) return target;
        }
    }

    private static void Frames(VantorTargetRotation target, int count, float delta)
    {
        for (var i = 0; i < count; i++) target.Step(delta);
    }

    [Fact]
    public void The_disc_turns_only_once_its_arrows_are_placed_and_it_is_in_place()
    {
        var target = new VantorTargetRotation(Data(speed: 6f, direction: -10f, onCircle: 3), new Random(1));
        // The flag is true from the start, before the disc may turn, so it does not tell whether
        // the angle is moving.
        Assert.True(target.IsCircleRotating);

        Frames(target, 30, 1f / 60f);
        target.MarkInPlace();
        Frames(target, 30, 1f / 60f);
        Assert.Equal(0f, target.Angle);

        target.MarkPreStuckArrowsPlaced();
        Frames(target, 60, 1f / 60f);
        // Speed times direction is degrees per second: 6 * -10 over one second is -60. The 60
        // earlier frames added nothing.
        Assert.Equal(-60f, target.Angle, 0.01f);
    }

    [Theory]
    [InlineData(60, 180)]
    [InlineData(30, 90)]
    public void The_direction_reverses_every_period_and_the_level_data_follows(int fps, int framesPerPeriod)
    {
        var data = Data(directionPeriod: 3f);
        var target = new VantorTargetRotation(data, new Random(1));
        target.MarkInPlace();

        // The switch must fall on the exact frame: 179 steps at 60 a second keep the direction and
        // the 180th reverses it.
        Frames(target, framesPerPeriod - 1, 1f / fps);
        Assert.Equal(10f, target.CircleDirection);
        target.Step(1f / fps);
        Assert.Equal(-10f, target.CircleDirection);
        Assert.Equal(-10f, data.circleDirection);

        Frames(target, framesPerPeriod, 1f / fps);
        Assert.Equal(10f, target.CircleDirection);
        // The turn followed the direction: +3 s and −3 s of 5 × 10 degrees cancel out.
        Assert.Equal(0f, target.Angle, 0.1f);
    }

    /// <summary>
    /// With a step of 3 the speed moves between the level's 8 and one side of it: up to 11 when the
    /// disc starts as slowed, otherwise down to 5.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 11f, 8f, 11f })]
    [InlineData(false, new[] { 5f, 8f, 5f })]
    public void The_speed_alternates_from_a_random_first_change(bool slowed, float[] speeds)
    {
        var target = Target(Data(speed: 8f, speedPeriod: 2f, step: 3f), slowed);

        foreach (var speed in speeds)
        {
            Frames(target, 120, 1f / 60f);
            Assert.Equal(speed, target.CircleSpeed, 0.0001f);
        }
    }

    [Fact]
    public void A_slow_down_to_zero_or_below_goes_back_to_the_level_speed()
    {
        var target = Target(Data(speed: 2f, speedPeriod: 1f, step: 3f), slowed: false);

        // 2 - 3 would be -1, so the level speed of 2 comes back instead; the next change is a
        // speed-up to 5.
        Frames(target, 60, 1f / 60f);
        Assert.Equal(2f, target.CircleSpeed);
        Frames(target, 60, 1f / 60f);
        Assert.Equal(5f, target.CircleSpeed);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void A_stop_slows_the_disc_by_a_fifth_a_frame_until_it_stands(int fps)
    {
        var target = new VantorTargetRotation(Data(speed: 10f), new Random(1));
        target.StopCircleInRealTime();
        // The call itself takes the first 0.2 off, and the remaining 9.8 goes in later steps.
        Assert.Equal(9.8f, target.CircleSpeed, 0.0001f);

        var frames = 0;
        while (target.IsCircleRotating)
        {
            target.Step(1f / fps);
            frames++;
            Assert.True(frames < 100, "the disc never stopped");
            // The fifth is a fixed 0.2 and not a share of the current speed: 9.8 - 25 * 0.2 = 4.8.
            if (frames == 25) Assert.Equal(4.8f, target.CircleSpeed, 0.001f);
        }

        // Each step waits 0.015 s but at least a frame, so the frame rate does not change the count.
        Assert.InRange(frames, 49, 51);
        Assert.Equal(0f, target.CircleSpeed);
    }

    [Fact]
    public void Time_stopped_freezes_the_turn_the_schedules_and_the_stop()
    {
        var target = new VantorTargetRotation(Data(directionPeriod: 0.5f), new Random(1));
        target.MarkInPlace();
        target.StopCircleInRealTime();

        Frames(target, 200, 0f);

        Assert.Equal(0f, target.Angle);
        Assert.Equal(10f, target.CircleDirection);
        // The speed starts at the default 5, so 4.8 is the single 0.2 taken by the stop call; 200
        // steps of no time took nothing more.
        Assert.Equal(4.8f, target.CircleSpeed, 0.0001f);
        Assert.True(target.IsCircleRotating);
    }

    [Theory]
    [InlineData(true, 2f)]
    [InlineData(false, 10f)]
    public void A_speed_change_after_a_stop_turns_the_disc_again(bool slowed, float speed)
    {
        var target = Target(Data(speed: 10f, speedPeriod: 1f, step: 2f), slowed);
        target.StopCircleInRealTime();
        Frames(target, 55, 1f / 60f);
        Assert.False(target.IsCircleRotating);

        // These frames complete the first second. The speed schedule has kept counting through the
        // stop: a speed-up gives 0 + 2, and a slow-down would go below zero, so the level speed of
        // 10 returns.
        Frames(target, 5, 1f / 60f);

        Assert.Equal(speed, target.CircleSpeed);
        // The new speed does not set the rotating flag again; the test checks speed and flag, not
        // the angle.
        Assert.False(target.IsCircleRotating);
    }

    [Fact]
    public void A_revive_turns_the_stopped_disc_at_the_level_speed_again()
    {
        var target = new VantorTargetRotation(Data(speed: 7.1f), new Random(1));
        target.StopCircleInRealTime();
        // At 0.2 a step, 7.1 is used up after about 35 frames, so the disc stands well before the
        // reset.
        Frames(target, 60, 1f / 60f);

        target.ResetCircleTimer();

        Assert.True(target.IsCircleRotating);
        Assert.Equal(7.1f, target.CircleSpeed);
    }
}
