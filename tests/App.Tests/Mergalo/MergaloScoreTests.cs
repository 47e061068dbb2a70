/*
 * Checks the score arithmetic: the series of thresholds, the step from one to the next, the slider
 * and the high score. MergaloScore is created from level data, changed by Add and
 * IncrementMaxScoreToReach, and written back by CopyTo. Add does not move the threshold; the step
 * is a separate call that subtracts the old band from the current score.
 */
using Quillon.Games.Mergalo;

namespace Quillon.App.Tests.Mergalo;

public class MergaloScoreTests
{
    /// <summary>The thresholds, written out from the step table by hand; past 29000 the steps are 3000, then 3500 from 30000, then 4000 from 50000.</summary>
    private static readonly int[] Series =
    [
        200, 400, 600, 800, 1000,
        1500, 2000, 2500, 3000, 3500, 4000, 4500, 5000,
        6000, 7000, 8000, 9000, 10000,
        12000, 14000, 16000, 18000, 20000,
        23000, 26000, 29000, 32000,
        35500, 39000, 42500, 46000, 49500, 53000,
        57000, 61000, 65000,
    ];

    [Fact]
    public void The_thresholds_follow_the_step_table()
    {
        Assert.Equal(Series, MergaloScore.Thresholds().Take(Series.Length));
    }

    [Fact]
    public void Each_level_step_moves_the_threshold_along_the_series_and_keeps_the_overflow()
    {
        var level = new MergaloLevelData();
        var score = MergaloScore.From(level);
        // Each round ends 7 points past its threshold. The first adds 207 to reach 207; the second
        // adds 400 - 207 + 7 = 200 to reach 407, and after each step 7 remain.
        var overflow = 7;
        for (var i = 0; i < Series.Length - 1; i++)
        {
            Assert.Equal(Series[i], score.MaxScoreToReach);
            score.Add(score.MaxScoreToReach - score.Score + overflow);
            Assert.True(score.IsScoreReachedMaxScoreLimit);

            score.IncrementMaxScoreToReach();

            Assert.Equal(Series[i + 1], score.MaxScoreToReach);
            Assert.Equal(Series[i + 1] - Series[i], score.ScoreDifference);
            Assert.Equal(overflow, score.CurrentScore);
            Assert.False(score.IsScoreReachedMaxScoreLimit);
        }
    }

    /// <summary>
    /// The pairs sit on both sides of the borders: a threshold exactly on a border, such as 1000,
    /// already takes the larger step.
    /// </summary>
    [Theory]
    [InlineData(999, 200)]
    [InlineData(1000, 500)]
    [InlineData(4999, 500)]
    [InlineData(5000, 1000)]
    [InlineData(19999, 2000)]
    [InlineData(20000, 3000)]
    [InlineData(29999, 3000)]
    [InlineData(30000, 3500)]
    [InlineData(49999, 3500)]
    [InlineData(50000, 4000)]
    public void The_step_depends_on_the_old_threshold(int threshold, int step) =>
        Assert.Equal(step, MergaloScore.StepAfter(threshold));

    [Fact]
    public void A_merge_past_the_threshold_fills_the_slider_and_the_step_keeps_the_overflow()
    {
        var score = MergaloScore.From(new MergaloLevelData { score = 180, currentScore = 180 });

        score.Add(30);

        // 210 of 200 would be more than full, so the slider stops at 1. After the step 10 of 200
        // remain, which is 0.05.
        Assert.Equal((210, 210, 1f), (score.Score, score.CurrentScore, score.Slider));
        score.IncrementMaxScoreToReach();
        Assert.Equal((10, 200, 400), (score.CurrentScore, score.ScoreDifference, score.MaxScoreToReach));
        Assert.Equal(0.05f, score.Slider);
    }

    [Fact]
    public void Passing_two_thresholds_at_once_takes_one_step_and_the_next_cycle_wins_again()
    {
        // The current score becomes 195 + 415 = 610, and one step takes off 200, leaving 410. The
        // total of 810 is still past the new threshold of 600, so the limit counts as reached
        // again.
        var score = MergaloScore.From(new MergaloLevelData { score = 395, currentScore = 195, maxScoreToReach = 400 });

        score.Add(415);
        score.IncrementMaxScoreToReach();

        Assert.Equal((810, 410, 200, 600), (score.Score, score.CurrentScore, score.ScoreDifference, score.MaxScoreToReach));
        Assert.Equal(1f, score.Slider);
        Assert.True(score.IsScoreReachedMaxScoreLimit);
    }

    [Fact]
    public void The_high_score_rises_as_soon_as_the_score_passes_it_and_survives_a_reset()
    {
        var level = new MergaloLevelData { highScore = 100, score = 90, currentScore = 90 };
        var score = MergaloScore.From(level);

        // Add reports a new high score: 100 only equals the old one and gives false, 101 beats it.
        Assert.False(score.Add(10));
        Assert.True(score.Add(1));
        Assert.Equal(101, score.HighScore);

        score.ResetRun();
        score.CopyTo(level);

        Assert.Equal((0, 101, 0, 200, 200), (level.score, level.highScore, level.currentScore, level.scoreDifference, level.maxScoreToReach));
    }
}
