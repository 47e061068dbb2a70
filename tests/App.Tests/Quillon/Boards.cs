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

    /// <summary>A board with a random number of random symbols, some of it possibly won already.</summary>
    public static List<int> Random(int size, Random random)
    {
        var cells = Empty(size);
        var filled = random.Next(0, cells.Count);
        for (var placed = 0; placed < filled; placed++)
        {
            int index;
            do
            {
                index = random.Next(cells.Count);
            }
            while (cells[index] != 0);

            // Mostly alternating sides, sometimes one side ahead, to reach lopsided boards as well.
            cells[index] = random.Next(4) == 0 ? random.Next(1, 3) : placed % 2 + 1;
        }

        return cells;
    }
}
