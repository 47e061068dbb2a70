/*
 * Checks which boxes join a tapped target and the steps each of them flies. Hand-made grids fix
 * the order of the members and their exact paths, random grids check that the steps stay on the
 * grid, and the last test pins down the neighbour lookup that the steps rest on. The target itself
 * is not listed among the cells of its group.
 */
using Quillon.Games.Mergalo;
using static Quillon.Games.Mergalo.BoxNeighbors;

namespace Quillon.App.Tests.Mergalo;

public class MergaloGroupSearchTests
{
    /// <summary>
    /// Each row holds a reason, a grid, the target, the member cells in the order found, and one
    /// path per member in that same order. A path runs from the member towards the target and has
    /// at most two steps, so it may end short: in the row of four 7s, cell 13 goes left twice and
    /// stops in cell 11, while the target is cell 10.
    /// </summary>
    public static TheoryData<string, string, int, int[], BoxNeighbors[][]> Groups => new()
    {
        {
            "a member beside the target and beside another member is found directly, never through it",
            "7 7 1 2 3/7 7 3 4 5/1 2 4 5 1/2 3 5 1 2/3 4 1 2 3", 6,
            [5, 1, 0], [[Right], [Down], [Down, Right]]
        },
        {
            "diagonal up-right through the box above: into its cell, then down",
            "1 2 3 4 5/2 7 7 5 1/3 7 4 1 2/4 5 1 2 3/5 1 2 3 4", 11,
            [6, 7], [[Down], [Left, Down]]
        },
        {
            "diagonal up-right through the box on the right: into its cell, then left",
            "1 2 3 4 5/2 3 7 5 1/3 7 7 1 2/4 5 1 2 3/5 1 2 3 4", 11,
            [12, 7], [[Left], [Down, Left]]
        },
        {
            "two cells right through the box between: left, left; a longer chain flies only part of the way",
            "1 2 3 4 5/2 3 4 5 1/7 7 7 7 2/4 5 1 2 3/5 1 2 3 4", 10,
            [11, 12, 13], [[Left], [Left, Left], [Left, Left]]
        },
        {
            "a step that would leave the grid below the bottom row is not made",
            "1 2 3 4 5/2 3 4 5 1/3 4 5 1 2/4 5 7 2 3/7 7 7 3 4", 20,
            [21, 22, 17], [[Left], [Left, Left], [Down]]
        },
        {
            "equal boxes across a box of another number stay out",
            "7 7 3 4 5/2 6 4 5 1/7 7 7 1 2/4 5 1 2 3/5 1 2 3 4", 11,
            [10, 12], [[Right], [Left]]
        },
        {
            "the end of a row does not touch the start of the next",
            "1 2 3 4 7/7 7 4 5 7/3 4 5 1 2/4 5 1 2 3/5 1 2 3 4", 4,
            [9], [[Up]]
        },
    };

    [Theory]
    [MemberData(nameof(Groups))]
    public void The_group_and_its_flight_paths(string why, string grid, int target, int[] cells, BoxNeighbors[][] paths)
    {
        var group = MergaloGroupSearch.Find(MergaloGrid.Parse(grid), target);

        Assert.True(cells.SequenceEqual(group.Cells), $"{why}: found {string.Join(",", group.Cells)}");
        Assert.Equal(paths.Length, group.Members.Count);
        for (var i = 0; i < paths.Length; i++) Assert.Equal(paths[i], group.Members[i].Path);
        // Two members and the target make three equal boxes, the smallest group that merges. The
        // row-end case finds only cell 9, so it must not merge.
        Assert.Equal(cells.Length >= 2, group.CanMerge);
    }

    [Fact]
    public void Every_flight_step_goes_to_a_true_neighbour_on_random_grids()
    {
        for (var seed = 0; seed < 300; seed++)
        {
            var random = new Random(seed);
            // The upper bound of Next is exclusive, so the boxes show only 1 or 2. Two numbers on
            // 25 cells give large, winding groups with many two-step paths.
            var grid = new MergaloGrid(Enumerable.Range(0, 25).Select(c => new GridBox(random.Next(1, 3), 1, "")));
            for (var target = 0; target < 25; target++)
            {
                foreach (var member in MergaloGroupSearch.Find(grid, target).Members)
                {
                    var at = member.Cell;
                    Assert.True(member.Path.Count is 1 or 2, $"seed {seed}, target {target}");
                    for (var s = 0; s < member.Path.Count; s++)
                    {
                        // The path is walked again from the member's own cell. PathCells lists the
                        // cells entered, without the starting one, and a step off the grid would
                        // give -1.
                        at = GridCells.Neighbor(at, member.Path[s]);
                        Assert.True(at >= 0 && at == member.PathCells[s], $"seed {seed}, target {target}, member {member.Cell}");
                    }
                }
            }
        }
    }

    /// <summary>
    /// Cell 4 plus one is 5, a valid index but the start of the next row, so the lookup must answer
    /// -1 there and not rely on the index range alone.
    /// </summary>
    [Theory]
    [InlineData(4, Right, -1)]
    [InlineData(5, Left, -1)]
    [InlineData(9, Right, -1)]
    [InlineData(10, Left, -1)]
    [InlineData(19, Right, -1)]
    [InlineData(20, Left, -1)]
    [InlineData(2, Up, -1)]
    [InlineData(22, Down, -1)]
    [InlineData(12, Left, 11)]
    [InlineData(12, Right, 13)]
    [InlineData(12, Up, 7)]
    [InlineData(12, Down, 17)]
    public void Neighbours_never_wrap_across_rows_or_leave_the_grid(int cell, BoxNeighbors step, int expected) =>
        Assert.Equal(expected, GridCells.Neighbor(cell, step));
}
