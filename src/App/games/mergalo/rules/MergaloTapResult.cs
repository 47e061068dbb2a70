namespace Quillon.Games.Mergalo;

/// <summary>
/// A tap and the merge cycle it starts: the tapped box's new number, the lives after the tap's cost, every
/// merge in order (none when the tap found no group), and how the cycle ended.
/// </summary>
public sealed record MergaloTapResult(int Cell, int NumberAfterTap, int LivesAfterTap, IReadOnlyList<MergaloMerge> Merges, MergaloCycleEnd End)
{
    public int Points => Merges.Sum(m => m.Points);
}
