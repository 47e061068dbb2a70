namespace Quillon.Games.Mergalo;

/// <summary>
/// A box of a merging group and the flight it makes toward the target: its steps and the cells they
/// enter, in order. The flight is only what the player sees: it may end short of the target's cell or on
/// a cell outside the group, but it never leaves the grid. What happens to the grid comes from the group's
/// cells alone (<see cref="MergaloFall"/>).
/// </summary>
public sealed record GroupMember(int Cell, IReadOnlyList<BoxNeighbors> Path, IReadOnlyList<int> PathCells)
{
    /// <summary>The cell the flight ends on.</summary>
    public int LastCell => PathCells.Count == 0 ? Cell : PathCells[^1];
}
