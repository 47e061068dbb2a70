/*
 * Plays rounds against the computer and checks when it moves, which cell it picks and how hints,
 * undo and the end of a round behave. The tests set a short AI wait, tap as the human, then step
 * the host past one or two waits to let the reply land. Where a searched move is expected, they
 * run MiniMax on a copy of the same cells and compare its index with the cell the game filled.
 * Cells hold 0 for empty, 1 for X and 2 for O, whichever side the computer plays.
 */
using Quillon.Engine;
using Quillon.Games.QuillonGame;
using Quillon.Games.QuillonGame.Ai;

namespace Quillon.App.Tests.Quillon;

public class QuillonComputerGameTests
{
    /// <summary>
    /// Length of one computer wait in seconds. A reply takes two of them, so tests step 2 * AiSpeed
    /// + 0.1 = 1.1 s to be past it.
    /// </summary>
    private const float AiSpeed = 0.5f;

    private static int Symbols(QuillonGame game) => game.Grid.CellsList.Count(v => v != 0);

    /// <summary>
    /// Picks a strength through the dropdown as a player would. The same button opens and closes
    /// the list, and the 0.2 s after each tap lets it finish before the next step relies on it.
    /// </summary>
    private static void SelectStrength(QuillonGame game, AIDifficulty strength)
    {
        var difficulty = game.Find<AIDifficultyManager>();
        game.Tap(difficulty._aiDifficultyButton);
        game.Host.StepSeconds(0.2f);
        game.Tap(strength switch
        {
            AIDifficulty.Easy => difficulty._easyButton,
            AIDifficulty.Hard => difficulty._hardButton,
            _ => difficulty._mediumButton,
        });
        Assert.Equal(strength, game.Assets.AI.AiDifficulty);
        Assert.Equal(strength.ToString(), difficulty._difficultyTextOnButton.Text);
        game.Tap(difficulty._aiDifficultyButton);
        game.Host.StepSeconds(0.2f);
        Assert.False(difficulty._dropDown.ActiveSelf);
    }

    [Fact]
    public void The_computer_replies_two_waits_after_the_human_and_never_while_paused()
    {
        using var game = QuillonGame.Playing(3, vsComputer: true, QuillonGame.Player1IsX, aiSpeed: AiSpeed);
        var pause = game.Find<QuillonPauseManager>();

        game.TapCells(4);
        var copy = game.Grid.CellsList.ToList();
        // The search must see the position after the human's tap and before the reply, and it
        // works on a copy so that the game's own list is left alone.
        var searched = new MiniMax(copy, game.Assets.Grid) { Ai = 2, Player = 1 }.FindPlayableMove(copy).Index;
        // Two waits of 0.5 s end between the two checks: no reply after 54 steps, a reply by step
        // 62.
        game.Host.Step(54);
        Assert.Equal(1, Symbols(game));
        game.Host.Step(8);
        Assert.Equal(2, Symbols(game));

        // Medium's first turn is a searched one.
        Assert.Equal(2, game.Grid.CellsList[searched]);

        game.TapCells(0);
        // Ten steps put the pause inside the first wait. Three paused seconds would be ample for a
        // reply, so a count still at 3 shows that the wait stands still.
        game.Host.Step(10);
        game.Tap(pause._pauseGameButton);
        game.Host.StepSeconds(3f);
        Assert.Equal(3, Symbols(game));
        game.Tap(pause._unPauseGameButton);
        game.Host.StepSeconds(1f);
        Assert.Equal(4, Symbols(game));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void As_x_the_computer_opens_one_wait_after_the_start_and_the_board_ignores_touches_meanwhile(int size)
    {
        using var game = QuillonGame.Playing(size, vsComputer: true, QuillonGame.Player1IsO, aiSpeed: AiSpeed);
        var presenter = game.Find<PlayerSettingsGeneratorPresenter>();
        Assert.Equal(("AI", "You"), (presenter._playerXText.Text, presenter._playerOText.Text));
        Assert.Equal((2, 1), (game.Assets.Zorim.PlayerIndex, game.Assets.Zorim.AiIndex));

        // The computer moves first here, so this early tap must leave the board empty.
        game.TapCells(0);
        Assert.Equal(0, Symbols(game));
        game.Host.StepSeconds(AiSpeed);

        var opening = game.Grid.CellsList.IndexOf(1);
        // For size 3 this accepts cells 0 to 7. A missing opening gives -1 and fails at the lower
        // bound.
        Assert.InRange(opening, 0, size * size - 2);
        Assert.Equal(1, Symbols(game));
        var free = opening == 0 ? 1 : 0;
        game.TapCells(free);
        // The human plays O in this game, so the tapped cell holds 2.
        Assert.Equal(2, game.Grid.CellsList[free]);
    }

    [Theory]
    [InlineData(AIDifficulty.Easy, 3, 11)]
    [InlineData(AIDifficulty.Medium, 3, 12)]
    [InlineData(AIDifficulty.Hard, 3, 13)]
    [InlineData(AIDifficulty.Easy, 6, 14)]
    [InlineData(AIDifficulty.Hard, 6, 15)]
    [InlineData(AIDifficulty.Hard, 9, 16)]
    public void A_game_against_each_strength_is_played_to_its_end(AIDifficulty strength, int size, int seed)
    {
        using var game = QuillonGame.Playing(size, vsComputer: true, QuillonGame.Player1IsX, seed, AiSpeed);
        SelectStrength(game, strength);
        var presenter = game.Find<ZorimWinDrawPresenter>();
        var touch = game.Find<GridTouchManager>()._canvasGroup;
        // Seeded like the game, so a failing case can be replayed with the same human moves.
        var human = new Random(seed);

        // The board size only caps the loop; a time scale of 0 marks the end of the round and
        // stops it sooner.
        for (var turn = 0; turn < size * size && Time.TimeScale > 0f; turn++)
        {
            // Touches pass again once the computer has replied, but its reply may also have ended
            // the round, so either state ends the wait.
            Assert.True(game.Host.StepUntil(() => touch.BlocksRaycasts || Time.TimeScale == 0f, 600), $"seed {seed}: the computer did not reply");
            // Needed before choosing a cell: after a finished round the list of empty cells can
            // itself be empty, and indexing it would throw.
            if (Time.TimeScale == 0f) break;
            var empty = Enumerable.Range(0, game.Grid.CellsList.Count).Where(i => game.Grid.CellsList[i] == 0).ToList();
            game.TapCells(empty[human.Next(empty.Count)]);
        }

        game.Host.StepSeconds(1.5f);
        Assert.Equal(0f, Time.TimeScale);
        // The final cells decide which panel is expected, so the test does not have to predict who
        // wins.
        var computerLine = HasLine(game.Grid.CellsList, size, game.Assets.Grid.NumberOfSymbolsToWin, 2);
        if (computerLine)
        {
            Assert.True(presenter._gameOverCanvas.ActiveSelf, $"seed {seed}");
            Assert.Equal("AI won!", presenter._winnerTextInGameOver.Text);
            Assert.Equal(0, game.WonRounds);
        }
        else
        {
            Assert.True(presenter._gameWonCanvas.ActiveSelf, $"seed {seed}");
            var humanLine = HasLine(game.Grid.CellsList, size, game.Assets.Grid.NumberOfSymbolsToWin, 1);
            Assert.Equal(humanLine ? "You won!" : "No Winner", presenter._winnerTextInGameWon.Text);
            // A draw uses the won panel with "No Winner" and also counts as a won round; only a
            // computer win leaves the count at 0.
            Assert.Equal(1, game.WonRounds);
        }
    }

    /// <summary>
    /// Looks for a line without using the game's own check. Every cell is tried as a starting point
    /// in four directions; the opposite four would only find the same lines from their other end.
    /// </summary>
    private static bool HasLine(List<int> cells, int size, int length, int value)
    {
        (int Row, int Column)[] directions = [(0, 1), (1, 0), (1, 1), (1, -1)];
        for (var r = 0; r < size; r++)
        for (var c = 0; c < size; c++)
        foreach (var (dr, dc) in directions)
        {
            // Counts matching cells from the start until the edge or another value. On a 3 by 3
            // board, direction (1, -1) from cell 2 visits 2, 4 and 6. Rows never decrease, so only
            // columns need a lower bound.
            var k = 0;
            while (k < length && r + dr * k is var rr && c + dc * k is var cc && rr < size && cc >= 0 && cc < size && cells[rr * size + cc] == value) k++;
            if (k == length) return true;
        }

        return false;
    }

    [Fact]
    public void A_hint_marks_the_searched_cell_with_the_humans_symbol_and_the_next_placement_removes_it()
    {
        using var game = QuillonGame.Playing(6, vsComputer: true, QuillonGame.Player1IsX, aiSpeed: AiSpeed);
        var boosters = game.Find<QuillonBoostersManager>();
        Assert.True(boosters._hintButton.GameObject.ActiveSelf);

        game.TapCells(14);
        // While the computer's reply is pending, no hint can be asked for.
        Assert.False(boosters._hintButton.Interactable);
        game.Host.StepSeconds(2 * AiSpeed + 0.1f);
        Assert.True(boosters._hintButton.Interactable);

        var copy = game.Grid.CellsList.ToList();
        // The expected hint comes from a search with the computer as Ai, the same setup as for its
        // own replies.
        var expected = new MiniMax(copy, game.Assets.Grid) { Ai = 2, Player = 1 }.FindPlayableMove(copy).Index;
        game.Tap(boosters._hintButton);
        // The tap alone is not enough; the hint appears once the reward is granted.
        game.Harness.GrantReward();
        game.Host.Step(10);

        var hint = boosters._spawnedHint;
        Assert.NotNull(hint);
        Assert.Same(game.Cell(expected).Transform, hint.Transform.Parent);
        Assert.Equal("X Hint", hint.Name);
        Assert.False(boosters._hintButton.Interactable);
        Assert.NotEqual(System.Numerics.Vector2.One, hint.Transform.GetChild(0).LocalScale);
        // The hint is only an object under the cell; the grid data still has the cell empty.
        Assert.Equal(0, game.Grid.CellsList[expected]);

        // The tap goes to a different cell, so it is the placement itself that removes the hint
        // and not the filling of the hinted cell.
        var elsewhere = expected == 0 ? 1 : 0;
        game.TapCells(elsewhere);
        game.Host.Step();
        Assert.Null(boosters._spawnedHint);
        // The local variable still refers to the hint, so the engine is asked whether the object
        // was destroyed.
        Assert.False(EngineObject.IsAlive(hint));
    }

    [Fact]
    public void Undo_against_the_computer_needs_both_placements_and_takes_back_both()
    {
        using var game = QuillonGame.Playing(3, vsComputer: true, QuillonGame.Player1IsX, aiSpeed: AiSpeed);
        var boosters = game.Find<QuillonBoostersManager>();

        game.TapCells(0);
        // With only the human's placement on the board there is no pair to take back, and even a
        // granted reward changes nothing.
        game.Tap(boosters._undoButton);
        game.Harness.GrantReward();
        Assert.Equal("X../.../...", game.Board);

        game.Host.StepSeconds(2 * AiSpeed + 0.1f);
        Assert.Equal(2, Symbols(game));
        game.Tap(boosters._undoButton);
        game.Harness.GrantReward();
        game.Host.Step();

        Assert.Equal(".../.../...", game.Board);
        Assert.False(boosters._undoButton.Interactable);
        Assert.False(game.Assets.Zorim.OTurn);
        // An X at cell 8 shows that the turn went back to the human along with the symbols.
        game.TapCells(8);
        Assert.Equal(".../.../..X", game.Board);
    }

    [Fact]
    public void A_human_move_that_wins_is_never_answered_and_the_win_reads_you_won()
    {
        // Easy plays random cells on its first two turns; these draws keep them away from the human's row.
        using var game = QuillonGame.Playing(3, vsComputer: true, QuillonGame.Player1IsX, 1, AiSpeed, 8, 7);
        SelectStrength(game, AIDifficulty.Easy);
        game.TapCells(0);
        game.Host.StepSeconds(2 * AiSpeed + 0.1f);
        game.TapCells(1);
        game.Host.StepSeconds(2 * AiSpeed + 0.1f);
        // The computer's two symbols sit at 8 and 7, the last two arguments passed to Playing, and
        // leave cell 2 open for the win.
        Assert.Equal("XX./.../.OO", game.Board);

        game.TapCells(2);
        // Three seconds is well beyond the two waits of a reply, so an unwanted answer would show
        // on the board.
        game.Host.StepSeconds(3f);
        Assert.Equal("XXX/.../.OO", game.Board);
        var presenter = game.Find<ZorimWinDrawPresenter>();
        Assert.True(presenter._gameWonCanvas.ActiveSelf);
        Assert.Equal("You won!", presenter._winnerTextInGameWon.Text);
        Assert.Equal(1, game.WonRounds);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Medium_plays_a_random_second_turn_unless_hard_was_chosen_before_it(bool switchToHard)
    {
        // The draw after the sides names cell 35 for a random turn; no search picks that far corner here.
        using var game = QuillonGame.Playing(6, vsComputer: true, QuillonGame.Player1IsX, 1, AiSpeed, 35);
        game.TapCells(14);
        game.Host.StepSeconds(2 * AiSpeed + 0.1f);
        if (switchToHard) SelectStrength(game, AIDifficulty.Hard);

        game.TapCells(21);
        var copy = game.Grid.CellsList.ToList();
        var searched = new MiniMax(copy, game.Assets.Grid) { Ai = 2, Player = 1 }.FindPlayableMove(copy).Index;
        // If the search also chose 35, the two cases could not be told apart, so this is checked
        // first.
        Assert.NotEqual(35, searched);
        game.Host.StepSeconds(2 * AiSpeed + 0.1f);

        Assert.Equal(4, game.Grid.CellsList.Count(v => v != 0));
        // Cell 35 is the random pick when Medium stays selected; after the switch to Hard the
        // searched cell must be filled instead.
        Assert.Equal(2, game.Grid.CellsList[switchToHard ? searched : 35]);
    }
}
