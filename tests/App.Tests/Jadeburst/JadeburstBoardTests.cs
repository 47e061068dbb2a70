/*
 * Checks the board rules without a scene, mostly through the board's text form. Rows run from the
 * top and are split by slashes, a dot is an empty cell, a letter gives the colour and an uppercase
 * letter a hidden square. Cells are numbered row by row from the top left. Parse and ToString are
 * each other's inverse, so the first test underpins the others that compare text.
 */
using Quillon.Games.Jadeburst;

namespace Quillon.App.Tests.Jadeburst;

public class JadeburstBoardTests
{
    [Theory]
    [InlineData("ab./aAb", 3, 2)]
    [InlineData("a", 1, 1)]
    [InlineData("zy/../Cd", 2, 3)]
    public void Board_text_reads_rows_from_the_top_and_writes_them_back(string text, int width, int height)
    {
        var board = JadeburstBoard.Parse(text);

        Assert.Equal((width, height), (board.Width, board.Height));
        Assert.Equal(text, board.ToString());
    }

    [Fact]
    public void Parsed_squares_carry_their_cell_as_id_colour_from_the_letter_and_uppercase_as_hidden()
    {
        // The board is 3 wide, so 'B' in the second row stands in cell 3 + 1 = 4 with colour 1,
        // and 'c' stands in cell 2 with colour 2.
        var board = JadeburstBoard.Parse("a.c/.B.");

        Assert.Null(board[1]);
        Assert.Equal((2, 2, 2, false), (board[2]!.Id, board[2]!.Cell, board[2]!.ColorIndex, board[2]!.IsHidden));
        Assert.Equal((4, 1, true), (board[4]!.Id, board[4]!.ColorIndex, board[4]!.IsHidden));
        // Indices just outside the six cells read as empty instead of throwing.
        Assert.Null(board[-1]);
        Assert.Null(board[6]);
    }

    /// <summary>
    /// In order: rows of unequal length, a character that is neither letter nor dot, no cells, and
    /// an empty row in the middle.
    /// </summary>
    [Theory]
    [InlineData("ab/a")]
    [InlineData("a1")]
    [InlineData("")]
    [InlineData("ab//ab")]
    public void Malformed_board_text_is_refused(string text)
    {
        Assert.Throws<FormatException>(() => JadeburstBoard.Parse(text));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(2024)]
    public void A_generated_board_is_full_with_square_i_in_cell_i_and_colours_in_range(int seed)
    {
        // Two generators with the same seed must give the same board, and without a given size the
        // board is 10 by 10.
        var board = JadeburstBoard.Generate(5, new Random(seed));
        var again = JadeburstBoard.Generate(5, new Random(seed));

        Assert.Equal((10, 10), (board.Width, board.Height));
        for (var cell = 0; cell < 100; cell++)
        {
            var square = board[cell];
            Assert.NotNull(square);
            Assert.Equal((cell, cell, false), (square.Id, square.Cell, square.IsHidden));
            Assert.InRange(square.ColorIndex, 0, 4);
        }

        Assert.Equal(board.ToString(), again.ToString());
        // For these seeds each of the five colours occurs at least once.
        Assert.Equal(5, board.ToString().Where(char.IsAsciiLetter).Distinct().Count());
    }

    [Fact]
    public void A_single_colour_matches_every_neighbour()
    {
        // The width comes before the height: 4 and 3 give three rows of four.
        var board = JadeburstBoard.Generate(1, new Random(3), 4, 3);

        Assert.Equal("aaaa/aaaa/aaaa", board.ToString());
        Assert.All(Enumerable.Range(0, 12), cell => Assert.True(board.HasSimilarNeighbor(cell)));
    }

    [Fact]
    public void A_board_needs_at_least_one_colour()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => JadeburstBoard.Generate(0, new Random(1)));
    }

    /// <summary>
    /// In "ab/Ab" the 'a' has only a hidden square below it, yet the two visible 'b' squares in the
    /// second column still make a group.
    /// </summary>
    [Theory]
    [InlineData("ab/ba", false)]
    [InlineData("aab/bca", true)]
    [InlineData("ab./c.b/abc", false)]    // b at the end of a row and b at the start of the next do not touch
    [InlineData("ab/Ab", true)]
    [InlineData("aA/bc", false)]          // a hidden square is no neighbour
    [InlineData("../..", false)]
    public void A_group_is_left_while_some_square_has_a_same_coloured_neighbour(string text, bool left)
    {
        Assert.Equal(left, JadeburstBoard.Parse(text).AnyGroupLeft());
    }

    [Fact]
    public void The_squares_left_run_from_the_last_cell_to_the_first()
    {
        var board = JadeburstBoard.Parse("a.b/.cd");

        // The empty cells 3 and 1 are skipped.
        Assert.Equal([5, 4, 2, 0], board.SquaresFromLastCell().Select(s => s.Cell));
    }

    /// <summary>
    /// From cell 7 on a board 10 wide, two steps down give 7 + 20 = 27, and left then down gives 6
    /// + 10 = 16.
    /// </summary>
    [Theory]
    [InlineData(new[] { SquareDirection.Down, SquareDirection.Down }, 27)]
    [InlineData(new[] { SquareDirection.Left, SquareDirection.Down }, 16)]
    [InlineData(new[] { SquareDirection.Right, SquareDirection.Right }, 7)]
    public void Step_lists_move_down_by_a_row_and_left_by_a_cell_and_right_not_at_all(SquareDirection[] steps, int cell)
    {
        Assert.Equal(cell, JadeburstSquareMoves.Apply(7, steps, 10));
    }
}
