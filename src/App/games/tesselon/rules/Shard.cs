using System.Numerics;

namespace Quillon.Games.Tesselon;

/// <summary>
/// One shard: its pieces, the cells of its own place, its tray place and shape, and where it lies now.
/// <para>
/// In the tray both flags are clear; held, it is at full scale; released, it is on its own place (both
/// flags), on the frame elsewhere (<see cref="IsShardOnGridWithNoRestrictions"/> only), or back in the tray.
/// Each flag reports a change as a <see cref="PlacementEvent"/>; the flags of a picked-up shard change
/// only at its next release.
/// </para>
/// </summary>
public sealed class Shard
{
    private readonly List<HexPiece> _pieces = new();
    private readonly List<HexCell> _listOfHexagonsUsed = new();
    private readonly List<Vector2> _shardChildrenOnGrid = new();

    public Shard(int divisionIndex, Vector2 scale)
    {
        DivisionIndex = divisionIndex;
        Name = $"Shard {divisionIndex}";
        Scale = scale;
    }

    /// <summary>"Shard k" with the division index; unique within a level.</summary>
    public string Name { get; }

    /// <summary>The order in which the shard was cut; it also picks its colour.</summary>
    public int DivisionIndex { get; }

    public int ColorIndex => DivisionIndex;

    /// <summary>The pieces in shard (child) order.</summary>
    public IReadOnlyList<HexPiece> Pieces => _pieces;

    /// <summary>The cells of the shard's own place, in piece order.</summary>
    public IReadOnlyList<HexCell> ListOfHexagonsUsed => _listOfHexagonsUsed;

    /// <summary>The shard's origin in the world.</summary>
    public Vector2 Origin { get; set; }

    public Vector2 Scale { get; set; }

    /// <summary>The measured box's full size; only size and half-size are used after measuring.</summary>
    public Vector2 BoxSize { get; internal set; }

    public Vector2 BoxExtents => BoxSize * 0.5f;

    /// <summary>The tray place.</summary>
    public Vector2 ShardPosition { get; private set; }

    /// <summary>The pieces' local positions in the tray, in child order.</summary>
    public IReadOnlyList<Vector2> ShardChildrenOnGrid => _shardChildrenOnGrid;

    /// <summary>The shard's position in the sorted shard list.</summary>
    public int ShardIndex { get; set; }

    /// <summary>Snapped onto its own place.</summary>
    public bool IsShardOnGrid { get; private set; }

    /// <summary>Snapped onto the frame, anywhere.</summary>
    public bool IsShardOnGridWithNoRestrictions { get; private set; }

    /// <summary>The shard may be picked up (all shards, except in the tutorial).</summary>
    public bool IsDraggable { get; set; } = true;

    internal void Add(HexPiece piece)
    {
        _pieces.Add(piece);
        piece.Shard = this;
    }

    internal void AddOwnCell(HexCell cell) => _listOfHexagonsUsed.Add(cell);

    /// <summary>Records the current origin as the tray place.</summary>
    public void SetShardLocation() => ShardPosition = Origin;

    /// <summary>Records the pieces' current local positions as the tray shape.</summary>
    public void AddShardChildrenLocalPositions()
    {
        _shardChildrenOnGrid.Clear();
        _shardChildrenOnGrid.AddRange(_pieces.Select(p => p.LocalPosition));
    }

    /// <summary>Puts the pieces back into the tray shape after a snap moved them.</summary>
    public void ChangeShardChildrenPositions()
    {
        for (var i = 0; i < _pieces.Count && i < _shardChildrenOnGrid.Count; i++) _pieces[i].LocalPosition = _shardChildrenOnGrid[i];
    }

    /// <summary>
    /// After a snap onto <paramref name="cells"/>: the shard is on its own place when each of the first
    /// (piece count) cells finds a piece of the shard with its index. Appends the flag changes, then
    /// <see cref="PlacementEventKind.SnappedOrReturned"/>, then, on its own place,
    /// <see cref="PlacementEventKind.SnappedOnOwnPlace"/>.
    /// </summary>
    public void ChangeShardOnGridProperty(IReadOnlyList<HexCell> cells, ICollection<PlacementEvent> events)
    {
        ArgumentNullException.ThrowIfNull(cells);
        ArgumentNullException.ThrowIfNull(events);
        var onOwnPlace = cells.Count >= _pieces.Count
            && cells.Take(_pieces.Count).All(c => _pieces.Any(p => p.HexIndex == c.HexagonOnGridIndex));
        if (onOwnPlace != IsShardOnGrid) events.Add(new PlacementEvent(PlacementEventKind.OwnPlace, onOwnPlace));
        IsShardOnGrid = onOwnPlace;
        if (!IsShardOnGridWithNoRestrictions)
        {
            events.Add(new PlacementEvent(PlacementEventKind.Frame, true));
            IsShardOnGridWithNoRestrictions = true;
        }
        events.Add(new PlacementEvent(PlacementEventKind.SnappedOrReturned));
        if (IsShardOnGrid) events.Add(new PlacementEvent(PlacementEventKind.SnappedOnOwnPlace));
    }

    /// <summary>After a return to the tray: clears both flags, appending a change for each that was set, then <see cref="PlacementEventKind.SnappedOrReturned"/>.</summary>
    public void ChangeOnGridBoolValue(ICollection<PlacementEvent> events)
    {
        ArgumentNullException.ThrowIfNull(events);
        if (IsShardOnGrid) events.Add(new PlacementEvent(PlacementEventKind.OwnPlace, false));
        IsShardOnGrid = false;
        if (IsShardOnGridWithNoRestrictions) events.Add(new PlacementEvent(PlacementEventKind.Frame, false));
        IsShardOnGridWithNoRestrictions = false;
        events.Add(new PlacementEvent(PlacementEventKind.SnappedOrReturned));
    }
}
