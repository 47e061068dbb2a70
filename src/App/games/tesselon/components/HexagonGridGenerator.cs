using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Tesselon;

namespace Quillon;

/// <summary>
/// Grows the level's frame once, in its start hook: the pieces (each a hexagon with a polygon collider and
/// the tag "Puzzle Tagged"), the grey obstacles, and one cell per remaining piece under the frame object (a
/// point trigger with <see cref="HexagonCollisionDetection"/>). It announces the frame with
/// <see cref="OnHexagonGridSpawned"/> (the frame is centred on it) and hands everything to the divider.
/// </summary>
public sealed class HexagonGridGenerator : Component
{
    public const float CellTriggerRadius = 0.01f;

    public HexagonGridData _hexagonGridData = HexagonGridData.Shared;
    public HexagonDividerManager _hexagonDividerManager = null!;
    public GameObject _hexagonGridParent = null!;

    private readonly List<HexagonNode> _listOfSpawnedHexagons = new();
    private readonly List<HexagonNodeOnGrid> _listOfSpawnedHexagonsFormAGrid = new();
    private readonly List<GameObject> _listOfObstacles = new();

    /// <summary>Raised once with the obstacles, after the cells exist and before the division.</summary>
    public static event Action<List<GameObject>>? OnHexagonGridSpawned;

    public HexagonFrame Frame { get; private set; } = null!;

    public IReadOnlyList<HexagonNode> Pieces => _listOfSpawnedHexagons;

    public IReadOnlyList<HexagonNodeOnGrid> Cells => _listOfSpawnedHexagonsFormAGrid;

    protected override void Start() => GenerateHexagons();

    public void GenerateHexagons()
    {
        var random = new SystemRandomSource(RandomSource.Generator);
        Frame = HexagonFrameGenerator.GenerateHexagons(_hexagonGridData.hexAmountToSpawn, _hexagonGridData.obstaclesAmount, random);

        foreach (var piece in Frame.AllPieces)
        {
            if (piece.IsObstacle) _listOfObstacles.Add(SpawnObstacle(piece));
            else _listOfSpawnedHexagons.Add(SpawnNewHexagon(piece));
        }
        foreach (var cell in Frame.Cells) _listOfSpawnedHexagonsFormAGrid.Add(SpawnHexagonGrid(cell));

        OnHexagonGridSpawned?.Invoke(_listOfObstacles);
        _hexagonDividerManager.DivideTheHexagonGrid(Frame, _listOfSpawnedHexagons, _listOfSpawnedHexagonsFormAGrid);
    }

    private static HexagonNode SpawnNewHexagon(HexPiece piece)
    {
        var go = new GameObject(piece.SpawnIndex == 0 ? "Hexagon" : $"Hexagon {piece.SpawnIndex}") { Tag = TesselonTags.PuzzleTagged };
        go.Transform.LocalPosition = piece.GrownPosition;
        var fill = HexagonVisuals.AddPiece(go, Palette.TextMuted);
        go.AddComponent<PolygonCollider2D>(c => c.Points = HexShape.Corners(Vector2.One));
        return go.AddComponent<HexagonNode>(n =>
        {
            n.Piece = piece;
            n.Renderer = fill;
        });
    }

    private static GameObject SpawnObstacle(HexPiece piece)
    {
        var go = new GameObject($"Obstacle {piece.SpawnIndex}") { Tag = TesselonTags.HexagonGrid };
        go.Transform.LocalPosition = piece.GrownPosition;
        HexagonVisuals.AddPiece(go, HexagonVisuals.ObstacleColor, HexagonVisuals.ObstacleOrder);
        return go;
    }

    private HexagonNodeOnGrid SpawnHexagonGrid(HexCell cell)
    {
        var go = new GameObject($"HEX GRID {cell.HexagonOnGridIndex}") { Tag = TesselonTags.HexagonGrid };
        go.Transform.SetParent(_hexagonGridParent.Transform, false);
        go.Transform.LocalPosition = cell.Coord.Position;
        var inside = HexagonVisuals.AddCell(go);
        go.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = CellTriggerRadius;
            c.IsTrigger = true;
        });
        var node = go.AddComponent<HexagonNodeOnGrid>(n =>
        {
            n.Cell = cell;
            n.Renderer = inside;
        });
        go.AddComponent<HexagonCollisionDetection>(d => d._cell = node);
        return node;
    }
}
