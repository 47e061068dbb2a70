namespace Quillon.Games.Mergalo;

/// <summary>
/// Deals a fresh grid: 25 drawn numbers in cell order, then the rule against ready-made groups. A box
/// dealt with a number shows the colour of that number.
/// </summary>
public static class MergaloGridGenerator
{
    /// <summary>The numbers a box changed by the rule against ready-made groups is chosen from, smallest first.</summary>
    private static readonly int[] Candidates = [1, 2, 3, 4, 5];

    /// <summary>A fresh grid; <paramref name="draw"/> gives each cell's number, cell 0 first.</summary>
    public static MergaloGrid Deal(Func<int> draw, int colorCount = MergaloGrid.DefaultColorCount)
    {
        ArgumentNullException.ThrowIfNull(draw);
        var boxes = new List<GridBox>(GridCells.Count);
        for (var cell = 0; cell < GridCells.Count; cell++)
        {
            var n = draw();
            boxes.Add(new GridBox(n, n, MergaloGrid.DefaultName(cell)));
        }
        var grid = new MergaloGrid(boxes, colorCount);
        RemoveReadyMadeGroups(grid);
        return grid;
    }

    /// <summary>
    /// Every box with more than one equal neighbour, noted before any change, takes in ascending cell order
    /// the smallest of 1 to 5 that none of its neighbours shows now. A changed box equals none of its
    /// neighbours, so no change makes a new pair: afterwards no box has two equal neighbours and the grid
    /// holds no group of three. Only the noted boxes change.
    /// </summary>
    public static void RemoveReadyMadeGroups(MergaloGrid grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        var noted = Enumerable.Range(0, GridCells.Count).Where(cell => EqualNeighbors(grid, cell) > 1).ToList();
        foreach (var cell in noted)
        {
            var taken = GridCells.SearchOrder
                .Select(step => GridCells.Neighbor(cell, step))
                .Where(GridCells.IsCell)
                .Select(grid.NumberAt)
                .ToHashSet();
            var n = Candidates.First(c => !taken.Contains(c));
            grid[cell] = grid[cell] with { Number = n, ColorNumber = n };
        }
    }

    /// <summary>How many of the cell's neighbours show its number.</summary>
    public static int EqualNeighbors(MergaloGrid grid, int cell)
    {
        ArgumentNullException.ThrowIfNull(grid);
        return GridCells.SearchOrder
            .Select(step => GridCells.Neighbor(cell, step))
            .Count(other => other >= 0 && grid.NumberAt(other) == grid.NumberAt(cell));
    }
}
