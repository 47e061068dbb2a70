using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon;

/// <summary>
/// One board cell. Every placement, a touch or a computer move, goes through <see cref="FillCell"/>, in
/// this order: the placement sound (two-player games only, sound 6); the button stops taking touches;
/// the symbol writer learns the cell index, makes the placement and reports it (the end of the game,
/// the cells-list write, the turn switch), and hands back the symbol of the side that moved; the symbol
/// is placed in the cell, inset by one sixth of the cell's size on each side; last, <see cref="OnCellClicked"/>.
/// A placement that ends the game still runs every step. A cell that cannot be played (filled, or the
/// game is over) ignores the call.
/// </summary>
public sealed class CellMaker : Component
{
    public const int PlacementSound = 6;

    public CellData _cellData = null!;
    public AIData _aIData = null!;
    public Button _cellButton = null!;
    public ZorimSymbol _zorimSymbol = null!;
    public int _cellIndex;
    public GameObject? _symbol;
    public RectTransform _cellRectTransform = null!;
    public bool _isAIEnabled;

    /// <summary>The filled cell, after its symbol is shown: the history and the hint listen.</summary>
    public static event Action<CellMaker>? OnCellClicked;

    public int CellIndex
    {
        get => _cellIndex;
        set => _cellIndex = value;
    }

    /// <summary>True while the cell shows a symbol.</summary>
    public bool IsFilled => IsAlive(_symbol);

    protected override void Awake()
    {
        Own(_cellButton.OnClick, FillCell);
        Own(() => EasyAI.OnAIMoveTaken += CheckIfSameIndexAndProccedForAI, () => EasyAI.OnAIMoveTaken -= CheckIfSameIndexAndProccedForAI);
        Own(() => MediumAI.OnAIMoveTaken += CheckIfSameIndexAndProccedForAI, () => MediumAI.OnAIMoveTaken -= CheckIfSameIndexAndProccedForAI);
        Own(() => MiniMaxPlayer.OnAIMoveTaken += CheckIfSameIndexAndProccedForAI, () => MiniMaxPlayer.OnAIMoveTaken -= CheckIfSameIndexAndProccedForAI);
    }

    protected override void Start() => _isAIEnabled = _aIData.IsAIEnabled;

    public void FillCell()
    {
        if (!_zorimSymbol.CanPlace(_cellIndex)) return;
        if (!_isAIEnabled) SoundHandler.SoundInstance?.PlayAudioClip(PlacementSound);
        _cellButton.Interactable = false;
        _zorimSymbol.ChangeCellIndex(_cellIndex);
        var template = _zorimSymbol.GetSymbolToAddOnUI();
        _symbol = template?.Instantiate(_cellButton.Transform);
        if (_symbol is not null) FitSymbol(_symbol.RectTransform());
        OnCellClicked?.Invoke(this);
    }

    public void CheckIfSameIndexAndProccedForAI(int cellIndexToMoveOn)
    {
        if (cellIndexToMoveOn == _cellIndex) FillCell();
    }

    public void UnFillCell()
    {
        _cellButton.Interactable = true;
        if (_symbol is not null) Destroy(_symbol);
        _symbol = null;
    }

    private void FitSymbol(RectTransform symbol)
    {
        symbol.AnchorMin = _cellData.SymbolAnchorMin;
        symbol.AnchorMax = _cellData.SymbolAnchorMax;
        symbol.OffsetMin = _cellData.SymboleOffsetMin;
        symbol.OffsetMax = _cellData.SymboleOffsetMax;
        var size = _cellRectTransform.SizeDelta;
        RectTransfomUtil.SetLeft(symbol, size.X / 6f);
        RectTransfomUtil.SetRight(symbol, size.X / 6f);
        RectTransfomUtil.SetTop(symbol, size.Y / 6f);
        RectTransfomUtil.SetBottom(symbol, size.Y / 6f);
    }
}
