using System.Numerics;

namespace Quillon.Games.Tesselon;

/// <summary>
/// Centres the frame and raises it above the tray. The frame starts at the origin; it is moved by minus
/// the mean of its own position and its cells' and obstacles' positions (the frame counts once), and then
/// raised by h / 1.55, or h / 2 in <see cref="ShardMode.Shard11Plus"/>, h being the half-height of the box
/// that holds the frame's position and every cell's and obstacle's box.
/// </summary>
public static class FrameCentring
{
    /// <summary>Moves <paramref name="frame"/> to its place and returns that place.</summary>
    public static Vector2 CenterHexagonGrid(HexagonFrame frame, ShardMode mode, Vector2 pieceBoxSize)
    {
        ArgumentNullException.ThrowIfNull(frame);
        var hexagons = frame.Cells.Select(c => c.Coord.Position).Concat(frame.Obstacles.Select(o => o.GrownPosition)).ToList();
        var mean = hexagons.Aggregate(Vector2.Zero, (s, p) => s + p) / (hexagons.Count + 1);
        var centred = -mean;

        var min = centred;
        var max = centred;
        var half = pieceBoxSize * 0.5f;
        foreach (var p in hexagons)
        {
            min = Vector2.Min(min, centred + p - half);
            max = Vector2.Max(max, centred + p + half);
        }
        var halfHeight = (max.Y - min.Y) / 2f;
        var raised = centred + new Vector2(0f, halfHeight / (mode == ShardMode.Shard11Plus ? 2f : 1.55f));
        frame.MoveTo(raised);
        return raised;
    }
}
