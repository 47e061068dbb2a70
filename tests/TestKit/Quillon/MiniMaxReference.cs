/*
 * Picks a move by trying the Ai value in each empty cell and scoring what can follow. FindBestMove
 * hands each trial to Minimax, which alternates the two sides down to the configured depth; there
 * Evaluate sums the windows of the board, and a line method folds each window cell by cell through
 * First and Next. Trials are written into the given list and set back to 0, so nothing else may
 * use that list during a search. Ai and Player must first hold two different nonzero values,
 * because 0 marks an empty cell.
 */
using Quillon.Games.QuillonGame;
using Quillon.Games.QuillonGame.Ai;

namespace Quillon.TestKit;

/// <summary>
/// The two-ply search written out step by step, with a full evaluation of the board at every node.
/// It is the yardstick that <see cref="MiniMax"/> must match move for move and value for value; the
/// game plays <see cref="MiniMax"/>. The contract of the search is on <see cref="MiniMax"/>.
/// </summary>
public sealed class MiniMaxReference
{
    /// <summary>
    /// The maximising side starts from this value, so despite the name it is the low end of the
    /// range.
    /// </summary>
    private static readonly int _max = -1000;
    private static readonly int _min = 1000;

    /// <summary>
    /// Held by reference: trial marks, MakeMove and UndoMove all change the caller's own list.
    /// </summary>
    private readonly List<int> _cells;
    private readonly int _x;
    private readonly int _numberOfSymbolsToWin;
    private readonly int _maxDepth;

    public MiniMaxReference(List<int> cells, GridData gridData)
    {
        ArgumentNullException.ThrowIfNull(cells);
        ArgumentNullException.ThrowIfNull(gridData);
        _cells = cells;
        _x = gridData.X;
        _numberOfSymbolsToWin = gridData.NumberOfSymbolsToWin;
        _maxDepth = gridData.MaxDepth;
    }

    /// <summary>Cell value of the side the search plays for (the maximising side).</summary>
    public int Ai { get; set; }

    /// <summary>Cell value of the other side.</summary>
    public int Player { get; set; }

    public Move FindBestMoveForTemporaryAI(int ai, int player)
    {
        Ai = ai;
        Player = player;
        return FindBestMove(_cells);
    }

    public Move FindBestMove(List<int> grid)
    {
        var best = _max;
        var index = -1;
        for (var i = 0; i < grid.Count; i++)
        {
            if (grid[i] != 0)
            {
                continue;
            }

            grid[i] = Ai;
            // Each root move is searched with the full window, so its value does not depend on the
            // moves tried before it.
            var value = Minimax(grid, 0, false, _max, _min);
            grid[i] = 0;
            // The strict comparison gives a tie to the lowest index. The index stays -1 when the
            // grid has no empty cell.
            if (value > best)
            {
                best = value;
                index = i;
            }
        }

        return new Move(index);
    }

    public int Minimax(List<int> grid, int depth, bool isMaximizingPlayer, int alpha, int beta)
    {
        var evaluation = Evaluate(grid);
        // Depth 0 is the position after the root move, so a maximum depth of 1 scores the board
        // after one reply.
        if (depth == _maxDepth || GridUtils.IsGridFull(grid))
        {
            return evaluation;
        }

        if (isMaximizingPlayer)
        {
            var best = _max;
            for (var i = 0; i < grid.Count; i++)
            {
                if (grid[i] == 0)
                {
                    grid[i] = Ai;
                    var value = Minimax(grid, depth + 1, false, alpha, beta);
                    grid[i] = 0;
                    best = Math.Max(best, value);
                    alpha = Math.Max(alpha, best);
                    // The minimising side already has an option at least this good, so the
                    // remaining cells cannot matter. The trial cell is cleared before this test,
                    // which keeps the board intact on a break.
                    if (alpha >= beta)
                    {
                        break;
                    }
                }
            }

            return best;
        }
        else
        {
            var best = _min;
            for (var i = 0; i < grid.Count; i++)
            {
                if (grid[i] == 0)
                {
                    grid[i] = Player;
                    var value = Minimax(grid, depth + 1, true, alpha, beta);
                    grid[i] = 0;
                    best = Math.Min(best, value);
                    beta = Math.Min(beta, best);
                    if (alpha >= beta)
                    {
                        break;
                    }
                }
            }

            return best;
        }
    }

    public int Evaluate(List<int> grid)
    {
        var x = _x;
        var length = _numberOfSymbolsToWin;
        var score = 0;
        for (var row = 0; row < x; row++)
        {
            // Stopping at x - length keeps a window from running over into the next row.
            for (var column = 0; column <= x - length; column++)
            {
                score += EvaluateWindow(grid, row * x + column, 1);
            }
        }

        for (var column = 0; column < x; column++)
        {
            for (var row = 0; row <= x - length; row++)
            {
                score += EvaluateWindow(grid, row * x + column, x);
            }
        }

        for (var row = 0; row <= x - length; row++)
        {
            for (var column = 0; column <= x - length; column++)
            {
                score += EvaluateWindow(grid, row * x + column, x + 1);
            }
        }

        for (var row = 0; row <= x - length; row++)
        {
            // Windows here run down and to the left, so they need length - 1 columns on their
            // left. With x = 6 and length 5, the one from column 4 covers cells 4, 9, 14, 19 and
            // 24.
            for (var column = length - 1; column < x; column++)
            {
                score += EvaluateWindow(grid, row * x + column, x - 1);
            }
        }

        return score;
    }

    public int EvaluateLineForGridThreeByThree(List<int> grid, int a, int b, int c)
    {
        var s = First(grid[a]);
        // Multipliers belong to positions, so order counts: three Ai cells give 1, 50, 100, but an
        // empty cell followed by two Ai cells gives 0, 1, 2.
        if (!Next(grid[b], ref s, 50, 0) || !Next(grid[c], ref s, 2, 1))
        {
            return 0;
        }

        return s;
    }

    public int EvaluateLineForGridSixBySix(List<int> grid, int a, int b, int c, int d, int e)
    {
        var s = First(grid[a]);
        // Five equal cells reach 1 * 5 * 2 * 5 * 10 = 500, negative for Player.
        if (!Next(grid[b], ref s, 5, 1) || !Next(grid[c], ref s, 2, 1)
            || !Next(grid[d], ref s, 5, 1) || !Next(grid[e], ref s, 10, 1))
        {
            return 0;
        }

        return s;
    }

    public int EvaluateLineForGridNineAndAbove(List<int> grid, int a, int b, int c, int d, int e, int f)
    {
        var s = First(grid[a]);
        if (!Next(grid[b], ref s, 5, 0) || !Next(grid[c], ref s, 2, 1) || !Next(grid[d], ref s, 5, 1)
            || !Next(grid[e], ref s, 2, 1) || !Next(grid[f], ref s, 2, 1))
        {
            return 0;
        }

        return s;
    }

    public void MakeMove(int index, int playerValue) => _cells[index] = playerValue;

    public void UndoMove(int index, int defaultValue) => _cells[index] = defaultValue;

    private int EvaluateWindow(List<int> grid, int first, int step)
    {
        if (_x == 3 && _numberOfSymbolsToWin == 3)
        {
            return EvaluateLineForGridThreeByThree(grid, first, first + step, first + 2 * step);
        }

        if (_x == 6 && _numberOfSymbolsToWin == 5)
        {
            return EvaluateLineForGridSixBySix(grid, first, first + step, first + 2 * step, first + 3 * step, first + 4 * step);
        }

        if (_x >= 9 && _numberOfSymbolsToWin == 6)
        {
            return EvaluateLineForGridNineAndAbove(grid, first, first + step, first + 2 * step,
                first + 3 * step, first + 4 * step, first + 5 * step);
        }

        // Any other board scores 0 throughout, so FindBestMove then takes the first empty cell.
        return 0;
    }

    private int First(int cell) => cell == Ai ? 1 : cell == Player ? -1 : 0;

    /// <summary>One later position of a window; false when the window scores 0.</summary>
    private bool Next(int cell, ref int s, int multiplier, int limit)
    {
        if (cell == Ai)
        {
            if (s > 0)
            {
                s *= multiplier;
            }
            else if (s < 0)
            {
                return false;
            }
            else
            {
                s = 1;
            }
        }
        else if (cell == Player)
        {
            // The limit decides what a Player cell does to a positive score: at limit 0 a score of
            // 1 ends the window, at limit 1 it becomes -1, and 2 or more ends it either way.
            if (s < 0)
            {
                s *= multiplier;
            }
            else if (s > limit)
            {
                return false;
            }
            else
            {
                s = -1;
            }
        }

        // An empty cell leaves the score as it was, so a run carries on across a gap.
        return true;
    }
}
