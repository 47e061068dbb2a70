/*
 * Exercises a whole run through MergaloRun: losing, the single revive, the game over, an extra
 * life and the limit on endless merges. Each test builds level data and a parsed grid, drives the
 * run and then reads the level data, which the run keeps up to date. Draws.Script supplies the
 * refill numbers; with no arguments it suits taps that merge nothing.
 */
using Quillon.Games.Mergalo;

namespace Quillon.App.Tests.Mergalo;

public class MergaloRunTests
{
    /// <summary>
    /// Cell 0 and cell 24 can be tapped here without a merge, so each such tap only costs a life.
    /// </summary>
    private const string Grid = "1 2 5 1 2/3 1 3 5 4/4 5 2 1 3/2 4 3 5 1/5 1 2 4 2";

    [Fact]
    public void The_first_loss_offers_the_revive_once_and_the_next_loss_resets_the_run_but_the_high_score()
    {
        var level = new MergaloLevelData { lives = 1, score = 640, highScore = 900, currentScore = 40, scoreDifference = 200, maxScoreToReach = 800 };
        var run = new MergaloRun(level, MergaloGrid.Parse(Grid));

        Assert.Equal(MergaloCycleEnd.OutOfLives, run.Tap(0, Draws.Script()).End);
        Assert.Equal(MergaloLoss.OfferRevive, run.Lose());
        Assert.True(level.isReviveHappenedOnce);

        run.Revive();
        Assert.Equal((5, 640), (level.lives, level.score));

        // Cell 24 climbs from 2 to 7 and never has two equal boxes joined to it, so the five taps
        // use up the five revived lives.
        for (var i = 0; i < 5; i++) run.Tap(24, Draws.Script());
        Assert.Equal(0, run.Lives.Lives);
        Assert.Equal(MergaloLoss.GameOver, run.Lose());
        Assert.Equal((5, 0, 900, 0, 200, 200, false),
            (level.lives, level.score, level.highScore, level.currentScore, level.scoreDifference, level.maxScoreToReach, level.isReviveHappenedOnce));
    }

    [Fact]
    public void A_run_with_no_life_left_starts_in_the_loss_flow_and_with_the_revive_offered_ends_the_game()
    {
        var level = new MergaloLevelData { lives = 0, score = 300, highScore = 300, isReviveHappenedOnce = true };
        var run = new MergaloRun(level, MergaloGrid.Parse(Grid));

        Assert.True(run.StartsInLossFlow);
        Assert.Equal(MergaloLoss.GameOver, run.Lose());
        // The game over has already reset the shared level data to five lives, so a new run on it
        // starts normally.
        Assert.False(new MergaloRun(level, MergaloGrid.Parse(Grid)).StartsInLossFlow);
    }

    [Fact]
    public void A_cycle_at_zero_lives_is_lost_even_with_the_threshold_reached()
    {
        // The score of 250 is past the default threshold of 200, yet the spent life decides; the
        // threshold staying at 200 shows that no level step was taken.
        var level = new MergaloLevelData { lives = 1, score = 250, currentScore = 250 };
        var run = new MergaloRun(level, MergaloGrid.Parse(Grid));

        Assert.Equal(MergaloCycleEnd.OutOfLives, run.Tap(0, Draws.Script()).End);
        Assert.Equal(200, level.maxScoreToReach);
    }

    [Fact]
    public void An_extra_life_reward_updates_the_run_state()
    {
        var level = new MergaloLevelData { lives = 2 };
        var run = new MergaloRun(level, MergaloGrid.Parse(Grid));

        run.RequestExtraLife();

        Assert.True(run.ReceiveReward());
        Assert.Equal(3, level.lives);
    }

    [Fact]
    public void A_draw_source_that_never_lets_the_grid_settle_is_stopped_instead_of_looping_forever()
    {
        // Two boxes above the target in column 0; every refill drops two copies of the target's new number
        // into exactly those cells. Every other box is a distinct number far out of reach.
        var cells = Enumerable.Range(0, 25).Select(c => c switch { 0 or 5 => 2, 10 => 1, _ => 1_000_000 + c });
        var text = string.Join('/', cells.Chunk(5).Select(row => string.Join(' ', row)));
        var run = new MergaloRun(new MergaloLevelData(), MergaloGrid.Parse(text));

        // The lambda reads the live grid at each draw. Tapping turns the 1 into 2, the merge makes
        // 3, two 3s drop in and make 4, and so on, until the limit throws.
        var error = Assert.Throws<InvalidOperationException>(() => run.Tap(10, () => run.Grid.NumberAt(10)));

        Assert.Contains($"{MergaloRun.MaxMergesPerTap} merges", error.Message);
    }
}
