/*
 * Checks how boxes fall and refill after a merge on the 5 by 5 grid, where a cell is row * 5 +
 * column and row 0 is at the top. The table tests give MergaloFall.Plan and NewBox.DropSteps small
 * cases worked out by hand. The random test plays whole taps through MergaloRun and compares each
 * resulting grid with Compacted, a separate and simpler calculation of the same outcome.
 */
using Quillon.Games.Mergalo;

namespace Quillon.App.Tests.Mergalo;

public class MergaloFallTests
{
    /// <summary>
    /// Each row holds the reason, the target cell, the group's other cells, the expected falls, the
    /// freed cells and the target's cell afterwards. In the first row, cells 20 and 10 leave column
    /// 0, so 15 drops to 20, 5 to 15 and 0 to 10, which frees 0 and 5; the target at 21 is in
    /// another column and stays.
    /// </summary>
    public static TheoryData<string, int, int[], (int From, int To)[], int[], int> Falls => new()
    {
        {
            "group boxes in rows 4 and 2 of a column: row 3 falls one, rows 1 and 0 fall two",
            21, [20, 10], [(15, 20), (5, 15), (0, 10)], [0, 5], 21
        },
        { "group boxes only in the top row: nothing falls", 2, [1, 3], [], [1, 3], 2 },
        { "a group box below the target: the target falls with the boxes above it", 7, [12, 17], [(7, 17), (2, 12)], [2, 7], 17 },
        {
            "three columns at once, free cells ascending",
            12, [11, 13, 7], [(8, 13), (6, 11), (3, 8), (2, 7), (1, 6)], [1, 2, 3], 12
        },
    };

    [Theory]
    [MemberData(nameof(Falls))]
    public void Falls_and_free_cells_come_from_the_group_cells_by_gravity(string why, int target, int[] cells,
        (int From, int To)[] falls, int[] free, int targetAfter)
    {
        var group = new MergaloGroup(target, cells.Select(c => new GroupMember(c, [], [])).ToList());

        var plan = MergaloFall.Plan(group);

        // SequenceEqual checks the order too: falls run from the highest starting cell down, so 8
        // leaves for 13 before 3 moves into 8.
        Assert.True(falls.SequenceEqual(plan.Falls.Select(f => (f.From, f.To))), why);
        Assert.Equal(free, plan.FreeCells);
        Assert.Equal(targetAfter, plan.TargetCellAfter);
    }

    /// <summary>
    /// The row is cell / 5 in whole numbers, so cell 14 is in row 2 and drops 3 steps.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(14, 3)]
    [InlineData(19, 4)]
    [InlineData(24, 5)]
    public void A_new_box_drops_one_step_more_than_its_row(int cell, int steps) =>
        Assert.Equal(steps, new NewBox(cell, 1, 1).DropSteps);

    /// <summary>
    /// Taps on random grids (pairs and groups of every shape, flights that end short or cross other boxes):
    /// after each merge the grid is its columns compacted with the group's cells removed and the new
    /// numbers on top, whatever the flight paths.
    /// </summary>
    [Fact]
    public void After_every_merge_the_grid_is_the_compacted_columns_with_the_new_boxes_on_top()
    {
        var merges = 0;
        for (var seed = 0; seed < 400; seed++)
        {
            var random = new Random(seed);
            // Only the numbers 1 to 3 are dealt, which makes equal neighbours, and so merges,
            // common.
            var grid = new MergaloGrid(Enumerable.Range(0, 25).Select(c => new GridBox(random.Next(1, 4), 1, "")));
            var run = new MergaloRun(new MergaloLevelData(), grid);
            var cell = random.Next(25);
            // A separate copy, so the run's own changes cannot reach it. It gets the tap's +1 here
            // because the first merge starts from the raised box.
            var before = run.Grid.Clone();
            before.RaiseBox(cell);

            var result = run.Tap(cell, Draws.Seeded(random));

            foreach (var merge in result.Merges)
            {
                merges++;
                // A merge leaves its target one higher, so the expected grid needs that +1 before
                // the group's cells are taken out.
                before.RaiseBox(merge.Group.Target);
                var expected = Compacted(before, merge.Group.Cells.ToHashSet(), merge.NewBoxes.Select(b => b.Number).ToList());
                Assert.True(expected == merge.GridAfter.ToString(), $"seed {seed}: {expected} vs {merge.GridAfter}");
                Assert.All(merge.NewBoxes, b => Assert.Contains(b.Cell, merge.Fall.FreeCells));
                // One tap can set off several merges, and each starts from the grid the last one
                // left.
                before = merge.GridAfter.Clone();
            }
        }
        // Guards against an empty success: with few merges, the checks inside the loop would
        // hardly have run.
        Assert.True(merges > 100, $"only {merges} merges: the grids are too easy");
    }

    /// <summary>Each column's staying numbers from the bottom up, then the new numbers on top in ascending cell order.</summary>
    private static string Compacted(MergaloGrid before, HashSet<int> removed, List<int> newNumbers)
    {
        var cells = new int[25];
        var freeCells = new List<int>();
        for (var column = 0; column < 5; column++)
        {
            // Rows are read from the bottom up, so the first staying box lands in row 4. With 20
            // and 10 removed from column 0, the boxes at 15, 5 and 0 go to 20, 15 and 10.
            var staying = Enumerable.Range(0, 5).Reverse().Select(r => r * 5 + column).Where(c => !removed.Contains(c)).ToList();
            for (var i = 0; i < staying.Count; i++) cells[(4 - i) * 5 + column] = before.NumberAt(staying[i]);
            for (var row = 0; row < 5 - staying.Count; row++) freeCells.Add(row * 5 + column);
        }
        // The free cells were gathered column by column, such as 0, 5, 1; sorting gives 0, 1, 5,
        // the order in which the new numbers are handed out.
        freeCells.Sort();
        for (var i = 0; i < freeCells.Count; i++) cells[freeCells[i]] = newNumbers[i];
        // This must match the text of MergaloGrid.ToString, because the two grids are compared as
        // strings.
        return string.Join('/', cells.Chunk(5).Select(r => string.Join(' ', r)));
    }
}
