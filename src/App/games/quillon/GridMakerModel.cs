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

/// <summary>Sizes the board's grid layout and background for its cell total (<see cref="GridLayoutTable"/>); the column count is always x.</summary>
public sealed class GridMakerPresenter : Component
{
    public GridLayoutGroup _gridLayoutGroup = null!;
    public Image? _gridImage;

    public void UpdateGridCellSize(int cellTotal, int columnCount)
    {
        _gridLayoutGroup.Constraint = GridConstraint.FixedColumnCount;
        _gridLayoutGroup.ConstraintCount = columnCount;
        if (GridLayoutTable.ForCellTotal(cellTotal) is not { } layout) return;
        ChangeCellSpacing((int)layout.Spacing.X, (int)layout.Spacing.Y);
        ChangeGridCellSize((int)layout.CellSize.X, (int)layout.CellSize.Y);
        ChangeGridPixelsPerUnit(layout.PixelsPerUnitMultiplier);
    }

    public void ChangeCellSpacing(int x, int y) => _gridLayoutGroup.Spacing = new(x, y);

    public void ChangeGridCellSize(int x, int y) => _gridLayoutGroup.CellSize = new(x, y);

    public void ChangeGridPixelsPerUnit(float multiplier)
    {
        if (_gridImage is not null) _gridImage.PixelsPerUnitMultiplier = multiplier;
    }
}

/// <summary>Writes every placement into the board's cells list.</summary>
public sealed class GridChangeCellIndex : Component
{
    public GridMakerModel _gridMakerModel = null!;

    protected override void Awake() => ZorimSymbol.OnSymbolButtonClicked += ChangeSymbolIndex;

    protected override void OnDestroy() => ZorimSymbol.OnSymbolButtonClicked -= ChangeSymbolIndex;

    public void ChangeSymbolIndex(int index, int symbolIndex) => _gridMakerModel.CellsList[index] = symbolIndex;
}

/// <summary>
/// Runs the win and draw check (<see cref="ZorimWinDrawRules"/>) after every placement, human or
/// computer, before the placed value is written; raises <see cref="OnGameWon"/> with the winner's cell
/// value, player 2's side, the computer-game flag and the winning cells, or <see cref="OnGameDraw"/>.
/// The rules start in the start hook from the board's size and winning length.
/// </summary>
public sealed class ZorimWinDrawModel : Component
{
    public AIData _aiData = null!;
    public GridData _gridData = null!;
    public Player _player2 = null!;
    public GridMakerModel _gridMakerModel = null!;

    private ZorimWinDrawRules? _rules;

    public static event Action<int, int, bool, List<int>>? OnGameWon;

    public static event Action? OnGameDraw;

    /// <summary>The cells counted by the last check; the winning line after a win.</summary>
    public IReadOnlyList<int> IndexesLeadToWinning => _rules?.IndexesLeadToWinning ?? [];

    /// <summary>Placements that did not win, less those taken back.</summary>
    public int CellCount => _rules?.CellCount ?? 0;

    protected override void Awake() => ZorimSymbol.OnTurnSwitched += CheckIfGameWon;

    protected override void Start() => _rules = new ZorimWinDrawRules(_gridData.X, _gridData.NumberOfSymbolsToWin);

    protected override void OnDestroy() => ZorimSymbol.OnTurnSwitched -= CheckIfGameWon;

    public void CheckIfGameWon(int currentCellIndex, int placedValue)
    {
        _rules ??= new ZorimWinDrawRules(_gridData.X, _gridData.NumberOfSymbolsToWin);
        switch (_rules.CheckIfGameWon(_gridMakerModel.CellsList, currentCellIndex, placedValue))
        {
            case WinDrawOutcome.Won:
                OnGameWon?.Invoke(placedValue, _player2.PlayerSymbol, _aiData.IsAIEnabled, _rules.IndexesLeadToWinning.ToList());
                break;
            case WinDrawOutcome.Draw:
                OnGameDraw?.Invoke();
                break;
        }
    }

    public void DecrementCellCount(int valueToDecrement) => _rules?.DecrementCellCount(valueToDecrement);
}
