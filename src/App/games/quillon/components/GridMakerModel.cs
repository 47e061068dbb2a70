using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon;

/// <summary>
/// The board of one game: builds one cell per index under the board parent and holds the game's
/// <see cref="QuillonRules"/>, which own the cells list (the board itself: 0 empty, 1 X, 2 O, read by the
/// computer players and the searches), the turn and the history of placements.
/// <para>
/// Creation: the layout is sized for x·y cells, the cells are instantiated in index order, the per-size
/// rules (<see cref="GridSizeRules.Apply"/>) write the depth, winning length and random bounds, and the
/// rules start on an empty board. <see cref="OnGridIsNotEmpty"/> is raised with true when a placement joins
/// an empty history and with false when an undo empties it.
/// </para>
/// <para>
/// Undo (<see cref="QuillonBoostersManager_OnUndoMoveClicked"/>) takes back the last two placements
/// against the computer and the last one between two players (<see cref="QuillonRules.Undo"/>), clears
/// their cells and, between two players, announces the turn given back. The caller checks that the
/// history holds enough entries.
/// </para>
/// </summary>
public sealed class GridMakerModel : Component
{
    public GridData _gridData = null!;
    public GridMakerPresenter? _gridMakerPresenter;
    public ZorimTurnModel? _zorimTurnModel;
    public Transform _gridParent = null!;

    /// <summary>True when the board holds at least one placement, false when undo emptied it.</summary>
    public static event Action<bool>? OnGridIsNotEmpty;

    /// <summary>The game's state; made in the creation hook.</summary>
    public QuillonRules Rules { get; private set; } = null!;

    public List<int> CellsList => Rules.Cells;

    /// <summary>The filled cells in the order they were filled: the undo history.</summary>
    public IReadOnlyList<CellMaker> ListOfClickedCells => Rules.History.Select(CellAt).ToList();

    protected override void Awake()
    {
        var total = _gridData.X * _gridData.Y;
        _gridMakerPresenter?.UpdateGridCellSize(total, _gridData.X);
        for (var i = 0; i < total; i++)
        {
            var cell = _gridData.GridElement!.Instantiate(_gridParent);
            if (cell.GetComponent<CellMaker>() is { } maker) maker.CellIndex = i;
        }

        GridSizeRules.Apply(_gridData);
        Rules = new QuillonRules(_gridData.X, _gridData.NumberOfSymbolsToWin);
        Own(() => CellMaker.OnCellClicked += AddClickedCellInTheList, () => CellMaker.OnCellClicked -= AddClickedCellInTheList);
        Own(() => QuillonBoostersManager.OnUndoMoveClicked += QuillonBoostersManager_OnUndoMoveClicked,
            () => QuillonBoostersManager.OnUndoMoveClicked -= QuillonBoostersManager_OnUndoMoveClicked);
    }

    /// <summary>The cell object at <paramref name="index"/>.</summary>
    public CellMaker CellAt(int index) => _gridParent.GetChild(index).GameObject.GetComponent<CellMaker>()!;

    /// <summary>Handler of <see cref="CellMaker.OnCellClicked"/>: the rules recorded the placement; the first one tells the undo button.</summary>
    public void AddClickedCellInTheList(CellMaker cellRef)
    {
        if (Rules.History.Count == 1) OnGridIsNotEmpty?.Invoke(true);
    }

    public void QuillonBoostersManager_OnUndoMoveClicked(bool isAiEnabled)
    {
        var freed = Rules.Undo(isAiEnabled);
        foreach (var cell in freed) CellAt(cell).UnFillCell();
        if (freed.Count > 0 && !isAiEnabled) _zorimTurnModel?.AnnounceTurn();
        if (Rules.History.Count == 0) OnGridIsNotEmpty?.Invoke(false);
    }
}
