using System.Numerics;

namespace Quillon.Games.QuillonGame;

/// <summary>Where a symbol sits inside its cell: anchors and edge offsets, set by the designer.</summary>
public sealed class CellData
{
    public Vector2 SymbolAnchorMin { get; set; }

    public Vector2 SymbolAnchorMax { get; set; }

    public Vector2 SymboleOffsetMin { get; set; }

    public Vector2 SymboleOffsetMax { get; set; }
}
