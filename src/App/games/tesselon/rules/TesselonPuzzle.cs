using System.Numerics;

namespace Quillon.Games.Tesselon;

/// <summary>
/// One level's board: the frame, the shards in tray order, which cells each placed shard occupies, and
/// the shard being held. Moves are pick-up, drag and release; the cells' trigger reports go to
/// <see cref="Cover"/>.
/// <para>
/// Picking up a shard brings it to full scale and frees the cells it occupied. Releasing it while it
/// covers free cells completely snaps it: piece i of the covering list goes onto cell i of the covered
/// list, the cells become occupied, and the shard stays at full scale where it was let go. Any other
/// release sends it back to its tray place at tray scale in its tray shape.
/// </para>
/// </summary>
public sealed class TesselonPuzzle
{
    private readonly Dictionary<string, IReadOnlyList<HexCell>> _dictionaryOfOccupiedHexesOnGrid = new();
    private readonly Vector2 _draggedScale;
    private readonly Vector2 _undraggedScale;

    public TesselonPuzzle(HexagonFrame frame, IReadOnlyList<Shard> listOfShards, Vector2 draggedScale, Vector2 undraggedScale)
    {
        Frame = frame ?? throw new ArgumentNullException(nameof(frame));
        ListOfShards = listOfShards ?? throw new ArgumentNullException(nameof(listOfShards));
        _draggedScale = draggedScale;
        _undraggedScale = undraggedScale;
    }

    public HexagonFrame Frame { get; }

    /// <summary>The shards in tray order; hints, the tutorial and the win sequence index them so.</summary>
    public IReadOnlyList<Shard> ListOfShards { get; }

    public ShardCoverTracker Cover { get; } = new();

    /// <summary>The shard being held, or null.</summary>
    public Shard? Held { get; private set; }

    /// <summary>The cells each placed shard occupies, by shard name.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<HexCell>> OccupiedCells => _dictionaryOfOccupiedHexesOnGrid;

    /// <summary>
    /// A touch began on <paramref name="piece"/> (null when it hit no piece). Picks up the piece's shard
    /// when it may be dragged; returns the shard, or null when nothing was picked up.
    /// </summary>
    public Shard? TouchStartedOnPuzzle(HexPiece? piece)
    {
        if (Held is not null || piece?.Shard is not { IsDraggable: true } shard) return null;
        Held = shard;
        shard.Scale = _draggedScale;
        Cover.InitializeHexagonInformation(shard);
        ResetTheBelowGridTag(shard);
        return shard;
    }

    /// <summary>Moves the held shard's origin to <paramref name="world"/>; nothing when none is held.</summary>
    public void DragTo(Vector2 world)
    {
        if (Held is { } shard) shard.Origin = world;
    }

    /// <summary>The touch ended: snap the held shard or send it back.</summary>
    public ReleaseResult TouchCanceledOnPuzzle()
    {
        if (Held is not { } shard) return ReleaseResult.Nothing;
        Held = null;
        var events = new List<PlacementEvent>();
        var snapped = Cover.ShardCollidedCompletely;
        if (snapped)
        {
            SnapShardOntoTheGrid(shard, Cover.CoveringPieces, Cover.CoveredCells, events);
            Cover.ClearCompleteness();
        }
        else
        {
            shard.Scale = _undraggedScale;
            shard.Origin = shard.ShardPosition;
            shard.ChangeOnGridBoolValue(events);
            shard.ChangeShardChildrenPositions();
        }
        Cover.ForgetHeldShard();
        return new ReleaseResult(shard, snapped, events);
    }

    /// <summary>Only shard <paramref name="c"/> of the tray list may be dragged.</summary>
    public void ChangeInteractionsOfTheShards(int c)
    {
        for (var i = 0; i < ListOfShards.Count; i++) ListOfShards[i].IsDraggable = i == c;
    }

    private void SnapShardOntoTheGrid(Shard shard, IReadOnlyList<HexPiece> pieces, IReadOnlyList<HexCell> cells, List<PlacementEvent> events)
    {
        var collected = new List<HexCell>(pieces.Count);
        for (var i = 0; i < pieces.Count && i < cells.Count; i++)
        {
            cells[i].IsFree = false;
            pieces[i].SetWorldPosition(cells[i].WorldPosition);
            collected.Add(cells[i]);
        }
        shard.ChangeShardOnGridProperty(collected, events);
        _dictionaryOfOccupiedHexesOnGrid[shard.Name] = collected;
    }

    private void ResetTheBelowGridTag(Shard shard)
    {
        if (!_dictionaryOfOccupiedHexesOnGrid.Remove(shard.Name, out var cells)) return;
        foreach (var cell in cells) cell.IsFree = true;
    }
}
