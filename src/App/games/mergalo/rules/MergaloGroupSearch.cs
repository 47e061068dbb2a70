namespace Quillon.Games.Mergalo;

/// <summary>
/// The group search: the target's equal neighbours first (left, right, up, down), each flying one step
/// into the target's cell; then, for every member in order, including those found on the way, its equal
/// neighbours that are neither the target nor already members, each flying into that member's cell and
/// then one step by <see cref="MergaloFlightPath"/>. Numbers alone decide equality; colours play no part.
/// </summary>
public static class MergaloGroupSearch
{
    public static MergaloGroup Find(MergaloGrid grid, int target)
    {
        ArgumentNullException.ThrowIfNull(grid);
        ArgumentOutOfRangeException.ThrowIfNegative(target);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(target, GridCells.Count);

        var number = grid.NumberAt(target);
        var members = new List<GroupMember>();
        var found = new HashSet<int> { target };
        foreach (var step in GridCells.SearchOrder)
        {
            var cell = GridCells.Neighbor(target, step);
            if (cell < 0 || grid.NumberAt(cell) != number) continue;
            members.Add(Flight(cell, [GridCells.Opposite(step)]));
            found.Add(cell);
        }

        for (var i = 0; i < members.Count; i++)
        {
            var through = members[i].Cell;
            foreach (var step in GridCells.SearchOrder)
            {
                var cell = GridCells.Neighbor(through, step);
                if (cell < 0 || found.Contains(cell) || grid.NumberAt(cell) != number) continue;
                var first = GridCells.Opposite(step);
                var second = MergaloFlightPath.SecondStep(cell, target, first);
                members.Add(Flight(cell, second is { } s ? [first, s] : [first]));
                found.Add(cell);
            }
        }
        return new MergaloGroup(target, members);
    }

    /// <summary>The flight along <paramref name="steps"/>, cut off at the first step that would leave the grid.</summary>
    private static GroupMember Flight(int cell, BoxNeighbors[] steps)
    {
        var path = new List<BoxNeighbors>(steps.Length);
        var cells = new List<int>(steps.Length);
        var at = cell;
        foreach (var step in steps)
        {
            var next = GridCells.Neighbor(at, step);
            if (next < 0) break;
            path.Add(step);
            cells.Add(next);
            at = next;
        }
        return new GroupMember(cell, path, cells);
    }
}
