/*
 * Plays level one from the first throw to the stored result with the rule classes wired together
 * and no scene. They share one ArrowLevelData: the level system fills it, the clock, disc and
 * score work from it, and the win rules stop the clock through it. The seed is fixed and appears
 * in the failure message, so a failing run can be repeated.
 */
using Quillon.Games.Vantor;

namespace Quillon.App.Tests.Vantor;

/// <summary>A level played on the rules alone, frame by frame at 60 frames a second, the way the scene will drive them.</summary>
public class VantorRulesLevelTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void Level_one_thrown_to_a_win_stores_the_next_level_and_the_high_score_and_empties_the_clock()
    {
        const int seed = 7105;
        var store = MemoryVantorStore.With(highScore: 5);
        var saves = store.Saves();
        var data = new ArrowLevelData();
        var random = new Random(seed);
        var level = new VantorLevelSystem(data, saves);
        // Has to come before the objects below, since the queue takes its arrow count from the
        // data as it is built.
        level.ComputeLevelValues(random);
        var target = new VantorTargetRotation(data, random);
        var timer = new VantorLevelTimer(data);
        var queue = new VantorArrowQueue(data.totalAmountOfArrows);
        var score = new VantorScoreKeeper(data, saves);
        var winLoss = new VantorWinLossRules(data, saves);

        target.MarkInPlace();
        timer.SetIsGameStillRunningValue(true);
        var inFlight = new Queue<int>();
        var outcome = VantorLevelOutcome.Ignored;
        var gameTime = 0f;
        for (var frame = 1; outcome != VantorLevelOutcome.Won; frame++)
        {
            gameTime += Frame;
            target.Step(Frame);
            // Also bounds the loop: if the win never came, the clock would run out and fail here.
            // Arrows land 20 frames apart, a gap of a third of a second that earns 0.5 s, so the
            // clock gains on each.
            Assert.False(timer.Tick(1f).ReachedZero, $"seed {seed}: the clock ran out at frame {frame}");
            // A tap every 20 frames; an arrow reaches the disc 10 frames after its throw.
            if (frame % 20 == 0 && queue.Throw() is not null) inFlight.Enqueue(frame + 10);
            if (inFlight.Count > 0 && inFlight.Peek() == frame)
            {
                inFlight.Dequeue();
                score.IncrementScore();
                timer.IncrementLevelTimer(gameTime);
                // A throw lowers the count, so it is zero while the last arrow still flies;
                // checking on a hit puts the win at the landing.
                if (queue.TotalAmountOfArrows == 0) outcome = winLoss.GameStateChangedDetected(false, true, false);
            }
        }

        Assert.Equal(VantorTimerTick.Idle, timer.Tick(1f));
        level.IncrementLevel();
        var clockLeft = timer.LevelTimer;
        var points = timer.CalculateRestOfTheTimer();
        var countUp = new VantorScoreCountUp(VantorTexts.Score(score.Score), points);
        // The final score is stored before the count-up plays, so the save does not depend on the
        // animation finishing.
        score.TryFetchHighScore(countUp.FinalScore!.Value);
        while (!countUp.IsFinished)
        {
            if (countUp.Advance(Frame) == VantorCountUpStep.Point) timer.DecrementLevelTimer();
        }

        // Six arrows at two points each.
        Assert.Equal(12, score.Score);
        Assert.Equal(VantorLevelTimer.PointsFor(clockLeft), points);
        Assert.Equal(VantorTexts.Score(12 + points), countUp.ScoreLabel);
        Assert.Equal((12 + points, 12 + points, true), (data.score, data.highScore, data.isThereNewHighScore));
        Assert.Equal(12 + points, store.Stored(VantorSaveKeys.HighScore));
        Assert.Equal(2, store.Stored(VantorSaveKeys.Level));
        Assert.Equal("00:00:00", timer.Text);
        Assert.Null(store.Stored(VantorSaveKeys.ReviveUsed));
    }
}
