using Quillon.Engine;

namespace Quillon;

/// <summary>
/// Which cells each placed shard occupies, by shard name: a snap occupies the covered cells ("Untagged")
/// and reports the placement; picking a placed shard up frees its cells ("Hexagon Grid") again.
/// </summary>
public sealed class TesselonSnapSystem : Component
{
    public HexagonDividerManager _hexagonDividerManager = null!;

    public readonly Dictionary<string, List<HexagonNodeOnGrid>> dictionaryOfOccupiedHexesOnGrid = new();

    protected override void Awake() =>
        Own(() => TesselonTouchContoller.OnShardBeingDraggedFromToGrid += ResetTheBelowGridTag, () => TesselonTouchContoller.OnShardBeingDraggedFromToGrid -= ResetTheBelowGridTag);

    /// <summary>The rules have paired the pieces with the covered cells; this occupies the cells and reports the placement.</summary>
    public void SnapShardOntoTheGrid(ShardStorageManager shard, string shardName)
    {
        var cells = _hexagonDividerManager.Puzzle!.OccupiedCells[shardName];
        var collected = cells.Select(c => _hexagonDividerManager.Cells[c.HexagonOnGridIndex]).ToList();
        foreach (var cell in collected) TagChangerUtil.ChangeObjectTag(cell.Transform, TesselonTags.Untagged);
        shard.ApplyPose();
        shard.ChangeShardOnGridProperty(collected, shard);
        dictionaryOfOccupiedHexesOnGrid[shardName] = collected;
    }

    public void ResetTheBelowGridTag(string shardName)
    {
        if (!dictionaryOfOccupiedHexesOnGrid.Remove(shardName, out var cells)) return;
        foreach (var cell in cells) TagChangerUtil.ChangeObjectTag(cell.Transform, TesselonTags.HexagonGrid);
    }
}
