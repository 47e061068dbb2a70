namespace Quillon;

/// <summary>Gives a shard sent back to the tray its tray shape again (a snap had moved its pieces onto cells).</summary>
public sealed class ShardsManager : Quillon.Engine.Component
{
    protected override void Awake() =>
        Own(() => TesselonTouchContoller.OnTouchCanceledOutisdeHexagonGrid += ChangeShardChildrenPositions,
            () => TesselonTouchContoller.OnTouchCanceledOutisdeHexagonGrid -= ChangeShardChildrenPositions);

    public void ChangeShardChildrenPositions(ShardStorageManager shard)
    {
        shard.Shard.ChangeShardChildrenPositions();
        shard.ApplyPose();
    }
}
