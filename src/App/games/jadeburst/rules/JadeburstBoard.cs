using System.Text;

namespace Quillon.Games.Jadeburst;

/// <summary>
/// The gem board: <see cref="Width"/> × <see cref="Height"/> cells in row-major order (cell = row ×
/// width + column, row 0 at the top, column 0 at the left), each empty or holding one square. The
/// game plays on 10 by 10; fixtures use smaller boards.
/// <para>
/// Text form: rows from the top separated by '/'; a lowercase letter is a square of that colour
/// ('a' is colour 0, 'b' colour 1, ...), the uppercase letter a hidden (merged) square of it, '.' an
/// empty cell; spaces are ignored. "ab./aAb" is a 3 by 2 board.
/// </para>
/// </summary>
public sealed class JadeburstBoard
{
    /// <summary>Columns and rows of the game's board.</summary>
    public const int StandardSize = 10;

    private const int MaxColors = 26;

    private JadeburstSquare?[] _cells;

    public JadeburstBoard(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        _cells = new JadeburstSquare?[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    public int CellCount => _cells.Length;

    /// <summary>The square in <paramref name="cell"/>, or null for an empty cell or one outside the board.</summary>
    public JadeburstSquare? this[int cell] => IsInside(cell) ? _cells[cell] : null;

    /// <summary>
    /// A full board whose square i stands in cell i with a colour drawn from 0 to
    /// <paramref name="colorCount"/> − 1, cells in increasing order.
    /// </summary>
    public static JadeburstBoard Generate(int colorCount, Random random, int width = StandardSize, int height = StandardSize)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(colorCount, 1);
        ArgumentNullException.ThrowIfNull(random);
        var board = new JadeburstBoard(width, height);
        for (var i = 0; i < board.CellCount; i++)
        {
            board._cells[i] = new JadeburstSquare(i, random.Next(0, colorCount), i);
        }

        return board;
    }

    /// <summary>Reads the text form; each square's id is the cell it is written in.</summary>
    public static JadeburstBoard Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var rows = text.Replace(" ", string.Empty, StringComparison.Ordinal).Split('/');
        var width = rows[0].Length;
        if (width == 0 || rows.Any(r => r.Length != width))
        {
            throw new FormatException($"Board \"{text}\" needs rows of one non-zero length.");
        }

        var board = new JadeburstBoard(width, rows.Length);
        for (var cell = 0; cell < board.CellCount; cell++)
        {
            var c = rows[cell / width][cell % width];
            if (c == '.')
            {
                continue;
            }

            if (!char.IsAsciiLetter(c))
            {
                throw new FormatException($"Unknown cell '{c}' in \"{text}\".");
            }

            board._cells[cell] = new JadeburstSquare(cell, char.ToLowerInvariant(c) - 'a', cell) { IsHidden = char.IsAsciiLetterUpper(c) };
        }

        return board;
    }

    public override string ToString()
    {
        var text = new StringBuilder(CellCount + Height);
        for (var cell = 0; cell < CellCount; cell++)
        {
            if (cell > 0 && cell % Width == 0)
            {
                text.Append('/');
            }

            text.Append(_cells[cell] is { } square ? Letter(square) : '.');
        }

        return text.ToString();
    }

    public bool IsInside(int cell) => cell >= 0 && cell < CellCount;

    /// <summary>The cells left, right, above and below <paramref name="cell"/>, in that order, leaving out those off the board (a row's ends do not wrap).</summary>
    public IEnumerable<int> Neighbors(int cell)
    {
        var column = cell % Width;
        if (column > 0)
        {
            yield return cell - 1;
        }

        if (column < Width - 1)
        {
            yield return cell + 1;
        }

        if (cell - Width >= 0)
        {
            yield return cell - Width;
        }

        if (cell + Width < CellCount)
        {
            yield return cell + Width;
        }
    }

    /// <summary>True when <paramref name="cell"/> holds a shown square and a neighbour holds a shown square of its colour.</summary>
    public bool HasSimilarNeighbor(int cell) =>
        this[cell] is { IsHidden: false } square && Neighbors(cell).Any(n => IsShownOfColor(n, square.ColorIndex));

    /// <summary>True while some square has a same-coloured neighbour, so a tap can still clear a group.</summary>
    public bool AnyGroupLeft() => Enumerable.Range(0, CellCount).Any(HasSimilarNeighbor);

    /// <summary>The squares on the board from the last cell to the first.</summary>
    public IEnumerable<JadeburstSquare> SquaresFromLastCell()
    {
        for (var cell = CellCount - 1; cell >= 0; cell--)
        {
            if (_cells[cell] is { } square)
            {
                yield return square;
            }
        }
    }

    internal bool IsShownOfColor(int cell, int colorIndex) =>
        this[cell] is { IsHidden: false } square && square.ColorIndex == colorIndex;

    internal void Empty(int cell) => _cells[cell] = null;

    /// <summary>Puts every square into the cell its own index names, after moves changed those indexes.</summary>
    internal void Rebuild()
    {
        var rebuilt = new JadeburstSquare?[CellCount];
        foreach (var square in _cells.OfType<JadeburstSquare>())
        {
            if (!IsInside(square.Cell) || rebuilt[square.Cell] is not null)
            {
                throw new InvalidOperationException($"Square {square.Id} cannot move into cell {square.Cell} of \"{this}\".");
            }

            rebuilt[square.Cell] = square;
        }

        _cells = rebuilt;
    }

    private static char Letter(JadeburstSquare square)
    {
        var letter = square.ColorIndex is >= 0 and < MaxColors ? (char)('a' + square.ColorIndex) : '?';
        return square.IsHidden ? char.ToUpperInvariant(letter) : letter;
    }
}
