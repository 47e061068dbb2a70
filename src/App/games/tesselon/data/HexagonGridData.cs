using System.Numerics;

namespace Quillon.Games.Tesselon;

/// <summary>
/// The hexagon frame's geometry and the counts of the level being played. The geometry is fixed; the
/// three counts are run state written by the level values before a frame is grown and kept between
/// levels of one run. Nothing of it is stored.
/// <para>
/// The six neighbour offsets form one lattice: a sideways step rises or falls by exactly half a vertical
/// step (<see cref="RightLeftY"/> is half of <see cref="UpDown"/>), so every way of walking to a hexagon
/// ends on the same point and positions come from whole-number coordinates (<see cref="HexCoord"/>).
/// </para>
/// </summary>
public sealed class HexagonGridData
{
    public const float Neutral = 0f;

    /// <summary>Vertical distance between neighbours.</summary>
    public const float UpDown = 1.015f;

    /// <summary>Sideways x distance between neighbours.</summary>
    public const float RightLeftX = 0.883f;

    /// <summary>Sideways y distance between neighbours: half of <see cref="UpDown"/>.</summary>
    public const float RightLeftY = UpDown / 2f;

    private static HexagonGridData? _shared;

    public HexagonGridData()
    {
        HexDirectionsContainer = HexCoord.Directions.Select(Offset).ToList();
    }

    /// <summary>The run's one instance.</summary>
    public static HexagonGridData Shared => _shared ??= new HexagonGridData();

    /// <summary>The six neighbour offsets in <see cref="Neighbors"/> order.</summary>
    public IReadOnlyList<Vector2> HexDirectionsContainer { get; }

    /// <summary>Scale of a shard while it is held.</summary>
    public Vector2 ShardDraggedScale { get; } = Vector2.One;

    /// <summary>Scale of a shard in the tray; the division writes it again before cutting.</summary>
    public Vector2 ShardUndraggedScale { get; set; } = new(0.5f, 0.5f);

    /// <summary>Pieces to grow, obstacles included.</summary>
    public int hexAmountToSpawn;

    /// <summary>Pieces turned into grey obstacles.</summary>
    public int obstaclesAmount;

    /// <summary>Shards to cut; fewer may come out.</summary>
    public int amountOfShards;

    /// <summary>The offset of one step in <paramref name="direction"/>.</summary>
    public static Vector2 Offset(Neighbors direction) => HexCoord.Origin.Step(direction).Position;
}
