namespace Quillon.Games.QuillonGame.Ai;

/// <summary>The cell of a computer turn and how it was picked.</summary>
public readonly record struct ComputerChoice(int Cell, MoveKind Kind);
