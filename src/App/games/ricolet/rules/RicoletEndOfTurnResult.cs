namespace Quillon.Games.Ricolet;

/// <summary>
/// The end-of-turn check's answer: the outcome, the first object at the line (for a game over) and the
/// objects near the line that shake (only when the turn goes on), as indexes into the field in order.
/// </summary>
public sealed record RicoletEndOfTurnResult(RicoletTurnOutcome Outcome, int FirstAtLine, IReadOnlyList<int> NearLine);
