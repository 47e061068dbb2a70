using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Tesselon;

namespace Quillon;

/// <summary>
/// Cuts the grown pieces into shards and builds a shard object for each (a kinematic body, a sorting
/// group, a <see cref="ShardStorageManager"/>, the pieces as children), colours them, measures, sorts and
/// lays them out in the tray, marks the tray places and makes the hint ghosts. It also lets a single shard
/// be dragged (the tutorial).
/// </summary>
public sealed class HexagonDividerManager : Component
{
    public HexagonGridData _hexagonGridData = HexagonGridData.Shared;
    public TesselonLevelData _tesselonLevelData = TesselonLevelData.Shared;
    public TesselonColorsData _tesselonColorsData = TesselonColorsData.Shared;
    public TesselonCameraManager _tesselonScreenCamManager = null!;
    public HexagonPlaceHoldersGenerator _hexagonPlaceHoldersGenerator = null!;
    public TesselonHintModel _tesselonHintSystem = null!;

    private List<ShardStorageManager> _listOfShardObjects = new();

    /// <summary>Raised once with the number of shards made.</summary>
    public static event Action<int>? OnShardsDividedSuccessfully;

    /// <summary>Raised at the very end of the division in the tutorial mode.</summary>
    public static event Action? OnTutorialEnabled;

    /// <summary>The shards in tray order (widest first); every later step indexes shards by this order.</summary>
    public IReadOnlyList<ShardStorageManager> ListOfShards => _listOfShardObjects;

    /// <summary>The level's board; null before the division.</summary>
    public TesselonPuzzle? Puzzle { get; private set; }

    /// <summary>The cells, in the frame's order.</summary>
    public IReadOnlyList<HexagonNodeOnGrid> Cells { get; private set; } = [];

    public void DivideTheHexagonGrid(HexagonFrame frame, IReadOnlyList<HexagonNode> pieces, IReadOnlyList<HexagonNodeOnGrid> cells)
    {
        ArgumentNullException.ThrowIfNull(frame);
        Cells = cells;
        _hexagonGridData.ShardUndraggedScale = new Vector2(0.5f, 0.5f);
        var random = new SystemRandomSource(RandomSource.Generator);
        var shards = HexagonDivider.DivideTheHexagonGrid(frame, _hexagonGridData.amountOfShards, _hexagonGridData.ShardUndraggedScale, random);

        var nodes = pieces.ToDictionary(n => n.Piece);
        var built = new Dictionary<Shard, ShardStorageManager>();
        foreach (var shard in shards) built[shard] = BuildShardObject(shard, nodes);
        // A piece that no shard reached can never be placed; it must not be picked up nor stand in the way.
        foreach (var node in pieces.Where(n => n.Piece.Shard is null)) node.GameObject.SetActive(false);

        OnShardsDividedSuccessfully?.Invoke(shards.Count);

        var sorted = ShardTrayLayout.ChangeSpriteRenderersBounds(shards, _tesselonScreenCamManager.GetScreenBounds(), HexShape.BoxSize);
        _listOfShardObjects = sorted.Select(s => built[s]).ToList();
        Puzzle = new TesselonPuzzle(frame, sorted, _hexagonGridData.ShardDraggedScale, _hexagonGridData.ShardUndraggedScale);
        foreach (var shard in _listOfShardObjects) shard.ApplyPose();

        _hexagonPlaceHoldersGenerator.SpawnHexagonPlaceHolder(_listOfShardObjects);
        _tesselonHintSystem.SpawnShardsClones();
        if (_tesselonLevelData.shardMode == ShardMode.Tutorial) OnTutorialEnabled?.Invoke();
    }

    /// <summary>Only shard <paramref name="c"/> (tray order) may be dragged; the others' pieces are untagged.</summary>
    public void ChangeInteractionsOfTheShards(int c)
    {
        Puzzle?.ChangeInteractionsOfTheShards(c);
        foreach (var shard in _listOfShardObjects) shard.SyncTags();
    }

    private ShardStorageManager BuildShardObject(Shard shard, IReadOnlyDictionary<HexPiece, HexagonNode> nodes)
    {
        var go = new GameObject(shard.Name);
        go.AddComponent<Rigidbody2D>(b =>
        {
            b.BodyType = RigidbodyType2D.Kinematic;
            b.Continuous = true;
        });
        var group = go.AddComponent<SortingGroup>();
        var color = _tesselonColorsData.ColorOf(shard.ColorIndex);
        var children = new List<HexagonNode>();
        foreach (var piece in shard.Pieces)
        {
            var node = nodes[piece];
            HexagonVisuals.Recolor(node.Renderer, color);
            node.Transform.SetParent(go.Transform, false);
            children.Add(node);
        }
        var storage = go.AddComponent<ShardStorageManager>(s =>
        {
            s.Shard = shard;
            s.Pieces = children;
            s.SortingGroup = group;
            s.Color = color;
            s.ListOfHexagonsUsed = shard.ListOfHexagonsUsed.Select(c => Cells[c.HexagonOnGridIndex]).ToList();
        });
        storage.ApplyPose();
        return storage;
    }
}
