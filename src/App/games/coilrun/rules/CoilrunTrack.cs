namespace Quillon.Games.Coilrun;

/// <summary>
/// The track's batch bookkeeping. The next batch comes when the head is within 10 units of the last
/// live piece; the batch before it is removed once the head is 10 units past the last piece it had when
/// the next one came. Pieces taken or broken leave the lists at once (<see cref="RemoveShapeFromList"/>);
/// removing their batch later does them no harm.
/// </summary>
public sealed class CoilrunTrack
{
    /// <summary>Distance ahead at which a batch is made, and behind at which the one before is removed.</summary>
    public const float Reach = 10f;

    private readonly CoilrunTrackGenerator _generator;
    private readonly List<TrackPiece> _listOfSpawnedShapes = new();
    private List<TrackPiece> _listOfShapesToDestroy = new();

    public CoilrunTrack(CoilrunTrackGenerator generator)
    {
        ArgumentNullException.ThrowIfNull(generator);
        _generator = generator;
    }

    public CoilrunTrackGenerator Generator => _generator;

    /// <summary>Every live piece in creation order.</summary>
    public IReadOnlyList<TrackPiece> SpawnedShapes => _listOfSpawnedShapes;

    /// <summary>The pieces of earlier batches, waiting to be removed.</summary>
    public IReadOnlyList<TrackPiece> ShapesToDestroy => _listOfShapesToDestroy;

    /// <summary>y of the last piece of the previous batch.</summary>
    public float YPositionToCheckOn { get; private set; }

    /// <summary>The start hook: the opening rows, then the first batch.</summary>
    public IReadOnlyList<TrackRow> Start()
    {
        var rows = new List<TrackRow>(_generator.SpawnOpeningRows());
        rows.AddRange(_generator.CallSpawnDifferentShapes());
        Register(rows);
        return rows;
    }

    /// <summary>One frame for a head at height <paramref name="headY"/>: first the removal of the earlier batch, then a new batch.</summary>
    public TrackUpdate Update(float headY)
    {
        var destroyed = TryToDestroyThePreviousShapes(headY);
        var (rows, rises) = TryToSpawnNewShapes(headY);
        return destroyed.Count == 0 && rows.Count == 0 ? TrackUpdate.None : new TrackUpdate(destroyed, rows, rises);
    }

    /// <summary>A piece was taken or broken: it leaves the live list, and its batch's removal will pass it by.</summary>
    public void RemoveShapeFromList(TrackPiece piece)
    {
        ArgumentNullException.ThrowIfNull(piece);
        if (_listOfSpawnedShapes.Remove(piece)) piece.IsGone = true;
    }

    private List<TrackPiece> TryToDestroyThePreviousShapes(float headY)
    {
        var destroyed = new List<TrackPiece>();
        if (_listOfShapesToDestroy.Count == 0 || headY <= YPositionToCheckOn + Reach) return destroyed;
        for (var i = _listOfShapesToDestroy.Count - 1; i >= 0; i--)
        {
            var piece = _listOfShapesToDestroy[i];
            _listOfSpawnedShapes.Remove(piece);
            if (piece.IsGone) continue;
            piece.IsGone = true;
            destroyed.Add(piece);
        }

        _listOfShapesToDestroy = new List<TrackPiece>();
        return destroyed;
    }

    private (IReadOnlyList<TrackRow> Rows, bool Rises) TryToSpawnNewShapes(float headY)
    {
        // With nothing left ahead there is no last piece to measure against: the head is past it all.
        if (_listOfSpawnedShapes.Count > 0)
        {
            var lastY = _listOfSpawnedShapes[^1].Position.Y;
            if (headY <= lastY - Reach) return ([], false);
            YPositionToCheckOn = lastY;
        }

        _listOfShapesToDestroy.AddRange(_listOfSpawnedShapes);
        var rows = _generator.CallSpawnDifferentShapes();
        Register(rows);
        return (rows, _generator.TryRaiseRange());
    }

    private void Register(IEnumerable<TrackRow> rows)
    {
        foreach (var row in rows) _listOfSpawnedShapes.AddRange(row.Pieces);
    }
}
