/*
 * Checks that a ping reports its time, or -1 for a failure, at a frame boundary and without
 * throwing. Two tests ping the real loopback address and accept either outcome, since a machine
 * may not permit or answer pings; the others use injected pingers or the default refusal.
 */
using Quillon.Engine;

namespace Quillon.Engine.Tests.Services;

public class PingTests
{
    [Fact]
    public async Task A_ping_of_the_loopback_address_completes_at_a_frame_boundary()
    {
        var host = new HeadlessHost();

        var ping = new Ping("127.0.0.1", 2f);
        Hosts.AwaitWork(ping.Work);
        // The work has ended, but IsDone waits for the next step.
        Assert.False(ping.IsDone);
        host.Step();

        Assert.True(ping.IsDone);
        Assert.True(ping.Time >= -1);
        Assert.Equal(await ping.Work, ping.Time);
    }

    [Fact]
    public void A_ping_of_the_loopback_address_is_done_within_a_bounded_number_of_frames_whether_or_not_it_replies()
    {
        var host = new HeadlessHost(frameDelta: 0.1f);

        var ping = new Ping("127.0.0.1", 1f);

        // A 1 second timeout at 0.1 seconds a frame takes 10 frames, with one to spare.
        Assert.True(host.StepUntil(() => ping.IsDone, maxFrames: 11));
        Assert.True(ping.Time >= -1);
    }

    public enum Pinger { Replies, NoReply, Throws, Faults, NeverAnswers }

    [Theory]
    [InlineData(Pinger.Replies, 12)]
    [InlineData(Pinger.NoReply, -1)]
    [InlineData(Pinger.Throws, -1)]
    [InlineData(Pinger.Faults, -1)]
    [InlineData(Pinger.NeverAnswers, -1)]
    public void Every_failure_gives_minus_one_and_nothing_throws(Pinger kind, int expected)
    {
        using var folder = new TempFolder();
        // Throws fails before any task exists, whereas Faults returns a task that has already
        // failed; the two need separate handling.
        Func<string, TimeSpan, Task<long>> pinger = kind switch
        {
            Pinger.Replies => (_, _) => Task.FromResult(12L),
            Pinger.NoReply => (_, _) => Task.FromResult(-1L),
            Pinger.Throws => (_, _) => throw new InvalidOperationException("no permission"),
            Pinger.Faults => (_, _) => Task.FromException<long>(new InvalidOperationException("no route")),
            _ => (_, _) => new TaskCompletionSource<long>().Task,
        };
        var host = Hosts.With(EngineServicesOptions.Isolated(folder.Path) with { Pinger = pinger }, frameDelta: 0.25f);
        // Moves the clock to 0.25 first, so a timeout counted from zero instead of from the ping's
        // start would end after 3 frames, not 4.
        host.Step();

        var ping = new Ping("8.8.8.8", 1f);
        var frames = 0;
        while (!ping.IsDone && frames < 10) { host.Step(); frames++; }

        Assert.True(ping.IsDone);
        Assert.Equal(expected, ping.Time);
        // Finished pingers are published by the first step; the silent one runs out after 1 / 0.25
        // = 4 frames.
        Assert.Equal(kind == Pinger.NeverAnswers ? 4 : 1, frames);
    }

    [Fact]
    public async Task The_default_services_do_not_ping_outside_the_machine()
    {
        _ = new HeadlessHost();

        var ping = new Ping("8.8.8.8");

        Assert.True(ping.Work.IsCompleted);
        Assert.Equal(-1, await ping.Work);
    }
}
