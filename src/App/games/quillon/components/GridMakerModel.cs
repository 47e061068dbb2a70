using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon;

/// <summary>
/// The board of one game: builds one cell per index under the board parent, owns the cells list (the
/// board itself: 0 empty, 1 X, 2 O, read and written by the symbol writer, the computer players and the
/// searches) and the history of filled cells, and takes placements back for the undo booster.
/// <para>
/// Creation: the layout is sized for x·y cells, the cells are instantiated in index order with a 0 each,
/// then the per-size rules (<see cref="GridSizeRules.Apply"/>) write the depth, winning length and random
/// bounds. <see cref="OnGridIsNotEmpty"/> is raised with true when a cell joins an empty history and with
/// false when an undo empties it.
/// </para>
/// <para>
/// Undo against the computer removes the last two placements (one of each side) without switching the
/// turn; in a two-player game it removes the last one and switches the turn back. The caller checks that
/// the history holds enough entries.
/// </para>
/// </summary>
public sealed class GridMakerModel : Component
{
    public GridData _gridData = null!;
    public GridMakerPresenter? _gridMakerPresenter;
    public ZorimTurnModel? _zorimTurnModel;
    public Transform _gridParent = null!;

    private List<int> _cells = new();
    private List<CellMaker> _listOfClickedCells = new();

    /// <summary>True when the board holds at least one placement, false when undo emptied it.</summary>
    public static event Action<bool>? OnGridIsNotEmpty;

    public List<int> CellsList => _cells;

    public IReadOnlyList<CellMaker> ListOfClickedCells => _listOfClickedCells;

    protected override void Awake()
    {
        _cells = new List<int>();
        _listOfClickedCells = new List<CellMaker>();
        var total = _gridData.X * _gridData.Y;
        _gridMakerPresenter?.UpdateGridCellSize(total, _gridData.X);
        for (var i = 0; i < total; i++)
        {
            var cell = _gridData.GridElement!.Instantiate(_gridParent);
            if (cell.GetComponent<CellMaker>() is { } maker) maker.CellIndex = i;
            _cells.Add(0);
        }

        GridSizeRules.Apply(_gridData);
        CellMaker.OnCellClicked += AddClickedCellInTheList;
        QuillonBoostersManager.OnUndoMoveClicked += QuillonBoostersManager_OnUndoMoveClicked;
    }

    protected override void OnDestroy()
    {
        CellMaker.OnCellClicked -= AddClickedCellInTheList;
        QuillonBoostersManager.OnUndoMoveClicked -= QuillonBoostersManager_OnUndoMoveClicked;
    }

    public void AddClickedCellInTheList(CellMaker cellRef)
    {
        var wasEmpty = _listOfClickedCells.Count == 0;
        _listOfClickedCells.Add(cellRef);
        if (wasEmpty) OnGridIsNotEmpty?.Invoke(true);
    }

    public void QuillonBoostersManager_OnUndoMoveClicked(bool isAiEnabled)
    {
        RemoveLastPlacement();
        if (isAiEnabled)
        {
            RemoveLastPlacement();
        }
        else
        {
            _zorimTurnModel?.SwitchTurn();
        }

        if (_listOfClickedCells.Count == 0) OnGridIsNotEmpty?.Invoke(false);
    }

    private void RemoveLastPlacement()
    {
        if (_listOfClickedCells.Count == 0) return;
        var last = _listOfClickedCells[^1];
        _cells[last.CellIndex] = 0;
        _listOfClickedCells.RemoveAt(_listOfClickedCells.Count - 1);
        last.UnFillCell();
    }
}
