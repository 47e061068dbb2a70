/*
 * Plays two-player games by tapping cells in a headless game scene, then checks the board, the
 * presenters and the global game state. Each test builds its game with QuillonGame.Playing, which
 * resets the shared assets and sets the board size before it loads the scene. The turn is kept in
 * those assets and the time scale is static, so both are read from outside the scene's objects.
 * Result panels open after a delay, so a test steps the host's clock before it expects one.
 */
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon.App.Tests.Quillon;

public class QuillonTwoPlayerGameTests
{
    /// <summary>
    /// Cells are numbered row by row from 0 and X moves first. In 0,3,1,4,2 X gets 0, 1 and 2, the
    /// top row; in 0,3,1,4,8,5 O gets 3, 4 and 5, the middle row. The side draw decides which
    /// player owns the winning symbol.
    /// </summary>
    [Theory]
    [InlineData(QuillonGame.Player1IsX, new[] { 0, 3, 1, 4, 2 }, "Player 1 wins!")]
    [InlineData(QuillonGame.Player1IsO, new[] { 0, 3, 1, 4, 2 }, "Player 2 wins!")]
    [InlineData(QuillonGame.Player1IsO, new[] { 0, 3, 1, 4, 8, 5 }, "Player 1 wins!")]
    public void A_game_tapped_to_a_win_names_the_winner_on_the_won_panel(int sideDraw, int[] taps, string winner)
    {
        using var game = QuillonGame.Playing(3, vsComputer: false, sideDraw);
        var presenter = game.Find<ZorimWinDrawPresenter>();

        game.TapCells(taps);

        // The round counts at once; the panel waits 0.75 s and then 0.6 s of real time, game time stopped.
        Assert.Equal(1, game.WonRounds);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(GameState.Ended, GameManager.GameManagerInstance!.GameState);
        Assert.False(presenter._gameWonCanvas.ActiveSelf);
        // The two waits add up to 1.35 s, so the panel is still hidden after 1.2 s and open after
        // 1.5 s. With the time scale at 0, a wait on game time would not end.
        game.Host.StepSeconds(1.2f);
        Assert.False(presenter._gameWonCanvas.ActiveSelf);
        game.Host.StepSeconds(0.3f);
        Assert.True(presenter._gameWonCanvas.ActiveSelf);
        Assert.False(presenter._gameOverCanvas.ActiveSelf);
        Assert.Equal(winner, presenter._winnerTextInGameWon.Text);

        // The winning placement still shows its symbol, and the line is drawn over the board.
        Assert.True(game.Cell(taps[^1]).IsFilled);
        Assert.NotNull(game.Find<WinningLinePresenter>().Line);
    }

    [Fact]
    public void A_full_board_without_a_line_is_a_draw_that_counts_as_a_round()
    {
        using var game = QuillonGame.Playing(3, vsComputer: false, QuillonGame.Player1IsX);
        var presenter = game.Find<ZorimWinDrawPresenter>();

        // X takes 0, 2, 3, 7 and 8, O takes 1, 4, 5 and 6: a full board with no three in a row.
        game.TapCells(0, 1, 2, 4, 3, 5, 7, 6, 8);
        game.Host.StepSeconds(1f);

        Assert.Equal("XOX/XOO/OXX", game.Board);
        Assert.True(presenter._gameWonCanvas.ActiveSelf);
        Assert.Equal("No Winner", presenter._winnerTextInGameWon.Text);
        Assert.Equal("GAME DRAW", presenter._gameWonTextInGameWon.Text);
        Assert.Equal(1, game.WonRounds);
        Assert.Null(game.Find<WinningLinePresenter>().Line);
    }

    [Fact]
    public void Taps_alternate_the_sides_starting_with_x_and_a_filled_cell_takes_no_second_symbol()
    {
        using var game = QuillonGame.Playing(6, vsComputer: false, QuillonGame.Player1IsX);
        var turn = game.Find<ZorimTurnPresenter>();
        Assert.True(turn._xPlayerButton.Interactable);
        Assert.False(turn._oPlayerButton.Interactable);

        // The second tap on 7 must not pass the turn either. If it did, 8 would become X instead
        // of O.
        game.TapCells(7, 7, 8);

        Assert.Equal("....../.XO.../....../....../....../......", game.Board);
        Assert.True(turn._xPlayerButton.Interactable);
        Assert.False(turn._oPlayerButton.Interactable);
    }

    [Fact]
    public void Undo_takes_back_one_placement_and_gives_that_player_the_turn_again()
    {
        using var game = QuillonGame.Playing(3, vsComputer: false, QuillonGame.Player1IsX);
        var boosters = game.Find<QuillonBoostersManager>();
        Assert.False(boosters._hintButton.GameObject.ActiveSelf);
        Assert.False(boosters._undoButton.Interactable);

        game.TapCells(0, 4);
        Assert.True(boosters._undoButton.Interactable);
        game.Tap(boosters._undoButton);
        game.Harness.GrantReward();
        game.Host.Step();

        Assert.Equal("X../.../...", game.Board);
        Assert.False(game.Cell(4).IsFilled);
        Assert.True(game.Assets.Zorim.OTurn);

        // O plays again; then two undos empty the board and switch the undo button off.
        game.TapCells(8);
        Assert.Equal("X../.../..O", game.Board);
        // Raising the reward event runs the undo without the button. Three rewards meet two
        // placements, so the last one finds an empty board and must leave it, and X's turn, as
        // they are.
        AdsManager.RaiseOnRewardedAdReceived();
        AdsManager.RaiseOnRewardedAdReceived();
        AdsManager.RaiseOnRewardedAdReceived();
        game.Host.Step();
        Assert.Equal(".../.../...", game.Board);
        Assert.False(boosters._undoButton.Interactable);
        Assert.False(game.Assets.Zorim.OTurn);

        // The draw count went back with the undos: nine fresh placements still end in a draw, not earlier.
        game.TapCells(0, 1, 2, 4, 3, 5, 7, 6);
        Assert.False(game.Find<ZorimWinDrawPresenter>()._gameWonCanvas.ActiveSelf);
        // The panel stays hidden for a while even after a draw, so the time scale, which drops to
        // 0 at once, is the check that proves the game still runs.
        Assert.Equal(1f, Time.TimeScale);
        game.TapCells(8);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void The_placed_symbol_fills_the_cell_less_a_sixth_on_each_side()
    {
        using var game = QuillonGame.Playing(9, vsComputer: false, QuillonGame.Player1IsX);
        game.TapCells(40);
        game.Host.Step();
        var cell = game.Cell(40).RectTransform();
        var symbol = game.Cell(40)._symbol!.RectTransform();
        Assert.Equal(new Vector2(92f, 91f), cell.SizeDelta);
        // A sixth off both sides leaves 1 - 2/6 = 2/3 of the cell: about 61.333 by 60.667 for 92
        // by 91.
        Assert.Equal(92f * 2f / 3f, symbol.Rect.Width, 3);
        Assert.Equal(91f * 2f / 3f, symbol.Rect.Height, 3);
    }

    [Fact]
    public void Pausing_locks_the_board_and_resuming_unlocks_it()
    {
        using var game = QuillonGame.Playing(3, vsComputer: false, QuillonGame.Player1IsX);
        var pause = game.Find<QuillonPauseManager>();

        game.Tap(pause._pauseGameButton);
        game.Host.StepSeconds(0.3f);
        Assert.True(pause._pauseGameCanvas.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        game.TapCells(0);
        Assert.Equal(".../.../...", game.Board);

        game.Tap(pause._unPauseGameButton);
        game.Host.StepSeconds(0.3f);
        Assert.False(pause._pauseGameCanvas.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        game.TapCells(0);
        Assert.Equal("X../.../...", game.Board);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_won_panel_buttons_restart_the_game_or_go_back_to_its_menu(bool restart)
    {
        using var game = QuillonGame.Playing(3, vsComputer: false, QuillonGame.Player1IsX);
        var presenter = game.Find<ZorimWinDrawPresenter>();
        game.TapCells(0, 3, 1, 4, 2);
        game.Host.StepSeconds(1.6f);

        game.Tap(restart ? presenter._restartButtonInGameWon : presenter._mainMenuButtonInGameWon);
        game.Host.Step(2);

        Assert.Equal(restart ? QuillonGame.Scenes.quillonGameIndex : QuillonGame.Scenes.quillonMainMenuIndex, game.ActiveScene);
        // The win stopped the static time scale, so both buttons have to set it back to 1 or the
        // next scene would start frozen.
        Assert.Equal(1f, Time.TimeScale);
        if (restart) Assert.Equal(".../.../...", game.Board);
    }
}
