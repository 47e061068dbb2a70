using System.Numerics;

namespace Quillon.Games.Tesselon;

/// <summary>
/// A hexagon's place on the frame's lattice: <see cref="Q"/> counts columns to the right, <see cref="R"/>
/// counts vertical steps up along a column. Positions are derived from these whole numbers, never summed
/// step by step, so a hexagon reached by two different walks lies on exactly one point and two hexagons of
/// one column share exactly the same x.
/// </summary>
public readonly record struct HexCoord(int Q, int R)
{
    public static readonly HexCoord Origin = new(0, 0);

    /// <summary>The six directions in offset order.</summary>
    public static IReadOnlyList<Neighbors> Directions { get; } = Enum.GetValues<Neighbors>();

    /// <summary>The row counted in half vertical steps (2R + Q): the text form draws one line per value.</summary>
    public int DoubledRow => 2 * R + Q;

    /// <summary>The centre of this hexagon in the frame's own units.</summary>
    public Vector2 Position => new(Q * HexagonGridData.RightLeftX, DoubledRow * HexagonGridData.RightLeftY);

    /// <summary>The neighbour one step in <paramref name="direction"/>.</summary>
    public HexCoord Step(Neighbors direction) => direction switch
    {
        Neighbors.DownRight => new(Q + 1, R - 1),
        Neighbors.UpRight => new(Q + 1, R),
        Neighbors.UpMiddle => new(Q, R + 1),
        Neighbors.UpLeft => new(Q - 1, R + 1),
        Neighbors.DownLeft => new(Q - 1, R),
        Neighbors.DownMiddle => new(Q, R - 1),
        _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, null),
    };

    /// <summary>The coordinate from a column and a doubled row, which must have the same parity.</summary>
    public static HexCoord FromDoubledRow(int q, int doubledRow)
    {
        if (((doubledRow - q) & 1) != 0) throw new ArgumentException($"Column {q} has no hexagon on doubled row {doubledRow}.", nameof(doubledRow));
        return new HexCoord(q, (doubledRow - q) / 2);
    }

    /// <summary>The lattice point whose hexagon holds <paramref name="position"/> (frame units).</summary>
    public static HexCoord Nearest(Vector2 position)
    {
        var q = position.X / HexagonGridData.RightLeftX;
        var r = position.Y / HexagonGridData.UpDown - q / 2f;
        var s = -q - r;
        var rq = MathF.Round(q);
        var rr = MathF.Round(r);
        var rs = MathF.Round(s);
        var dq = MathF.Abs(rq - q);
        var dr = MathF.Abs(rr - r);
        var ds = MathF.Abs(rs - s);
        if (dq > dr && dq > ds) rq = -rr - rs;
        else if (dr > ds) rr = -rq - rs;
        return new HexCoord((int)rq, (int)rr);
    }
}
