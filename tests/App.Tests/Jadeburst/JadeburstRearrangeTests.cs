using Quillon.Games.Jadeburst;

namespace Quillon.App.Tests.Jadeburst;

public class JadeburstRearrangeTests
{
    [Theory]
    // A vertical run of three lowers everything above it by three cells at once.
    [InlineData("bd/cd/ad/ae/ae", 4, false, ".d/.d/.d/be/ce", JadeburstBoardOutcome.PlayOn)]
    // A square above two separate runs comes down by both; then no group is left.
    [InlineData("ce/aa/da/aa", 6, false, "../../c./de", JadeburstBoardOutcome.Lost)]
    [InlineData("ce/aa/da/aa", 6, true, "../../c./de", JadeburstBoardOutcome.Won)]
    // A column cleared top to bottom closes: the columns right of it move one cell left.
    [InlineData("ab/ab/ac", 0, false, "b./b./c.", JadeburstBoardOutcome.PlayOn)]
    [InlineData("bab/cac", 1, false, "bb./cc.", JadeburstBoardOutcome.PlayOn)]
    // Two empty columns side by side both close.
    [InlineData("baab/caac", 1, false, "bb../cc..", JadeburstBoardOutcome.PlayOn)]
    // The right-most column is never closed.
    [InlineData("bba/cca", 2, false, "bb./cc.", JadeburstBoardOutcome.PlayOn)]
    // A cleared board ends the level; won or lost is the score against the target alone.
    [InlineData("aa/aa", 0, true, "../..", JadeburstBoardOutcome.Won)]
    [InlineData("aa/aa", 0, false, "../..", JadeburstBoardOutcome.Lost)]
    // Squares left, none beside one of its colour: the level ends.
    [InlineData("aab/bca", 0, false, "..b/bca", JadeburstBoardOutcome.Lost)]
    [InlineData("aab/bca", 0, true, "..b/bca", JadeburstBoardOutcome.Won)]
    // The target reached with a group left: play goes on.
    [InlineData("bd/cd/ad/ae/ae", 4, true, ".d/.d/.d/be/ce", JadeburstBoardOutcome.PlayOn)]
    public void After_a_group_lands_squares_fall_empty_columns_close_and_the_end_test_runs(
        string text, int cell, bool targetReached, string after, JadeburstBoardOutcome outcome)
    {
        var (play, _, result) = JadeburstPlays.TapAndLand(text, cell, targetReached);

        Assert.Equal(after, play.Board.ToString());
        Assert.Equal(outcome, result.Outcome);
        Assert.All(Enumerable.Range(0, play.Board.CellCount), c => Assert.True(play.Board[c] is null || play.Board[c]!.Cell == c));
    }

    [Fact]
    public void Falls_are_listed_run_by_run_from_the_lowest_and_a_square_above_two_runs_moves_twice()
    {
        var (_, tap, result) = JadeburstPlays.TapAndLand("ce/aa/da/aa", 6, false);

        Assert.Equal(125, tap.Points);
        Assert.Equal([7, 6, 5, 3, 2], result.ClearedCells);
        Assert.Equal(
            [(1, 1, 7, 3), (4, 4, 6, 1), (0, 0, 2, 1), (0, 2, 4, 1)],
            result.Falls.Select(m => (m.SquareId, m.FromCell, m.ToCell, m.Directions.Count(d => d == SquareDirection.Down))));
        Assert.Empty(result.Closings);
    }

    [Fact]
    public void Columns_close_from_the_right_one_step_at_a_time()
    {
        var (_, _, result) = JadeburstPlays.TapAndLand("baab/caac", 1, false);

        Assert.Empty(result.Falls);
        Assert.Equal(
            ["2: 3>2 7>6", "1: 3>1 7>5"],
            result.Closings.Select(c => $"{c.Column}: " + string.Join(' ', c.Moves.Select(m => $"{m.SquareId}>{m.ToCell}"))));
        Assert.All(result.Closings.SelectMany(c => c.Moves), m => Assert.Equal([SquareDirection.Left], m.Directions));
    }
}
