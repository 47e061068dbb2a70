using System.Globalization;
using System.Text;

namespace Quillon.Games.QuillonGame;

/// <summary>
/// One game of noughts and crosses as plain state: the board, the side to move, and the placements in
/// the order they were made, which is also the undo history. Cell values: 0 empty, 1 X, 2 O; a cell's
/// index is row times size plus column. X moves first.
/// <para>
/// <see cref="Place"/> makes a move of the side to move, in the game's order: the win and draw check
/// (<see cref="ZorimWinDrawRules"/>, which reads only the placed cell's neighbours), then the write,
/// then the turn switch, then the history entry. After a win or a draw the game is over and takes no
/// placement and no undo.
/// </para>
/// <para>
/// <see cref="Undo"/> against the computer takes back the last two placements (one of each side), so
/// the side to move stays the same; between two players it takes back the last one and gives the turn
/// back. Either way the placements taken back no longer count toward the draw.
/// </para>
/// <para>
/// Text form, for fixtures: the rows from the top separated by '/' (<see cref="BoardText"/>), then,
/// after " | ", the placement order as cell indexes: <c>"XO./.X./... | 0 1 4"</c>. Without the order,
/// <see cref="Parse"/> takes the X cells and the O cells alternately in index order. Parsing replays the
/// placements, so the turn, the history, the draw count and a finished game come out as play made them.
/// </para>
/// </summary>
public sealed class QuillonRules
{
    public const int Empty = 0;
    public const int X = 1;
    public const int O = 2;

    private readonly List<int> _cells;
    private readonly List<int> _history = new();
    private readonly ZorimWinDrawRules _winDraw;

    /// <summary>An empty board of <paramref name="size"/> by <paramref name="size"/> cells, won by a line of <paramref name="numberOfSymbolsToWin"/>.</summary>
    public QuillonRules(int size, int numberOfSymbolsToWin)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        Size = size;
        NumberOfSymbolsToWin = numberOfSymbolsToWin;
        _winDraw = new ZorimWinDrawRules(size, numberOfSymbolsToWin);
        _cells = Enumerable.Repeat(Empty, size * size).ToList();
    }

    /// <summary>An empty board of the given size with the winning length of its size (<see cref="GridSizeRules"/>).</summary>
    public static QuillonRules ForSize(int size) =>
        new(size, GridSizeRules.NumberOfSymbolsToWin(size) ?? throw new ArgumentException($"A {size} by {size} board has no winning length of its own; give one.", nameof(size)));

    public int Size { get; }

    public int NumberOfSymbolsToWin { get; }

    /// <summary>
    /// The board in index order. The searches write trial values into this list and write 0 back, so it
    /// is handed out as it is; everything else changes it through <see cref="Place"/> and <see cref="Undo"/>.
    /// </summary>
    public List<int> Cells => _cells;

    /// <summary>True while O is to move.</summary>
    public bool OTurn { get; private set; }

    /// <summary>The cell value of the side to move.</summary>
    public int Turn => OTurn ? O : X;

    /// <summary>The placed cells, oldest first.</summary>
    public IReadOnlyList<int> History => _history;

    /// <summary>What the last placement ended in; <see cref="WinDrawOutcome.None"/> while the game goes on.</summary>
    public WinDrawOutcome Outcome { get; private set; }

    public bool IsOver => Outcome != WinDrawOutcome.None;

    /// <summary>The last placement, or null before the first one and after an undo.</summary>
    public QuillonPlacement? LastPlacement { get; private set; }

    /// <summary>Placements that count toward the draw: those that did not win, less those taken back.</summary>
    public int CellCount => _winDraw.CellCount;

    public bool CanPlace(int cell) => !IsOver && cell >= 0 && cell < _cells.Count && _cells[cell] == Empty;

    /// <summary>The side to move places its symbol in <paramref name="cell"/>.</summary>
    /// <exception cref="InvalidOperationException">The game is over, or the cell is outside the board or filled.</exception>
    public QuillonPlacement Place(int cell)
    {
        if (!CanPlace(cell))
        {
            throw new InvalidOperationException(IsOver
                ? $"The game is over; cell {cell} cannot be played."
                : $"Cell {cell} cannot be played on {this}.");
        }

        var value = Turn;
        var outcome = _winDraw.CheckIfGameWon(_cells, cell, value);
        IReadOnlyList<int> line = outcome == WinDrawOutcome.Won ? _winDraw.IndexesLeadToWinning.ToArray() : [];
        _cells[cell] = value;
        SwitchTurn();
        _history.Add(cell);
        Outcome = outcome;
        return LastPlacement = new QuillonPlacement(cell, value, outcome, line);
    }

    /// <summary>Gives the move to the other side without a placement.</summary>
    public void SwitchTurn() => OTurn = !OTurn;

    /// <summary>True when the history holds enough placements for an undo of this kind of game.</summary>
    public bool CanUndo(bool againstComputer) => !IsOver && _history.Count >= (againstComputer ? 2 : 1);

    /// <summary>Takes back the last placement, or the last two against the computer; the freed cells, last first. Nothing when <see cref="CanUndo"/> is false.</summary>
    public IReadOnlyList<int> Undo(bool againstComputer)
    {
        if (!CanUndo(againstComputer)) return [];
        var count = againstComputer ? 2 : 1;
        var freed = new int[count];
        for (var i = 0; i < count; i++)
        {
            var cell = _history[^1];
            _history.RemoveAt(_history.Count - 1);
            _cells[cell] = Empty;
            freed[i] = cell;
        }

        // Against the computer one placement of each side went, so the same side is to move.
        if (!againstComputer) SwitchTurn();
        _winDraw.DecrementCellCount(count);
        LastPlacement = null;
        return freed;
    }

    /// <summary>Reads the text form; the winning length is the size's own unless given.</summary>
    /// <exception cref="FormatException">The board or the order cannot be read, or the order is not a game that play could make.</exception>
    public static QuillonRules Parse(string text, int? numberOfSymbolsToWin = null)
    {
        ArgumentNullException.ThrowIfNull(text);
        var parts = text.Split('|');
        if (parts.Length > 2) throw new FormatException($"\"{text}\" has more than one '|'.");
        var board = BoardText.Parse(parts[0].Trim());
        var size = (int)Math.Round(Math.Sqrt(board.Count));
        var length = numberOfSymbolsToWin ?? GridSizeRules.NumberOfSymbolsToWin(size)
            ?? throw new FormatException($"A {size} by {size} board has no winning length of its own; give one.");
        var order = parts.Length == 2 ? ReadOrder(parts[1], text) : DefaultOrder(board, text);

        var rules = new QuillonRules(size, length);
        foreach (var cell in order)
        {
            if (cell < 0 || cell >= board.Count || board[cell] == Empty)
                throw new FormatException($"Cell {cell} of the order in \"{text}\" is not a filled cell of the board.");
            if (board[cell] != rules.Turn)
                throw new FormatException($"Cell {cell} in \"{text}\" holds {Symbol(board[cell])}, but {Symbol(rules.Turn)} was to move.");
            if (!rules.CanPlace(cell))
                throw new FormatException($"Cell {cell} in \"{text}\" cannot be played: {(rules.IsOver ? "the game was over" : "it is placed twice")}.");
            rules.Place(cell);
        }

        if (order.Count != board.Count(v => v != Empty))
            throw new FormatException($"The order in \"{text}\" does not name every filled cell.");
        return rules;
    }

    /// <summary>The board rows, then " | " and the placement order when there is one.</summary>
    public override string ToString()
    {
        var text = new StringBuilder(BoardText.Format(_cells));
        if (_history.Count > 0) text.Append(" | ").AppendJoin(' ', _history.Select(c => c.ToString(CultureInfo.InvariantCulture)));
        return text.ToString();
    }

    private static List<int> ReadOrder(string order, string text)
    {
        var cells = new List<int>();
        foreach (var item in order.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!int.TryParse(item, NumberStyles.None, CultureInfo.InvariantCulture, out var cell))
                throw new FormatException($"\"{item}\" in \"{text}\" is not a cell index.");
            cells.Add(cell);
        }

        return cells;
    }

    private static List<int> DefaultOrder(List<int> board, string text)
    {
        var xs = Enumerable.Range(0, board.Count).Where(i => board[i] == X).ToList();
        var os = Enumerable.Range(0, board.Count).Where(i => board[i] == O).ToList();
        if (xs.Count != os.Count && xs.Count != os.Count + 1)
            throw new FormatException($"\"{text}\" has {xs.Count} X and {os.Count} O: X moves first and the sides alternate.");
        var order = new List<int>(xs.Count + os.Count);
        for (var i = 0; i < xs.Count; i++)
        {
            order.Add(xs[i]);
            if (i < os.Count) order.Add(os[i]);
        }

        return order;
    }

    private static string Symbol(int value) => value == X ? "X" : "O";
}
