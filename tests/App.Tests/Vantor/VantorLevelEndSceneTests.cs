/*
 * Drives whole levels through VantorGame with taps and checks how they end: the model marks the
 * game ended first, then a panel opens some frames later, so tests wait for that panel before
 * going on. Wins come from ThrowAllWhenClear, collisions from throwing again at once, and a lost
 * clock from not throwing at all. A first loss leads to the revive panel, where the ad resumes the
 * level and declining resets the run; a loss with the revive used goes straight to game over. The
 * fixed default seed makes a run repeatable.
 */
using Quillon.Engine;
using Quillon.Games.Vantor;

namespace Quillon.App.Tests.Vantor;

/// <summary>Levels played by timed taps to their end: the win with its count-up, and the losses with and without the revive.</summary>
public sealed class VantorLevelEndSceneTests
{
    /// <summary>
    /// Minimum gap plus 2 degrees, because ThrowAllWhenClear only predicts where the disc will be
    /// when the arrow lands.
    /// </summary>
    private static readonly float Spacing = VantorTargetLayout.MinimumSpacingDegrees(VantorTargetGeometry.Default) + 2f;

    [Fact]
    public void A_level_thrown_clear_is_won_its_time_counts_up_one_point_a_frame_and_the_next_level_and_high_score_are_stored()
    {
        using var game = VantorGame.AtLevel();
        var seed = game.Harness.Random.Seed;
        Assert.Equal(6, game.ThrowAllWhenClear(Spacing));
        Assert.True(game.Harness.StepUntil(() => game.WinLoss.IsGameEnded, 1f), $"seed {seed}: the last arrow did not win");
        // Read before the count-up, which drains the clock: the points due depend on what was left
        // at the win.
        var clockAtWin = game.Time.LevelTimer;
        var points = VantorLevelTimer.PointsFor(clockAtWin);

        var labels = new List<int>();
        var score = game.Harness.Find<VantorScoreManagerPresenter>();
        // One label is recorded per frame. The cap of 600 frames ends the loop if the panel does
        // not open, so the assert below can report it.
        while (!game.Panels._gameWonCanvas.ActiveSelf && labels.Count < 600)
        {
            game.Harness.Step();
            labels.Add(score.GetParsedScore());
        }

        Assert.True(game.Panels._gameWonCanvas.ActiveSelf, $"seed {seed}: the won panel did not open");
        var counted = labels.Distinct().ToList();
        // Six stuck arrows gave 12 points, so the label starts there. With 30 points for the clock
        // it would run from 12 to 42, which is 31 values, hence points + 1.
        Assert.Equal(Enumerable.Range(12, points + 1), counted);
        // One point per frame: each counted value shows for exactly one frame, but the last.
        Assert.All(counted.Skip(1).SkipLast(1), v => Assert.Equal(1, labels.Count(l => l == v)));
        Assert.InRange(game.Time.LevelTimer, -0.01f, 0.01f);

        Assert.Equal(2, game.Saves.LoadLevel());
        Assert.Equal(12 + points, game.Saves.LoadHighScore());
        Assert.Equal(VantorTexts.LevelScore(12 + points), game.Panels._levelScoreValueText.Text);
        Assert.True(game.Panels._newHighScoreImage.ActiveSelf);
        Assert.Equal(1, game.Harness.WonRounds);
        Assert.Equal(GameState.Ended, game.Harness.GameState);
        Assert.Equal(6, game.Harness.Audio.Played.Count(s => s == CircleCollisionDetectionManager.ArrowSticksSound));
        Assert.Contains(VantorScoreManagerPresenter.WonSound, game.Harness.Audio.Played);
    }

    [Fact]
    public void The_first_collision_of_a_run_offers_the_revive_and_the_ad_puts_the_level_back_where_it_was()
    {
        using var game = VantorGame.AtLevel();
        var seed = game.Harness.Random.Seed;
        // Thrown without waiting, the second arrow lands close to the first, before the disc has
        // turned far enough to clear it.
        game.Throw();
        game.Throw();
        Assert.True(game.Harness.StepUntil(() => game.WinLoss.IsGameEnded, 1f), $"seed {seed}: the second arrow did not meet the first");
        Assert.True(game.WinLoss.IsTwoArrowsCollided);
        var clock = game.Time.LevelTimer;
        Assert.True(game.Harness.StepUntil(() => game.Panels._reviveCanvas.ActiveSelf, 3f), $"seed {seed}: no revive panel");
        Assert.Equal(GameState.Ended, game.Harness.GameState);
        Assert.Equal(VantorSaveKeys.ReviveOffered, game.Saves.LoadReviveFlag());
        Assert.Contains(ArrowCollisionDetectionManager.ArrowHitsArrowSound, game.Harness.Audio.Played);
        Assert.Equal(clock, game.Time.LevelTimer);
        Assert.False(game.Panels._timerIsUpObject.ActiveSelf);

        game.Harness.Tap(game.Panels._watchAdButton);
        game.Harness.GrantReward();
        game.Harness.Step();

        Assert.Equal(GameState.Running, game.Harness.GameState);
        Assert.False(game.WinLoss.IsGameEnded);
        Assert.True(game.Circle.IsCircleRotating);
        // The colliding arrow is gone and only the first stays stuck. The lost one also goes back
        // into the queue: 6 - 2 + 1 = 5.
        Assert.Single(game.StuckArrows());
        Assert.Equal(5, game.Arrows.TotalAmountOfArrows);
        Assert.True(game.Data.isGameStillRunning);
        // The clock goes on from where it stood; it is not refilled above 1 s.
        Assert.InRange(game.Time.LevelTimer, clock - 0.1f, clock);
        game.Harness.StepSeconds(0.5f);
        Assert.True(game.Time.LevelTimer < clock - 0.4f, "the clock did not run again");
    }

    [Fact]
    public void With_two_arrows_in_flight_the_revive_removes_the_one_that_hit_a_stuck_arrow()
    {
        using var game = VantorGame.AtLevel();
        var seed = game.Harness.Random.Seed;
        game.Throw();
        game.Throw();
        game.Throw();
        Assert.True(game.Harness.StepUntil(() => game.WinLoss.IsGameEnded, 1f), $"seed {seed}: no collision");
        // A copy of the id-to-arrow map, so the arrows can be looked up by id after the revive.
        var thrown = game.Arrows.ThrownArrows.ToDictionary(p => p.Key, p => p.Value);
        Assert.Equal(3, thrown.Count);
        // The second arrow met the first while the third was still on its way.
        Assert.Equal(2, game.WinLoss.CollidedArrowId);
        var collided = thrown[2];
        Assert.Equal(game.Assets.Tags.arrowTagged, thrown[3].Tag);

        Assert.True(game.Harness.StepUntil(() => game.Panels._reviveCanvas.ActiveSelf, 3f));
        game.Harness.Tap(game.Panels._watchAdButton);
        game.Harness.GrantReward();
        game.Harness.Step();

        Assert.True(collided.IsDestroyed, "the arrow that hit the stuck one is still there");
        Assert.False(thrown[1].IsDestroyed);
        Assert.False(thrown[3].IsDestroyed, "the revive removed the last arrow thrown instead of the one that collided");
        // Three were thrown and one is given back: 6 - 3 + 1 = 4. The third arrow stays spent,
        // though it had not landed at the collision.
        Assert.Equal(4, game.Arrows.TotalAmountOfArrows);
    }

    [Fact]
    public void A_clock_run_out_shows_the_time_is_up_revive_and_the_ad_refills_the_clock()
    {
        using var game = VantorGame.AtLevel();
        // Level 1 allows 6 seconds; 8 leaves time for the panel to open after that.
        Assert.True(game.Harness.StepUntil(() => game.Panels._reviveCanvas.ActiveSelf, 8f), "no revive panel after the clock ran out");
        Assert.True(game.Panels._timerIsUpObject.ActiveSelf);
        Assert.False(game.Panels._offsetObject.ActiveSelf);
        Assert.Equal(0f, game.Time.LevelTimer);

        game.Harness.Tap(game.Panels._watchAdButton);
        game.Harness.GrantReward();
        // No step follows the reward here, so the refilled clock can be read close to its full 6
        // seconds.
        Assert.InRange(game.Time.LevelTimer, game.Data.levelSeconds - 0.05f, game.Data.levelSeconds);
        Assert.Equal(GameState.Running, game.Harness.GameState);
        // No arrow was lost to a collision, so none is given back and the count stays at 6.
        Assert.Equal(6, game.Arrows.TotalAmountOfArrows);
    }

    [Fact]
    public void Declining_the_revive_resets_the_run_and_opens_the_game_over_panel()
    {
        using var game = VantorGame.AtLevel(level: 7, highScore: 40);
        game.Throw();
        game.Throw();
        Assert.True(game.Harness.StepUntil(() => game.Panels._reviveCanvas.ActiveSelf, 3f));
        game.Harness.Tap(game.Panels._continueButton);
        Assert.True(game.Harness.StepUntil(() => game.Panels._gameOverCanvas.ActiveSelf, 3f), "no game-over panel");
        AssertRunReset(game);
    }

    [Fact]
    public void A_loss_after_the_revive_was_used_ends_the_run_at_once()
    {
        using var game = VantorGame.AtLevel(level: 12, reviveUsed: true, highScore: 90);
        game.Throw();
        game.Throw();
        Assert.True(game.Harness.StepUntil(() => game.Panels._gameOverCanvas.ActiveSelf, 3f), "no game-over panel");
        Assert.False(game.Panels._reviveCanvas.ActiveSelf);
        Assert.Equal(GameState.Ended, game.Harness.GameState);
        AssertRunReset(game);
    }

    /// <summary>
    /// Shared end state of both ways to lose a run. The revive flag must be available again even
    /// where the test began with it used, since the next run gets its own.
    /// </summary>
    private static void AssertRunReset(VantorGame game)
    {
        Assert.Equal(1, game.Saves.LoadLevel());
        Assert.Equal(0, game.Saves.LoadHighScore());
        Assert.Equal(VantorSaveKeys.ReviveAvailable, game.Saves.LoadReviveFlag());
        Assert.Contains(VantorWinLossPresenter.GameOverSound, game.Harness.Audio.Played);
    }
}
