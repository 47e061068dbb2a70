namespace Quillon.Games.Mergalo;

/// <summary>
/// The boxes equal to a target box and connected to it, found breadth-first; the target itself is never
/// a member. A merge needs two members (three equal boxes counting the target).
/// </summary>
public sealed record MergaloGroup(int Target, IReadOnlyList<GroupMember> Members)
{
    public const int MinimumMembers = 2;

    public bool CanMerge => Members.Count >= MinimumMembers;

    public IEnumerable<int> Cells => Members.Select(m => m.Cell);
}
