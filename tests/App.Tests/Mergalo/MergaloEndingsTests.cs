/*
 * Drives Mergalo to its endings: a won level, a revive offer that is taken, declined or left
 * without a reward, and a game over. Each test starts a MergaloGame on CalmGrid with chosen scores
 * and lives, then plays by tapping cells and panel buttons. After each stage it compares the
 * panels, the game state and the record in the save file, since the next level or run continues
 * from that record.
 */
using Quillon.Engine;
using Quillon.Games.Mergalo;

namespace Quillon.App.Tests.Mergalo;

/// <summary>Headless runs to a won level, and to a game over with and without the one revive.</summary>
public sealed class MergaloEndingsTests
{
    private const string CalmGrid = MergaloGame.CalmGrid;

    /// <summary>Refill draws that make no cascade after tapping cell 12 of <see cref="CalmGrid"/>.</summary>
    private static readonly int[] CalmRefill = [1, 5];

    [Fact]
    public void A_merge_past_the_threshold_wins_the_level_and_the_next_level_goes_on_from_the_save_file()
    {
        // The score starts 5 short of the first threshold of 200, and the merge at cell 12 adds 9:
        // 195 + 9 = 204. The script holds two draws, so a refill that wanted a third would fail
        // the test.
        using var game = MergaloGame.Normal(CalmGrid, l => l.score = l.currentScore = l.highScore = 195, draws: CalmRefill);
        var effects = new List<(System.Numerics.Vector3, int)>();
        void Heard(System.Numerics.Vector3 at, int index) => effects.Add((at, index));
        // The event is static, so the handler is removed in the finally block; otherwise it would
        // go on listening during later tests.
        MergaloWinLossModel.OnGameWonPlayParticleEffect += Heard;
        try
        {
            game.TapAndSettle(12);
            game.Harness.StepSeconds(1.2f);
        }
        finally
        {
            MergaloWinLossModel.OnGameWonPlayParticleEffect -= Heard;
        }

        Assert.Equal([(new System.Numerics.Vector3(0f, 1f, 0f), 7)], effects);

        Assert.True(game.Panels._gameWonPanel.IsOpen);
        Assert.Equal("Score: 204", game.Panels._scoreTextInGameWon!.Text);
        Assert.Equal(GameState.Ended, game.Harness.GameState);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(1, game.Harness.WonRounds);
        Assert.Contains(MergaloWinLossModel.WonSound, game.Harness.Audio.Played);
        Assert.False(game.GridPresenter.IsGridInteractable);
        // The record already describes the next level while the won panel is open: 204 - 200 = 4
        // points carried into it, and a new target of 200 + 200 = 400.
        var saved = game.File.File.Read().Record!;
        Assert.Equal((204, 4, 200, 400), (saved.Score, saved.CurrentScore, saved.ScoreDifference, saved.MaxScoreToReach));
        // Taken before Next is tapped, to show that the next level keeps the same boxes.
        var grid = game.Grid;

        game.Harness.Tap(game.Panels._gameWonPanel.Button(PanelKit.NextButton));
        game.Harness.StepSeconds(0.5f);

        Assert.Equal(GameState.Running, game.Harness.GameState);
        Assert.Equal(grid, game.Grid);
        Assert.Equal(204, game.Score.Score.Score);
        Assert.Equal(400, game.Score.Score.MaxScoreToReach);
        Assert.True(game.GridPresenter.IsGridInteractable);
    }

    [Fact]
    public void Losing_every_life_offers_the_revive_once_and_declining_it_ends_the_run_with_the_high_score_kept()
    {
        // The score of 50 stays below the high score of 80, so the game over must show and save
        // 80.
        using var game = MergaloGame.Normal(CalmGrid, l => { l.lives = 2; l.score = 50; l.highScore = 80; });

        game.LoseAllLives();

        Assert.True(game.Panels._revivePanel.IsOpen);
        // The one revive is marked as used as soon as it is offered, before the player answers.
        Assert.True(game.File.File.Read().Record!.IsReviveHappenedOnce);
        game.Harness.Tap(game.Panels._revivePanel.Button(PanelKit.NoThanksButton));
        game.Harness.StepSeconds(1.5f);

        Assert.False(game.Panels._revivePanel.IsOpen);
        Assert.True(game.Panels._gameOverPanel.IsOpen);
        Assert.Equal("High Score: 80", game.Panels._highScoreTextInGameOver!.Text);
        Assert.Contains(MergaloWinLossPresenter.GameOverSound, game.Harness.Audio.Played);
        // At game over the record is already reset for a new run: full lives, zero scores, the
        // first target, the revive available again and no boxes. Only the high score is kept.
        var saved = game.File.File.Read().Record!;
        Assert.Equal((5, 0, 80, 0, 200, 200, false, 0),
            (saved.Lives, saved.Score, saved.HighScore, saved.CurrentScore, saved.ScoreDifference, saved.MaxScoreToReach, saved.IsReviveHappenedOnce, saved.ListOfMergaloBoxes.Count));

        game.Harness.Tap(game.Panels._gameOverPanel.Button(PanelKit.RestartButton));
        game.Harness.StepSeconds(0.5f);
        Assert.Equal(GameState.Running, game.Harness.GameState);
        // The saved box list was empty, so the restart deals a new grid. Parsing CalmGrid and
        // printing it again gives it the same text form as game.Grid.
        Assert.NotEqual(MergaloGrid.Parse(CalmGrid).ToString(), game.Grid);
        Assert.Equal(MergaloLives.Max, game.Lives.Lives);
    }

    [Fact]
    public void The_revive_by_ad_refills_the_lives_on_the_same_grid_and_the_next_loss_is_the_game_over()
    {
        using var game = MergaloGame.Normal(CalmGrid, l => { l.lives = 1; l.score = 30; });
        game.LoseAllLives();
        // Taken after the last life is lost, because the revive must hand back exactly this grid,
        // with the score of 30 unchanged.
        var grid = game.Grid;

        game.Harness.Tap(game.Panels._revivePanel.Button(PanelKit.WatchAdButton));
        game.Harness.GrantReward();
        game.Harness.StepSeconds(0.5f);

        Assert.False(game.Panels._revivePanel.IsOpen);
        Assert.Equal(GameState.Running, game.Harness.GameState);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(MergaloLives.Max, game.Lives.Lives);
        Assert.Equal(grid, game.Grid);
        Assert.Equal(30, game.Score.Score.Score);
        Assert.True(game.GridPresenter.IsGridInteractable);
        Assert.Equal(MergaloLives.Max, game.File.File.Read().Record!.Lives);

        // The revive has been used, so losing the refilled lives skips the offer and goes straight
        // to the game over.
        game.LoseAllLives();

        Assert.False(game.Panels._revivePanel.IsOpen);
        Assert.True(game.Panels._gameOverPanel.IsOpen);
    }

    [Fact]
    public void A_revive_ad_closed_without_its_reward_leaves_the_panel_open_and_working()
    {
        // Without the reward no life is given back, and the panel must still take a tap, or the
        // player would be stuck on it.
        using var game = MergaloGame.Normal(CalmGrid, l => l.lives = 1);
        game.LoseAllLives();

        game.Harness.Tap(game.Panels._revivePanel.Button(PanelKit.WatchAdButton));
        game.Harness.CloseAdWithoutReward();
        game.Harness.StepSeconds(0.3f);

        Assert.True(game.Panels._revivePanel.IsOpen);
        Assert.Equal(0, game.Lives.Lives);
        game.Harness.Tap(game.Panels._revivePanel.Button(PanelKit.NoThanksButton));
        game.Harness.StepSeconds(1.5f);
        Assert.True(game.Panels._gameOverPanel.IsOpen);
    }

    [Fact]
    public void A_run_saved_on_the_revive_panel_resumes_in_the_game_over_not_playable()
    {
        // No lives and a used revive are what the file holds while the revive panel is open.
        // Starting from that state leads to the game over without a tap, and the record is reset
        // with the high score of 90 kept.
        using var game = MergaloGame.Normal(CalmGrid, l => { l.lives = 0; l.isReviveHappenedOnce = true; l.score = 40; l.highScore = 90; });
        game.Harness.StepSeconds(1.5f);

        Assert.True(game.Panels._gameOverPanel.IsOpen);
        Assert.False(game.Panels._revivePanel.IsOpen);
        Assert.False(game.GridPresenter.IsGridInteractable);
        var saved = game.File.File.Read().Record!;
        Assert.Equal((5, 0, 90), (saved.Lives, saved.Score, saved.HighScore));
    }
}
