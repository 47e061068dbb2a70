namespace Quillon.Games.Mergalo;

/// <summary>
/// One merge of a cycle, in the order it plays: the group and its flights, the points (the target's number
/// before its raise times the boxes merged), the target's new number, the fall, the new boxes in ascending
/// cell order, the lives after the merge's life back, and the grid when the new boxes have landed.
/// </summary>
public sealed record MergaloMerge(
    MergaloGroup Group,
    bool IsCascade,
    int Points,
    int TargetNumber,
    FallPlan Fall,
    IReadOnlyList<NewBox> NewBoxes,
    int LivesAfter,
    MergaloGrid GridAfter);
