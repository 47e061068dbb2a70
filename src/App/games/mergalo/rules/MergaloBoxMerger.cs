using System.Globalization;

namespace Quillon.Games.Mergalo;

/// <summary>
/// The merge rules on one grid, one operation per moment of a merge cycle, so that a caller can run them
/// at the moments the player sees: <see cref="Tap"/>, <see cref="FindGroup"/>, <see cref="StartFlights"/>,
/// <see cref="Points"/> and <see cref="Land"/> when the flights have landed, <see cref="PlanFall"/>, then
/// <see cref="Refill"/>, then <see cref="FindCascadeTarget"/> for the next merge. The grid keeps the group's
/// boxes until the refill, as the saved grid of a life gained on landing shows them.
/// Never addresses a cell outside 0 to 24.
/// </summary>
public sealed class MergaloBoxMerger
{
    public MergaloBoxMerger(MergaloGrid grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        Grid = grid;
    }

    public MergaloGrid Grid { get; }

    /// <summary>A tap: the box's number + 1 (its colour cycles); returns the new number.</summary>
    public int Tap(int cell)
    {
        Grid.RaiseBox(cell);
        return Grid.NumberAt(cell);
    }

    public MergaloGroup FindGroup(int target) => MergaloGroupSearch.Find(Grid, target);

    /// <summary>The members take the names of the cells their flights end on.</summary>
    public void StartFlights(MergaloGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        foreach (var member in group.Members)
            Grid.Rename(member.Cell, Name(member.LastCell, "UPDATED"));
    }

    /// <summary>The target's number times the boxes merged, the target included.</summary>
    public int Points(MergaloGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        return Grid.NumberAt(group.Target) * (group.Members.Count + 1);
    }

    /// <summary>All flights have landed: the target's number + 1.</summary>
    public void Land(MergaloGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        Grid.RaiseBox(group.Target);
    }

    public FallPlan PlanFall(MergaloGroup group) => MergaloFall.Plan(group);

    /// <summary>
    /// Carries out the fall and fills the free cells: the i-th number drawn goes to the i-th free cell in
    /// ascending order. Afterwards the grid equals its columns compacted downward with the new boxes on top.
    /// </summary>
    public IReadOnlyList<NewBox> Refill(MergaloGroup group, FallPlan plan, Func<int> draw)
    {
        ArgumentNullException.ThrowIfNull(group);
        ArgumentNullException.ThrowIfNull(plan);
        ArgumentNullException.ThrowIfNull(draw);
        var before = Grid.Boxes.ToArray();
        foreach (var fall in plan.Falls)
            Grid[fall.To] = before[fall.From] with { Name = Name(fall.To, "UPDATED NOT NEIGH") };

        var added = new List<NewBox>(plan.FreeCells.Count);
        foreach (var cell in plan.FreeCells)
        {
            var n = draw();
            Grid[cell] = new GridBox(n, n, Name(cell, "NEW"));
            added.Add(new NewBox(cell, n, n));
        }
        Grid.Rename(plan.TargetCellAfter, Name(plan.TargetCellAfter, "BOX CLICKED"));
        return added;
    }

    /// <summary>
    /// The target of the next merge of a cascade: the last target when it has a group, otherwise the first
    /// box in cell order that has one; null when no box can merge.
    /// </summary>
    public int? FindCascadeTarget(int lastTarget)
    {
        if (FindGroup(lastTarget).CanMerge) return lastTarget;
        for (var cell = 0; cell < GridCells.Count; cell++)
            if (FindGroup(cell).CanMerge) return cell;
        return null;
    }

    private static string Name(int cell, string what) => string.Create(CultureInfo.InvariantCulture, $"Box {cell} {what}");
}
