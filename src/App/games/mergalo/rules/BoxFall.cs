namespace Quillon.Games.Mergalo;

/// <summary>A staying box that falls straight down its column from one cell to another.</summary>
public readonly record struct BoxFall(int From, int To)
{
    /// <summary>How many <see cref="BoxNeighbors.Down"/> steps the fall takes.</summary>
    public int Steps => (To - From) / GridCells.Columns;
}
