/*
 * Pins the scoring arithmetic without a scene: points, milestones and progress bar in
 * RicoletScore, and the bounds for new hit counts in RicoletHitRange. The milestone tests first
 * bring the score to the limit and then raise it, because the carried points are worked out from
 * the score held at that moment. Each test builds its own objects, so no state passes between
 * them.
 */
using Quillon.Games.Ricolet;

namespace Quillon.App.Tests.Ricolet;

public class RicoletScoreTests
{
    [Fact]
    public void Milestones_widen_as_the_score_grows()
    {
        var score = new RicoletScore();
        // The starting milestone counts as the first of the 23, so the loop raises it 22 times.
        // The step grows with the height reached: 1000 up to 4000, 2000 up to 10000, 2500 up to
        // 20000, and so on.
        var milestones = new List<int> { score.MaxScoreToReach };
        while (milestones.Count < 23)
        {
            score.Score = score.MaxScoreToReach;
            score.IncrementMaxScoreToReach();
            milestones.Add(score.MaxScoreToReach);
        }
        Assert.Equal(
            [1000, 2000, 3000, 4000, 6000, 8000, 10000, 12500, 15000, 17500, 20000, 23000, 26000, 29000,
             32000, 35500, 39000, 42500, 46000, 49500, 53000, 57000, 61000],
            milestones);
    }

    [Theory]
    [InlineData(1000, 1003, 3, 1000, 2000)]
    [InlineData(30000, 30000, 0, 3500, 33500)]
    [InlineData(50000, 50010, 10, 4000, 54000)]
    [InlineData(3999, 4000, 1, 1000, 4999)]
    public void Passing_a_milestone_carries_the_points_beyond_it(int milestone, int points, int current, int difference, int next)
    {
        // The step depends on the milestone just passed, not on the points: with a milestone of
        // 3999, 4000 points still give a step of 1000, while a milestone of 4000 gives 2000.
        var score = new RicoletScore(points, 0, 1000, milestone);
        Assert.True(score.IsScoreReachedMaxScoreLimit());

        score.IncrementMaxScoreToReach();

        Assert.Equal((points, current, difference, next), (score.Score, score.CurrentScore, score.ScoreDifference, score.MaxScoreToReach));
    }

    [Fact]
    public void Hits_count_one_point_each_and_fill_the_bar_towards_the_milestone()
    {
        var score = new RicoletScore();
        for (var i = 0; i < 250; i++) score.IncrementScore();

        Assert.Equal((250, 250), (score.Score, score.CurrentScore));
        Assert.Equal(0.25f, score.Progress);
        Assert.Equal("250", score.LabelText);
        Assert.False(score.IsScoreReachedMaxScoreLimit());
    }

    [Fact]
    public void A_score_far_past_the_milestone_shows_a_full_bar_and_wins_again_at_the_next_turn()
    {
        var score = new RicoletScore(2100, 2100, 1000, 1000);
        score.IncrementMaxScoreToReach();

        Assert.Equal(1100, score.CurrentScore);
        // Progress is not clamped: 1100 carried points over a step of 1000 give 1.1.
        Assert.True(score.Progress > 1f);
        Assert.True(score.IsScoreReachedMaxScoreLimit());
    }

    [Theory]
    [InlineData(39, 4)]
    [InlineData(40, 5)]
    [InlineData(99, 5)]
    [InlineData(100, 6)]
    [InlineData(999, 6)]
    [InlineData(1000, 8)]
    public void The_hit_count_range_widens_by_the_score_at_each_rise(int score, int growth)
    {
        // A new range is 1 to 6, upper bound excluded. The maximum rises by the full growth and
        // the minimum by two less, so growth 4 gives 3 to 10.
        var range = new RicoletHitRange();
        Assert.True(range.OnBallsMovedUpwards(score));
        Assert.Equal((1 + growth - 2, 6 + growth), (range.MinimumInclusive, range.MaximumExclusive));
    }

    [Fact]
    public void A_rise_after_a_volley_without_points_leaves_the_range_but_a_new_scene_widens_it_once_more()
    {
        var range = new RicoletHitRange(3, 10);
        Assert.True(range.OnBallsMovedUpwards(12));
        Assert.False(range.OnBallsMovedUpwards(12));
        Assert.Equal((5, 14), (range.MinimumInclusive, range.MaximumExclusive));

        // The score seen last is not saved: the same run in a reloaded scene widens at its first rise.
        var reloaded = new RicoletHitRange(range.MinimumInclusive, range.MaximumExclusive);
        Assert.True(reloaded.OnBallsMovedUpwards(12));
        Assert.Equal((7, 18), (reloaded.MinimumInclusive, reloaded.MaximumExclusive));
        // Without any points even a new range stays as it is.
        Assert.False(new RicoletHitRange().OnBallsMovedUpwards(0));
    }
}
