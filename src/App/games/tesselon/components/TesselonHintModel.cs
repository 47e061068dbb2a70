using Quillon.Engine;
using Quillon.Games.Tesselon;

namespace Quillon;

/// <summary>
/// Two jobs. Covering: forwards the cells' trigger reports to the level's <see cref="ShardCoverTracker"/>
/// (only the held shard's pieces count) and, while the held shard covers free cells completely, shows those
/// cells in its colour; a complete release snaps the shard. Hints: one invisible ghost per shard on its own
/// cells; a hint shows the next ghost that is neither shown nor on its own place, a ghost stops when its
/// shard reaches its own place or the level is won.
/// </summary>
public sealed class TesselonHintModel : Component
{
    public HexagonDividerManager _hexagonDividerManager = null!;
    public TesselonSnapSystem _snapSystem = null!;
    public Transform _ghostsParent = null!;

    private List<ShardHintObject> _listOfShardClones = new();
    private readonly HashSet<HexagonNodeOnGrid> _tinted = new();
    private TesselonHintRules? _rules;

    /// <summary>True while at least one shard can still be hinted.</summary>
    public static event Action<bool>? OnShardsHintCheckSuccessfull;

    public IReadOnlyList<ShardHintObject> ListOfShardClones => _listOfShardClones;

    /// <summary>Which ghosts are shown; the tutorial shows them through these rules without an ad.</summary>
    public TesselonHintRules? Rules => _rules;

    public bool ShardCollidedCompletely => Cover?.ShardCollidedCompletely ?? false;

    private ShardCoverTracker? Cover => _hexagonDividerManager.Puzzle?.Cover;

    protected override void Awake()
    {
        Own(() => HexagonCollisionDetection.OnHexagonCollided += AddNewHexagonToTheList, () => HexagonCollisionDetection.OnHexagonCollided -= AddNewHexagonToTheList);
        Own(() => HexagonCollisionDetection.CheckIfShardCollided += CheckIfShardCollidedCompletely, () => HexagonCollisionDetection.CheckIfShardCollided -= CheckIfShardCollidedCompletely);
        Own(() => HexagonCollisionDetection.OnHexagonExit += RemoveRendererFromList, () => HexagonCollisionDetection.OnHexagonExit -= RemoveRendererFromList);
        Own(() => TesselonTouchContoller.OnShardCollidedCompletelyOnGrid += CallSnapShardOnGrid, () => TesselonTouchContoller.OnShardCollidedCompletelyOnGrid -= CallSnapShardOnGrid);
        Own(() => ShardStorageManager.OnShardSnappedOnGrid += CheckIfAllShardsAreHintingOnGrid, () => ShardStorageManager.OnShardSnappedOnGrid -= CheckIfAllShardsAreHintingOnGrid);
        Own(() => TesselonWinLossModel.OnGameWonDetected += StopHintingShardClones, () => TesselonWinLossModel.OnGameWonDetected -= StopHintingShardClones);
    }

    public void AddNewHexagonToTheList(HexagonNode node, HexagonNodeOnGrid cell) => Cover?.OnPieceEntered(node.Piece, cell.Cell);

    public void CheckIfShardCollidedCompletely(HexagonNode node, HexagonNodeOnGrid cell) => Cover?.OnPieceStayed(node.Piece, cell.Cell);

    public void RemoveRendererFromList(HexagonNode node, HexagonNodeOnGrid cell) => Cover?.OnPieceExited(node.Piece, cell.Cell);

    public void CallSnapShardOnGrid(ShardStorageManager shard, string shardName)
    {
        _snapSystem.SnapShardOntoTheGrid(shard, shardName);
        ShowCoveredCells();
        CallStopAnimatingShardCloneOnHexagonGrid(shard);
    }

    /// <summary>Makes one hidden ghost per shard, in tray order, each lying on its shard's own cells at full size.</summary>
    public void SpawnShardsClones()
    {
        var shards = _hexagonDividerManager.ListOfShards;
        _rules = new TesselonHintRules(shards.Select(s => s.Shard).ToList());
        _listOfShardClones = new List<ShardHintObject>();
        for (var k = 0; k < shards.Count; k++)
        {
            var go = new GameObject($"Shard Hint {k}") { Tag = TesselonTags.Untagged };
            go.Transform.SetParent(_ghostsParent, false);
            go.AddComponent<SortingGroup>().SortingOrder = HexagonVisuals.GhostOrder;
            var renderers = new List<SpriteRenderer>();
            foreach (var position in _rules.GhostPiecePositions(k))
            {
                var piece = new GameObject("Hint Hexagon") { Tag = TesselonTags.Untagged };
                piece.Transform.SetParent(go.Transform, false);
                piece.Transform.Position = position;
                renderers.Add(HexagonVisuals.AddPiece(piece, shards[k].Color.WithAlpha(0f)));
            }
            var ghost = go.AddComponent<ShardHintObject>();
            ghost.SetShardCloneValues(renderers, shards[k].Color.WithAlpha(0f));
            _listOfShardClones.Add(ghost);
        }
    }

    /// <summary>Shows the next ghost that can be shown, then tells whether any shard is left to hint.</summary>
    public void HintShardClone()
    {
        if (_rules is null) return;
        var result = _rules.HintShardClone();
        if (result.Revealed >= 0) _listOfShardClones[result.Revealed].StartAnimatingTheShardClone();
        OnShardsHintCheckSuccessfull?.Invoke(result.CanStillHint);
    }

    /// <summary>Starts every ghost the rules show that is not pulsing yet, then runs the check.</summary>
    public void ShowHintedGhosts()
    {
        if (_rules is null) return;
        for (var k = 0; k < _listOfShardClones.Count; k++)
            if (_rules.IsShardHinting(k) && !_listOfShardClones[k].IsShardHinting) _listOfShardClones[k].StartAnimatingTheShardClone();
        CheckIfAllShardsAreHintingOnGrid();
    }

    public void CheckIfAllShardsAreHintingOnGrid()
    {
        if (_rules is not null) OnShardsHintCheckSuccessfull?.Invoke(_rules.CheckIfAllShardsAreHintingOnGrid());
    }

    public void CallStopAnimatingShardCloneOnHexagonGrid(ShardStorageManager shard)
    {
        var stopped = _rules?.CallStopAnimatingShardCloneOnHexagonGrid(shard.Shard) ?? -1;
        if (stopped >= 0) _listOfShardClones[stopped].StopAnimatingTheShardClone();
    }

    public void StopHintingShardClones(bool unused)
    {
        if (_rules is null) return;
        foreach (var k in _rules.StopHintingShardClones()) _listOfShardClones[k].StopAnimatingTheShardClone();
    }

    protected override void LateUpdate() => ShowCoveredCells();

    /// <summary>The covered cells take the held shard's colour while it covers them completely; the others look empty.</summary>
    private void ShowCoveredCells()
    {
        var cover = Cover;
        var held = cover is { ShardCollidedCompletely: true, HeldShard: { } shard } ? _hexagonDividerManager.ListOfShards.FirstOrDefault(s => s.Shard == shard) : null;
        // Runs every frame; most frames nothing is covered and nothing was tinted.
        if (held is null && _tinted.Count == 0) return;
        var now = new HashSet<HexagonNodeOnGrid>();
        if (held is not null)
            foreach (var cell in cover!.CoveredCells) now.Add(_hexagonDividerManager.Cells[cell.HexagonOnGridIndex]);
        foreach (var cell in _tinted.Where(c => !now.Contains(c))) cell.ResetToWhiteColor();
        foreach (var cell in now) cell.ShowCovered(held!.Color);
        _tinted.Clear();
        _tinted.UnionWith(now);
    }
}
