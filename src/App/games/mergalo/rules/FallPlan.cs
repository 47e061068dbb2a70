namespace Quillon.Games.Mergalo;

/// <summary>
/// What a merge leaves for gravity: the staying boxes that fall (bottom cells first), the cells left free
/// (ascending; in every column exactly its topmost m cells, m being the members that stood in it) and
/// the cell the target ends in.
/// </summary>
public sealed record FallPlan(IReadOnlyList<BoxFall> Falls, IReadOnlyList<int> FreeCells, int TargetCellAfter);
