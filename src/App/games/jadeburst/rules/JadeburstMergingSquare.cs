namespace Quillon.Games.Jadeburst;

/// <summary>A square of a cleared group: where it stands and the number its score label shows on its flight.</summary>
public sealed record JadeburstMergingSquare(int SquareId, int Cell, int ColorIndex, int Label);
