/*
 * Tests punch and shake tweens, which push a transform away from its start and must bring it back.
 * Each test creates a TweenBed, starts the tween and steps 0.01 s frames. The path between is
 * checked only against bounds, while the final value must equal the start exactly. Shake tests
 * reseed RandomSource first, so a failing seed can be replayed.
 */
using System.Numerics;
using Quillon.Engine;

// Not ".Tweens": a namespace of that name would hide the Tweens class.
namespace Quillon.Engine.Tests.Tweening;

public class PunchShakeTests
{
    [Theory]
    [InlineData(5, 1f)]
    [InlineData(10, 0.5f)]
    [InlineData(0, 0f)]
    [InlineData(3, 0f)]
    public void A_punch_swings_out_by_the_punch_and_ends_exactly_at_its_start(int vibrato, float elasticity)
    {
        var bed = new TweenBed();
        var box = new GameObject("panel").Transform;
        box.LocalScale = new Vector2(1f, 2f);
        // SetUpdate(true) lets the tween advance although the time scale is set to 0 below.
        box.PunchScale(new Vector2(0.5f, 0.25f), 0.9f, vibrato, elasticity).SetEase(Ease.Linear).SetUpdate(true);
        Time.TimeScale = 0f;

        var highest = float.MinValue;
        var lowest = float.MaxValue;
        // 90 frames of 0.01 s cover the 0.9 s duration exactly.
        for (var i = 0; i < 90; i++)
        {
            bed.Host.Step();
            highest = MathF.Max(highest, box.LocalScale.X);
            lowest = MathF.Min(lowest, box.LocalScale.X);
            Assert.Equal(0.5f * (box.LocalScale.X - 1f), box.LocalScale.Y - 2f, 4); // moves along the punch
        }

        Assert.Equal(new Vector2(1f, 2f), box.LocalScale);
        // The full punch reaches 1 + 0.5 = 1.5. The lower bound leaves room for frames that miss
        // the peak.
        Assert.InRange(highest, 1.45f, 1.5f);
        // Without elasticity the scale must not drop below its start. Otherwise the swing back
        // must pass 0.95 for 0.5 and 0.9 for 1.
        if (elasticity == 0f) Assert.True(lowest >= 1f, $"went back to {lowest}");
        else Assert.True(lowest < 1f - 0.1f * elasticity, $"never swung back: {lowest}");
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void An_endless_punch_returns_to_its_start_at_every_loop_end()
    {
        var bed = new TweenBed();
        var button = new GameObject("button").Transform;
        button.PunchScale(new Vector2(0.2f, 0.2f), 0.5f, 0, 0f).SetLoops(-1);

        bed.StepTo(0.25f);
        Assert.True(button.LocalScale.X > 1.1f);
        // Completing an endless tween lands on the end of a loop, which for a punch is the start
        // value.
        Tweens.Complete(button);
        Assert.Equal(Vector2.One, button.LocalScale);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2024)]
    [InlineData(77777)]
    public void A_shake_stays_within_its_strength_moves_about_and_ends_at_its_start(int seed)
    {
        RandomSource.Reseed(seed);
        var bed = new TweenBed();
        var cam = new GameObject("camera").Transform;
        var start = new Vector2(3f, 4f);
        cam.LocalPosition = start;
        cam.ShakePosition(1f, 2f, vibrato: 10, randomness: 90f).SetEase(Ease.Linear);

        var farthest = 0f;
        for (var i = 0; i < 100; i++)
        {
            bed.Host.Step();
            var d = Vector2.Distance(cam.LocalPosition, start);
            // The 1e-4 allows for float rounding at full strength.
            Assert.True(d <= 2f + 1e-4f, $"seed {seed}: {d} from the start at frame {i}");
            farthest = MathF.Max(farthest, d);
        }

        // Guards against a shake that stays within bounds by hardly moving: it must cover more
        // than half its strength.
        Assert.True(farthest > 1f, $"seed {seed}: moved only {farthest}");
        Assert.Equal(start, cam.LocalPosition);
    }

    [Fact]
    public void A_rotation_shake_turns_both_ways_and_comes_back()
    {
        RandomSource.Reseed(5);
        var bed = new TweenBed();
        var t = new GameObject("sign").Transform;
        t.LocalRotation = 30f;
        t.ShakeRotation(0.5f, 10f, vibrato: 6).SetEase(Ease.Linear);

        var seen = new List<float>();
        for (var i = 0; i < 50; i++)
        {
            bed.Host.Step();
            seen.Add(t.LocalRotation);
        }

        // Demands at least half the strength of 10 in each direction, so a shake to one side only
        // fails.
        Assert.Contains(seen, r => r > 35f);
        Assert.Contains(seen, r => r < 25f);
        Assert.All(seen, r => Assert.InRange(r, 20f, 40f));
        Assert.Equal(30f, t.LocalRotation);
    }
}
