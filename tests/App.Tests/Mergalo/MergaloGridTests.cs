/*
 * Checks the number grid without loading a scene: its text form, the raising of a box, and the
 * dealing of a fresh grid. Most tests parse a text, make one call and compare numbers, colours or
 * the written text. The deal is tried over 500 seeds, and its clean-up step is also run alone on
 * two hand-made grids.
 */
using Quillon.Games.Mergalo;

namespace Quillon.App.Tests.Mergalo;

public class MergaloGridTests
{
    [Fact]
    public void The_text_form_reads_rows_from_the_top_and_writes_them_back()
    {
        var grid = MergaloGrid.Parse("""
            1 2 3 4 5
            6 7 8 9 10
            11 12 13 14 15
            1 1 1 1 1
            2 2 2 2 12
            """);

        // Cells count from 0 along the rows, so cell 9 ends the second row. Colours cycle through
        // five: 6 gives 1, 10 gives 5 and 12 gives 2.
        Assert.Equal(10, grid.NumberAt(9));
        Assert.Equal(12, grid.NumberAt(24));
        Assert.Equal("Box 24", grid[24].Name);
        Assert.Equal((1, 5, 2), (grid[5].ColorNumber, grid[9].ColorNumber, grid[24].ColorNumber));
        Assert.Equal("1 2 3 4 5/6 7 8 9 10/11 12 13 14 15/1 1 1 1 1/2 2 2 2 12", grid.ToString());
    }

    [Theory]
    [InlineData("1 2 3 4 5/1 2 3 4 5/1 2 3 4 5/1 2 3 4 5")]
    [InlineData("1 2 3 4 5/1 2 3 4 5/1 2 3 4 5/1 2 3 4 5/1 2 3 4")]
    [InlineData("1 2 3 4 5/1 2 3 4 5/1 2 3 4 5/1 2 3 4 5/1 2 3 4 0")]
    [InlineData("1 2 3 4 5/1 2 3 4 5/1 2 3 4 5/1 2 3 4 5/1 2 3 4 x")]
    public void A_grid_text_that_is_not_25_box_numbers_is_refused(string text) =>
        Assert.Throws<FormatException>(() => MergaloGrid.Parse(text));

    [Theory]
    [InlineData(1, 2, 2)]
    [InlineData(4, 5, 5)]
    [InlineData(5, 6, 1)]
    [InlineData(10, 11, 1)]
    public void A_raise_adds_one_and_the_colour_starts_again_after_the_last(int number, int raised, int color)
    {
        var grid = MergaloGrid.Parse($"{number} 1 2 1 2/1 2 1 2 1/2 1 2 1 2/1 2 1 2 1/2 1 2 1 2");

        grid.RaiseBox(0);

        Assert.Equal((raised, color), (grid.NumberAt(0), grid[0].ColorNumber));
    }

    [Fact]
    public void A_fresh_grid_never_holds_a_box_with_two_equal_neighbours()
    {
        for (var seed = 0; seed < 500; seed++)
        {
            var grid = MergaloGridGenerator.Deal(Draws.Seeded(new Random(seed)));

            for (var cell = 0; cell < 25; cell++)
            {
                // One equal neighbour is allowed, since a merge needs two other boxes besides the
                // target. The search is asked as well because it also finds boxes through other
                // boxes, which a count of direct neighbours misses.
                Assert.True(MergaloGridGenerator.EqualNeighbors(grid, cell) <= 1, $"seed {seed}: cell {cell} in {grid}");
                Assert.False(MergaloGroupSearch.Find(grid, cell).CanMerge, $"seed {seed}: cell {cell} in {grid}");
                Assert.InRange(grid.NumberAt(cell), 1, 5);
                Assert.Equal(grid.NumberAt(cell), grid[cell].ColorNumber);
                Assert.Equal($"Box {cell}", grid[cell].Name);
            }
        }
    }

    /// <summary>
    /// A noted box has at least two equal neighbours in the dealt grid, and it takes the smallest
    /// number that none of its neighbours shows at that moment.
    /// </summary>
    [Theory]
    // Cells 0 and 12 are noted; 12's neighbours all show 1, so it takes 2. Its equal neighbours stay as they were.
    [InlineData("3 3 4 5 4/3 2 1 4 5/2 1 1 1 2/4 5 1 2 3/1 4 5 3 2", "1 3 4 5 4/3 2 1 4 5/2 1 2 1 2/4 5 1 2 3/1 4 5 3 2")]
    // Cells 0 and 1 are noted: 0 takes 2, and 1 then counts that 2 among its neighbours and takes 4.
    [InlineData("1 1 1 4 5/1 3 4 5 4/2 4 5 1 2/3 5 1 2 3/4 1 2 3 4", "2 4 1 4 5/1 3 4 5 4/2 4 5 1 2/3 5 1 2 3/4 1 2 3 4")]
    public void Only_boxes_noted_before_any_change_take_the_smallest_number_their_neighbours_show_by_then(string dealt, string after)
    {
        var grid = MergaloGrid.Parse(dealt);

        MergaloGridGenerator.RemoveReadyMadeGroups(grid);

        Assert.Equal(after, grid.ToString());
    }
}
