namespace Quillon.Games.Jadeburst;

/// <summary>
/// A tap that found a group. <see cref="Group"/> lists the squares in the order they were found,
/// the tapped square last; their flights start in that order. <see cref="ClearOrder"/> holds the
/// same squares' cells from the highest to the lowest, the order the board is rearranged in.
/// </summary>
public sealed record JadeburstTapResult(
    int TappedCell,
    IReadOnlyList<JadeburstMergingSquare> Group,
    int Points,
    int SoundIndex,
    IReadOnlyList<int> ClearOrder)
{
    public int Size => Group.Count;
}
