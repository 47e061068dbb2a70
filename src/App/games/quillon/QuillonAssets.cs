using Quillon.Engine;

namespace Quillon.Games.QuillonGame;

/// <summary>The computer player's settings, kept for the whole run and across scene loads (never stored).</summary>
public sealed class AIData
{
    /// <summary>Seconds of game time of each of the computer's two waits, thinking and placing (designer).</summary>
    public float AiSpeed { get; set; } = 0.5f;

    /// <summary>True in a game against the computer.</summary>
    public bool IsAIEnabled { get; set; }

    public AIDifficulty AiDifficulty { get; set; } = AIDifficulty.Medium;
}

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

/// <summary>One of the two players. <see cref="PlayerSymbol"/>: 1 plays X, 0 plays O.</summary>
public sealed class Player
{
    /// <summary>Designer text; nothing reads it.</summary>
    public string PlayerName { get; set; } = "";

    public int PlayerSymbol { get; set; }

    /// <summary>The cell value of this player's side: 1 for X, 2 for O.</summary>
    public int CellValue => PlayerSymbol == 1 ? 1 : 2;
}

/// <summary>
/// The game's data assets. They live in memory for the whole run of the app, so what one scene writes
/// (the board size, the mode, the strength) is what the next scene reads; nothing in them is stored.
/// </summary>
public sealed class QuillonAssets
{
    public GridData Grid { get; } = new() { X = 3, Y = 3 };

    public AIData AI { get; } = new();

    public ZorimData Zorim { get; } = new();

    public Player Player1 { get; } = new() { PlayerName = "Player 1", PlayerSymbol = 1 };

    public Player Player2 { get; } = new() { PlayerName = "Player 2", PlayerSymbol = 0 };

    public CellIndex CellIndex { get; } = new();

    public CellData CellData { get; } = new() { SymbolAnchorMin = System.Numerics.Vector2.Zero, SymbolAnchorMax = System.Numerics.Vector2.One };

    /// <summary>The assets of this run of the app.</summary>
    public static QuillonAssets Shared { get; private set; } = new();

    /// <summary>Starts the assets afresh, as a new run of the app would (tests).</summary>
    internal static QuillonAssets ResetShared() => Shared = new QuillonAssets();
}
