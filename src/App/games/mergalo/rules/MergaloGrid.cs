using System.Globalization;
using System.Text;

namespace Quillon.Games.Mergalo;

/// <summary>
/// The 25 boxes of the grid in cell order, with the number of box colours that colour numbers cycle
/// through. Text form: five rows from the top separated by '/' or line breaks, five numbers a row
/// separated by spaces ("1 2 3 4 5/2 3 4 5 1/…"). Parsed boxes are named "Box {cell}" and take the colour
/// a box dealt with that number would show after its raises, so a 6 among five colours shows colour 1.
/// </summary>
public sealed class MergaloGrid
{
    public const int DefaultColorCount = 5;

    private readonly GridBox[] _boxes;

    public MergaloGrid(IEnumerable<GridBox> boxes, int colorCount = DefaultColorCount)
    {
        ArgumentNullException.ThrowIfNull(boxes);
        ArgumentOutOfRangeException.ThrowIfLessThan(colorCount, 1);
        _boxes = boxes.ToArray();
        if (_boxes.Length != GridCells.Count)
            throw new ArgumentException($"A grid holds {GridCells.Count} boxes, not {_boxes.Length}.", nameof(boxes));
        ColorCount = colorCount;
    }

    /// <summary>How many box colours there are; colour numbers run from 1 to this.</summary>
    public int ColorCount { get; }

    public IReadOnlyList<GridBox> Boxes => _boxes;

    public GridBox this[int cell]
    {
        get => _boxes[cell];
        set => _boxes[cell] = value;
    }

    public int NumberAt(int cell) => _boxes[cell].Number;

    /// <summary>Number + 1 and colour number + 1, the colour starting again at 1 after the last one.</summary>
    public void RaiseBox(int cell)
    {
        var box = _boxes[cell];
        var color = box.ColorNumber + 1;
        _boxes[cell] = box with { Number = box.Number + 1, ColorNumber = color > ColorCount ? 1 : color };
    }

    public void Rename(int cell, string name) => _boxes[cell] = _boxes[cell] with { Name = name };

    public MergaloGrid Clone() => new(_boxes, ColorCount);

    /// <summary>The colour a box dealt as 1 to <paramref name="colorCount"/> shows once raised to <paramref name="number"/>.</summary>
    public static int ColorFor(int number, int colorCount) => ((number - 1) % colorCount + colorCount) % colorCount + 1;

    public static string DefaultName(int cell) => string.Create(CultureInfo.InvariantCulture, $"Box {cell}");

    public static MergaloGrid Parse(string text, int colorCount = DefaultColorCount)
    {
        ArgumentNullException.ThrowIfNull(text);
        var rows = text.Split(['/', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (rows.Length != GridCells.Rows)
            throw new FormatException($"A grid has {GridCells.Rows} rows; \"{text}\" has {rows.Length}.");
        var boxes = new List<GridBox>(GridCells.Count);
        foreach (var row in rows)
        {
            var numbers = row.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (numbers.Length != GridCells.Columns)
                throw new FormatException($"Row \"{row}\" has {numbers.Length} boxes; a row has {GridCells.Columns}.");
            foreach (var token in numbers)
            {
                if (!int.TryParse(token, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
                    throw new FormatException($"\"{token}\" in \"{row}\" is not a box number.");
                boxes.Add(new GridBox(n, ColorFor(n, colorCount), DefaultName(boxes.Count)));
            }
        }
        return new MergaloGrid(boxes, colorCount);
    }

    /// <summary>The numbers in the text form, rows separated by '/'.</summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        for (var i = 0; i < _boxes.Length; i++)
        {
            if (i > 0) text.Append(i % GridCells.Columns == 0 ? '/' : ' ');
            text.Append(_boxes[i].Number.ToString(CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }
}
