namespace Quillon.Games.Tesselon;

/// <summary>
/// Which free cells the held shard covers, from the cells' trigger reports.
/// <para>
/// A report counts only when the cell is free, the piece may be dragged, and the piece belongs to the held
/// shard: a shard lying in the tray over the frame must neither block the held shard's snap (by adding
/// pieces beyond its count) nor complete it (by covering the last cell in its stead, which would then drag
/// a tray piece onto the frame).
/// </para>
/// <para>
/// Enter lists the piece (marking it collided) and the cell. Stay first checks for completeness, then marks
/// the piece collided and lists both. Exit clears the piece's mark and the completeness and drops the
/// cell (the piece stays listed). The check holds when as many cells are listed as the shard has pieces
/// and as many listed pieces are marked: every piece then lies over a distinct free cell.
/// </para>
/// </summary>
public sealed class ShardCoverTracker
{
    private List<HexPiece> _hexagonNodes = new();
    private List<HexCell> _hexagonGridRenderers = new();
    private int _shardChildCount;

    /// <summary>The shard being held, or null.</summary>
    public Shard? HeldShard { get; private set; }

    /// <summary>The held shard's pieces that have touched a free cell during this hold, in that order.</summary>
    public IReadOnlyList<HexPiece> CoveringPieces => _hexagonNodes;

    /// <summary>The free cells covered now, in the order they were entered; tinted in the shard's colour while complete.</summary>
    public IReadOnlyList<HexCell> CoveredCells => _hexagonGridRenderers;

    /// <summary>Every piece of the held shard lies over a distinct free cell.</summary>
    public bool ShardCollidedCompletely { get; private set; }

    /// <summary>A shard was picked up: forget the last hold. The completeness is left as it is.</summary>
    public void InitializeHexagonInformation(Shard shard)
    {
        ArgumentNullException.ThrowIfNull(shard);
        foreach (var node in _hexagonNodes) node.IsCollided = false;
        _hexagonNodes = new List<HexPiece>();
        _hexagonGridRenderers = new List<HexCell>();
        _shardChildCount = shard.Pieces.Count;
        HeldShard = shard;
    }

    /// <summary>The held shard was released; reports stop counting until the next pick-up.</summary>
    public void ForgetHeldShard() => HeldShard = null;

    /// <summary>A snap used the covered cells: completeness ends (the tint goes).</summary>
    public void ClearCompleteness() => ShardCollidedCompletely = false;

    public void OnPieceEntered(HexPiece piece, HexCell cell)
    {
        if (!Counts(piece, cell)) return;
        AddNewHexagonToTheList(piece, cell);
    }

    public void OnPieceStayed(HexPiece piece, HexCell cell)
    {
        if (!Counts(piece, cell)) return;
        CheckIfShardCollidedCompletely();
        piece.IsCollided = true;
        AddNewHexagonToTheList(piece, cell);
    }

    public void OnPieceExited(HexPiece piece, HexCell cell)
    {
        if (!Counts(piece, cell)) return;
        piece.IsCollided = false;
        ShardCollidedCompletely = false;
        _hexagonGridRenderers.Remove(cell);
    }

    private bool Counts(HexPiece piece, HexCell cell) =>
        cell.IsFree && piece.Shard is { IsDraggable: true } shard && shard == HeldShard;

    private void AddNewHexagonToTheList(HexPiece piece, HexCell cell)
    {
        if (!_hexagonNodes.Contains(piece))
        {
            piece.IsCollided = true;
            _hexagonNodes.Add(piece);
        }
        if (!_hexagonGridRenderers.Contains(cell)) _hexagonGridRenderers.Add(cell);
    }

    private void CheckIfShardCollidedCompletely()
    {
        if (_shardChildCount != _hexagonGridRenderers.Count || ShardCollidedCompletely) return;
        var collided = _hexagonNodes.Count(n => n.IsCollided);
        if (collided == _shardChildCount && collided == _hexagonGridRenderers.Count) ShardCollidedCompletely = true;
    }
}
