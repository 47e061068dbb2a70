namespace Quillon.Games.Mergalo;

/// <summary>A box dropped in from above the grid into a free cell by a refill.</summary>
public readonly record struct NewBox(int Cell, int Number, int ColorNumber)
{
    /// <summary>How many <see cref="BoxNeighbors.Down"/> steps it drops from above the top row: its row + 1.</summary>
    public int DropSteps => GridCells.Row(Cell) + 1;
}
