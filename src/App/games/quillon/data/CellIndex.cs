namespace Quillon.Games.QuillonGame;

/// <summary>The index of the cell being filled, shared between the cells and the symbol writer.</summary>
public sealed class CellIndex
{
    public int CurrentCellIndex { get; set; }
}
