namespace Quillon.Games.Jadeburst;

/// <summary>How a step list changes a square's cell index.</summary>
public static class JadeburstSquareMoves
{
    /// <summary>The cell after one step: <see cref="SquareDirection.Down"/> adds the width, <see cref="SquareDirection.Left"/> subtracts 1, anything else keeps the cell.</summary>
    public static int Step(int cell, SquareDirection direction, int width) => direction switch
    {
        SquareDirection.Down => cell + width,
        SquareDirection.Left => cell - 1,
        _ => cell,
    };

    /// <summary>The cell after every step of <paramref name="directions"/> in order.</summary>
    public static int Apply(int cell, IEnumerable<SquareDirection> directions, int width)
    {
        ArgumentNullException.ThrowIfNull(directions);
        foreach (var direction in directions)
        {
            cell = Step(cell, direction, width);
        }

        return cell;
    }
}
