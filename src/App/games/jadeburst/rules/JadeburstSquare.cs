namespace Quillon.Games.Jadeburst;

/// <summary>
/// One gem square. <see cref="Id"/> stays with the square for the whole level (the cell it was
/// created in), so a view can keep one object per square; <see cref="Cell"/> follows its moves.
/// </summary>
public sealed class JadeburstSquare
{
    public JadeburstSquare(int id, int colorIndex, int cell)
    {
        Id = id;
        ColorIndex = colorIndex;
        Cell = cell;
    }

    public int Id { get; }

    public int ColorIndex { get; }

    /// <summary>The cell the square stands in (row × width + column).</summary>
    public int Cell { get; internal set; }

    /// <summary>True once the square was merged: it still stands in its cell until the board is rearranged, but takes no taps.</summary>
    public bool IsHidden { get; internal set; }
}
