using System.Numerics;

namespace Quillon.Games.Tesselon;

/// <summary>
/// One hexagon of the frame as it was grown: later a piece of a shard, a grey obstacle, or a piece no
/// shard reached. Its neighbour lists are filled only while the frame grows; afterwards only
/// <see cref="IsObstacle"/>, <see cref="IsCollided"/>, <see cref="HexIndex"/> and its place in a shard change.
/// </summary>
public sealed class HexPiece
{
    private readonly List<Neighbors> _listOfNeighbors = new(6);
    private readonly List<Neighbors> _listOfHexDirections = new(HexCoord.Directions);
    private readonly List<HexPiece> _listOfAdjacentNodes = new(6);

    public HexPiece(int spawnIndex, HexCoord coord)
    {
        SpawnIndex = spawnIndex;
        HexIndex = spawnIndex;
        Coord = coord;
        LoosePosition = coord.Position;
    }

    /// <summary>The order in which the piece was grown; 0 is the centre.</summary>
    public int SpawnIndex { get; }

    public HexCoord Coord { get; }

    /// <summary>Where the piece was grown, in frame units.</summary>
    public Vector2 GrownPosition => Coord.Position;

    /// <summary>The directions in which a neighbour was found, without repeats, in the order found.</summary>
    public IReadOnlyList<Neighbors> ListOfNeighbors => _listOfNeighbors;

    /// <summary>The directions still open for growth, in <see cref="Neighbors"/> order.</summary>
    public IReadOnlyList<Neighbors> ListOfHexDirections => _listOfHexDirections;

    /// <summary>The neighbouring pieces in the order in which they were found (which is the order they were grown).</summary>
    public IReadOnlyList<HexPiece> ListOfAdjacentNodes => _listOfAdjacentNodes;

    /// <summary>A grey obstacle, or (once the frame is cut) a piece already taken into a shard.</summary>
    public bool IsObstacle { get; set; }

    /// <summary>The piece lies over a free cell while its shard is held.</summary>
    public bool IsCollided { get; set; }

    /// <summary>The spawn index while growing; after the cut, the index of the cell the piece belongs on.</summary>
    public int HexIndex { get; set; }

    /// <summary>The shard holding the piece, or null for an obstacle or a piece no shard reached.</summary>
    public Shard? Shard { get; internal set; }

    /// <summary>The piece's position inside its shard (unscaled shard units).</summary>
    public Vector2 LocalPosition { get; set; }

    /// <summary>Where an obstacle or an unreached piece stands: its grown place, moved with the frame for an obstacle.</summary>
    internal Vector2 LoosePosition { get; set; }

    /// <summary>The piece's position in the world.</summary>
    public Vector2 WorldPosition => Shard is { } shard ? shard.Origin + shard.Scale * LocalPosition : LoosePosition;

    /// <summary>Puts the piece at <paramref name="world"/> without moving its shard.</summary>
    public void SetWorldPosition(Vector2 world)
    {
        if (Shard is not { } shard) throw new InvalidOperationException("Only a piece of a shard is moved by itself.");
        LocalPosition = (world - shard.Origin) / shard.Scale;
    }

    /// <summary>
    /// Records <paramref name="other"/> as a neighbour when the test finds one: its direction is closed for
    /// growth (again, if it was closed already), and a direction not seen before adds the piece.
    /// </summary>
    public void CheckNeighbor(HexPiece other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (!HexNeighborTest.TryGetNeighbor(GrownPosition, other.GrownPosition, out var direction)) return;
        _listOfHexDirections.Remove(direction);
        if (_listOfNeighbors.Contains(direction)) return;
        _listOfNeighbors.Add(direction);
        _listOfAdjacentNodes.Add(other);
    }
}
