/*
 * Checks the curves behind a pour and the flow computed from them. KeyframeCurve is tested first
 * with small hand-made keys, then the game's own fill and speed curves from BrimletAnimationData
 * are checked against the angles and levels in BrimletGlassData. The last test ties them together
 * by tilting a glass frame by frame through PourFlow and adding up what leaves the source and
 * reaches the target.
 */
using Quillon.Games.Brimlet;

namespace Quillon.App.Tests.Brimlet;

public class PourCurveTests
{
    /// <summary>
    /// With both slopes at zero the segment is 3t² - 2t³: at 0.25 that is 0.1875 - 0.03125 =
    /// 0.15625. Times before the first key or after the last return that key's value.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    public void Flat_tangents_ease_between_keys_and_the_ends_hold(float t, float expected) =>
        Assert.Equal(expected, new KeyframeCurve(new CurveKey(0f, 0f, 0f), new CurveKey(1f, 1f, 0f)).Evaluate(t), 5);

    [Fact]
    public void Tangents_shape_each_segment_from_both_of_its_keys()
    {
        var line = new KeyframeCurve(new CurveKey(0f, 0f, 2f), new CurveKey(1f, 2f, 2f), new CurveKey(3f, 0f, -1f));
        Assert.Equal(0.5f, line.Evaluate(0.25f), 5);
        // From (1, 2) leaving at slope 2 into (3, 0) arriving at slope −1: h10 and h11 terms with dt = 2.
        Assert.Equal(0.5f * 2f + 0.125f * 2f * 2f + 0.5f * 0f - 0.125f * 2f * -1f, line.Evaluate(2f), 5);
        // A curve without keys reads as zero instead of throwing.
        Assert.Equal(0f, new KeyframeCurve().Evaluate(0.3f));
    }

    [Fact]
    public void A_symmetric_curve_reads_the_same_either_side_of_zero_with_its_corner_kept()
    {
        // The key at zero arrives with slope 0 but leaves with slope -1, its fourth value, which
        // makes the right half a straight line through 0.5. Leaving at slope 0 would give 0.625
        // there.
        var v = KeyframeCurve.Symmetric(new CurveKey(0f, 1f, 0f, -1f), new CurveKey(1f, 0f, -1f));
        foreach (var t in new[] { 0.1f, 0.5f, 0.9f, 2f })
            Assert.Equal(v.Evaluate(t), v.Evaluate(-t), 6);
        Assert.Equal(0.5f, v.Evaluate(-0.5f), 5);
    }

    /// <summary>
    /// The keys share the time 1, so equal times are refused as well as falling ones; such a
    /// segment would have no length to interpolate over.
    /// </summary>
    [Fact]
    public void Keys_out_of_time_order_are_refused() =>
        Assert.Throws<ArgumentException>(() => new KeyframeCurve(new CurveKey(1f, 0f, 0f), new CurveKey(1f, 1f, 0f)));

    [Fact]
    public void The_fill_curve_meets_the_layer_levels_at_the_tilt_angles_on_both_sides()
    {
        var glass = new BrimletGlassData();
        var curve = new BrimletAnimationData().fillAmountCurve;
        // Angle index i is where a glass keeps 3 - i layers: index 0 goes with the level of three
        // layers, index 3 with that of none.
        for (var index = 0; index < 4; index++)
        {
            var angle = glass.arrayOfRotationValues[index];
            Assert.Equal(glass.arrayOfFillAmounts[3 - index], curve.Evaluate(angle), 4);
            Assert.Equal(glass.arrayOfFillAmounts[3 - index], curve.Evaluate(-angle), 4);
        }

        // An upright glass must have more than the flow margin above even four layers. The loop
        // then makes sure that further tilting never raises the curve, or water would seem to
        // return.
        Assert.True(curve.Evaluate(0f) > glass.arrayOfFillAmounts[4] + PourFlow.FlowMargin);
        for (var a = 0f; a < 90f; a += 0.1f)
            Assert.True(curve.Evaluate(a + 0.1f) <= curve.Evaluate(a), $"the fill curve rises at {a}°");
    }

    /// <summary>
    /// Tilt time advances by frame time multiplied by this speed, so a speed of zero at some angle
    /// would hold the tilt there and the pour would never finish.
    /// </summary>
    [Fact]
    public void The_tilt_speed_never_stops()
    {
        var speed = new BrimletAnimationData().rotationSpeedCurve;
        for (var a = -90f; a <= 90f; a += 0.5f)
            Assert.True(speed.Evaluate(a) > 0.1f, $"speed {speed.Evaluate(a)} at {a}°");
    }

    [Theory]
    [InlineData(4, 1, 1)]
    [InlineData(4, 2, -1)]
    [InlineData(2, 2, 1)]
    [InlineData(1, 1, -1)]
    [InlineData(4, 4, 1)]
    public void A_tilt_frame_by_frame_runs_the_poured_layers_over(int sourceLayers, int moved, int direction)
    {
        var glass = new BrimletGlassData();
        var curves = new BrimletAnimationData();
        var flow = new PourFlow(glass, curves);
        // Chooses the angle by the layers left behind: pouring 1 of 4 gives index 0, where three
        // remain, and 2 of 2 gives index 3, where none remain.
        var rotationIndex = moved - sourceLayers + 3;
        float t = 0f, last = 0f, sourceFill = flow.FillAmount(sourceLayers), gained = 0f;
        var flowingFrames = 0;
        var largestFrameDrop = 0f;
        while (t < PourFlow.MaxTimeToRotateMultiplier)
        {
            var angle = flow.TiltAngle(direction, rotationIndex, t);
            // A step needs the previous angle and the new one, because the flow comes from the
            // change between them; last is therefore updated only after the step.
            var step = flow.Step(last, angle, sourceLayers);
            largestFrameDrop = Math.Max(largestFrameDrop, curves.fillAmountCurve.Evaluate(last) - curves.fillAmountCurve.Evaluate(angle));
            if (step.IsFlowing)
            {
                flowingFrames++;
                sourceFill = step.SourceFill;
                gained += step.TargetGain;
            }

            last = angle;
            t += (1f / 60f) * curves.rotationSpeedCurve.Evaluate(angle);
        }

        var final = flow.FinalAngle(direction, rotationIndex);
        // The jump from the last simulated angle to the final one counts as a frame too, since the
        // checks below allow an error of one frame's drop.
        largestFrameDrop = Math.Max(largestFrameDrop, curves.fillAmountCurve.Evaluate(last) - curves.fillAmountCurve.Evaluate(final));
        var moves = flow.FillAmount(sourceLayers) - flow.FillAmount(sourceLayers - moved);
        Assert.True(flowingFrames >= 3, $"{flowingFrames} frames of flow");
        Assert.Equal(flow.FillAmount(sourceLayers - moved), curves.fillAmountCurve.Evaluate(final), 4);
        // The tilt stops a frame short of its last angle, and its first flowing frame also counts the
        // room above the water: both ends are off by at most one frame of the curve.
        Assert.InRange(sourceFill, flow.FillAmount(sourceLayers - moved), flow.FillAmount(sourceLayers - moved) + largestFrameDrop);
        Assert.InRange(gained, moves - largestFrameDrop, moves + largestFrameDrop);
        // Caps the tolerance used above; a very coarse tilt could otherwise pass those range
        // checks with a badly wrong amount.
        Assert.True(largestFrameDrop < 0.1f, $"a frame drops the curve by {largestFrameDrop}");
    }
}
