/*
 * Checks when coroutines resume and what ends them. Each test gets a host and an owner component
 * from NewOwner, starts local iterator methods on the owner, and advances whole frames with Step.
 * StartCoroutine runs the body up to its first yield at once, so effects appear before any frame
 * has been stepped, and the expected counts include that first run. The frame length is fixed, 0.1
 * s unless given, which turns waiting times into exact numbers of frames.
 */
using System.Collections;
using Quillon.Engine;

namespace Quillon.Engine.Tests.Routines;

public class RoutineTests
{
    /// <summary>
    /// Has no behaviour of its own; coroutines need a component to belong to.
    /// </summary>
    private sealed class Owner : Component
    {
    }

    private static (HeadlessHost Host, Owner Owner) NewOwner(float frameDelta = 0.1f)
    {
        var host = new HeadlessHost(frameDelta: frameDelta);
        var owner = new GameObject("owner").AddComponent<Owner>();
        // One frame is run first, so tests begin with an owner that has already lived through a
        // frame.
        host.Step();
        return (host, owner);
    }

    [Fact]
    public void A_routine_runs_synchronously_to_its_first_yield_and_null_resumes_on_the_next_frame()
    {
        var (host, owner) = NewOwner();
        var steps = new List<int>();
        IEnumerator Routine()
        {
            steps.Add(Time.FrameCount);
            yield return null;
            steps.Add(Time.FrameCount);
            yield return null;
            steps.Add(Time.FrameCount);
        }

        var started = Time.FrameCount;
        owner.StartCoroutine(Routine());
        // Checked before any Step: the first entry comes from StartCoroutine itself.
        Assert.Equal(new[] { started }, steps);
        host.Step();
        host.Step();
        Assert.Equal(new[] { started, started + 1, started + 2 }, steps);
    }

    /// <summary>
    /// A wait ends on a whole frame: 0.45 s at 0.1 s takes 5 frames and 0.51 s takes 6. Thirty
    /// frames of 1/60 s must count as 0.5 s in spite of float rounding, and a wait of zero still
    /// costs one frame.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.5f, 5)]
    [InlineData(0.1f, 0.45f, 5)]
    [InlineData(0.1f, 0.51f, 6)]
    [InlineData(1f / 60f, 0.5f, 30)]
    [InlineData(0.1f, 0f, 1)]
    public void A_timed_wait_resumes_on_the_first_frame_at_which_the_waited_time_reaches_its_duration(float frameDelta, float seconds, int expectedFrames)
    {
        var (host, owner) = NewOwner(frameDelta);
        var done = false;
        IEnumerator Routine()
        {
            yield return new WaitForSeconds(seconds);
            done = true;
        }

        owner.StartCoroutine(Routine());
        // Steps to one frame short of the expected one, so that resuming early fails too. For the
        // zero wait this is Step(0).
        host.Step(expectedFrames - 1);
        Assert.False(done);
        host.Step();
        Assert.True(done);
    }

    [Fact]
    public void Game_time_waits_stand_still_at_time_scale_zero_and_real_time_waits_do_not()
    {
        var (host, owner) = NewOwner();
        var gameDone = false;
        var realDone = false;
        IEnumerator Game() { yield return new WaitForSeconds(0.3f); gameDone = true; }
        IEnumerator Real() { yield return new WaitForSecondsRealtime(0.3f); realDone = true; }

        Time.TimeScale = 0f;
        owner.StartCoroutine(Game());
        owner.StartCoroutine(Real());
        // Twenty frames are 2 s of unscaled time, well past 0.3 s, while scaled time has not
        // moved.
        host.Step(20);
        Assert.True(realDone);
        Assert.False(gameDone);

        Time.TimeScale = 1f;
        // Three frames of 0.1 s complete the game-time wait once the clock runs again.
        host.Step(3);
        Assert.True(gameDone);
    }

    [Fact]
    public void Routines_stop_when_their_owner_is_destroyed_or_deactivated_but_not_when_it_is_disabled()
    {
        var (host, owner) = NewOwner();
        var ticks = 0;
        IEnumerator Tick() { while (true) { ticks++; yield return null; } }

        owner.StartCoroutine(Tick());
        owner.Enabled = false;
        host.Step(2);
        // One tick from the start and one for each of two frames: disabling the component did not
        // stop the routine.
        Assert.Equal(3, ticks);

        owner.GameObject.SetActive(false);
        host.Step(2);
        Assert.Equal(3, ticks);

        // Reactivating does not revive the old routine. Otherwise the final count would be higher
        // than 5.
        owner.GameObject.SetActive(true);
        var co = owner.StartCoroutine(Tick());
        EngineObject.Destroy(owner.GameObject);
        host.Step(3);
        // The new routine adds a tick when it starts, making 4, and one more in the next frame,
        // making 5. After that the destroyed owner runs nothing.
        Assert.Equal(5, ticks);
        Assert.True(co.IsFinished);
    }

    [Fact]
    public void A_nested_routine_is_waited_for_and_its_last_yielded_value_is_readable()
    {
        var (host, owner) = NewOwner();
        object? seen = null;
        var order = new List<string>();
        IEnumerator Check()
        {
            order.Add("check starts");
            yield return new WaitForSeconds(0.2f);
            order.Add("check ends");
            // The last yielded value serves as a result: the caller reads it from the handle after
            // the routine has finished.
            yield return true;
        }
        IEnumerator Caller()
        {
            var inner = owner.StartCoroutine(Check());
            yield return inner;
            seen = inner.LastValue;
            order.Add("caller resumes");
        }

        owner.StartCoroutine(Caller());
        // The wait takes 2 of these frames; the rest leave room for the final yield and for the
        // caller to resume.
        host.Step(6);

        Assert.Equal(true, seen);
        Assert.Equal(new[] { "check starts", "check ends", "caller resumes" }, order);
    }

    [Fact]
    public void End_of_frame_waits_resume_after_drawing_and_one_yielded_at_the_end_of_a_frame_waits_for_the_next()
    {
        var (host, owner) = NewOwner();
        var frames = new List<int>();
        IEnumerator Routine()
        {
            yield return new WaitForEndOfFrame();
            frames.Add(Time.FrameCount);
            // Yielded while end-of-frame waits are being resumed. It must not be picked up in the
            // same pass, or both entries would carry the same frame number.
            yield return new WaitForEndOfFrame();
            frames.Add(Time.FrameCount);
        }

        var now = Time.FrameCount;
        owner.StartCoroutine(Routine());
        host.Step();
        host.Step();
        Assert.Equal(new[] { now + 1, now + 2 }, frames);
    }

    [Fact]
    public void WaitUntil_and_WaitWhile_poll_once_per_frame()
    {
        var (host, owner) = NewOwner();
        var flag = false;
        var untilDone = false;
        var whileDone = false;
        IEnumerator Until() { yield return new WaitUntil(() => flag); untilDone = true; }
        IEnumerator While() { yield return new WaitWhile(() => !flag); whileDone = true; }

        owner.StartCoroutine(Until());
        owner.StartCoroutine(While());
        host.Step(3);
        Assert.False(untilDone || whileDone);
        flag = true;
        // A single frame is enough for both, as the conditions are evaluated again every frame.
        host.Step();
        Assert.True(untilDone && whileDone);
    }

    [Fact]
    public void Stopping_a_routine_from_outside_ends_it()
    {
        var (host, owner) = NewOwner();
        var ticks = 0;
        IEnumerator Tick() { while (true) { ticks++; yield return null; } }
        var co = owner.StartCoroutine(Tick());
        host.Step();
        owner.StopCoroutine(co);
        host.Step(3);
        // One tick at the start and one in the single frame before the stop; the three frames
        // after it add none.
        Assert.Equal(2, ticks);
        Assert.True(co.WasStopped);
    }
}
