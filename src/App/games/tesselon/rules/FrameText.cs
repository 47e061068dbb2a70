using System.Text;

namespace Quillon.Games.Tesselon;

/// <summary>
/// A frame written as text, lines separated by '/'. Each line is one doubled row (half a vertical step),
/// the top line highest; each character is one column, so a hexagon's neighbours sit one line up and down
/// in the next columns and two lines up and down in its own. A centre with its six neighbours reads
/// " o /o o/ o /o o/ o". Characters: ' ' no hexagon, '#' an obstacle, 'A' to 'Z' the shard of that
/// division index, 'o' a piece in no shard (every piece before the cut). Trailing spaces are dropped.
/// </summary>
public static class FrameText
{
    /// <summary>The text of <paramref name="frame"/>, pieces lettered by their shard.</summary>
    public static string Format(HexagonFrame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        var obstacles = frame.Obstacles.ToHashSet();
        return Format(frame.AllPieces, p => obstacles.Contains(p) ? '#' : p.Shard is { } s ? (char)('A' + s.DivisionIndex) : 'o');
    }

    /// <summary>The text of <paramref name="pieces"/>, each drawn as <paramref name="symbol"/> says.</summary>
    public static string Format(IEnumerable<HexPiece> pieces, Func<HexPiece, char> symbol)
    {
        ArgumentNullException.ThrowIfNull(pieces);
        ArgumentNullException.ThrowIfNull(symbol);
        var byCoord = pieces.ToDictionary(p => p.Coord);
        if (byCoord.Count == 0) return string.Empty;
        var minQ = byCoord.Keys.Min(c => c.Q);
        var maxQ = byCoord.Keys.Max(c => c.Q);
        var minD = byCoord.Keys.Min(c => c.DoubledRow);
        var maxD = byCoord.Keys.Max(c => c.DoubledRow);
        var lines = new List<string>();
        for (var d = maxD; d >= minD; d--)
        {
            var line = new StringBuilder();
            for (var q = minQ; q <= maxQ; q++)
            {
                HexPiece? piece = null;
                if (((d - q) & 1) == 0) byCoord.TryGetValue(HexCoord.FromDoubledRow(q, d), out piece);
                line.Append(piece is null ? ' ' : symbol(piece));
            }
            lines.Add(line.ToString().TrimEnd());
        }
        return string.Join('/', lines);
    }

    /// <summary>
    /// A frame from its text: pieces are grown in reading order (top line first, left to right), each
    /// learning its neighbours as it is added; '#' pieces then become obstacles. Letters count as pieces.
    /// </summary>
    public static HexagonFrame Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var lines = text.Split('/');
        var generator = new HexagonFrameGenerator();
        var obstacles = new List<HexPiece>();
        int? parity = null;
        for (var line = 0; line < lines.Length; line++)
        {
            for (var column = 0; column < lines[line].Length; column++)
            {
                var ch = lines[line][column];
                if (ch == ' ') continue;
                if (ch != '#' && ch != 'o' && !char.IsAsciiLetterUpper(ch)) throw new FormatException($"Unknown hexagon '{ch}' in line {line + 1}.");
                var doubledRow = -line;
                parity ??= (doubledRow - column) & 1;
                if (((doubledRow - column) & 1) != parity) throw new FormatException($"Hexagon '{ch}' in line {line + 1}, column {column + 1} lies between two columns' rows.");
                var piece = generator.AddPieceAt(HexCoord.FromDoubledRow(column, doubledRow - parity.Value));
                if (ch == '#') obstacles.Add(piece);
            }
        }
        foreach (var obstacle in obstacles) generator.TurnIntoObstacle(obstacle);
        return generator.Build();
    }
}
