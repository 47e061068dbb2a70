/*
 * Covers the score during a level and the count-up after a win. VantorScoreKeeper adds two points
 * per arrow in memory, and TryFetchHighScore settles the stored record from a final total.
 * VantorScoreCountUp reads its starting score back from the label text, then yields one step per
 * Advance call until it is finished.
 */
using Quillon.Games.Vantor;

namespace Quillon.App.Tests.Vantor;

public class VantorScoreTests
{
    [Fact]
    public void A_level_starts_at_zero_with_the_stored_high_score_and_the_won_panel_cleared()
    {
        var data = new ArrowLevelData { score = 99, highScore = 99, isThereNewHighScore = true };

        var keeper = new VantorScoreKeeper(data, MemoryVantorStore.With(highScore: 40).Saves());

        Assert.Equal((0, 40), (keeper.Score, keeper.HighScore));
        // The data fields feed the won panel and stay at zero until a final score is known, even
        // though the keeper already holds 40.
        Assert.Equal((0, 0, false), (data.score, data.highScore, data.isThereNewHighScore));
    }

    [Fact]
    public void Each_stuck_arrow_is_worth_two_and_the_high_score_follows_live_without_being_stored()
    {
        var store = MemoryVantorStore.With(highScore: 3);
        var keeper = new VantorScoreKeeper(new ArrowLevelData(), store.Saves());

        // The result tells whether the high score was passed: 2 does not beat 3, while 4 and 6 do.
        Assert.False(keeper.IncrementScore());
        Assert.True(keeper.IncrementScore());
        Assert.True(keeper.IncrementScore());

        Assert.Equal((6, 6), (keeper.Score, keeper.HighScore));
        Assert.Equal(3, store.Stored(VantorSaveKeys.HighScore));
    }

    /// <summary>
    /// The comparison is strict, so equalling 18 is not a new record. With nothing stored, 18
    /// counts as one.
    /// </summary>
    [Theory]
    [InlineData(null, 18, 18, true, 18)]
    [InlineData(10, 18, 18, true, 18)]
    [InlineData(18, 18, 18, false, 18)]
    [InlineData(30, 18, 30, false, 30)]
    public void A_final_score_is_a_new_high_score_only_when_it_beats_the_stored_one(int? stored, int total, int shownHigh, bool isNew, int storedAfter)
    {
        var store = MemoryVantorStore.With(highScore: stored);
        var data = new ArrowLevelData();
        var keeper = new VantorScoreKeeper(data, store.Saves());

        keeper.TryFetchHighScore(total);

        Assert.Equal((total, shownHigh, isNew), (data.score, data.highScore, data.isThereNewHighScore));
        Assert.Equal((storedAfter, MemoryVantorStore.ScoreKey), store.Values[VantorSaveKeys.HighScore]);
    }

    /// <summary>
    /// 39 frames at 60 a second and 20 frames at 30 both come to about 0.65 s, so the pause follows
    /// time while the points follow frames.
    /// </summary>
    [Theory]
    [InlineData(60, 39)]
    [InlineData(30, 20)]
    public void The_count_up_pauses_adds_a_point_a_frame_then_plays_the_win_and_pauses_again(int fps, int pauseFrames)
    {
        var store = MemoryVantorStore.With(highScore: 12);
        var keeper = new VantorScoreKeeper(new ArrowLevelData(), store.Saves());
        for (var i = 0; i < 5; i++) keeper.IncrementScore();
        // Five arrows make 10 and 3.6 s are worth 8, so the final score is 18 and the labels run
        // from 11 to 18.
        var points = VantorLevelTimer.PointsFor(3.6f);

        var countUp = new VantorScoreCountUp(VantorTexts.Score(keeper.Score), points);
        Assert.Equal(18, countUp.FinalScore);
        keeper.TryFetchHighScore(countUp.FinalScore!.Value);
        Assert.Equal(18, store.Stored(VantorSaveKeys.HighScore));

        var steps = new List<VantorCountUpStep>();
        var labels = new List<string>();
        while (!countUp.IsFinished)
        {
            var step = countUp.Advance(1f / fps);
            steps.Add(step);
            if (step == VantorCountUpStep.Point) labels.Add(countUp.ScoreLabel);
            Assert.True(steps.Count < 1000, "the count-up never finished");
        }

        // The frame that ends the first pause already adds a point, and the one that ends the
        // second reports Finished, hence one None fewer than the pause length.
        var expected = Enumerable.Repeat(VantorCountUpStep.None, pauseFrames - 1)
            .Concat(Enumerable.Repeat(VantorCountUpStep.Point, 8))
            .Append(VantorCountUpStep.Finale)
            .Concat(Enumerable.Repeat(VantorCountUpStep.None, pauseFrames - 1))
            .Append(VantorCountUpStep.Finished);
        Assert.Equal(expected, steps);
        Assert.Equal(Enumerable.Range(11, 8).Select(VantorTexts.Score), labels);
        Assert.Equal(VantorCountUpStep.None, countUp.Advance(1f));
    }

    [Theory]
    [InlineData("Score: 0")]
    [InlineData("Score: 1")]
    public void A_label_of_one_or_less_saves_nothing_and_counts_nothing_but_still_takes_its_frames(string label)
    {
        var countUp = new VantorScoreCountUp(label, 3);

        Assert.Null(countUp.FinalScore);
        // 0.7 s outlasts a whole pause, so no None step appears; even so, a call yields a single
        // step, and three points take three calls.
        var steps = new List<VantorCountUpStep>();
        while (!countUp.IsFinished) steps.Add(countUp.Advance(0.7f));

        Assert.Equal(
            [VantorCountUpStep.Skipped, VantorCountUpStep.Skipped, VantorCountUpStep.Skipped, VantorCountUpStep.Finale, VantorCountUpStep.Finished],
            steps);
        Assert.Equal(label, countUp.ScoreLabel);
    }

    /// <summary>
    /// Digits are joined across other characters, so 1a2 reads as 12. Text without digits, or a
    /// number too large for an int, reads as 1, a value the count-up neither saves nor counts.
    /// </summary>
    [Theory]
    [InlineData("Score: 10", 10)]
    [InlineData("1a2", 12)]
    [InlineData("Score: ", 1)]
    [InlineData("", 1)]
    [InlineData("Score: 99999999999", 1)]
    public void The_count_up_reads_the_digits_of_the_label_and_one_when_they_make_no_number(string label, int value)
    {
        Assert.Equal(value, VantorScoreCountUp.GetParsedScore(label));
    }
}
