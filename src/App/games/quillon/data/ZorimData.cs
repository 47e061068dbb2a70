using Quillon.Engine;

namespace Quillon.Games.QuillonGame;

/// <summary>
/// The turn and the symbols of one game. Cell values: 1 X, 2 O. <see cref="Turn"/> is written at every
/// turn switch and not reset at game start; only <see cref="OTurn"/> is.
/// </summary>
public sealed class ZorimData
{
    /// <summary>Cell value of the side to move, written at each turn switch.</summary>
    public int Turn { get; set; }

    /// <summary>True while O is to move.</summary>
    public bool OTurn { get; set; }

    /// <summary>The symbol shown in a cell filled by X (designer).</summary>
    public Template? X { get; set; }

    /// <summary>The symbol shown in a cell filled by O (designer).</summary>
    public Template? O { get; set; }

    /// <summary>Cell value of the human in a game against the computer; 0 in a two-player game.</summary>
    public int PlayerIndex { get; set; }

    /// <summary>Cell value of the computer in a game against the computer; 0 in a two-player game.</summary>
    public int AiIndex { get; set; }
}
