using System.Numerics;

namespace Quillon.Games.Tesselon;

/// <summary>
/// The flat-topped hexagon of a piece at full scale: corners at (±<see cref="CornerRadius"/>, 0) and
/// (±<see cref="CornerRadius"/>/2, ±<see cref="HalfHeight"/>), sized so that hexagons on the lattice tile
/// the plane without gaps or overlap. Its box is <see cref="BoxSize"/>.
/// </summary>
public static class HexShape
{
    /// <summary>Half the corner-to-corner width; a sideways step is one and a half of it.</summary>
    public const float CornerRadius = HexagonGridData.RightLeftX * 2f / 3f;

    /// <summary>Half the edge-to-edge height, half a vertical step; also what "half a cell" means.</summary>
    public const float HalfHeight = HexagonGridData.UpDown / 2f;

    /// <summary>The full-scale box around a piece.</summary>
    public static Vector2 BoxSize { get; } = new(2f * CornerRadius, 2f * HalfHeight);

    /// <summary>The six corners around the centre, counter-clockwise from +x, at <paramref name="scale"/>.</summary>
    public static Vector2[] Corners(Vector2 scale)
    {
        var r = CornerRadius;
        var h = HalfHeight;
        return new[] { new Vector2(r, 0f), new(r / 2f, h), new(-r / 2f, h), new(-r, 0f), new(-r / 2f, -h), new(r / 2f, -h) }
            .Select(c => c * scale).ToArray();
    }

    /// <summary>True when <paramref name="point"/> lies strictly inside the hexagon at <paramref name="centre"/> drawn at <paramref name="scale"/>.</summary>
    public static bool Contains(Vector2 centre, Vector2 scale, Vector2 point)
    {
        if (scale.X <= 0f || scale.Y <= 0f) return false;
        var local = (point - centre) / scale;
        var y = MathF.Abs(local.Y);
        if (y >= HalfHeight) return false;
        return MathF.Abs(local.X) < CornerRadius - CornerRadius / 2f * (y / HalfHeight);
    }
}
