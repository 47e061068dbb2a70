namespace Quillon.Games.Jadeburst;

/// <summary>
/// Rearranges the board once a cleared group's flights have landed: the squares above the cleared
/// cells fall, the cleared cells empty, every empty column (bar the last) closes by moving the
/// columns to its right one cell left, and the end test runs.
/// </summary>
public static class JadeburstRearranger
{
    /// <summary>
    /// Applies the rearrangement to <paramref name="board"/>. <paramref name="clearOrder"/> holds the
    /// cleared (hidden) squares' cells from the highest to the lowest; <paramref name="targetReached"/>
    /// decides between won and lost when no group is left.
    /// </summary>
    public static JadeburstRearrangement Rearrange(JadeburstBoard board, IReadOnlyList<int> clearOrder, bool targetReached)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(clearOrder);
        var cleared = clearOrder.Select(cell => board[cell]
            ?? throw new ArgumentException($"Cell {cell} of \"{board}\" holds no square to clear.", nameof(clearOrder))).ToList();

        var falls = Fall(board, LowestOfEveryRun(board, cleared));
        foreach (var square in cleared)
        {
            board.Empty(square.Cell);
        }

        board.Rebuild();
        var closings = CloseEmptyColumns(board);
        var outcome = board.AnyGroupLeft() ? JadeburstBoardOutcome.PlayOn
            : targetReached ? JadeburstBoardOutcome.Won
            : JadeburstBoardOutcome.Lost;
        return new JadeburstRearrangement(falls, cleared.Select(s => s.Cell).ToList(), closings, outcome);
    }

    /// <summary>Keeps only the lowest square of every vertical run of cleared squares.</summary>
    private static List<JadeburstSquare> LowestOfEveryRun(JadeburstBoard board, IReadOnlyList<JadeburstSquare> cleared)
    {
        var lowest = new List<JadeburstSquare>(cleared);

        // The list runs from the bottom up, so the squares removed here always lie after index s.
        for (var s = 0; s < lowest.Count; s++)
        {
            var cell = lowest[s].Cell - board.Width;
            while (board[cell] is { } above && lowest.Remove(above))
            {
                cell -= board.Width;
            }
        }

        return lowest;
    }

    /// <summary>
    /// Lowers every shown square above each run by the run's length. The board's cells do not change
    /// yet, only the squares' own indexes, so a square above two runs moves once for each.
    /// </summary>
    private static List<JadeburstSquareMove> Fall(JadeburstBoard board, IReadOnlyList<JadeburstSquare> runBottoms)
    {
        var moves = new List<JadeburstSquareMove>();
        foreach (var bottom in runBottoms)
        {
            var length = 1;
            var cell = bottom.Cell - board.Width;
            while (board[cell] is { IsHidden: true })
            {
                length++;
                cell -= board.Width;
            }

            var steps = Enumerable.Repeat(SquareDirection.Down, length).ToList();
            for (; cell >= 0; cell -= board.Width)
            {
                if (board[cell] is { IsHidden: false } square)
                {
                    moves.Add(Move(board, square, steps));
                }
            }
        }

        return moves;
    }

    private static List<JadeburstColumnClosing> CloseEmptyColumns(JadeburstBoard board)
    {
        var closings = new List<JadeburstColumnClosing>();
        for (var column = board.Width - 2; column >= 0; column--)
        {
            if (!IsColumnEmpty(board, column))
            {
                continue;
            }

            var moves = new List<JadeburstSquareMove>();
            for (var right = board.Width - 1; right > column; right--)
            {
                for (var cell = right; cell < board.CellCount; cell += board.Width)
                {
                    if (board[cell] is { } square)
                    {
                        moves.Add(Move(board, square, [SquareDirection.Left]));
                    }
                }
            }

            board.Rebuild();
            closings.Add(new JadeburstColumnClosing(column, moves));
        }

        return closings;
    }

    private static bool IsColumnEmpty(JadeburstBoard board, int column)
    {
        for (var cell = column; cell < board.CellCount; cell += board.Width)
        {
            if (board[cell] is not null)
            {
                return false;
            }
        }

        return true;
    }

    private static JadeburstSquareMove Move(JadeburstBoard board, JadeburstSquare square, IReadOnlyList<SquareDirection> steps)
    {
        var from = square.Cell;
        square.Cell = JadeburstSquareMoves.Apply(from, steps, board.Width);
        return new JadeburstSquareMove(square.Id, from, square.Cell, steps);
    }
}
