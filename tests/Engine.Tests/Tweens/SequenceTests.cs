/*
 * Tests how a sequence lays tweens, gaps and callbacks on one timeline and plays it forwards,
 * backwards, looped and nested. TweenBed holds the animated X, Y and Z, and its StepTo takes the
 * time since the bed was made, so the times double as timeline positions until a loop, ease or
 * rewind intervenes. The nested tweens are linear, so a value half way through a tween is midway
 * between its start and end. A nested tween takes its start value when the timeline first reaches
 * it.
 */
using Quillon.Engine;

// Not ".Tweens": a namespace of that name would hide the Tweens class.
namespace Quillon.Engine.Tests.Tweening;

public class SequenceTests
{
    [Fact]
    public void Append_join_insert_intervals_and_callbacks_lay_out_one_timeline()
    {
        var bed = new TweenBed();
        var fired = new List<(string Name, int Frame)>();
        // Insert positions are given before PrependInterval shifts everything by 0.1, so the
        // callback at 0.25 fires at 0.35. The length is 0.2 + 0.1 + 0.2, plus the 0.1 in front.
        var seq = Tweens.Sequence()
            .Append(bed.TweenX(1f, 0.2f))                 // 0.1 .. 0.3 after the prepend
            .Join(bed.TweenY(1f, 0.1f))                   // 0.1 .. 0.2
            .AppendInterval(0.1f)
            .Append(bed.TweenX(2f, 0.2f))                 // 0.4 .. 0.6, from wherever x is then
            .Insert(0.05f, bed.TweenZ(1f, 0.1f))          // 0.15 .. 0.25
            .AppendCallback(() => fired.Add(("end", Time.FrameCount)))
            .InsertCallback(0.25f, () => fired.Add(("mid", Time.FrameCount)))
            .InsertCallback(0f, () => fired.Add(("start", Time.FrameCount)))
            .PrependInterval(0.1f);
        var completes = 0;
        seq.OnComplete(() => completes++);

        Assert.Equal(0.6f, seq.Duration, 5);
        bed.StepTo(0.1f);
        Assert.Equal((0f, 0f, 0f), (bed.X, bed.Y, bed.Z));
        Assert.Equal([("start", 10)], fired);

        bed.StepTo(0.2f);
        // At 0.2 x is half way through 0.1 to 0.3, y has just ended and z is half way through 0.15
        // to 0.25.
        Assert.Equal(0.5f, bed.X, 3);
        Assert.Equal(1f, bed.Y);
        Assert.Equal(0.5f, bed.Z, 3);

        // Stops one frame short of the callback at 0.35 to show that it does not fire early.
        bed.StepTo(0.34f);
        Assert.Single(fired);
        bed.StepTo(0.35f);
        Assert.Equal(("mid", 35), fired[1]);
        Assert.Equal((1f, 1f), (bed.X, bed.Z));

        bed.X = 3f; // the second x tween reads its start on arrival at 0.4
        bed.StepTo(0.5f);
        // Half way from the 3 set above to 2. A start read when the tween was created would give a
        // different value.
        Assert.Equal(2.5f, bed.X, 3);

        bed.StepTo(0.6f);
        Assert.Equal(2f, bed.X);
        Assert.Equal(("end", 60), fired[2]);
        Assert.Equal((3, 1), (fired.Count, completes));
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void The_sequence_ease_shapes_the_whole_timeline_over_the_nested_eases()
    {
        var bed = new TweenBed();
        var seq = Tweens.Sequence().Append(bed.TweenX(1f, 0.5f)).Append(bed.TweenY(1f, 0.5f)).SetEase(Ease.InQuad);

        bed.StepTo(0.5f);
        // InQuad maps 0.5 to 0.25, which is half of the first tween.
        Assert.Equal(0.5f, bed.X, 3); // timeline at 0.25 of 1 s

        bed.StepTo(0.9f);
        Assert.Equal(1f, bed.X);
        // 0.9 squared is 0.81, and (0.81 - 0.5) / 0.5 = 0.62 of the second tween.
        Assert.Equal(0.62f, bed.Y, 3); // timeline at 0.81

        bed.StepTo(1f);
        Assert.Equal((1f, 1f), (bed.X, bed.Y));
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Restart_loops_rewind_the_nested_tweens_and_replay_the_callbacks()
    {
        var bed = new TweenBed();
        var starts = 0;
        var completes = 0;
        Tweens.Sequence()
            .InsertCallback(0f, () => starts++)
            .Append(bed.TweenX(1f, 0.5f))
            .Append(bed.TweenY(1f, 0.5f))
            .SetLoops(2)
            .OnComplete(() => completes++);

        bed.StepTo(0.75f);
        Assert.Equal((1f, 0.5f, 1), (bed.X, MathF.Round(bed.Y, 3), starts));

        bed.StepTo(1.25f);
        // 0.25 s into the second loop x is half way again, and y is back at 0 although its tween
        // has not been reached in this loop.
        Assert.Equal(0.5f, bed.X, 3);
        Assert.Equal(0f, bed.Y);
        Assert.Equal(2, starts);

        // Runs past the end at 2 s, so a third loop would show up in the counts. OnComplete fires
        // once for the whole sequence and not per loop.
        bed.StepTo(2.5f);
        Assert.Equal((1f, 1f, 2, 1), (bed.X, bed.Y, starts, completes));
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_and_restores_the_earliest_start_value()
    {
        var bed = new TweenBed { X = 5f };
        var seq = Tweens.Sequence()
            .Append(bed.TweenX(0f, 0.5f))
            .Append(bed.TweenX(10f, 0.5f))
            .SetLoops(2, LoopType.Yoyo);

        // On the way out x goes 5 to 0, then 0 to 10. The second loop retraces this, so 1.25 s
        // matches 0.75 s and 1.75 s matches 0.25 s, half way between 5 and 0.
        bed.StepTo(0.75f);
        Assert.Equal(5f, bed.X, 3);
        bed.StepTo(1.25f);
        Assert.Equal(5f, bed.X, 3);
        bed.StepTo(1.75f);
        Assert.Equal(2.5f, bed.X, 3);
        bed.StepTo(2f);
        Assert.Equal(5f, bed.X);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void An_endless_sequence_starts_each_loop_from_the_first_loops_start_values()
    {
        var bed = new TweenBed { X = 5f };
        var seq = Tweens.Sequence()
            .Append(bed.TweenX(0f, 0.5f))
            .Append(bed.TweenX(10f, 0.5f))
            .SetLoops(-1).SetUpdate(true);
        Time.TimeScale = 0f;

        bed.StepTo(0.75f);
        Assert.Equal(5f, bed.X, 3);
        // 0.25 s into the fourth loop, x is half way from 5 to 0. Had the loop started from the 10
        // left by the previous one, x would be 5.
        bed.StepTo(3.25f);
        Assert.Equal(2.5f, bed.X, 3);
        Assert.True(seq.IsPlaying);
    }

    [Fact]
    public void Rewinding_a_sequence_puts_back_every_start_value_and_pauses()
    {
        var bed = new TweenBed { X = 1f, Y = 2f };
        var seq = Tweens.Sequence()
            .Append(bed.TweenX(4f, 0.5f))
            .Append(bed.TweenX(8f, 0.5f))
            .Join(bed.TweenY(0f, 0.5f));
        bed.StepTo(0.75f);
        Assert.Equal((6f, 1f), (MathF.Round(bed.X, 3), MathF.Round(bed.Y, 3)));

        seq.Rewind();
        // Takes effect without a step. Two tweens drive x, and it must return to the first one's
        // start, 1, and not to 4, where the second began.
        Assert.Equal((1f, 2f), (bed.X, bed.Y));
        // Nothing moves in these frames because Rewind also pauses; only Play sets the sequence
        // going again.
        bed.StepTo(1f);
        Assert.Equal((1f, 2f), (bed.X, bed.Y));

        seq.Play();
        bed.StepTo(2f);
        Assert.Equal((8f, 0f), (bed.X, bed.Y));
    }

    [Fact]
    public void Smooth_rewind_of_a_sequence_runs_its_timeline_backwards()
    {
        var bed = new TweenBed();
        var seq = Tweens.Sequence().Append(bed.TweenX(1f, 0.5f)).Append(bed.TweenY(1f, 0.5f));
        bed.StepTo(0.75f);

        seq.SmoothRewind();
        // The timeline runs back from 0.75 at normal speed, so it stands at 0.5 here, at 0.25 by
        // 1.25 s and reaches 0 at 1.5 s.
        bed.StepTo(1f);
        Assert.Equal((1f, 0f), (bed.X, bed.Y));
        bed.StepTo(1.25f);
        Assert.Equal(0.5f, bed.X, 3);
        bed.StepTo(2f);
        Assert.Equal((0f, 0f, false), (bed.X, bed.Y, seq.IsPlaying));
        // Unlike a completed sequence, one rewound to its start stops playing but stays active.
        Assert.True(seq.IsActive);
    }

    [Fact]
    public void A_sequence_nests_inside_another_with_its_own_loops()
    {
        var bed = new TweenBed();
        var inner = Tweens.Sequence().Append(bed.TweenX(1f, 0.2f)).Append(bed.TweenY(1f, 0.2f)).SetLoops(2);
        var outer = Tweens.Sequence().Append(inner).Append(bed.TweenZ(1f, 0.2f));
        // The inner loops count towards the length: 2 * 0.4 + 0.2 = 1.0.
        Assert.Equal(1.0f, outer.Duration, 5);

        bed.StepTo(0.5f);
        // 0.5 s is 0.1 s into the inner sequence's second loop, so x is half way again and y has
        // been rewound.
        Assert.Equal(0.5f, bed.X, 3);
        Assert.Equal((0f, 0f), (bed.Y, bed.Z));

        bed.StepTo(0.9f);
        Assert.Equal((1f, 1f), (bed.X, bed.Y));
        Assert.Equal(0.5f, bed.Z, 3);

        bed.StepTo(1f);
        Assert.False(outer.IsActive);
        Assert.Equal(1f, bed.Z);
    }

    [Fact]
    public void Killing_a_sequence_kills_its_nested_tweens_and_they_ignore_their_own_controls()
    {
        var bed = new TweenBed();
        var kills = new List<string>();
        var inner = bed.TweenX(1f, 1f).OnKill(() => kills.Add("inner"));
        var seq = Tweens.Sequence().Append(inner).OnKill(() => kills.Add("seq"));
        // A nested tween is not counted on its own; only the sequence is.
        Assert.Equal(1, Tweens.ActiveCount);

        // Ignored while the tween belongs to a sequence: x still reaches 0.5 and "inner" is
        // recorded only when the sequence is killed.
        inner.Kill();
        bed.StepTo(0.5f);
        Assert.Equal(0.5f, bed.X, 3);

        seq.Kill();
        // Nested tweens report their kill before the sequence does.
        Assert.Equal(["inner", "seq"], kills);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_sequence_cannot_change_once_it_runs_nor_take_a_tween_twice()
    {
        var bed = new TweenBed();
        var t = bed.TweenX(1f, 1f);
        var seq = Tweens.Sequence().Append(t);
        // A tween can belong to one sequence only, and the next line shows that a sequence cannot
        // contain itself.
        Assert.Throws<ArgumentException>(() => Tweens.Sequence().Append(t));
        Assert.Throws<ArgumentException>(() => seq.Append(seq));

        // One frame is enough to fix the layout; until then items can still be added.
        bed.Host.Step();
        Assert.Throws<InvalidOperationException>(() => seq.AppendInterval(1f));
    }
}
