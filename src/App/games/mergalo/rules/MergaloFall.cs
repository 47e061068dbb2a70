namespace Quillon.Games.Mergalo;

/// <summary>
/// Plain gravity over the cells a group leaves: in each column the staying boxes keep their order and
/// settle at the bottom, each falling one cell per emptied cell below it, and the emptied cells reappear
/// at the top. The result depends on the group's cells only, never on the flight paths, so it stays right
/// when a flight ends short of the target or crosses a box outside the group.
/// </summary>
public static class MergaloFall
{
    public static FallPlan Plan(MergaloGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        var emptied = group.Cells.ToHashSet();
        if (emptied.Contains(group.Target))
            throw new ArgumentException("The target cannot be a member of its own group.", nameof(group));

        var falls = new List<BoxFall>();
        var free = new List<int>();
        var targetAfter = group.Target;
        for (var column = 0; column < GridCells.Columns; column++)
        {
            var below = 0;
            for (var row = GridCells.Rows - 1; row >= 0; row--)
            {
                var cell = row * GridCells.Columns + column;
                if (emptied.Contains(cell))
                {
                    below++;
                    continue;
                }
                if (below == 0) continue;
                var to = cell + below * GridCells.Columns;
                falls.Add(new BoxFall(cell, to));
                if (cell == group.Target) targetAfter = to;
            }
            for (var row = 0; row < below; row++) free.Add(row * GridCells.Columns + column);
        }
        falls.Sort((a, b) => b.From.CompareTo(a.From));
        free.Sort();
        return new FallPlan(falls, free, targetAfter);
    }
}
