/*
 * Pins down the rules that depend on board size, the range of the random opening cell, and the
 * text form in which other tests write their boards. The size rules change a GridData in place, so
 * the tests fill it with marker values first and then see which of them survive.
 */
using Quillon.Games.QuillonGame;

namespace Quillon.App.Tests.Quillon;

public class GridRulesTests
{
    [Theory]
    [InlineData(3, 3)]
    [InlineData(6, 5)]
    [InlineData(9, 6)]
    [InlineData(11, 6)]
    public void Each_board_size_sets_its_winning_length_and_a_two_ply_search(int x, int toWin)
    {
        // The markers 99, 7, 3 and 4 differ from the expected results, so a field the rules left
        // alone would show.
        var data = new GridData { X = x, Y = x, NumberOfSymbolsToWin = 99, MaxDepth = 7, MinimumRandom = 3, MaximumRandom = 4 };

        GridSizeRules.Apply(data);

        Assert.Equal((toWin, 1, 0, 0), (data.NumberOfSymbolsToWin, data.MaxDepth, data.MinimumRandom, data.MaximumRandom));
    }

    [Theory]
    [InlineData(4, 99)]
    [InlineData(8, 99)]
    [InlineData(10, 6)]
    [InlineData(13, 6)]
    public void Other_sizes_keep_the_previous_values_but_win_with_six_from_nine_up(int x, int toWin)
    {
        // Sizes 4 and 8 keep all four markers; 10 and 13 lose only the winning length, which
        // becomes 6.
        var data = new GridData { X = x, Y = x, NumberOfSymbolsToWin = 99, MaxDepth = 7, MinimumRandom = 3, MaximumRandom = 4 };

        GridSizeRules.Apply(data);

        Assert.Equal((toWin, 7, 3, 4), (data.NumberOfSymbolsToWin, data.MaxDepth, data.MinimumRandom, data.MaximumRandom));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(11)]
    public void The_random_opening_cell_covers_every_cell_but_the_last(int x)
    {
        var random = new Random(x);
        var seen = new HashSet<int>();
        // About 200 draws per cell make a missed cell practically impossible, and the fixed seed
        // repeats the same draws on each run.
        for (var draw = 0; draw < 200 * x * x; draw++)
        {
            seen.Add(GridUtils.GetRandomCellIndex(x, x, random));
        }

        // On 3 by 3 this expects exactly 0 to 7, so both a gap and a draw of cell 8 fail.
        Assert.Equal(Enumerable.Range(0, x * x - 1), seen.Order());
    }

    [Theory]
    [InlineData("X.O/.X./..O", "1,0,2,0,1,0,0,0,2", false)]
    [InlineData("XOX/OXO/OXO", "1,2,1,2,1,2,2,1,2", true)]
    public void Board_text_reads_rows_from_the_top_and_writes_them_back(string text, string cells, bool full)
    {
        var parsed = BoardText.Parse(text);

        Assert.Equal(cells.Split(',').Select(int.Parse), parsed);
        Assert.Equal(text, BoardText.Format(parsed));
        Assert.Equal(full, GridUtils.IsGridFull(parsed));
    }

    [Theory]
    [InlineData("X.O/.X")]
    [InlineData("X.O/.Y./..O")]
    public void Board_text_rejects_boards_that_are_not_square_or_hold_unknown_cells(string text)
    {
        Assert.Throws<FormatException>(() => BoardText.Parse(text));
    }
}
