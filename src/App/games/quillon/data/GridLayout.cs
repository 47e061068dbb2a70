using System.Numerics;

namespace Quillon.Games.QuillonGame;

/// <summary>How the board lays out its cells for one cell total.</summary>
public readonly record struct GridLayout(Vector2 CellSize, Vector2 Spacing, float PixelsPerUnitMultiplier);
