namespace Quillon.Games.Jadeburst;

/// <summary>An empty column closed up: every square right of it moved one cell left, in <see cref="Moves"/>' order.</summary>
public sealed record JadeburstColumnClosing(int Column, IReadOnlyList<JadeburstSquareMove> Moves);
