namespace Quillon.Games.QuillonGame;

/// <summary>
/// Win and draw detection of one game, run once for every placement, human or computer.
/// <para>
/// <see cref="CheckIfGameWon"/> may run before the placed value is written into the cells list: it
/// never reads the placed cell, only its neighbours, and counts the placed cell as 1. Five checks run
/// in this order and the first that succeeds ends the search: the column; the row; for a cell in
/// column 0 the diagonal going down-right, then the one going up-right; for a cell in the last column
/// the diagonal going down-left, then the one going up-left; for any other cell the main diagonal
/// (up-left, then down-right), then the anti-diagonal (down-left, then up-right). Each check starts a
/// fresh <see cref="IndexesLeadToWinning"/> holding the placed cell and walks one way, then the other,
/// over cells holding the placed value, until another value, the board edge or the winning length
/// (the cap covers both ways together). A walk never crosses an edge: a row ending in the last column
/// does not go on in the next row.
/// </para>
/// <para>
/// A placement that does not win counts toward the draw, which comes when that count reaches the cell
/// total; a winning placement is not counted. Undo takes placements back with <see cref="DecrementCellCount"/>.
/// </para>
/// </summary>
public sealed class ZorimWinDrawRules
{
    private readonly int _xOffset;
    private readonly int _numberOfSymbolsToWin;
    private List<int> _indexesLeadToWinning = new();

    /// <summary>Starts a game on an x by x board: both counters at 0.</summary>
    public ZorimWinDrawRules(int x, int numberOfSymbolsToWin)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(x, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(numberOfSymbolsToWin, 1);
        _xOffset = x;
        _numberOfSymbolsToWin = numberOfSymbolsToWin;
        CellTotalCount = x * x;
    }

    public ZorimWinDrawRules(GridData data)
        : this(data?.X ?? throw new ArgumentNullException(nameof(data)), data.NumberOfSymbolsToWin)
    {
    }

    public int CellTotalCount { get; }

    /// <summary>Placements that did not win, less those taken back.</summary>
    public int CellCount { get; private set; }

    /// <summary>The run counted by the last check: 0 between placements, the winning length after a win.</summary>
    public int CountToWin { get; private set; }

    /// <summary>The cells counted by the last check, the placed cell first; the winning line after a win.</summary>
    public IReadOnlyList<int> IndexesLeadToWinning => _indexesLeadToWinning;

    public WinDrawOutcome CheckIfGameWon(IReadOnlyList<int> cells, int currentCellIndex, int placedValue)
    {
        ArgumentNullException.ThrowIfNull(cells);
        ArgumentOutOfRangeException.ThrowIfNegative(currentCellIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(currentCellIndex, CellTotalCount);

        var column = currentCellIndex % _xOffset;
        var won = CheckLine(cells, currentCellIndex, placedValue, -1, 0)
            || CheckLine(cells, currentCellIndex, placedValue, 0, -1)
            || (column == 0 && (CheckMainDiagonal(cells, currentCellIndex, placedValue)
                || CheckAntiDiagonal(cells, currentCellIndex, placedValue)))
            || (column == _xOffset - 1 && column != 0 && (CheckAntiDiagonal(cells, currentCellIndex, placedValue)
                || CheckMainDiagonal(cells, currentCellIndex, placedValue)))
            || (column != 0 && column != _xOffset - 1 && (CheckMainDiagonal(cells, currentCellIndex, placedValue)
                || CheckAntiDiagonal(cells, currentCellIndex, placedValue)));

        if (won)
        {
            return WinDrawOutcome.Won;
        }

        CellCount++;
        return CellCount == CellTotalCount ? WinDrawOutcome.Draw : WinDrawOutcome.None;
    }

    public void DecrementCellCount(int valueToDecrement) => CellCount -= valueToDecrement;

    // Up-left and down-right; from column 0 only the down-right half exists, from the last column only the up-left.
    private bool CheckMainDiagonal(IReadOnlyList<int> cells, int index, int value) =>
        CheckLine(cells, index, value, -1, -1);

    // Down-left and up-right.
    private bool CheckAntiDiagonal(IReadOnlyList<int> cells, int index, int value) =>
        CheckLine(cells, index, value, 1, -1);

    /// <summary>Walks (rowStep, columnStep) from the cell, then the opposite way, within the cap.</summary>
    private bool CheckLine(IReadOnlyList<int> cells, int index, int value, int rowStep, int columnStep)
    {
        _indexesLeadToWinning = new List<int> { index };
        CountToWin = 1;
        Walk(cells, index, value, rowStep, columnStep);
        Walk(cells, index, value, -rowStep, -columnStep);
        if (CountToWin >= _numberOfSymbolsToWin)
        {
            return true;
        }

        CountToWin = 0;
        return false;
    }

    private void Walk(IReadOnlyList<int> cells, int index, int value, int rowStep, int columnStep)
    {
        var row = index / _xOffset;
        var column = index % _xOffset;
        while (CountToWin < _numberOfSymbolsToWin)
        {
            row += rowStep;
            column += columnStep;
            if (row < 0 || row >= _xOffset || column < 0 || column >= _xOffset)
            {
                return;
            }

            var next = row * _xOffset + column;
            if (next >= cells.Count || cells[next] != value)
            {
                return;
            }

            _indexesLeadToWinning.Add(next);
            CountToWin++;
        }
    }
}
