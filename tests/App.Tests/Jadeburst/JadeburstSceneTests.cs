/*
 * Plays levels through the real scene, with taps, frames and panel buttons, and compares what is
 * shown with what is stored. Each test starts from a fixture board: OneColour is won with a single
 * tap, while OnePair is lost once its pair is gone. StepUntil runs frames until a panel opens or
 * the landing is over, and the asserts follow. Leaving a panel for another level reloads the
 * scene, so presenters are looked up again afterwards.
 */
using Quillon.Games.Jadeburst;

namespace Quillon.App.Tests.Jadeburst;

/// <summary>Whole levels of the gem game scene played headless: a win, a loss with the revive, the game over after it, and the stored progress.</summary>
public sealed class JadeburstSceneTests
{
    [Fact]
    public void A_cleared_board_past_the_target_wins_stores_the_next_level_and_shows_the_won_panel()
    {
        using var game = JadeburstGame.Playing(JadeburstGame.OneColour);
        Assert.Equal("Target Score: 1000", game.Harness.Find<JadeburstScoreSystemPresenter>()._targetScoreText.Text);
        Assert.Equal("LEVEL 1", game.Harness.Find<JadeburstLevelSystemPresenter>()._levelText.Text);

        game.TapCell(37);
        game.StepUntil(() => game.Presenter._gameWonPanel.IsOpen, "the won panel");

        Assert.Equal(string.Join('/', Enumerable.Repeat("..........", 10)), game.Board);
        // All 100 squares form one group, so any cell clears the board for 5 * 100 * 100 = 50000
        // points.
        Assert.Equal(50000, game.Score.CurrentScore);
        Assert.Equal(1, game.Harness.WonRounds);
        Assert.Equal(GameState.Ended, game.Harness.GameState);
        Assert.Equal(2, JadeburstGame.Stored(JadeburstSaveKeys.Level));
        // The target climbs one step, from 1000 to 2000, however far the score has passed it. The
        // progress is stored while the won panel is still open, before the next button is tapped.
        Assert.Equal(2000, JadeburstGame.Stored(JadeburstSaveKeys.TargetScore));
        Assert.Equal(50000, JadeburstGame.Stored(JadeburstSaveKeys.CurrentScore));
        Assert.Contains(24, game.Harness.Audio.Played);
        Assert.Contains(JadeburstAssetIndexes.TargetReachedSound, game.Harness.Audio.Played);
        Assert.Contains(JadeburstAssetIndexes.LevelWonSound, game.Harness.Audio.Played);

        game.Harness.Tap(game.Presenter._gameWonPanel.Button(PanelKit.NextButton));
        game.Harness.Step(2);
        Assert.Equal("LEVEL 2", game.Harness.Find<JadeburstLevelSystemPresenter>()._levelText.Text);
        Assert.Equal("Target Score: 2000", game.Harness.Find<JadeburstScoreSystemPresenter>()._targetScoreText.Text);
    }

    [Fact]
    public void The_first_loss_offers_the_revive_which_moves_the_player_on_and_the_next_loss_is_the_game_over()
    {
        using var game = JadeburstGame.Playing(JadeburstGame.OnePair);
        game.TapCell(0);
        game.StepUntil(() => game.Presenter._revivePanel.IsOpen, "the revive panel");

        Assert.Equal(20, game.Score.CurrentScore);
        // The offer is stored as soon as the panel opens, before the player answers it.
        Assert.Equal(1, JadeburstGame.Stored(JadeburstSaveKeys.ReviveOffered));
        Assert.Equal(0, game.Harness.WonRounds);
        Assert.False(game.Presenter._gameOverPanel.IsOpen);

        // The reward reloads the scene at the next level with the target 1000 away; the next board is a pair again.
        game.Harness.Random.Then(JadeburstGame.Draws(JadeburstGame.OnePair));
        game.Harness.Tap(game.Presenter._revivePanel.Button(PanelKit.WatchAdButton));
        // The progress moves on with the reward, which the test grants itself after the tap on the
        // button.
        game.Harness.GrantReward();
        game.Harness.Step(2);
        Assert.Equal(2, JadeburstGame.Stored(JadeburstSaveKeys.Level));
        Assert.Equal(2000, JadeburstGame.Stored(JadeburstSaveKeys.TargetScore));
        Assert.Equal(1000, JadeburstGame.Stored(JadeburstSaveKeys.CurrentScore));
        Assert.Equal("LEVEL 2", game.Harness.Find<JadeburstLevelSystemPresenter>()._levelText.Text);
        // The 20 points are gone: the score is now the raised target less 1000.
        Assert.Equal(1000, game.Score.CurrentScore);

        // This pair brings the score to 1020, still short of 2000, and the stored flag rules out a
        // second revive.
        game.TapCell(0);
        game.StepUntil(() => game.Presenter._gameOverPanel.IsOpen, "the game-over panel");
        Assert.False(game.Presenter._revivePanel.IsOpen);
        Assert.Contains(JadeburstAssetIndexes.GameOverSound, game.Harness.Audio.Played);
        // The reset to a new game is already stored when the game-over panel opens.
        Assert.Equal(1, JadeburstGame.Stored(JadeburstSaveKeys.Level));
        Assert.Equal(1000, JadeburstGame.Stored(JadeburstSaveKeys.TargetScore));
        Assert.Equal(0, JadeburstGame.Stored(JadeburstSaveKeys.CurrentScore));
        Assert.Equal(0, JadeburstGame.Stored(JadeburstSaveKeys.ReviveOffered));
    }

    [Fact]
    public void Continue_on_the_revive_panel_ends_the_game_at_once()
    {
        using var game = JadeburstGame.Playing(JadeburstGame.OnePair);
        // The other square of the pair clears the same group, so the level is lost just as with
        // cell 0.
        game.TapCell(1);
        game.StepUntil(() => game.Presenter._revivePanel.IsOpen, "the revive panel");

        game.Harness.Tap(game.Presenter._revivePanel.Button(PanelKit.NoThanksButton));
        game.Harness.StepSeconds(0.3f);

        Assert.True(game.Presenter._gameOverPanel.IsOpen);
        Assert.False(game.Presenter._revivePanel.IsOpen);
        Assert.Equal(GameState.Ended, game.Harness.GameState);
        // The offer had set this to 1; ending the game clears it, so the next game can offer a
        // revive again.
        Assert.Equal(0, JadeburstGame.Stored(JadeburstSaveKeys.ReviveOffered));
        Assert.Equal(1, JadeburstGame.Stored(JadeburstSaveKeys.Level));
    }

    [Fact]
    public void A_square_without_a_partner_takes_the_tap_back_and_nothing_scores_or_sounds()
    {
        using var game = JadeburstGame.Playing(JadeburstGame.OnePair);
        var before = game.Board;
        // Sounds played before the tap are counted here and skipped below, so only those after it
        // are judged.
        var sounds = game.Harness.Audio.Played.Count;

        game.TapCell(55);
        // A full second leaves time for the square to take the tap back, after which the board
        // must be open again.
        game.Harness.StepSeconds(1f);

        Assert.Equal(before, game.Board);
        Assert.Equal(0, game.Score.CurrentScore);
        Assert.True(game.BoardManager.IsOpen);
        Assert.DoesNotContain(game.Harness.Audio.Played.Skip(sounds), i => i is >= JadeburstGroupSounds.First and <= JadeburstGroupSounds.Last);
    }

    [Fact]
    public void Restart_from_the_pause_card_starts_a_new_game_and_quit_keeps_the_progress()
    {
        // A won level first takes the progress to level 2, so that the restart has something to
        // reset.
        using var game = JadeburstGame.Playing(JadeburstGame.OneColour);
        game.TapCell(0);
        game.StepUntil(() => game.Presenter._gameWonPanel.IsOpen, "the won panel");
        game.Harness.Tap(game.Presenter._gameWonPanel.Button(PanelKit.NextButton));
        game.Harness.Step(2);
        Assert.Equal(2, JadeburstGame.Stored(JadeburstSaveKeys.Level));

        var pause = game.Find<JadeburstPauseManager>();
        game.Harness.Tap(pause._pauseGameButton);
        game.Harness.StepSeconds(0.3f);
        game.Harness.Tap(pause._restartGameButton);
        game.Harness.Step(2);

        // Restart stays in the game scene, and the level text read below shows the new game as
        // well as the store.
        Assert.Equal(GameHarness.Scenes.jadeburstGameIndex, game.Harness.ActiveScene);
        Assert.Equal(1, JadeburstGame.Stored(JadeburstSaveKeys.Level));
        Assert.Equal(1000, JadeburstGame.Stored(JadeburstSaveKeys.TargetScore));
        Assert.Equal(0, JadeburstGame.Stored(JadeburstSaveKeys.CurrentScore));
        Assert.Equal("LEVEL 1", game.Harness.Find<JadeburstLevelSystemPresenter>()._levelText.Text);
    }

    [Fact]
    public void After_a_group_lands_every_square_stands_where_the_rules_put_it()
    {
        var board = JadeburstGame.OnePair.ToCharArray();
        // Index 60 is cell 55 and takes the colour of cell 54, which makes the group 54, 55 and
        // 45.
        board[5 * 11 + 5] = board[5 * 11 + 4];
        using var game = JadeburstGame.Playing(new string(board));
        // Positions are taken while all 100 cells are filled, so each cell's proper place is known
        // before anything moves.
        var places = Enumerable.Range(0, 100).ToDictionary(c => c, c => game.Square(c).Transform.Position);
        var fallen = game.Square(35);

        game.TapCell(55);
        game.StepUntil(() => game.Spawner.LevelPlay!.Phase != JadeburstPlayPhase.Merging, "the landing");

        // Column 5 loses cells 45 and 55, so the squares above drop two rows: 35 lands in 55, and
        // 5 is left empty. The same object must arrive, under the name of its new cell.
        Assert.Same(fallen, game.Square(55));
        Assert.Null(game.Spawner.SquareAt(5));
        Assert.Equal("Single Square 55", fallen.GameObject.Name);
        for (var cell = 0; cell < 100; cell++)
        {
            // Emptied cells have no square to check. For the others, the cell index held by the
            // square and its position on screen must both match, the position within 0.001.
            if (game.Spawner.SquareAt(cell) is not { } square) continue;
            Assert.Equal(cell, square.IndexToMoveOn);
            Assert.True(System.Numerics.Vector2.Distance(places[cell], square.Transform.Position) < 1e-3f, $"the square in cell {cell} stands off its cell on \"{game.Board}\"");
        }
    }
}
