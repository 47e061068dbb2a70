namespace Quillon.Games.QuillonGame.Ai;

/// <summary>
/// The root of a search with depth limit 1, which every board size plays, without visiting each leaf.
/// A leaf (root move i by <see cref="Ai"/>, reply j by <see cref="Player"/>) is worth the board's total,
/// plus the change of i alone, plus the change of j alone on the board before i, plus a correction in
/// the windows through both cells. The reply changes are computed once per root search and kept sorted,
/// so a root move costs only its own windows: the lowest reply among the cells that share no window
/// with i is the first such cell in the sorted list, and the few cells that share one are corrected one
/// by one. The value so found is the one the reply scan of <see cref="Search"/> returns: the lowest
/// leaf, capped at 1000, unless some leaf is −1000 or less, when the scan stops at the first of them in
/// ascending order and returns it.
/// </summary>
public sealed partial class MiniMax
{
    private int[] _emptyCells = [];
    private int[] _replyChange = [];
    private int[] _sortedChanges = [];
    private int[] _sortedReplies = [];
    private int[] _sharedMark = [];
    private int[] _sharedCorrection = [];
    private int[] _sharedCells = [];
    private int _stamp;

    private int SearchRootDepthOne(Span<int> cells, bool playable)
    {
        EnsureDepthOneBuffers(cells.Length);
        var empty = 0;
        for (var j = 0; j < cells.Length; j++)
        {
            if (cells[j] != 0)
            {
                continue;
            }

            _emptyCells[empty] = j;
            _replyChange[j] = Delta(j, Player);
            _sortedChanges[empty] = _replyChange[j];
            _sortedReplies[empty] = j;
            empty++;
        }

        Array.Sort(_sortedChanges, _sortedReplies, 0, empty);

        var best = playable ? int.MinValue : LowestStart;
        var index = -1;
        for (var e = 0; e < empty; e++)
        {
            var i = _emptyCells[e];
            var value = ValueOfRootMove(cells, i, empty);
            if (value > best)
            {
                best = value;
                index = i;
            }
        }

        return index;
    }

    /// <summary>What the minimising reply scan returns for <see cref="Ai"/> in cell <paramref name="i"/>.</summary>
    private int ValueOfRootMove(Span<int> cells, int i, int empty)
    {
        var afterMove = _total + Delta(i, Ai);
        if (empty == 1)
        {
            // The move fills the board: the node is a leaf.
            return afterMove;
        }

        var shared = CorrectSharedReplies(cells, i);
        var lowest = int.MaxValue;
        for (var s = 0; s < shared; s++)
        {
            var j = _sharedCells[s];
            lowest = Math.Min(lowest, _replyChange[j] + _sharedCorrection[j]);
        }

        for (var s = 0; s < empty; s++)
        {
            var j = _sortedReplies[s];
            if (j != i && _sharedMark[j] != _stamp)
            {
                lowest = Math.Min(lowest, _sortedChanges[s]);
                break;
            }
        }

        var lowestLeaf = afterMove + lowest;
        if (lowestLeaf > LowestStart)
        {
            return Math.Min(HighestStart, lowestLeaf);
        }

        // The cut-off fires: the scan returns the first reply in ascending order that reaches it.
        for (var e = 0; e < empty; e++)
        {
            var j = _emptyCells[e];
            if (j == i)
            {
                continue;
            }

            var leaf = afterMove + _replyChange[j] + (_sharedMark[j] == _stamp ? _sharedCorrection[j] : 0);
            if (leaf <= LowestStart)
            {
                return leaf;
            }
        }

        return lowestLeaf;
    }

    /// <summary>
    /// Marks the empty cells that share a window with <paramref name="i"/> and sums, over those windows,
    /// how much <see cref="Ai"/> in i changes what <see cref="Player"/> in the cell adds; returns how many.
    /// </summary>
    private int CorrectSharedReplies(Span<int> cells, int i)
    {
        _stamp++;
        var count = 0;
        for (var m = _memberStart[i]; m < _memberStart[i + 1]; m++)
        {
            var window = _windows[_memberWindow[m]];
            var before = _codes[_memberWindow[m]];
            var after = before + Ai * _memberWeight[m];
            var weight = 1;
            for (var k = 0; k < window.Length; k++, weight *= 3)
            {
                var j = window[k];
                if (j == i || cells[j] != 0)
                {
                    continue;
                }

                var change = _table[after + Player * weight] - _table[after] - (_table[before + Player * weight] - _table[before]);
                if (_sharedMark[j] != _stamp)
                {
                    _sharedMark[j] = _stamp;
                    _sharedCorrection[j] = 0;
                    _sharedCells[count++] = j;
                }

                _sharedCorrection[j] += change;
            }
        }

        return count;
    }

    private void EnsureDepthOneBuffers(int cellCount)
    {
        if (_emptyCells.Length == cellCount)
        {
            return;
        }

        _emptyCells = new int[cellCount];
        _replyChange = new int[cellCount];
        _sortedChanges = new int[cellCount];
        _sortedReplies = new int[cellCount];
        _sharedMark = new int[cellCount];
        _sharedCorrection = new int[cellCount];
        _sharedCells = new int[cellCount];
    }
}
