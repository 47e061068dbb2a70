using Quillon.Engine;
using Quillon.Games.Tesselon;

namespace Quillon;

/// <summary>
/// One shard object in the scene: its <see cref="Games.Tesselon.Shard"/>, its pieces, the cells of its own
/// place, and the placement events. The shard's pose (origin, scale, the pieces' places) is drawn from the
/// rules every frame until the win lets the pieces fly.
/// <para>
/// Events, in the order a release produces them: <see cref="OnFinishedDraggingHexagon"/> (came onto or left
/// its own place), <see cref="OnFinishedDraggingUpdateSecondBool"/> (came onto or left the frame),
/// <see cref="OnShardSnappedOnGrid"/> (every snap and every return), then
/// <see cref="OnShardSnappedOnItPlaceOnTheHexagonGrid"/> (a snap onto its own place).
/// </para>
/// </summary>
public sealed class ShardStorageManager : Component
{
    public Shard Shard = null!;
    public List<HexagonNode> Pieces = new();
    public List<HexagonNodeOnGrid> ListOfHexagonsUsed = new();
    public SortingGroup SortingGroup = null!;
    public Color Color;

    private IReadOnlyList<PlacementEvent> _pendingEvents = [];

    public static event Action<bool>? OnFinishedDraggingHexagon;

    public static event Action<bool>? OnFinishedDraggingUpdateSecondBool;

    public static event Action? OnShardSnappedOnItPlaceOnTheHexagonGrid;

    public static event Action? OnShardSnappedOnGrid;

    public System.Numerics.Vector2 ShardPosition => Shard.ShardPosition;

    public IReadOnlyList<System.Numerics.Vector2> ShardChildrenOnGrid => Shard.ShardChildrenOnGrid;

    public int ShardIndex => Shard.ShardIndex;

    public bool IsShardOnGrid => Shard.IsShardOnGrid;

    public bool IsShardOnGridWithNoRestrictions => Shard.IsShardOnGridWithNoRestrictions;

    protected override void Awake() =>
        Own(() => TesselonTouchContoller.OnTouchCanceledOutisdeHexagonGrid += ChangeOnGridBoolValue,
            () => TesselonTouchContoller.OnTouchCanceledOutisdeHexagonGrid -= ChangeOnGridBoolValue);

    /// <summary>The placement events of the release just made, raised by the snap or the return.</summary>
    public void SetPendingEvents(IReadOnlyList<PlacementEvent> events) => _pendingEvents = events;

    /// <summary>After a snap onto <paramref name="cells"/>; acts only for this record's own shard.</summary>
    public void ChangeShardOnGridProperty(IReadOnlyList<HexagonNodeOnGrid> cells, ShardStorageManager shard)
    {
        if (shard != this) return;
        RaisePending();
    }

    /// <summary>After a return to the tray; acts only for this record's own shard.</summary>
    public void ChangeOnGridBoolValue(ShardStorageManager shard)
    {
        if (shard != this) return;
        RaisePending();
    }

    /// <summary>Tags every piece as the rules say: "Puzzle Tagged" while the shard may be dragged.</summary>
    public void SyncTags()
    {
        var tag = Shard.IsDraggable ? TesselonTags.PuzzleTagged : TesselonTags.Untagged;
        foreach (var piece in Pieces) TagChangerUtil.ChangeObjectTag(piece.Transform, tag);
    }

    /// <summary>Puts the shard and its pieces where the rules have them.</summary>
    public void ApplyPose()
    {
        Transform.Position = Shard.Origin;
        Transform.LocalScale = Shard.Scale;
        foreach (var piece in Pieces)
            if (!piece.IsFlying) piece.Transform.LocalPosition = piece.Piece.LocalPosition;
    }

    protected override void LateUpdate()
    {
        if (!Pieces.Any(p => p.IsFlying)) ApplyPose();
    }

    private void RaisePending()
    {
        var events = _pendingEvents;
        _pendingEvents = [];
        foreach (var e in events)
        {
            switch (e.Kind)
            {
                case PlacementEventKind.OwnPlace: OnFinishedDraggingHexagon?.Invoke(e.Value); break;
                case PlacementEventKind.Frame: OnFinishedDraggingUpdateSecondBool?.Invoke(e.Value); break;
                case PlacementEventKind.SnappedOrReturned: OnShardSnappedOnGrid?.Invoke(); break;
                case PlacementEventKind.SnappedOnOwnPlace: OnShardSnappedOnItPlaceOnTheHexagonGrid?.Invoke(); break;
            }
        }
    }
}
