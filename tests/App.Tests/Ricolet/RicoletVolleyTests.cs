/*
 * Checks the bookkeeping of a volley and the rules of ball flight without scene or physics.
 * RicoletVolley gives each launched or cloned ball an id, and later calls report its height, hits,
 * growth and return by that id. The volley is complete once all launched and cloned balls have
 * been counted back. The remaining tests cover contacts by tag, ball counts, the route back and
 * the length of the trail.
 */
using System.Numerics;
using Quillon.Games.Ricolet;

namespace Quillon.App.Tests.Ricolet;

public class RicoletVolleyTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void Small_balls_leave_before_big_ones_and_the_gauge_empties_as_they_go()
    {
        var volley = new RicoletVolley(3, 2);
        var sizes = new List<bool>();
        var gauge = new List<float>();
        // The gauge is the share still to leave: after one of five it is 0.8. A launch beyond the
        // planned count throws.
        while (volley.Launched < volley.LaunchCount)
        {
            sizes.Add(volley.Launch(2.5f).IsBallGotUpgraded);
            gauge.Add(volley.LaunchGauge);
        }

        Assert.Equal([false, false, false, true, true], sizes);
        Assert.Equal([0.8f, 0.6f, 0.4f, 0.2f, 0f], gauge);
        Assert.Equal(5, volley.Launched);
        Assert.Throws<InvalidOperationException>(() => volley.Launch(2.5f));
    }

    [Fact]
    public void A_ball_that_meets_the_top_trigger_twice_is_counted_back_once()
    {
        var volley = new RicoletVolley(2, 0);
        var first = volley.Launch(2.5f);
        var second = volley.Launch(2.5f);

        Assert.True(volley.CountBack(first.Id));
        // The result tells whether the ball was newly counted; a repeat must change nothing, or
        // the turn would end with one ball still out.
        Assert.False(volley.CountBack(first.Id));
        Assert.False(volley.IsAllBallsRepositioned);
        Assert.Equal(0.5f, volley.ReturnGauge);

        Assert.True(volley.CountBack(second.Id));
        Assert.True(volley.IsAllBallsRepositioned);
    }

    [Fact]
    public void Clones_join_the_volley_with_their_size_and_must_come_back_too()
    {
        var volley = new RicoletVolley(1, 1);
        var small = volley.Launch(2.5f);
        // A clone made before the big ball has left: the turn waits for all three.
        var copy = volley.Clone(small.Id, 0f);
        var big = volley.Launch(2.5f);
        // A clone takes its size from the ball it was made from, and each one adds to the total:
        // two launched plus two cloned make four.
        var bigCopy = volley.Clone(big.Id, 0f);

        Assert.False(copy.IsBallGotUpgraded);
        Assert.True(bigCopy.IsBallGotUpgraded);
        Assert.Equal(4, volley.TotalBalls);
        foreach (var ball in new[] { small, copy, big })
            volley.CountBack(ball.Id);
        Assert.False(volley.IsAllBallsRepositioned);
        Assert.Equal(0.75f, volley.ReturnGauge);
        volley.CountBack(bigCopy.Id);
        Assert.True(volley.IsAllBallsRepositioned);
    }

    [Fact]
    public void A_small_ball_grows_at_an_enlarging_pickup_and_a_big_one_bounces_off()
    {
        var volley = new RicoletVolley(1, 0);
        var ball = volley.Launch(2.5f);
        Assert.Equal(RicoletContact.Grow, RicoletBallFlight.Contact(RicoletTags.BiggerExtraPower, ball.IsBallGotUpgraded));
        Assert.True(volley.Grow(ball.Id));
        // The ball handed out by Launch reflects the growth, so the same pickup now gives a
        // different contact.
        Assert.Equal(RicoletContact.BounceOffExtraPower, RicoletBallFlight.Contact(RicoletTags.BiggerExtraPower, ball.IsBallGotUpgraded));
        Assert.False(volley.Grow(ball.Id));

        var counts = new RicoletBallCounts(4, 1);
        // Growth moves one ball from small to big, so the total stays at 5.
        counts.IncrementTheBigBallsAmount();
        Assert.Equal((3, 2), (counts.TotalAmountOfSmallBalls, counts.TotalAmountOfBigBalls));
        // Despite its name the method adds to the big balls when the clone is big: 3 and 2 become
        // 3 and 3, then the small clone makes it 4 and 3.
        counts.IncrementTheSmallBallsAmount(isClonedBallBig: true);
        counts.IncrementTheSmallBallsAmount(isClonedBallBig: false);
        Assert.Equal((4, 3, 7), (counts.TotalAmountOfSmallBalls, counts.TotalAmountOfBigBalls, counts.Total));
    }

    [Theory]
    [InlineData(RicoletTags.SmallShape, false, RicoletContact.ShapeHit)]
    [InlineData(RicoletTags.BigShape, true, RicoletContact.ShapeHit)]
    [InlineData(RicoletTags.CloneExtraPower, true, RicoletContact.Clone)]
    [InlineData("Untagged", false, RicoletContact.Wall)]
    [InlineData(null, false, RicoletContact.Wall)]
    public void A_contact_acts_by_the_other_objects_tag(string? tag, bool big, RicoletContact contact)
    {
        Assert.Equal(contact, RicoletBallFlight.Contact(tag, big));
    }

    [Theory]
    [InlineData(5, "05")]
    [InlineData(0, "00")]
    [InlineData(12, "12")]
    [InlineData(120, "120")]
    public void Ball_counts_show_two_digits_at_least(int count, string text)
    {
        Assert.Equal(text, RicoletBallCounts.LabelText(count));
    }

    [Fact]
    public void A_ball_that_makes_no_progress_for_five_seconds_is_wedged_but_one_that_keeps_falling_is_not()
    {
        var volley = new RicoletVolley(2, 0);
        var stuck = volley.Launch(2.5f);
        var falling = volley.Launch(2.5f);
        var y = 2.5f;
        var wedgedAt = -1f;
        for (var t = Frame; t < 8f; t += Frame)
        {
            // The stuck ball rattles in place; the other sinks slowly, a little each frame.
            var rattle = 1.2f + 0.1f * MathF.Sin(t * 40f);
            // Observe has to stand first in the condition: it updates the ball's record, and the
            // short circuit would otherwise stop the observing once a time is noted.
            if (volley.Observe(stuck.Id, rattle, Frame) && wedgedAt < 0f) wedgedAt = t;
            y -= 0.01f;
            Assert.False(volley.Observe(falling.Id, y, Frame));
        }

        // Its first frames count as progress (it fell from the launcher), so it is wedged five seconds after that.
        Assert.InRange(wedgedAt, RicoletVolley.WedgedAfterSeconds, RicoletVolley.WedgedAfterSeconds + 0.1f);
        volley.StartWayBack(stuck.Id);
        // A ball already on its way back is no longer watched, however long it takes.
        Assert.False(volley.Observe(stuck.Id, 1.2f, 10f));
    }

    [Fact]
    public void Hits_on_shapes_count_as_progress_so_a_ball_breaking_a_shape_in_place_is_not_wedged()
    {
        var volley = new RicoletVolley(1, 0);
        var ball = volley.Launch(0f);
        for (var t = 0f; t < 20f; t += Frame)
        {
            // One hit per 60 frames is about one a second, well inside the limit. The rounding
            // absorbs the float error that builds up in t.
            if (MathF.Round(t / Frame) % 60 == 0) volley.NoteShapeHit(ball.Id);
            Assert.False(volley.Observe(ball.Id, 0f, Frame));
        }
        // Once the hits stop, a single long frame is enough to reach the limit.
        Assert.True(volley.Observe(ball.Id, 0f, RicoletVolley.WedgedAfterSeconds));
    }

    [Theory]
    [InlineData(0f, -2.65f, 0.525f)]
    [InlineData(-1.875f, -2.65f, 0.2625f)]
    [InlineData(1.875f, 2.65f, 0.2625f)]
    [InlineData(4f, 2.65f, 0f)]
    public void The_way_back_starts_towards_the_balls_own_side_and_is_quicker_near_the_wall(float x, float sideX, float seconds)
    {
        // A ball in the exact middle goes left. The route runs to the side at the lower height, up
        // along it, and then to the middle at 2.55.
        var points = RicoletWayBack.WayPoints(x, 2.65f, -2.25f, 3.35f, 2.55f);
        Assert.Equal([new Vector2(sideX, -2.25f), new Vector2(sideX, 3.35f), new Vector2(0f, 2.55f)], points);
        // The time shrinks in proportion to the distance from the middle: at half of 3.75 it is
        // half of 0.525, and beyond the wall it stops at 0 instead of going negative.
        Assert.Equal(seconds, RicoletWayBack.FirstLegSeconds(x, 3.75f), 4);
    }

    [Theory]
    [InlineData(10f, 0f, 0.285f)]
    [InlineData(1f, 0f, 0.1f)]
    [InlineData(1f, -1f, 0.2f)]
    public void The_trail_is_held_between_a_tenth_and_0_285_s(float vx, float vy, float seconds)
    {
        // The last row fits the two speed components added by size, (1 + 1) / 10 = 0.2; the
        // vector's length would give about 0.14.
        Assert.Equal(seconds, RicoletBallFlight.TrailSeconds(new Vector2(vx, vy), 10f), 4);
    }
}
