using Quillon.Games.QuillonGame;

namespace Quillon.App.Tests.Quillon;

/// <summary>Board fixtures: the top rows of a board as text, the rest empty.</summary>
internal static class Boards
{
    /// <summary>Rows from the top separated by '/', each padded on the right with empty cells.</summary>
    public static List<int> Top(int size, string rows)
    {
        var given = rows.Length == 0 ? [] : rows.Split('/');
        var full = Enumerable.Range(0, size)
            .Select(r => (r < given.Length ? given[r] : string.Empty).PadRight(size, '.'));
        return BoardText.Parse(string.Join('/', full));
    }

    public static List<int> Empty(int size) => Enumerable.Repeat(0, size * size).ToList();

    /// <summary>A board with a random number of symbols, possibly won already.</summary>
    public static List<int> Random(int size, Random random)
    {
        var cells = Empty(size);
        var filled = random.Next(0, cells.Count);

        // Half the boards alternate sides; the others lean toward one side, which reaches the
        // lopsided boards where every move of the losing side looks lost.
        var lean = random.Next(2) == 0 ? -1.0 : random.NextDouble();
        for (var placed = 0; placed < filled; placed++)
        {
            int index;
            do
            {
                index = random.Next(cells.Count);
            }
            while (cells[index] != 0);

            cells[index] = lean < 0 ? placed % 2 + 1 : random.NextDouble() < lean ? 1 : 2;
        }

        return cells;
    }
}
