using Quillon.Games.Mergalo;

namespace Quillon.App.Tests.Mergalo;

/// <summary>How the headless runs choose their taps.</summary>
internal static class CarefulPlayer
{
    /// <summary>
    /// The cell whose +1 merges the most points; when no tap merges, the cell after whose +1 some second tap
    /// would merge the most (the refills left out), so a life spent now buys a merge next.
    /// </summary>
    public static int BestTap(MergaloGrid current)
    {
        var (cell, points) = BestMerge(current);
        if (points > 0) return cell;
        var best = (Cell: 0, Points: 0);
        for (var first = 0; first < GridCells.Count; first++)
        {
            var grid = current.Clone();
            grid.RaiseBox(first);
            var next = BestMerge(grid).Points;
            if (next > best.Points) best = (first, next);
        }
        return best.Cell;
    }

    private static (int Cell, int Points) BestMerge(MergaloGrid current)
    {
        var best = (Cell: 0, Points: 0);
        for (var cell = 0; cell < GridCells.Count; cell++)
        {
            var merger = new MergaloBoxMerger(current.Clone());
            merger.Tap(cell);
            var group = merger.FindGroup(cell);
            if (group.CanMerge && merger.Points(group) > best.Points) best = (cell, merger.Points(group));
        }
        return best;
    }

    /// <summary>A cell whose tap merges nothing, or null when every tap would merge.</summary>
    public static int? LosingTap(MergaloGrid current)
    {
        for (var cell = 0; cell < GridCells.Count; cell++)
        {
            var merger = new MergaloBoxMerger(current.Clone());
            merger.Tap(cell);
            if (!merger.FindGroup(cell).CanMerge) return cell;
        }
        return null;
    }
}
