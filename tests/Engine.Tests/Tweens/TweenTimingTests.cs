/*
 * Pins down when a tween reads its start value, how it advances with the frame clock and what it
 * leaves behind at its end. The tests step a TweenBed's host in frames of 0.01 s and compare
 * values, Elapsed and callbacks at chosen times: midway values within a tolerance, end values
 * exactly. Tweens on game time also depend on the static Time.TimeScale, which two tests change.
 */
using System.Numerics;
using Quillon.Engine;

// Not ".Tweens": a namespace of that name would hide the Tweens class.
namespace Quillon.Engine.Tests.Tweening;

public class TweenTimingTests
{
    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InOutElastic)]
    [InlineData(Ease.OutBounce)]
    public void A_tween_lands_exactly_on_its_end_and_then_completes_and_dies(Ease ease)
    {
        var bed = new TweenBed { X = 0.1f };
        var log = new List<string>();
        var tween = bed.TweenX(0.7f, 0.3f).SetEase(ease)
            .OnComplete(() => log.Add($"complete {bed.X}"))
            .OnKill(() => log.Add("kill"));

        // 0.3 s is 30 frames, so after 29 nothing may be logged. On the 30th the end must be
        // written before OnComplete runs, since that callback logs the value it sees, and it must
        // be 0.7 itself without a rounding error.
        bed.Host.Step(29);
        Assert.True(tween.IsPlaying);
        Assert.Empty(log);

        bed.Host.Step();
        Assert.Equal(0.7f, bed.X);
        Assert.Equal(["complete 0.7", "kill"], log);
        Assert.False(tween.IsActive);
        Assert.True(tween.IsComplete);
        Assert.Equal(0, Tweens.ActiveCount);

        // A finished tween no longer writes, so a value set by hand survives.
        bed.X = 5f;
        bed.Host.Step(5);
        Assert.Equal(5f, bed.X);
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_ends_not_at_creation()
    {
        var bed = new TweenBed();
        var tween = bed.TweenX(10f, 1f).SetDelay(0.5f);

        bed.StepTo(0.2f);
        Assert.Equal(0f, bed.X);
        Assert.Equal(0f, tween.Elapsed);
        bed.X = 6f; // during the delay the value is not the tween's yet

        bed.StepTo(0.49f);
        Assert.Equal(6f, bed.X);

        // The start is the 6 found when the delay ended: 6 + (10 - 6) * 0.5 = 8. A start read at
        // creation would give 5.
        bed.StepTo(1.0f);
        Assert.Equal(8f, bed.X, 3);
        Assert.Equal(0.5f, tween.Elapsed, 3);

        bed.StepTo(1.5f);
        Assert.Equal(10f, bed.X);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 1f)]
    public void Game_time_tweens_follow_the_time_scale_and_unscaled_ones_ignore_it(float timeScale, float scaledProgress)
    {
        var bed = new TweenBed { X = 0f, Y = 0f };
        Time.TimeScale = timeScale;
        var scaled = bed.TweenX(1f, 1f);
        bed.TweenY(1f, 1f).SetUpdate(true);

        // The scaled tween gets 0.5 s times the scale. At scale 2 that is its whole second, so in
        // that row it must also be inactive.
        bed.StepTo(0.5f);

        Assert.Equal(scaledProgress, bed.X, 3);
        Assert.Equal(0.5f, bed.Y, 3);
        Assert.Equal(scaledProgress >= 1f, !scaled.IsActive);
    }

    [Fact]
    public void A_game_time_tween_frozen_at_time_scale_0_resumes_where_it_stood()
    {
        var bed = new TweenBed();
        var updates = 0;
        bed.TweenX(1f, 1f).OnUpdate(() => updates++);
        bed.StepTo(0.3f);
        Time.TimeScale = 0f;
        // Frozen frames must not raise OnUpdate either: the count stays at the 30 frames run
        // before.
        bed.StepTo(0.6f);
        Assert.Equal(0.3f, bed.X, 3);
        Assert.Equal(30, updates);

        Time.TimeScale = 1f;
        bed.StepTo(0.8f);
        Assert.Equal(0.5f, bed.X, 3);
    }

    [Fact]
    public void A_tween_made_in_an_update_hook_advances_that_frame_one_made_in_a_tween_callback_the_next()
    {
        var bed = new TweenBed();
        Tween? fromHook = null;
        Tween? fromCallback = null;
        // Component updates run ahead of the tween pass, so a tween made here joins the same
        // frame's pass. One made by OnComplete is born inside the pass and waits for the next.
        new GameObject("maker").AddComponent<FirstUpdate>().Run = () => fromHook = bed.TweenX(1f, 1f);
        bed.TweenZ(1f, 0.01f).OnComplete(() => fromCallback = bed.TweenY(1f, 1f));

        bed.Host.Step();
        Assert.Equal(0.01f, fromHook!.Elapsed, 5);
        Assert.Equal(0f, fromCallback!.Elapsed);

        bed.Host.Step();
        Assert.Equal(0.01f, fromCallback.Elapsed, 5);
    }

    [Fact]
    public void A_relative_tween_adds_its_end_to_the_start_value()
    {
        var bed = new TweenBed { X = 2f };
        bed.TweenX(3f, 0.1f).SetRelative().SetDelay(0.1f);
        // Set during the delay, so this is the start: 4 + 3 = 7, where the value at creation would
        // give 5.
        bed.X = 4f;
        bed.StepTo(0.3f);
        Assert.Equal(7f, bed.X);
    }

    [Fact]
    public void Vectors_and_colours_are_tweened_component_by_component()
    {
        var bed = new TweenBed();
        var v = new Vector2(1f, -1f);
        var c = new Color(0f, 1f, 0f, 0f);
        Tweens.To(null, () => v, x => v = x, new Vector2(3f, 1f), 1f).SetEase(Ease.Linear);
        Tweens.To(null, () => c, x => c = x, new Color(1f, 0f, 0.5f, 1f), 1f).SetEase(Ease.InQuad);

        // Halfway, InQuad has covered 0.25 of the distance: G falls from 1 to 0.75 and B reaches
        // 0.5 * 0.25 = 0.125.
        bed.StepTo(0.5f);
        Assert.Equal(2f, v.X, 3);
        Assert.Equal(0f, v.Y, 3);
        Assert.Equal(0.25f, c.R, 3);
        Assert.Equal(0.75f, c.G, 3);
        Assert.Equal(0.125f, c.B, 3);
        Assert.Equal(0.25f, c.A, 3);

        bed.StepTo(1f);
        Assert.Equal(new Vector2(3f, 1f), v);
        Assert.Equal(new Color(1f, 0f, 0.5f, 1f), c);
    }

    [Fact]
    public void A_zero_length_tween_jumps_to_its_end_on_its_first_update()
    {
        var bed = new TweenBed { X = 1f };
        var completed = 0;
        bed.TweenX(-425f, 0f).OnComplete(() => completed++);
        // Creation writes nothing, even with a duration of 0; the jump waits for the first frame.
        Assert.Equal(1f, bed.X);
        bed.Host.Step();
        Assert.Equal(-425f, bed.X);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Transform_shortcuts_move_world_or_local_values_and_rotate_past_a_full_turn()
    {
        var bed = new TweenBed();
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector2(10f, 0f);
        var child = new GameObject("child", parent.Transform).Transform;

        // A world position: with the parent at x = 10, the local x becomes 12 - 10 = 2.
        child.TweenPosition(new Vector2(12f, 4f), 0.5f);
        child.TweenLocalRotation(720f, 1f).SetEase(Ease.Linear);
        child.TweenScale(3f, 0.5f);

        bed.StepTo(0.5f);
        Assert.Equal(new Vector2(2f, 4f), child.LocalPosition);
        // Angles are not wrapped, so halfway to 720 reads 360 rather than 0.
        Assert.Equal(360f, child.LocalRotation, 2);
        Assert.Equal(new Vector2(3f, 3f), child.LocalScale);

        bed.StepTo(1f);
        Assert.Equal(720f, child.LocalRotation);

        child.TweenLocalPositionY(-1f, 0.1f);
        bed.StepTo(1.1f);
        Assert.Equal(new Vector2(2f, -1f), child.LocalPosition);
    }
}
