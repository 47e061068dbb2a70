/*
 * Checks the evaluation from the smallest unit upwards: the score of one window, the number of
 * windows on a board, then the moves chosen from those scores. The reference and the fast search
 * are held to the same written-out numbers, so an error shared by both would still show. The last
 * tests cover ties, boards that look lost and full boards, where the best move and the playable
 * move can differ.
 */
using Quillon.Games.QuillonGame;
using Quillon.Games.QuillonGame.Ai;

namespace Quillon.App.Tests.Quillon;

public class MiniMaxTests
{
    /// <summary>
    /// A is the computer, P the human and _ an empty cell. Order matters as well as count: AA_
    /// scores 50, but A_A and _AA only 2.
    /// </summary>
    [Theory]
    [InlineData("AAA", 100)]
    [InlineData("AA_", 50)]
    [InlineData("A_A", 2)]
    [InlineData("_AA", 2)]
    [InlineData("PP_", -50)]
    [InlineData("A_P", -1)]
    [InlineData("_AP", -1)]
    [InlineData("AP_", 0)]
    [InlineData("PA_", 0)]
    [InlineData("AAAAA", 500)]
    [InlineData("AA_AA", 250)]
    [InlineData("_AAAA", 100)]
    [InlineData("AP___", -1)]
    [InlineData("APPPP", -100)]
    [InlineData("PAAAA", 0)]
    [InlineData("AAAAAA", 200)]
    [InlineData("AAAAA_", 100)]
    [InlineData("AAA_AA", 40)]
    [InlineData("AA_A__", 25)]
    [InlineData("A_PPPP", -20)]
    [InlineData("AP____", 0)]
    [InlineData("PPPPPP", -200)]
    public void A_window_scores_by_position_and_the_sides_are_not_mirror_images(string window, int score)
    {
        // The window's length decides the board and so the scoring rule: 3 cells mean 3 by 3, 5
        // mean 6 by 6, and 6 mean 9 by 9. The window lies at the left end of the top row.
        var size = window.Length switch { 3 => 3, 5 => 6, _ => 9 };
        // The computer plays once as 1 and once as 2, since scores must follow the role and not
        // the symbol; 3 - ai is the other side.
        foreach (var ai in new[] { 1, 2 })
        {
            var cells = Boards.Empty(size);
            for (var k = 0; k < window.Length; k++)
            {
                cells[k] = window[k] switch { 'A' => ai, 'P' => 3 - ai, _ => 0 };
            }

            var reference = new MiniMaxReference(cells, GridSizeRules.CreateGridData(size)) { Ai = ai, Player = 3 - ai };
            var byReference = size switch
            {
                3 => reference.EvaluateLineForGridThreeByThree(cells, 0, 1, 2),
                6 => reference.EvaluateLineForGridSixBySix(cells, 0, 1, 2, 3, 4),
                _ => reference.EvaluateLineForGridNineAndAbove(cells, 0, 1, 2, 3, 4, 5),
            };

            var scores = WindowScores.ForBoard(size, window.Length)!;
            // The table is filled for one assignment of sides, so it is prepared again for each
            // value of ai before it is read.
            scores.Prepare(ai, 3 - ai);
            var code = 0;
            // Builds the table index as a base-3 number whose lowest digit is the first cell,
            // hence the loop from the end. With ai 1, AP_ holds 1, 2, 0 and gives 1 + 2·3 + 0·9 =
            // 7.
            for (var k = window.Length - 1; k >= 0; k--)
            {
                code = code * 3 + cells[k];
            }

            Assert.Equal((score, score), (byReference, scores.Table[code]));
        }
    }

    [Theory]
    [InlineData(3, 8, 100)]
    [InlineData(6, 32, 500)]
    [InlineData(9, 104, 200)]
    [InlineData(11, 204, 200)]
    public void Every_window_of_winning_length_is_scored_once(int size, int windows, int completeWindow)
    {
        // With the computer's symbol everywhere, each window is complete and scores the same, so a
        // missed or doubled window changes the total. On 6 by 6 there are 12 across, 12 down and 8
        // diagonal windows: 32 · 500 = 16000.
        var full = Enumerable.Repeat(2, size * size).ToList();
        var searches = new Searches(full, ai: 2);

        Assert.Equal(windows, new BoardWindows(size, searches.Data.NumberOfSymbolsToWin).Cells.Length);
        Assert.Equal(windows * completeWindow, searches.Reference.Evaluate(full));
        Assert.Equal(windows * completeWindow, searches.Fast.Evaluate(full));
    }

    /// <summary>
    /// Cells count from 0 at the top left, row by row, and a leading slash leaves the top row
    /// empty. In the first 6 by 6 case the run lies in row 1, and its right end is 1·6 + 5 = 11. A
    /// result of -1 means that no cell was chosen.
    /// </summary>
    public static TheoryData<int, string, int, int> Positions => new()
    {
        // size, top rows, computer's value, chosen cell
        { 3, "", 1, 4 },
        { 3, "", 2, 4 },
        { 3, "OO./XX.", 2, 2 },
        { 3, "XX./.O.", 2, 2 },
        { 3, "XOX/OXO/OXO", 2, -1 },
        // The hard player's reply to each first move of the human on 3 by 3.
        { 3, "X", 2, 4 },
        { 3, ".X", 2, 4 },
        { 3, "..X", 2, 4 },
        { 3, "/X", 2, 4 },
        { 3, "/.X", 2, 2 },
        { 3, "/..X", 2, 2 },
        { 3, "//X", 2, 8 },
        { 3, "//.X", 2, 6 },
        { 3, "//..X", 2, 4 },
        // Larger boards: a run open at both ends is completed, or blocked, at its right end, because
        // a lone symbol before the other side's run sours the window less than one after it.
        { 6, "/.OOOO./.XXX", 2, 11 },
        { 6, "/.XXXX./..OO", 2, 11 },
        { 9, "/.XXXXX/.OOO", 1, 15 },
        { 9, "/..OOOO/.XX", 1, 15 },
        { 11, "/////..XXXXX/..OOO", 1, 62 },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void Both_searches_choose_the_same_cell_on_fixed_positions(int size, string rows, int ai, int cell)
    {
        var searches = new Searches(Boards.Top(size, rows), ai);
        var before = searches.Cells.ToList();

        Assert.Equal(cell, searches.Reference.FindBestMove(searches.Cells).Index);
        Assert.Equal(cell, searches.Fast.FindBestMove(searches.Cells).Index);
        // The searches try moves on the board itself, so they must take each one back.
        Assert.Equal(before, searches.Cells);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(9)]
    public void Equal_root_values_keep_the_lowest_index(int size)
    {
        // The empty board is symmetric, so every best value comes up in several cells.
        var searches = new Searches(Boards.Empty(size), ai: 1);
        var values = searches.RootValues();
        var best = values.Max();

        // Makes sure that the best value really is shared; otherwise the tie rule would go
        // untested.
        Assert.True(values.Count(v => v == best) > 1);
        Assert.Equal(Array.IndexOf(values, best), searches.Fast.FindBestMove(searches.Cells).Index);
    }

    [Theory]
    [InlineData(6, "OOOOOO/OOOOOO")]
    [InlineData(11, "OOOOOOOOOOO/OOOOOOOOOOO/X.X.X.X.X.X")]
    public void A_lost_looking_board_gives_no_best_move_but_still_a_playable_cell(int size, string rows)
    {
        var searches = new Searches(Boards.Top(size, rows), ai: 1);
        var values = searches.RootValues();
        // With no root value above -1000, both best-move searches answer -1, whereas the playable
        // move still takes the first of the highest values.
        Assert.All(values.OfType<int>(), v => Assert.True(v <= -1000, $"root value {v}"));

        Assert.Equal(-1, searches.Reference.FindBestMove(searches.Cells).Index);
        Assert.Equal(-1, searches.Fast.FindBestMove(searches.Cells).Index);

        var playable = searches.Fast.FindPlayableMove(searches.Cells).Index;
        Assert.Equal(Searches.FirstHighest(values), playable);
        Assert.Equal(0, searches.Cells[playable]);
        Assert.Equal(playable, searches.Fast.FindPlayableMoveForTemporaryAI(1, 2).Index);
    }

    [Fact]
    public void The_playable_move_is_none_only_on_a_full_board()
    {
        // On the full board -1 is the only answer left; with one free cell, that cell must be
        // named.
        var full = BoardText.Parse("XOX/OXO/OXO");
        var oneLeft = BoardText.Parse("XOX/OXO/OX.");

        Assert.Equal(-1, new Searches(full, ai: 2).Fast.FindPlayableMove(full).Index);
        Assert.Equal(8, new Searches(oneLeft, ai: 2).Fast.FindPlayableMove(oneLeft).Index);
    }
}
