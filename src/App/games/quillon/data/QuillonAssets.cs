using Quillon.Engine;

namespace Quillon.Games.QuillonGame;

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
