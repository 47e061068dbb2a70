using Quillon.Engine;

namespace Quillon.Games.QuillonGame;

/// <summary>
/// The board's settings, kept for the whole run and across scene loads (never stored).
/// <see cref="X"/> and <see cref="Y"/> are always equal and come from the set-up menu; the other
/// values are written by <see cref="GridSizeRules.Apply"/> when a board is built.
/// </summary>
public sealed class GridData
{
    /// <summary>The cell template the board instantiates once per cell (designer).</summary>
    public Template? GridElement { get; set; }

    public int NumberOfSymbolsToWin { get; set; }

    public int X { get; set; }

    public int Y { get; set; }

    /// <summary>Lower bound of the random term of <see cref="Ai.MiniMaxZobrist"/>.</summary>
    public int MinimumRandom { get; set; }

    /// <summary>Exclusive upper bound of the random term of <see cref="Ai.MiniMaxZobrist"/>.</summary>
    public int MaximumRandom { get; set; }

    /// <summary>Depth limit of the searches; 1 on every board, which makes them two plies.</summary>
    public int MaxDepth { get; set; }
}
