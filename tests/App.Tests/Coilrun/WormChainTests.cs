/*
 * Checks the worm's body in two parts. WormChain adds and removes balls at the tail while tracking
 * the next target index and the next start height; ChainFollow then places the balls at a fixed
 * distance behind one another as the head moves. Ball spacing is 0.45 throughout.
 */
using System.Numerics;
using Quillon.Games.Coilrun;

namespace Quillon.App.Tests.Coilrun;

public class WormChainTests
{
    [Fact]
    public void The_start_chain_stands_below_the_head_each_ball_following_the_one_in_front()
    {
        var chain = new WormChain(0.4f);

        var balls = chain.SpawnNewBalls(WormChain.BallsAmount, 0.3f);

        Assert.Equal(["Ball 0", "Ball 1", "Ball 2", "Ball 3"], balls.Select(b => b.Name));
        // A ball's target is the index of the ball in front; -1 means it follows the head itself.
        Assert.Equal([-1, 0, 1, 2], balls.Select(b => b.TargetIndex));
        Assert.Equal([3.15f, 2.7f, 2.25f, 1.8f], balls.Select(b => MathF.Round(b.Position.Y, 4)));
        Assert.All(balls, b => Assert.Equal(0.3f, b.Position.X));
        Assert.Equal((4, 1.35f), (chain.TargetIndex, MathF.Round(chain.Offset, 4)));
    }

    [Fact]
    public void Balls_go_from_the_tail_only_and_later_ones_join_at_the_tail_height_of_the_start_line()
    {
        var chain = new WormChain(0.4f);
        var start = chain.SpawnNewBalls(4, 0f);

        var removed = chain.RemoveBall();
        // The removal gives back one step, so the next ball stands at 1.8 again and targets ball
        // 2. Names restart at 0 with each call and do not identify a ball in the chain.
        var added = chain.SpawnNewBalls(2, 1.5f);

        Assert.Same(start[3], removed);
        Assert.Equal(["Ball 0", "Ball 1"], added.Select(b => b.Name));
        Assert.Equal([2, 3], added.Select(b => b.TargetIndex));
        Assert.Equal([1.8f, 1.35f], added.Select(b => MathF.Round(b.Position.Y, 4)));
        Assert.Equal(5, chain.Balls.Count);
        Assert.Empty(chain.SpawnNewBalls(0, 0f));
    }

    [Fact]
    public void Removing_from_an_empty_chain_changes_nothing()
    {
        var chain = new WormChain(0.4f);
        chain.SpawnNewBalls(1, 0f);
        chain.RemoveBall();
        var offset = chain.Offset;

        Assert.Null(chain.RemoveBall());
        Assert.Equal((0, offset), (chain.TargetIndex, chain.Offset));
        Assert.Equal(-1, chain.SpawnNewBalls(1, 0f)[0].TargetIndex);
    }

    [Fact]
    public void A_ball_sits_exactly_its_distance_behind_its_target_on_the_line_towards_where_it_was()
    {
        // The point is 5 away from the target, so it is scaled by 0.45 / 5 to (0.27, 0.36).
        var moved = ChainFollow.Follow(new Vector3(3f, 4f, 0f), Vector3.Zero, 0.45f);
        // At 5e-6 apart there is no usable direction to keep a distance along, so the ball takes
        // the target's position.
        var onTarget = ChainFollow.Follow(new Vector3(1f, 1f, 0f), new Vector3(1f, 1f + 5e-6f, 0f), 0.45f);

        Assert.Equal(0.45f, moved.Length(), 5);
        Assert.Equal(0.6f, moved.Y / moved.X * 0.45f, 5);
        Assert.Equal(new Vector3(1f, 1f + 5e-6f, 0f), onTarget);
    }

    [Fact]
    public void A_ball_created_far_behind_takes_its_place_in_one_frame()
    {
        var head = new Vector3(0.5f, 40f, 0f);
        var balls = new List<Vector3> { new(0.5f, 39.55f, 0f), new(0f, 1.35f, 0f) };

        // Updates the list in place from the head backwards: the second ball must follow the first
        // one's new position, or it would trail a frame behind.
        ChainFollow.FollowAll(head, balls, 0.45f);

        Assert.Equal(0.45f, Vector3.Distance(balls[0], head), 5);
        Assert.Equal(0.45f, Vector3.Distance(balls[1], balls[0]), 5);
        Assert.True(balls[1].Y < balls[0].Y);
    }
}
