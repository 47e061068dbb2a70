namespace Quillon.Games.Jadeburst;

/// <summary>One move of a square: its step list, and the cell it leaves and the cell it reaches.</summary>
public sealed record JadeburstSquareMove(int SquareId, int FromCell, int ToCell, IReadOnlyList<SquareDirection> Directions);
