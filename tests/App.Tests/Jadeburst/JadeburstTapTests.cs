using Quillon.Games.Jadeburst;

namespace Quillon.App.Tests.Jadeburst;

public class JadeburstTapTests
{
    [Theory]
    // A pair: the neighbour found first reads 10, the tapped square 5.
    [InlineData("aa/bb", 0, "1,0", "10,5", 20)]
    // Breadth first from the tapped square: left, right, up, down, then the same from each found square.
    [InlineData("aab./abbc/aaac", 5, "6,2,5", "10,15,5", 45)]
    [InlineData("aaaaa/aaaaa", 0, "1,5,2,6,3,7,4,8,9,0", "10,15,20,25,30,35,40,45,50,5", 500)]
    // The group grows past the tapped square's direct neighbours and round corners.
    [InlineData("abc/aac/bac", 7, "4,3,0,7", "10,15,20,5", 80)]
    public void A_tap_clears_the_connected_group_of_its_colour_and_scores_five_times_n_squared(
        string text, int cell, string cells, string labels, int points)
    {
        var result = JadeburstGroupSearch.Find(JadeburstBoard.Parse(text), cell, 24);

        Assert.NotNull(result);
        Assert.Equal(cells, string.Join(',', result.Group.Select(m => m.Cell)));
        Assert.Equal(labels, string.Join(',', result.Group.Select(m => m.Label)));
        Assert.Equal(points, result.Points);
        Assert.Equal(result.Group.Select(m => m.Cell).OrderDescending(), result.ClearOrder);
        Assert.Equal(cell, result.Group[^1].Cell);
    }

    [Theory]
    [InlineData("aab/baa/ccc", 2)]   // b in the last column does not join the b that starts the next row
    [InlineData("aab/baa/ccc", 3)]   // ... nor the other way round
    [InlineData("a.a/bcb", 0)]       // an empty cell joins nothing
    [InlineData("aA/bc", 0)]         // a hidden square joins nothing
    [InlineData("aA/bc", 1)]         // and takes no tap
    [InlineData("ab/ba", 3)]
    [InlineData("a./bc", 1)]         // an empty cell takes no tap
    public void A_square_without_a_same_coloured_neighbour_clears_nothing(string text, int cell)
    {
        Assert.Null(JadeburstGroupSearch.Find(JadeburstBoard.Parse(text), cell, 24));
    }

    [Fact]
    public void The_group_names_its_squares_by_id_and_colour()
    {
        var board = JadeburstBoard.Parse("cc/ab");

        var result = JadeburstGroupSearch.Find(board, 1, 24)!;

        Assert.Equal([(0, 2), (1, 2)], result.Group.Select(m => (m.SquareId, m.ColorIndex)));
    }
}
