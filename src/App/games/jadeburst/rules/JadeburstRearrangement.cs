namespace Quillon.Games.Jadeburst;

/// <summary>
/// The board's rearrangement after a group landed, as steps to show in order: the falls (a square
/// above two cleared runs falls once per run), the cells emptied, the columns closed from the right,
/// then the outcome.
/// </summary>
public sealed record JadeburstRearrangement(
    IReadOnlyList<JadeburstSquareMove> Falls,
    IReadOnlyList<int> ClearedCells,
    IReadOnlyList<JadeburstColumnClosing> Closings,
    JadeburstBoardOutcome Outcome)
{
    public bool LevelEnded => Outcome != JadeburstBoardOutcome.PlayOn;
}
