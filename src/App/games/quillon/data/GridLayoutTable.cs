using System.Numerics;

namespace Quillon.Games.QuillonGame;

/// <summary>
/// The board layout per cell total (cells are one unit wider than high):
/// <code>
/// cells | cell size | spacing | pixels-per-unit multiplier of the board image
///     9 | 292 x 291 |      25 | 1
///    36 | 145 x 144 |      15 | 1.35
///    81 |  92 x 91  |      15 | 1.6
///   121 |  77 x 76  |      10 | 2
/// </code>
/// Any other total changes nothing but the column count.
/// </summary>
public static class GridLayoutTable
{
    public static GridLayout? ForCellTotal(int cellTotal) => cellTotal switch
    {
        9 => new GridLayout(new Vector2(292, 291), new Vector2(25, 25), 1f),
        36 => new GridLayout(new Vector2(145, 144), new Vector2(15, 15), 1.35f),
        81 => new GridLayout(new Vector2(92, 91), new Vector2(15, 15), 1.6f),
        121 => new GridLayout(new Vector2(77, 76), new Vector2(10, 10), 2f),
        _ => null,
    };
}
