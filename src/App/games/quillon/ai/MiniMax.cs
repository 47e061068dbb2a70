using System.Runtime.InteropServices;

namespace Quillon.Games.QuillonGame.Ai;

/// <summary>
/// The move search of the computer players and the hint: a depth-limited minimax with alpha-beta
/// cut-offs over a score of every window of winning length. There is no win test inside the search:
/// a finished line only shows as a large window score.
/// <para>
/// Root (<see cref="FindBestMove"/>): for each empty cell in ascending order, write <see cref="Ai"/>,
/// value it with <see cref="Minimax"/> at depth 0, minimising, alpha −1000, beta 1000 (the root never
/// narrows the window), write 0 back; a strictly greater value wins, so ties keep the lower index.
/// The move stays −1 when the board is full or no value exceeds −1000.
/// <see cref="FindPlayableMove"/> is what the players use: the empty cell with the highest root value,
/// lowest index on ties, whatever the values; −1 only on a full board.
/// </para>
/// <para>
/// Node (<see cref="Minimax"/>): the evaluation is returned when the depth equals the depth limit or no
/// cell is empty. A maximising node starts at −1000 and tries <see cref="Ai"/> in every empty cell in
/// ascending order (alpha = max(alpha, best)); a minimising node starts at 1000 and tries
/// <see cref="Player"/> (beta = min(beta, best)); either stops once alpha ≥ beta. With depth limit 1 a
/// root move is valued at the lowest evaluation over the replies, except that the reply scan stops at
/// the first reply scoring −1000 or less.
/// </para>
/// <para>
/// Evaluation (<see cref="Evaluate"/>): the sum of the scores of every window of L =
/// winning-length cells, in rows, columns, down-right and down-left diagonals (8 windows on 3 by 3, 32
/// on 6 by 6, 104 on 9 by 9, 204 on 11 by 11). A window scores s: s starts at +1 when its first cell
/// holds A (<see cref="Ai"/>), −1 when it holds P (<see cref="Player"/>), 0 when empty; then for each
/// later position k: A makes s = s·m(k) when s &gt; 0, scores the window 0 when s &lt; 0, and makes
/// s = 1 when s = 0; P makes s = s·m(k) when s &lt; 0, scores the window 0 when s &gt; t(k), and makes
/// s = −1 otherwise; an empty cell leaves s. The multipliers m(2 … L) and limits t(2 … L) are
/// 50, 2 and 0, 1 on 3 by 3; 5, 2, 5, 10 and 1, 1, 1, 1 on 6 by 6; 5, 2, 5, 2, 2 and 0, 1, 1, 1, 1
/// on 9 by 9 and larger (window length 6). Any other size scores nothing.
/// </para>
/// <para>
/// The search writes its trial values into the list it is given and writes 0 back, so the list is
/// unchanged when it returns; the cells must hold 0, 1 or 2. It keeps the code and score of every
/// window and, for each trial value, updates only the windows through the changed cell, so its results
/// equal those of the test kit's reference search, which evaluates the whole board at every node.
/// With depth limit 1 the root values every move from its own windows alone (see the depth-one part).
/// It allocates nothing during a search once its buffers are made.
/// </para>
/// </summary>
public sealed partial class MiniMax
{
    private const int LowestStart = -1000;
    private const int HighestStart = 1000;

    private readonly List<int> _cells;
    private readonly int _cellCount;
    private readonly int _maxDepth;
    private readonly WindowScores? _scores;
    private readonly int[][] _windows;
    private readonly int[] _codes;
    private readonly int[] _memberStart;
    private readonly int[] _memberWindow;
    private readonly int[] _memberWeight;
    private int[] _table = [];
    private int _total;
    private int _emptyCount;

    public MiniMax(List<int> cells, GridData gridData)
    {
        ArgumentNullException.ThrowIfNull(cells);
        ArgumentNullException.ThrowIfNull(gridData);
        _cells = cells;
        _cellCount = gridData.X * gridData.X;
        _maxDepth = gridData.MaxDepth;
        _scores = WindowScores.ForBoard(gridData.X, gridData.NumberOfSymbolsToWin);
        _windows = _scores is null ? [] : new BoardWindows(gridData.X, gridData.NumberOfSymbolsToWin).Cells;
        _codes = new int[_windows.Length];
        (_memberStart, _memberWindow, _memberWeight) = IndexMembers(_windows, _cellCount);
    }

    /// <summary>Cell value of the side the search plays for (the maximising side).</summary>
    public int Ai { get; set; }

    /// <summary>Cell value of the other side.</summary>
    public int Player { get; set; }

    /// <summary>Sets the sides, then <see cref="FindBestMove"/> on the board's cells.</summary>
    public Move FindBestMoveForTemporaryAI(int ai, int player)
    {
        Ai = ai;
        Player = player;
        return FindBestMove(_cells);
    }

    /// <summary>Sets the sides, then <see cref="FindPlayableMove"/> on the board's cells.</summary>
    public Move FindPlayableMoveForTemporaryAI(int ai, int player)
    {
        Ai = ai;
        Player = player;
        return FindPlayableMove(_cells);
    }

    public Move FindBestMove(List<int> grid) => new(SearchRoot(grid, playable: false));

    public Move FindPlayableMove(List<int> grid) => new(SearchRoot(grid, playable: true));

    public int Minimax(List<int> grid, int depth, bool isMaximizingPlayer, int alpha, int beta)
    {
        var cells = Load(grid);
        return Search(cells, depth, isMaximizingPlayer, alpha, beta);
    }

    public int Evaluate(List<int> grid)
    {
        Load(grid);
        return _total;
    }

    public void MakeMove(int index, int playerValue) => _cells[index] = playerValue;

    public void UndoMove(int index, int defaultValue) => _cells[index] = defaultValue;

    private int SearchRoot(List<int> grid, bool playable)
    {
        var cells = Load(grid);
        if (_maxDepth == 1)
        {
            return SearchRootDepthOne(cells, playable);
        }

        var best = playable ? int.MinValue : LowestStart;
        var index = -1;
        for (var i = 0; i < cells.Length; i++)
        {
            if (cells[i] != 0)
            {
                continue;
            }

            Place(cells, i, Ai);
            var value = Search(cells, 0, false, LowestStart, HighestStart);
            Remove(cells, i, Ai);
            if (value > best)
            {
                best = value;
                index = i;
            }
        }

        return index;
    }

    private int Search(Span<int> cells, int depth, bool isMaximizingPlayer, int alpha, int beta)
    {
        if (depth == _maxDepth || _emptyCount == 0)
        {
            return _total;
        }

        // A child one level above the limit returns its evaluation at once: score it without writing.
        var childIsLeaf = depth + 1 == _maxDepth;
        var value = isMaximizingPlayer ? Ai : Player;
        var best = isMaximizingPlayer ? LowestStart : HighestStart;
        for (var i = 0; i < cells.Length; i++)
        {
            if (cells[i] != 0)
            {
                continue;
            }

            int score;
            if (childIsLeaf)
            {
                score = _total + Delta(i, value);
            }
            else
            {
                Place(cells, i, value);
                score = Search(cells, depth + 1, !isMaximizingPlayer, alpha, beta);
                Remove(cells, i, value);
            }

            if (isMaximizingPlayer)
            {
                best = Math.Max(best, score);
                alpha = Math.Max(alpha, best);
            }
            else
            {
                best = Math.Min(best, score);
                beta = Math.Min(beta, best);
            }

            if (alpha >= beta)
            {
                break;
            }
        }

        return best;
    }

    /// <summary>Takes the board into the window codes and the running total.</summary>
    private Span<int> Load(List<int> grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        if (grid.Count != _cellCount)
        {
            throw new ArgumentException($"The board has {_cellCount} cells; the list holds {grid.Count}.", nameof(grid));
        }

        var cells = CollectionsMarshal.AsSpan(grid);
        _emptyCount = 0;
        foreach (var cell in cells)
        {
            if ((uint)cell > 2)
            {
                throw new ArgumentException($"A cell holds {cell}; cells hold 0, 1 or 2.", nameof(grid));
            }

            if (cell == 0)
            {
                _emptyCount++;
            }
        }

        _total = 0;
        if (_scores is null)
        {
            return cells;
        }

        _scores.Prepare(Ai, Player);
        _table = _scores.Table;
        for (var w = 0; w < _windows.Length; w++)
        {
            var code = 0;
            var window = _windows[w];
            for (var k = window.Length - 1; k >= 0; k--)
            {
                code = code * 3 + cells[window[k]];
            }

            _codes[w] = code;
            _total += _table[code];
        }

        return cells;
    }

    private int Delta(int cell, int value)
    {
        var delta = 0;
        for (var m = _memberStart[cell]; m < _memberStart[cell + 1]; m++)
        {
            var code = _codes[_memberWindow[m]];
            delta += _table[code + value * _memberWeight[m]] - _table[code];
        }

        return delta;
    }

    private void Place(Span<int> cells, int cell, int value)
    {
        cells[cell] = value;
        _emptyCount--;
        Shift(cell, value);
    }

    private void Remove(Span<int> cells, int cell, int value)
    {
        cells[cell] = 0;
        _emptyCount++;
        Shift(cell, -value);
    }

    private void Shift(int cell, int change)
    {
        for (var m = _memberStart[cell]; m < _memberStart[cell + 1]; m++)
        {
            var w = _memberWindow[m];
            var old = _codes[w];
            var code = old + change * _memberWeight[m];
            _codes[w] = code;
            _total += _table[code] - _table[old];
        }
    }

    /// <summary>For each cell, the windows through it and the weight 3^k of its position k in each.</summary>
    private static (int[] Start, int[] Window, int[] Weight) IndexMembers(int[][] windows, int cellCount)
    {
        var counts = new int[cellCount + 1];
        foreach (var window in windows)
        {
            foreach (var cell in window)
            {
                counts[cell + 1]++;
            }
        }

        for (var i = 0; i < cellCount; i++)
        {
            counts[i + 1] += counts[i];
        }

        var start = (int[])counts.Clone();
        var next = (int[])counts.Clone();
        var member = new int[counts[cellCount]];
        var weight = new int[counts[cellCount]];
        for (var w = 0; w < windows.Length; w++)
        {
            var power = 1;
            foreach (var cell in windows[w])
            {
                member[next[cell]] = w;
                weight[next[cell]] = power;
                next[cell]++;
                power *= 3;
            }
        }

        return (start, member, weight);
    }
}
