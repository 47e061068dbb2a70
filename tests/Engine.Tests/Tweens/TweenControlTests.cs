/*
 * Checks how running tweens are stopped, completed, rewound, sought and looped, and what callbacks
 * and destroyed targets do to them. A test builds a TweenBed, starts tweens on its X, Y and Z or
 * on a Transform, and steps the host in frames of 0.01 s; StepTo takes a point on the bed's clock,
 * not a length of time. Static Tweens calls act on the runtime-wide set, so ActiveCount also
 * covers tweens made without the bed. Values checked midway count on linear progress unless an
 * ease is set.
 */
using System.Collections;
using Quillon.Engine;

// Not ".Tweens": a namespace of that name would hide the Tweens class.
namespace Quillon.Engine.Tests.Tweening;

public class TweenControlTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KillAll_stops_every_tween_where_it_is_or_at_its_end(bool complete)
    {
        var bed = new TweenBed();
        var log = new List<string>();
        // When the kill comes, x is halfway at 5 and y still waits out its delay. Completing must
        // carry even the tween that has not started to its end.
        bed.TweenX(10f, 3f).OnComplete(() => log.Add("x done")).OnKill(() => log.Add("x killed"));
        bed.TweenY(10f, 1f).SetDelay(5f).OnComplete(() => log.Add("y done")).OnKill(() => log.Add("y killed"));
        // An endless loop has no final value, so completing can only finish the current loop. At
        // 1.5 s that is the second, running back from 10 to 0.
        var forever = bed.TweenZ(10f, 1f).SetLoops(-1, LoopType.Yoyo);
        bed.StepTo(1.5f);

        EngineRuntime.Current.Tweens.KillAll(complete);

        Assert.Equal(0, Tweens.ActiveCount);
        Assert.False(forever.IsActive);
        if (complete)
        {
            Assert.Equal((10f, 10f), (bed.X, bed.Y));
            Assert.Equal(0f, bed.Z); // the end of the backward loop it was in
            Assert.Equal(["x done", "x killed", "y done", "y killed"], log);
        }
        else
        {
            Assert.Equal(5f, bed.X, 3);
            Assert.Equal(0f, bed.Y);
            Assert.Equal(5f, bed.Z, 3);
            Assert.Equal(["x killed", "y killed"], log);
        }

        var before = (bed.X, bed.Y, bed.Z);
        bed.StepTo(2f);
        Assert.Equal(before, (bed.X, bed.Y, bed.Z));
    }

    [Fact]
    public void By_target_controls_touch_only_that_targets_tweens()
    {
        var bed = new TweenBed();
        var a = new object();
        var b = new object();
        var ax = bed.TweenX(10f, 1f).SetTarget(a);
        var ay = bed.TweenY(10f, 1f).SetTarget(a);
        var bz = bed.TweenZ(10f, 1f).SetTarget(b);
        bed.StepTo(0.5f);

        // Rewind returns how many tweens it found and leaves them alive but paused, so the first
        // Kill below still finds both and the second none.
        Assert.Equal(2, Tweens.Rewind(a));
        Assert.Equal((0f, 0f), (bed.X, bed.Y));
        Assert.False(ax.IsPlaying);
        Assert.True(bz.IsPlaying);

        Assert.Equal(2, Tweens.Kill(a));
        Assert.False(ay.IsActive);
        Assert.Equal(0, Tweens.Kill(a));

        Assert.Equal(1, Tweens.Complete(b));
        Assert.Equal(10f, bed.Z);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    public enum TargetKind { Transform, GameObject, Component, ChildTransform }

    [Theory]
    [InlineData(TargetKind.Transform)]
    [InlineData(TargetKind.GameObject)]
    [InlineData(TargetKind.Component)]
    [InlineData(TargetKind.ChildTransform)]
    public void A_tween_whose_target_is_destroyed_dies_quietly(TargetKind kind)
    {
        var bed = new TweenBed();
        var go = new GameObject("box");
        var component = go.AddComponent<FirstUpdate>();
        var child = new GameObject("lid", go.Transform);
        object target = kind switch
        {
            TargetKind.Transform => go.Transform,
            TargetKind.ChildTransform => child.Transform,
            TargetKind.GameObject => go,
            _ => component,
        };
        var updates = 0;
        var completes = 0;
        var kills = 0;
        // Getter and setter go through go.Transform in each case, so only the target argument
        // decides whose death ends the tween.
        var tween = Tweens.To(target, () => go.Transform.LocalRotation, r => go.Transform.LocalRotation = r, 90f, 1f)
            .OnUpdate(() => updates++).OnComplete(() => completes++).OnKill(() => kills++);
        bed.StepTo(0.2f);

        EngineObject.Destroy(kind == TargetKind.Component ? component : go);
        bed.Host.Step(); // removal happens at the end of this frame
        // Read after the removal frame, in which the tween may still update; from here on the
        // count must stand still.
        var seen = updates;
        bed.StepTo(2f);

        Assert.False(tween.IsActive);
        Assert.Equal(seen, updates);
        Assert.Equal(0, completes);
        Assert.Equal(1, kills);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Destroying_a_component_spares_the_tweens_of_its_objects_transform()
    {
        var bed = new TweenBed();
        var go = new GameObject("box");
        var component = go.AddComponent<FirstUpdate>();
        // Both tweens hang on one object. Removing the component may end only its own, since the
        // Transform lives on.
        var onTransform = go.Transform.TweenLocalPositionX(1f, 1f);
        var onComponent = Tweens.To(component, () => 0f, _ => { }, 1f, 1f);

        EngineObject.Destroy(component);
        bed.StepTo(0.5f);

        Assert.True(onTransform.IsActive);
        Assert.False(onComponent.IsActive);
    }

    [Fact]
    public void The_dead_target_sweep_kills_paused_tweens_before_the_next_update()
    {
        var bed = new TweenBed();
        var go = new GameObject("box");
        var kills = 0;
        var tween = go.Transform.TweenScale(2f, 1f).OnKill(() => kills++);
        // A paused tween outlives the frame in which its target goes. The explicit sweep then
        // kills it without a further frame, so OnKill must already have run.
        tween.Pause();
        EngineObject.Destroy(go);
        bed.Host.Step();
        Assert.True(tween.IsActive);

        EngineRuntime.Current.Tweens.RemoveDeadTargets();

        Assert.False(tween.IsActive);
        Assert.Equal(1, kills);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Rewind_restores_the_start_and_pauses_and_play_replays_the_delay()
    {
        var bed = new TweenBed { X = 1f };
        var completes = 0;
        var tween = bed.TweenX(11f, 1f).SetDelay(0.2f).OnComplete(() => completes++);
        // The delay leaves 0.4 s of running: 1 + 10 * 0.4 = 5.
        bed.StepTo(0.6f);
        Assert.Equal(5f, bed.X, 3);

        tween.Rewind();
        Assert.Equal(1f, bed.X);
        Assert.Equal((true, false, 0f), (tween.IsActive, tween.IsPlaying, tween.Elapsed));
        bed.StepTo(1f);
        Assert.Equal(1f, bed.X);

        // Played from 1.0, the tween waits again until 1.2 and then needs its full second: 6 at
        // 1.7 and 11 at 2.2.
        tween.Play();
        bed.StepTo(1.2f);
        Assert.Equal(1f, bed.X);
        bed.StepTo(1.7f);
        Assert.Equal(6f, bed.X, 3);
        bed.StepTo(2.2f);
        Assert.Equal((11f, 1), (bed.X, completes));
    }

    [Fact]
    public void Rewinding_then_killing_by_target_leaves_the_start_value()
    {
        var bed = new TweenBed();
        var spinner = new GameObject("spinner").Transform;
        spinner.TweenLocalRotation(-360f, 1.5f).SetEase(Ease.Linear).SetLoops(-1).SetUpdate(true);
        // 2 s is a third of the way into the second loop, so the rotation is away from zero.
        bed.StepTo(2f);
        Assert.NotEqual(0f, spinner.LocalRotation);

        // The order matters: Rewind needs a live tween to put the start value back, and a plain
        // Kill leaves the value where it is.
        Tweens.Rewind(spinner);
        Tweens.Kill(spinner);

        Assert.Equal(0f, spinner.LocalRotation);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Smooth_rewind_plays_back_to_the_start_and_waits_there()
    {
        var bed = new TweenBed();
        var completes = 0;
        var tween = bed.TweenX(10f, 1f).OnComplete(() => completes++);
        bed.StepTo(0.6f);

        // Running backwards at normal speed, 0.6 falls to 0.3 by 0.9 and meets the start at about
        // 1.2. That pauses the tween but is no completion, so OnComplete stays silent.
        tween.SmoothRewind();
        bed.StepTo(0.9f);
        Assert.Equal(3f, bed.X, 3);
        bed.StepTo(1.3f);
        Assert.Equal(0f, bed.X);
        Assert.Equal((true, false), (tween.IsActive, tween.IsPlaying));

        tween.Play();
        bed.StepTo(1.8f);
        Assert.Equal(5f, bed.X, 3);
        Assert.Equal(0, completes);
    }

    [Fact]
    public void Goto_seeks_as_a_pure_function_of_time()
    {
        var bed = new TweenBed();
        var tween = bed.TweenX(8f, 2f).SetEase(Ease.InQuad);
        // Goto writes the value at once, with no frame stepped, and may go backwards: 8 * 0.5^2 =
        // 2, then 8 * 0.25^2 = 0.5. Reaching the full duration ends the tween.
        tween.Goto(1f);
        Assert.Equal(2f, bed.X, 4);
        tween.Goto(0.5f);
        Assert.Equal(0.5f, bed.X, 4);
        tween.Goto(2f);
        Assert.Equal(8f, bed.X);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// Yoyo mirrors time before easing: at 1.25 the backward loop stands at 0.75, and OutQuad gives
    /// 1 - 0.25^2 = 0.9375, so 9.375. Incremental starts a loop where the last one ended, so 2.5
    /// loops make 25. A finished tween keeps its last loop's end: 10 after three Yoyo loops, 0
    /// after two.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, Ease.Linear, 1.5f, 5f)]
    [InlineData(LoopType.Restart, 3, Ease.Linear, 2.25f, 2.5f)]
    [InlineData(LoopType.Restart, 3, Ease.Linear, 3.5f, 10f)]
    [InlineData(LoopType.Yoyo, 3, Ease.Linear, 1.25f, 7.5f)]
    [InlineData(LoopType.Yoyo, 3, Ease.OutQuad, 1.25f, 9.375f)]
    [InlineData(LoopType.Yoyo, 3, Ease.Linear, 2.5f, 5f)]
    [InlineData(LoopType.Yoyo, 3, Ease.Linear, 3.5f, 10f)]
    [InlineData(LoopType.Yoyo, 2, Ease.Linear, 2.5f, 0f)]
    [InlineData(LoopType.Incremental, 3, Ease.Linear, 1.5f, 15f)]
    [InlineData(LoopType.Incremental, 3, Ease.Linear, 2.5f, 25f)]
    [InlineData(LoopType.Incremental, 3, Ease.Linear, 3.5f, 30f)]
    [InlineData(LoopType.Restart, -1, Ease.Linear, 5.5f, 5f)]
    [InlineData(LoopType.Yoyo, -1, Ease.Linear, 5.5f, 5f)]
    [InlineData(LoopType.Incremental, -1, Ease.Linear, 5.5f, 55f)]
    public void Loops_repeat_mirror_or_accumulate(LoopType type, int loops, Ease ease, float at, float expected)
    {
        var bed = new TweenBed();
        var completes = 0;
        var tween = bed.TweenX(10f, 1f).SetEase(ease).SetLoops(loops, type).OnComplete(() => completes++);

        bed.StepTo(at);

        Assert.Equal(expected, bed.X, 3);
        // A negative loop count never finishes. No row asks at the exact end, so the strict
        // comparison has no tie to settle.
        var finished = loops > 0 && at > loops;
        Assert.Equal(!finished, tween.IsActive);
        Assert.Equal(finished ? 1 : 0, completes);
    }

    [Fact]
    public void Callbacks_that_kill_every_tween_mid_pass_do_not_break_the_pass()
    {
        var bed = new TweenBed();
        var kills = new List<string>();
        Tween? late = null;
        // x is updated first and kills all three from its own callback, so Y and Z stay at 0.
        bed.TweenX(1f, 1f).OnUpdate(() => Tweens.KillAll()).OnKill(() => kills.Add("x"));
        bed.TweenY(1f, 1f).OnKill(() => kills.Add("y"));
        bed.TweenZ(1f, 1f).OnKill(() =>
        {
            kills.Add("z");
            // Made in the middle of KillAll and of the pass, this tween is neither killed nor
            // advanced there; its first 0.01 s comes with the next frame.
            late = Tweens.To(null, () => 0f, _ => { }, 1f, 1f);
        });

        bed.Host.Step();

        Assert.Equal(["x", "y", "z"], kills);
        Assert.Equal((0f, 0f), (bed.Y, bed.Z));
        Assert.Equal(1, Tweens.ActiveCount);
        Assert.Equal(0f, late!.Elapsed);
        bed.Host.Step();
        Assert.Equal(0.01f, late.Elapsed, 5);
    }

    [Fact]
    public void Completing_everything_from_inside_callbacks_completes_each_tween_once()
    {
        var bed = new TweenBed();
        var log = new List<string>();
        bed.TweenX(1f, 1f).OnUpdate(() => Tweens.KillAll(complete: true))
            .OnComplete(() => log.Add("x done")).OnKill(() => log.Add("x killed"));
        bed.TweenY(2f, 1f).OnComplete(() => log.Add("y done")).OnKill(() => log.Add("y killed"));
        // z repeats the request while the outer KillAll is completing it. That must complete
        // nothing twice, and the extra frames below must add nothing to the log.
        bed.TweenZ(3f, 1f).OnComplete(() => { log.Add("z done"); Tweens.KillAll(complete: true); })
            .OnKill(() => log.Add("z killed"));

        bed.Host.Step(3);

        Assert.Equal((1f, 2f, 3f), (bed.X, bed.Y, bed.Z));
        // x asked from its own update, so it completes once that update is over.
        Assert.Equal(["y done", "y killed", "z done", "z killed", "x done", "x killed"], log);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_routine_waiting_for_a_tween_resumes_the_frame_after_it_completes_or_dies()
    {
        var bed = new TweenBed();
        var waiter = new GameObject("waiter").AddComponent<FirstUpdate>();
        var completedAt = 0;
        // Ends within the first StepTo, while the 5 s tween ends only by the Kill below. The
        // recorded frame number shows that the routine resumes one frame later, not in the same
        // frame.
        var finishing = bed.TweenX(1f, 0.1f).OnComplete(() => completedAt = Time.FrameCount);
        var killed = bed.TweenY(1f, 5f);
        var resumed = new List<int>();
        IEnumerator Wait(Tween t)
        {
            yield return t.WaitForCompletion();
            resumed.Add(Time.FrameCount);
        }
        waiter.StartCoroutine(Wait(finishing));
        waiter.StartCoroutine(Wait(killed));

        bed.StepTo(0.15f);
        Assert.Equal([completedAt + 1], resumed);

        // A kill must release a waiting routine too, or it would wait forever.
        killed.Kill();
        bed.Host.Step();
        Assert.Equal(2, resumed.Count);
    }
}
