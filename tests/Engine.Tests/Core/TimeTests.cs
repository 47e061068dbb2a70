/*
 * Checks the engine's clock by stepping a headless host with a chosen frame length and then
 * reading the static Time values. Time is shared by all code in the process, so each test builds
 * its own host first and changes the time scale only after that.
 */
using Quillon.Engine;

namespace Quillon.Engine.Tests.Core;

public class TimeTests
{
    private sealed class FixedCounter : Component
    {
        public int Steps;
        protected internal override void FixedUpdate() => Steps++;
    }

    [Fact]
    public void Scaled_and_unscaled_clocks_advance_as_the_time_scale_says()
    {
        var host = new HeadlessHost(frameDelta: 0.1f);
        host.Step(10);
        Assert.Equal(1f, Time.TimeSinceStart, 4);
        Time.TimeScale = 0.5f;
        // Ten more frames of 0.1 s at half scale add 0.5 to the game clock (1.0 to 1.5) but a full
        // 1.0 to the unscaled one.
        host.Step(10);
        Assert.Equal(1.5f, Time.TimeSinceStart, 4);
        Assert.Equal(2f, Time.UnscaledTime, 4);
        Assert.Equal(0.05f, Time.DeltaTime, 4);
        Assert.Equal(0.1f, Time.UnscaledDeltaTime, 4);
    }

    [Fact]
    public void A_long_stall_is_clamped_to_the_maximum_delta()
    {
        var host = new HeadlessHost(frameDelta: 5f);
        host.Step();
        Assert.Equal(Time.MaximumDeltaTime, Time.UnscaledDeltaTime);
    }

    [Fact]
    public void The_time_scale_survives_scene_changes()
    {
        var table = new SceneTable();
        table.Register(0, "A", _ => { });
        table.Register(1, "B", _ => { });
        var host = new HeadlessHost(table);
        host.LoadScene(0);
        Time.TimeScale = 0f;
        host.LoadScene(1);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void Fixed_steps_are_fifty_per_game_second_and_none_at_time_scale_zero()
    {
        var host = new HeadlessHost(frameDelta: 1f / 60f);
        var counter = new GameObject("c").AddComponent<FixedCounter>();
        // Sixty frames of 1/60 s make one game second, which holds 50 fixed steps of 0.02 s, so
        // some frames run no fixed step.
        host.Step(60);
        Assert.Equal(50, counter.Steps);

        Time.TimeScale = 0f;
        var before = counter.Steps;
        host.Step(120);
        Assert.Equal(before, counter.Steps);
    }
}
