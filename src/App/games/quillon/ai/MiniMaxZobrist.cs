using System.Buffers.Binary;

namespace Quillon.Games.QuillonGame.Ai;

/// <summary>
/// An alternative hard player that scores only finished lines and remembers searched positions in a
/// transposition table keyed by a Zobrist hash of the board. The game does not play it.
/// <para>
/// Keys: for every cell of the board, one 64-bit key per symbol (value 1, then value 2), each eight
/// bytes of the given generator read little-endian; value 0 has no key. The hash is the XOR over the
/// occupied cells of the key of the cell's value, over exactly the board's cells.
/// </para>
/// <para>
/// Evaluation: the first window of winning length (rows, columns, down-right, down-left diagonals)
/// whose cells all hold the same symbol decides: +10 for <see cref="Ai"/>, −10 for
/// <see cref="Player"/>; none gives 0.
/// </para>
/// <para>
/// Search: a position found in the table returns its stored best score, whatever the depth, window or
/// side to move it was stored with. A full board scores 0. Otherwise the evaluation is returned at the
/// depth limit or on a finished line. A maximising node starts at −1000 and tries <see cref="Ai"/> in
/// each empty cell in ascending order; a minimising node starts at 1000, tries <see cref="Player"/>
/// and adds to each reply's value a random term from [minimum random, maximum random) (0 when the
/// bounds are equal); both stop once alpha ≥ beta. A position not yet in the table is stored with its
/// best, depth, alpha and beta. A maximising node returns best − depth, a minimising one best + depth,
/// so quicker wins and slower losses score better. The table lives as long as this player.
/// </para>
/// <para>
/// Root: as <see cref="MiniMax.FindBestMove"/> (ascending empty cells, strictly greater value wins,
/// −1 when no value exceeds −1000) over this search.
/// </para>
/// </summary>
public sealed class MiniMaxZobrist
{
    private static readonly int _positive = 10;
    private static readonly int _negative = -10;
    private static readonly int _max = -1000;
    private static readonly int _min = 1000;

    private readonly List<int> _cells;
    private readonly int _cellCount;
    private readonly int _maxDepth;
    private readonly int _minimumRandom;
    private readonly int _maximumRandom;
    private readonly Random _random;
    private readonly int[][] _windows;
    private readonly ulong[,] _zobristKeys;
    private readonly Dictionary<ulong, Node> _transpositionTable = new();

    public MiniMaxZobrist(List<int> cells, GridData gridData, Random random)
    {
        ArgumentNullException.ThrowIfNull(cells);
        ArgumentNullException.ThrowIfNull(gridData);
        ArgumentNullException.ThrowIfNull(random);
        _cells = cells;
        _cellCount = gridData.X * gridData.X;
        _maxDepth = gridData.MaxDepth;
        _minimumRandom = gridData.MinimumRandom;
        _maximumRandom = gridData.MaximumRandom;
        _random = random;
        _windows = new BoardWindows(gridData.X, gridData.NumberOfSymbolsToWin).Cells;
        _zobristKeys = new ulong[_cellCount, 3];
        Span<byte> bytes = stackalloc byte[8];
        for (var cell = 0; cell < _cellCount; cell++)
        {
            for (var value = 1; value <= 2; value++)
            {
                random.NextBytes(bytes);
                _zobristKeys[cell, value] = BinaryPrimitives.ReadUInt64LittleEndian(bytes);
            }
        }
    }

    public int Ai { get; set; }

    public int Player { get; set; }

    /// <summary>Positions remembered so far.</summary>
    public int RememberedPositions => _transpositionTable.Count;

    public Move FindBestMoveForTemporaryAI(int ai, int player)
    {
        Ai = ai;
        Player = player;
        return FindBestMove(_cells);
    }

    public Move FindBestMove(List<int> grid)
    {
        CheckBoard(grid);
        var best = _max;
        var index = -1;
        for (var i = 0; i < _cellCount; i++)
        {
            if (grid[i] != 0)
            {
                continue;
            }

            grid[i] = Ai;
            var value = Minimax(grid, 0, false, _max, _min);
            grid[i] = 0;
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
        CheckBoard(grid);
        var key = ComputeHash(grid);
        if (_transpositionTable.TryGetValue(key, out var node))
        {
            return node.BestScore;
        }

        if (GridUtils.IsGridFull(grid))
        {
            return 0;
        }

        var evaluation = Evaluate(grid);
        if (depth == _maxDepth || evaluation == _positive || evaluation == _negative)
        {
            return evaluation;
        }

        int best;
        if (isMaximizingPlayer)
        {
            best = _max;
            for (var i = 0; i < _cellCount; i++)
            {
                if (grid[i] == 0)
                {
                    grid[i] = Ai;
                    var value = Minimax(grid, depth + 1, false, alpha, beta);
                    grid[i] = 0;
                    best = Math.Max(best, value);
                    alpha = Math.Max(alpha, best);
                    if (alpha >= beta)
                    {
                        break;
                    }
                }
            }
        }
        else
        {
            best = _min;
            for (var i = 0; i < _cellCount; i++)
            {
                if (grid[i] == 0)
                {
                    grid[i] = Player;
                    var value = Minimax(grid, depth + 1, true, alpha, beta);
                    var r = _maximumRandom > _minimumRandom ? _random.Next(_minimumRandom, _maximumRandom) : _minimumRandom;
                    grid[i] = 0;
                    best = Math.Min(best, value + r);
                    beta = Math.Min(beta, best);
                    if (alpha >= beta)
                    {
                        break;
                    }
                }
            }
        }

        _transpositionTable.TryAdd(key, new Node(best, depth, alpha, beta));
        return isMaximizingPlayer ? best - depth : best + depth;
    }

    public int Evaluate(List<int> grid)
    {
        CheckBoard(grid);
        foreach (var window in _windows)
        {
            var first = grid[window[0]];
            if (first == 0)
            {
                continue;
            }

            var complete = true;
            for (var k = 1; k < window.Length && complete; k++)
            {
                complete = grid[window[k]] == first;
            }

            if (complete)
            {
                return first == Ai ? _positive : first == Player ? _negative : 0;
            }
        }

        return 0;
    }

    public ulong ComputeHash(List<int> grid)
    {
        CheckBoard(grid);
        var hash = 0UL;
        for (var cell = 0; cell < _cellCount; cell++)
        {
            var value = grid[cell];
            if (value != 0)
            {
                hash ^= _zobristKeys[cell, value];
            }
        }

        return hash;
    }

    /// <summary>The XOR of the keys of <paramref name="symbolValue"/> over the occupied cells.</summary>
    public ulong ComputeSpecificHash(int symbolValue)
    {
        CheckBoard(_cells);
        ArgumentOutOfRangeException.ThrowIfNegative(symbolValue);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(symbolValue, 2);
        var hash = 0UL;
        for (var cell = 0; cell < _cellCount; cell++)
        {
            if (_cells[cell] != 0)
            {
                hash ^= _zobristKeys[cell, symbolValue];
            }
        }

        return hash;
    }

    private void CheckBoard(List<int> grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        if (grid.Count != _cellCount)
        {
            throw new ArgumentException($"The board has {_cellCount} cells; the list holds {grid.Count}.", nameof(grid));
        }
    }
}
