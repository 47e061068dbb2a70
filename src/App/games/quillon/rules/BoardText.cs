using System.Text;

namespace Quillon.Games.QuillonGame;

/// <summary>
/// A board written as text, rows from the top separated by '/': 'X' is 1, 'O' is 2, '.' is an
/// empty cell, so "X.O/.X./..O" is a 3 by 3 board. Spaces are ignored.
/// </summary>
public static class BoardText
{
    /// <summary>The cells list of the board, in index order (row times size plus column).</summary>
    public static List<int> Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var rows = text.Replace(" ", string.Empty, StringComparison.Ordinal).Split('/');
        var size = rows.Length;
        var cells = new List<int>(size * size);
        foreach (var row in rows)
        {
            if (row.Length != size)
            {
                throw new FormatException($"Row \"{row}\" has {row.Length} cells; a {size} by {size} board needs {size}.");
            }

            foreach (var c in row)
            {
                cells.Add(c switch
                {
                    'X' or 'x' => 1,
                    'O' or 'o' => 2,
                    '.' => 0,
                    _ => throw new FormatException($"Unknown cell '{c}' in \"{text}\"."),
                });
            }
        }

        return cells;
    }

    /// <summary>The text form of a square cells list.</summary>
    public static string Format(IReadOnlyList<int> cells)
    {
        ArgumentNullException.ThrowIfNull(cells);
        var size = (int)Math.Round(Math.Sqrt(cells.Count));
        if (size * size != cells.Count)
        {
            throw new ArgumentException($"{cells.Count} cells do not make a square board.", nameof(cells));
        }

        var text = new StringBuilder(cells.Count + size);
        for (var i = 0; i < cells.Count; i++)
        {
            if (i > 0 && i % size == 0)
            {
                text.Append('/');
            }

            text.Append(cells[i] switch { 1 => 'X', 2 => 'O', 0 => '.', _ => '?' });
        }

        return text.ToString();
    }
}
