/*
 * Checks what one tap does to the grid, the score and the lives. A tap raises its box by one and
 * costs a life; if at least two equal boxes are joined to it, they merge into it, columns fall,
 * and scripted numbers fill the gaps. Merges repeat until no group is left, and only then is the
 * end of the cycle decided. Grids are written as rows of text, so the cell number is row times
 * five plus column.
 */
using Quillon.Games.Mergalo;

namespace Quillon.App.Tests.Mergalo;

public class MergaloTapTests
{
    // Three 3s in a column once cell 12 is tapped; no other group anywhere.
    private const string Column =
        "1 2 5 1 2/3 1 3 5 4/4 5 2 1 3/2 4 3 5 1/5 1 2 4 2";

    // Cell 6 tapped to 3 makes an L with cells 7 and 11.
    private const string Corner =
        "1 2 1 2 1/5 2 3 4 5/2 3 5 1 2/5 4 1 2 3/1 5 2 3 4";

    /// <summary>A grid and a tap, the lives before it and the numbers its refills draw; what the tap must give.</summary>
    public sealed record TapCase(string Why, string Grid, int Lives, int[] Draws,
        int Cell, int[] Group, int TargetNumber, string After, int Points, int LivesAfter, MergaloCycleEnd End)
    {
        /// <summary>
        /// The reason serves as the name of the case in the test output.
        /// </summary>
        public override string ToString() => Why;
    }

    /// <summary>
    /// In the first case the tapped 2 becomes 3 and joins cells 7 and 17. Three boxes of 3 give 9
    /// points, the target becomes 4 and falls to cell 17, the 5 from cell 2 falls to cell 12, and
    /// the draws 5 and 2 fill cells 2 and 7. The life goes from 3 to 2 and back to 3.
    /// </summary>
    public static TheoryData<TapCase> Taps => new()
    {
        new TapCase(
            "a column of three: the target falls into the lower member's cell, the upper box two cells",
            Column, 3, [5, 2],
            12, [7, 17], 4,
            "1 2 5 1 2/3 1 2 5 4/4 5 5 1 3/2 4 4 5 1/5 1 2 4 2", 9, 3, MergaloCycleEnd.Continue),
        new TapCase(
            "an L at the corner: both arms fly one step, two columns refill from the top",
            Corner, 3, [3, 4],
            6, [7, 11], 4,
            "1 3 4 2 1/5 2 1 4 5/2 4 5 1 2/5 4 1 2 3/1 5 2 3 4", 9, 3, MergaloCycleEnd.Continue),
        new TapCase(
            "one equal neighbour is no merge: only the tap's +1 and its life",
            Column, 3, [],
            0, [], 2,
            "2 2 5 1 2/3 1 3 5 4/4 5 2 1 3/2 4 3 5 1/5 1 2 4 2", 0, 2, MergaloCycleEnd.Continue),
        new TapCase(
            "the last life spent on a tap without merge ends the run",
            Column, 1, [],
            0, [], 2,
            "2 2 5 1 2/3 1 3 5 4/4 5 2 1 3/2 4 3 5 1/5 1 2 4 2", 0, 0, MergaloCycleEnd.OutOfLives),
        new TapCase(
            "at five lives the tap costs one and the merge gives it back",
            Column, 5, [5, 2],
            12, [7, 17], 4,
            "1 2 5 1 2/3 1 2 5 4/4 5 5 1 3/2 4 4 5 1/5 1 2 4 2", 9, 5, MergaloCycleEnd.Continue),
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_merges_its_group_and_refills_the_grid(TapCase c)
    {
        var (why, grid, lives, draws, cell, group, targetNumber, after, points, livesAfter, end) = c;
        var run = new MergaloRun(new MergaloLevelData { lives = lives }, MergaloGrid.Parse(grid));

        var result = run.Tap(cell, Draws.Script(draws));

        Assert.True(group.Length == 0 ? result.Merges.Count == 0 : result.Merges.Count == 1, why);
        if (group.Length > 0)
        {
            // The cells are sorted first, because a group lists them in the order they were found.
            Assert.Equal(group, result.Merges[0].Group.Cells.Order());
            Assert.Equal(targetNumber, result.Merges[0].TargetNumber);
        }
        else
        {
            // With no merge there is no target to read, so the raised number comes from the tap
            // itself.
            Assert.Equal(targetNumber, result.NumberAfterTap);
        }
        Assert.Equal(after, run.Grid.ToString());
        Assert.Equal(points, run.Score.Score);
        Assert.Equal(livesAfter, run.Lives.Lives);
        Assert.Equal(end, result.End);
        Assert.Equal(livesAfter, run.Level.lives);
        Assert.Equal(points, run.Level.score);
    }

    [Fact]
    public void A_cascade_merges_again_around_the_last_target_while_it_has_a_group()
    {
        // As the corner, but a 4 at cell 10: the risen target lands beside it and the chain goes on twice.
        var run = new MergaloRun(new MergaloLevelData { lives = 4 },
            MergaloGrid.Parse("1 2 1 2 1/5 2 3 4 5/4 3 5 1 2/5 4 1 2 3/1 5 2 3 4"));

        // Seven draws are needed, one for each box merged away: two, two and three.
        var result = run.Tap(6, Draws.Script(3, 4, 2, 5, 3, 1, 4));

        Assert.Equal(3, result.LivesAfterTap);
        // Points are the number of boxes, target included, times their old number: 3 x 3, 3 x 4
        // and 4 x 5, together 41. Each merge gives a life, from 3 to 4 to 5, and the third adds
        // none because five is the most.
        Assert.Collection(result.Merges,
            m => AssertMerge(m, target: 6, cascade: false, group: [7, 11], points: 9, number: 4, targetAfter: 11, lives: 4,
                "1 3 4 2 1/5 2 1 4 5/4 4 5 1 2/5 4 1 2 3/1 5 2 3 4"),
            m => AssertMerge(m, target: 11, cascade: true, group: [10, 16], points: 12, number: 5, targetAfter: 16, lives: 5,
                "2 5 4 2 1/1 3 1 4 5/5 2 5 1 2/5 5 1 2 3/1 5 2 3 4"),
            m => AssertMerge(m, target: 16, cascade: true, group: [10, 15, 21], points: 20, number: 6, targetAfter: 21, lives: 5,
                "3 1 4 2 1/4 5 1 4 5/2 3 5 1 2/1 2 1 2 3/1 6 2 3 4"));
        Assert.Equal(41, run.Score.Score);
        Assert.Equal(5, run.Lives.Lives);
        Assert.Equal(MergaloCycleEnd.Continue, result.End);
        // Six is past the five colours: the colour starts again at the first.
        Assert.Equal(1, run.Grid[21].ColorNumber);
    }

    [Fact]
    public void A_cascade_with_no_group_at_the_target_takes_the_first_box_in_cell_order_that_has_one()
    {
        // The column's refill drops two 1s that join the 1 at cell 3 and the 1 at cell 6 around cell 2.
        var run = new MergaloRun(new MergaloLevelData { lives = 2 }, MergaloGrid.Parse(Column));

        // The first two draws fill cells 2 and 7 after the first merge; the last three fill cells
        // 1, 2 and 3 after the cascade.
        var result = run.Tap(12, Draws.Script(1, 1, 3, 4, 3));

        Assert.Equal(2, result.Merges.Count);
        var cascade = result.Merges[1];
        Assert.True(cascade.IsCascade);
        Assert.Equal(2, cascade.Group.Target);
        // Direct neighbours come before the farther cell 6, which reaches the target by way of
        // cell 7: right, then up.
        Assert.Equal([3, 7, 6], cascade.Group.Cells);
        Assert.Equal([BoxNeighbors.Right, BoxNeighbors.Up], cascade.Group.Members[2].Path);
        // Four boxes of number 1 give 4 points, which with the 9 of the first merge make 13.
        Assert.Equal(4, cascade.Points);
        Assert.Equal([1, 2, 3], cascade.Fall.FreeCells);
        Assert.Equal("1 3 4 3 2/3 2 2 5 4/4 5 5 1 3/2 4 4 5 1/5 1 2 4 2", run.Grid.ToString());
        Assert.Equal(13, run.Score.Score);
        Assert.Equal(3, run.Lives.Lives);
    }

    [Fact]
    public void A_cycle_that_ends_at_the_threshold_wins_the_level_with_one_step_even_at_one_life()
    {
        // The tap takes the only life and the merge returns it, so the cycle does not end at zero.
        // 195 + 9 = 204 passes 200, and the step leaves 4 towards 400.
        var level = new MergaloLevelData { lives = 1, score = 195, currentScore = 195 };
        var run = new MergaloRun(level, MergaloGrid.Parse(Column));

        var result = run.Tap(12, Draws.Script(5, 2));

        Assert.Equal(MergaloCycleEnd.LevelWon, result.End);
        Assert.Equal((204, 4, 200, 400), (level.score, level.currentScore, level.scoreDifference, level.maxScoreToReach));
        Assert.Equal(1, level.lives);
    }

    [Fact]
    public void New_boxes_are_named_after_their_cells_and_the_target_after_the_cell_it_fell_to()
    {
        var run = new MergaloRun(new MergaloLevelData(), MergaloGrid.Parse(Column));

        run.Tap(12, Draws.Script(5, 2));

        // Cells 2 and 7 were refilled, cell 12 holds the box that fell from cell 2, cell 17 the
        // target, and cell 22 was not touched.
        Assert.Equal(["Box 2 NEW", "Box 7 NEW", "Box 12 UPDATED NOT NEIGH", "Box 17 BOX CLICKED", "Box 22"],
            new[] { 2, 7, 12, 17, 22 }.Select(c => run.Grid[c].Name));
    }

    /// <summary>
    /// Compares one merge with its expected values, including the grid right after it, so a cascade
    /// can be checked merge by merge and not just by its final grid.
    /// </summary>
    private static void AssertMerge(MergaloMerge merge, int target, bool cascade, int[] group, int points, int number,
        int targetAfter, int lives, string grid)
    {
        Assert.Equal(target, merge.Group.Target);
        Assert.Equal(cascade, merge.IsCascade);
        Assert.Equal(group, merge.Group.Cells.Order());
        Assert.Equal(points, merge.Points);
        Assert.Equal(number, merge.TargetNumber);
        Assert.Equal(targetAfter, merge.Fall.TargetCellAfter);
        Assert.Equal(lives, merge.LivesAfter);
        Assert.Equal(grid, merge.GridAfter.ToString());
    }
}
