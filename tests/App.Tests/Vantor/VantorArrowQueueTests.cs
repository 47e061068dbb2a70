/*
 * Runs the arrow queue by itself, with no scene or harness, and pins the order of its kinds, the
 * heights of its pictures and what each throw reports. Kinds repeat 0, 1, 2 as arrows are taken,
 * and the string form lists the waiting kinds front first, then a space and the count. Each test
 * builds a new queue, so no kind or id carries over.
 */
using Quillon.Games.Vantor;

namespace Quillon.App.Tests.Vantor;

public class VantorArrowQueueTests
{
    private static float[] Ys(VantorArrowQueue queue) => queue.Pictures.Select(p => p.Y).ToArray();

    [Fact]
    public void The_queue_stacks_its_pictures_from_minus_185_in_steps_of_72_5_and_a_throw_moves_them_down()
    {
        // Six pictures end at -185 + 5 * 72.5 = 177.5. After a throw five remain, so that same
        // height becomes the free place NextPictureY reports.
        var queue = new VantorArrowQueue(6);
        Assert.Equal([-185f, -112.5f, -40f, 32.5f, 105f, 177.5f], Ys(queue));
        Assert.Equal("012012 6", queue.ToString());

        queue.Throw();

        Assert.Equal([-185f, -112.5f, -40f, 32.5f, 105f], Ys(queue));
        Assert.Equal("12012 5", queue.ToString());
        Assert.Equal(177.5f, queue.NextPictureY);
    }

    [Fact]
    public void Thrown_arrows_cycle_their_kinds_and_the_top_bar_always_shows_the_kind_thrown_next()
    {
        var queue = new VantorArrowQueue(5);
        Assert.Equal(0, queue.FrontPicture!.Kind);

        var throws = new List<VantorThrow>();
        while (queue.Throw() is { } thrown)
        {
            throws.Add(thrown);
            if (!thrown.WasLast) Assert.Equal(queue.NextThrownKind, thrown.ShownPicture.Kind);
        }

        Assert.Equal([0, 1, 2, 0, 1], throws.Select(t => t.Kind));
        Assert.Equal([1, 2, 3, 4, 5], throws.Select(t => t.ArrowId));
        Assert.Equal([4, 3, 2, 1, 0], throws.Select(t => t.ArrowsLeft));
        Assert.Equal([false, false, false, false, true], throws.Select(t => t.WasLast));
        // The last throw shows its own picture, which the presenter hides at once.
        Assert.Equal(1, throws[^1].ShownPicture.Kind);
    }

    [Fact]
    public void A_tap_with_no_arrow_left_does_nothing()
    {
        var queue = new VantorArrowQueue(1);
        queue.Throw();

        Assert.Null(queue.Throw());
        Assert.Equal(" 0", queue.ToString());
        Assert.Equal(1, queue.LastArrowId);
    }

    [Fact]
    public void An_arrow_given_back_goes_to_the_top_of_the_queue_and_keeps_the_kinds_in_step()
    {
        var queue = new VantorArrowQueue(6);
        queue.Throw();

        Assert.Null(queue.AddOneArrowToTheTotal());

        Assert.Equal(177.5f, queue.Pictures[^1].Y);
        // The throw took kind 0 and left 1, 2, 0, 1, 2, so the returned arrow must be kind 0 for
        // the cycle to go on.
        Assert.Equal("120120 6", queue.ToString());
        Assert.Equal(queue.NextThrownKind, queue.FrontPicture!.Kind);
    }

    [Fact]
    public void An_arrow_given_back_after_the_last_one_was_thrown_shows_again_in_the_top_bar()
    {
        var queue = new VantorArrowQueue(4);
        while (queue.Throw() is not null) { }

        var shown = queue.AddOneArrowToTheTotal();

        Assert.NotNull(shown);
        Assert.Equal(-185f, shown.Y);
        Assert.Equal(queue.NextThrownKind, shown.Kind);
        // Four throws used kinds 0, 1, 2, 0, so the returned arrow continues with 1.
        Assert.Equal(1, queue.Throw()!.Value.Kind);
    }

    [Fact]
    public void Pre_stuck_arrows_cycle_their_kinds_on_their_own_counter()
    {
        var queue = new VantorArrowQueue(3);
        queue.Throw();

        Assert.Equal([0, 1, 2, 0], Enumerable.Range(0, 4).Select(_ => queue.TakePreStuckKind()));
        // One throw moved this counter to 1; four more steps on a shared counter would have made
        // it 5 % 3 = 2.
        Assert.Equal(1, queue.NextThrownKind);
    }
}
