/*
 * Checks the coroutine that decides whether the device is online. StartCheck runs it on the
 * checker from scene 0, and the answer is the last value the coroutine yields once it is finished.
 * The ping goes through the run's Pinger, so a test can answer it, leave it open or note whether
 * it was called. The spinner is checked alongside, since it must never outlast the check.
 */
using Quillon.Engine;

namespace Quillon.App.Tests.Services;

public sealed class InternetCheckerTests
{
    private static SceneTable CheckScene()
    {
        var table = new SceneTable();
        table.Register(0, "Check", _ =>
        {
            ShellObjects.Add();
            new GameObject("InternetCheckerUtil").AddComponent<InternetCheckerUtil>();
        });
        return table;
    }

    /// <summary>
    /// Needs a started run, because the instance comes from the scene. The coroutine's first part
    /// runs inside StartCoroutine, so callers can read the spinner at once.
    /// </summary>
    private static Coroutine StartCheck()
    {
        var checker = InternetCheckerUtil.instance!;
        return checker.StartCoroutine(checker.IsInternetConnectionAvailable());
    }

    [Fact]
    public void A_device_without_network_is_offline_at_once_without_the_spinner()
    {
        using var run = new ServicesRun { Reachable = false };
        var pinged = false;
        // Would answer with a good reply, so an offline result has to come from the reachability
        // test and not from the ping.
        run.Pinger = (_, _) => { pinged = true; return Task.FromResult(1L); };
        run.Start(0, CheckScene());

        var check = StartCheck();
        Assert.False(run.SpinnerShown);
        run.Host.Step(2);
        Assert.True(check.IsFinished);
        Assert.Equal(false, check.LastValue);
        Assert.False(pinged);
        Assert.False(run.SpinnerShown);
    }

    /// <summary>
    /// A reply of 4 counts as online and -1 as a failed ping.
    /// </summary>
    [Theory]
    [InlineData(4L, true)]
    [InlineData(-1L, false)]
    public void A_ping_reply_decides_and_the_spinner_shows_only_while_checking(long reply, bool online)
    {
        using var run = new ServicesRun();
        string? address = null;
        run.Pinger = (a, _) => { address = a; return Task.FromResult(reply); };
        run.Settings.PingTestAddress = "127.0.0.9";
        run.Start(0, CheckScene());

        var check = StartCheck();
        Assert.True(run.SpinnerShown);
        Assert.True(run.StepUntilNetwork(() => check.IsFinished));
        Assert.Equal(online, check.LastValue);
        Assert.Equal("127.0.0.9", address);
        Assert.False(run.SpinnerShown);
    }

    [Fact]
    public void An_unanswered_ping_gives_up_after_ten_seconds_of_real_time_even_with_game_time_stopped()
    {
        // This task never completes, so nothing but the time limit can end the check.
        using var run = new ServicesRun { Pinger = (_, _) => new TaskCompletionSource<long>().Task };
        run.Start(0, CheckScene());
        // Scaled time stands still from here, so a limit counted in game time would never be
        // reached.
        Time.TimeScale = 0f;

        var check = StartCheck();
        // Stops half a second short of the limit, then steps one second more and ends half a
        // second past it, which pins the limit from both sides.
        run.Host.StepSeconds(InternetCheckerUtil.PingLimitSeconds - 0.5f);
        Assert.False(check.IsFinished);
        Assert.True(run.SpinnerShown);

        run.Host.StepSeconds(1f);
        Assert.True(check.IsFinished);
        Assert.Equal(false, check.LastValue);
        Assert.False(run.SpinnerShown);
    }
}
