namespace Quillon.Games.Jadeburst;

/// <summary>
/// Finds the group a tap clears: breadth-first over the four neighbours (left, right, up, down),
/// shown squares of the tapped colour only. The tapped square's label reads 5, the others 10, 15,
/// ... in the order they were found; a group of N scores 5 × N².
/// </summary>
public static class JadeburstGroupSearch
{
    public const int LabelStep = 5;

    /// <summary>
    /// The group of the square in <paramref name="cell"/>, to be played with <paramref name="soundIndex"/>;
    /// null when the square has no same-coloured neighbour or the cell holds no shown square.
    /// </summary>
    public static JadeburstTapResult? Find(JadeburstBoard board, int cell, int soundIndex)
    {
        ArgumentNullException.ThrowIfNull(board);
        if (board[cell] is not { IsHidden: false } tapped)
        {
            return null;
        }

        var color = tapped.ColorIndex;
        var found = new List<int>();
        var inGroup = new HashSet<int> { cell };
        foreach (var n in board.Neighbors(cell).Where(n => board.IsShownOfColor(n, color)))
        {
            found.Add(n);
            inGroup.Add(n);
        }

        if (found.Count == 0)
        {
            return null;
        }

        for (var i = 0; i < found.Count; i++)
        {
            foreach (var n in board.Neighbors(found[i]))
            {
                if (board.IsShownOfColor(n, color) && inGroup.Add(n))
                {
                    found.Add(n);
                }
            }
        }

        var group = found
            .Select((c, i) => Member(board, c, LabelStep * (i + 2)))
            .Append(Member(board, cell, LabelStep))
            .ToList();
        var size = group.Count;
        var clearOrder = group.Select(m => m.Cell).OrderDescending().ToList();
        return new JadeburstTapResult(cell, group, LabelStep * size * size, soundIndex, clearOrder);
    }

    private static JadeburstMergingSquare Member(JadeburstBoard board, int cell, int label)
    {
        var square = board[cell]!;
        return new JadeburstMergingSquare(square.Id, cell, square.ColorIndex, label);
    }
}
