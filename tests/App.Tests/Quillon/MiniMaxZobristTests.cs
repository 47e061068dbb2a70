/*
 * Checks the hashing search on its own, without a game around it: the evaluation, the board hash,
 * the chosen cell and the memory of searched positions. The evaluation knows only finished lines,
 * 10 for the computer, -10 for the human and 0 otherwise, unlike the graded window scores of the
 * other search.
 */
using Quillon.Games.QuillonGame;
using Quillon.Games.QuillonGame.Ai;

namespace Quillon.App.Tests.Quillon;

public class MiniMaxZobristTests
{
    /// <summary>
    /// Takes the board's side from the square root of the cell count, so the list must hold a
    /// square board.
    /// </summary>
    private static MiniMaxZobrist Player(List<int> cells, int ai, int seed = 7)
    {
        var size = (int)Math.Round(Math.Sqrt(cells.Count));
        return new MiniMaxZobrist(cells, GridSizeRules.CreateGridData(size), new Random(seed)) { Ai = ai, Player = 3 - ai };
    }

    [Theory]
    [InlineData(3, "OOO", 10)]
    [InlineData(3, "X../X../X..", -10)]
    [InlineData(3, "XOX/OXO/OXO", 0)]
    [InlineData(6, "O/.O/..O/...O/....O", 10)]
    [InlineData(6, "OOOO.O/XXXXX", -10)]
    [InlineData(9, ".....X/....X/...X/..X/.X/X", -10)]
    [InlineData(9, "OOOOO.OOO", 0)]
    [InlineData(11, "//////////.....OOOOOO", 10)]
    public void Only_a_finished_line_scores(int size, string rows, int score)
    {
        // The computer is O here. Eight O with a gap after the fifth score 0 on 9 by 9, since six
        // must stand together.
        var cells = Boards.Top(size, rows);

        Assert.Equal(score, Player(cells, ai: 2).Evaluate(cells));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(9)]
    [InlineData(11)]
    public void The_hash_covers_exactly_the_cells_of_the_board(int size)
    {
        // The lists hold exactly the board's cells, so reading past the board would throw.
        var cells = Boards.Top(size, "XO");
        var player = Player(cells, ai: 2);
        var hash = player.ComputeHash(cells);

        Assert.Equal(hash, player.ComputeHash(cells));
        cells[^1] = 1;
        var withLastCell = player.ComputeHash(cells);
        Assert.NotEqual(hash, withLastCell);
        // The hash must tell the two symbols apart in one cell, not only filled from empty;
        // clearing the cell must then bring the first hash back.
        cells[^1] = 2;
        Assert.NotEqual(withLastCell, player.ComputeHash(cells));
        cells[^1] = 0;
        Assert.Equal(hash, player.ComputeHash(cells));

        var move = player.FindBestMove(cells).Index;
        Assert.InRange(move, 0, cells.Count - 1);
        Assert.Equal(0, cells[move]);
    }

    [Theory]
    [InlineData("OO./XX.", 2)]
    [InlineData("XX./.O.", 2)]
    [InlineData("X.O/.X./...", 8)]
    public void It_completes_its_line_or_blocks_the_human(string board, int cell)
    {
        // The first board is a win at cell 2; the others block X at 2 and, on the diagonal 0, 4,
        // 8, at 8.
        var cells = Boards.Top(3, board);
        var before = cells.ToList();

        Assert.Equal(cell, Player(cells, ai: 2).FindBestMove(cells).Index);
        Assert.Equal(before, cells);
    }

    [Fact]
    public void Searched_positions_are_remembered_and_read_back()
    {
        var cells = Boards.Top(6, "XO/.X");
        var player = Player(cells, ai: 2);

        var first = player.FindBestMoveForTemporaryAI(2, 1);
        var remembered = player.RememberedPositions;
        // Must run on the same instance, which holds the memory: an unchanged board should give
        // the same move and add no new position.
        var second = player.FindBestMoveForTemporaryAI(2, 1);

        Assert.True(remembered > 0);
        Assert.Equal(first, second);
        Assert.Equal(remembered, player.RememberedPositions);
    }
}
