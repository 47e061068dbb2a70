namespace Quillon.Games.QuillonGame;

/// <summary>
/// What one placement did: the cell, the value written (1 X, 2 O), what it ended in, and, for a win,
/// the cells of the winning line in the order the check counted them (the placed cell first).
/// </summary>
public sealed record QuillonPlacement(int Cell, int Value, WinDrawOutcome Outcome, IReadOnlyList<int> WinningLine);
