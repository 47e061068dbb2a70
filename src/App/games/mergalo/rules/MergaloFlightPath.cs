namespace Quillon.Games.Mergalo;

/// <summary>
/// The second step of a box found through another group box: chosen from the angle between the upward
/// direction and the line from the target to the box's starting cell, on an upright grid with square
/// cells. The first step always leads into the cell of the box it was found through.
/// </summary>
public static class MergaloFlightPath
{
    /// <summary>The second step, or null when no row of the angle table matches.</summary>
    public static BoxNeighbors? SecondStep(int memberCell, int targetCell, BoxNeighbors firstStep)
    {
        // Screen coordinates: x to the right, y up, so a box in a higher row has a larger y.
        double dx = GridCells.Column(memberCell) - GridCells.Column(targetCell);
        double dy = GridCells.Row(targetCell) - GridCells.Row(memberCell);
        var length = Math.Sqrt(dx * dx + dy * dy);
        var angle = length < 1e-15 ? 0.0 : Math.Acos(Math.Clamp(dy / length, -1.0, 1.0)) * 180.0 / Math.PI;
        // The cross product of the offset with the upward direction: not negative when the box lies on or
        // right of the vertical through the target.
        var rightOfTarget = dx >= 0;

        if (angle is >= 89 and <= 93) return Sideways(rightOfTarget);
        if (angle is >= 0 and <= 3) return BoxNeighbors.Down;
        if (angle is >= 179 and <= 183) return BoxNeighbors.Up;
        if (angle is >= 134 and <= 137)
            return firstStep == BoxNeighbors.Up ? Sideways(rightOfTarget) : BoxNeighbors.Up;
        if (angle is >= 44 and <= 47)
            return firstStep == BoxNeighbors.Down ? Sideways(rightOfTarget) : BoxNeighbors.Down;
        if (angle is > 20 and < 70) return BoxNeighbors.Down;
        if (angle is > 110 and < 160) return BoxNeighbors.Up;
        return null;
    }

    private static BoxNeighbors Sideways(bool rightOfTarget) => rightOfTarget ? BoxNeighbors.Left : BoxNeighbors.Right;
}
