using System.Numerics;
using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon;

/// <summary>
/// The undo and hint boosters, each paid for with a rewarded ad. A click remembers which booster was
/// asked for (<c>_isUndoButtonClicked</c>) and asks for the ad; every reward received while the scene is
/// loaded applies the one asked for last (the hint when none was asked for).
/// <para>
/// Undo against the computer needs two placements in the history and takes back both; in a two-player
/// game it needs one and takes it back; a reward with too short a history is used up doing nothing.
/// The undo button is interactable exactly while the board holds a placement.
/// </para>
/// <para>
/// Hint: the hint button goes off, the search names the cell it values most for the computer (always a
/// cell while one is empty), and a copy of the human's symbol is placed in that cell, its first child
/// pulsing with an endless punch-scale; the next placement anywhere removes it. The hint exists only in
/// a game against the computer; the computer's next placement turns the button back on.
/// </para>
/// </summary>
public sealed class QuillonBoostersManager : Component
{
    public AIData _aIData = null!;
    public Player _player1Data = null!;
    public CellData _cellData = null!;
    public ZorimData? _zorimData;
    public GridMakerModel _gridMakerModel = null!;
    public ZorimWinDrawModel _zorimWinDrawModel = null!;
    public MiniMaxPlayer _miniMax = null!;
    public Button _undoButton = null!;
    public Button _hintButton = null!;
    public Transform _gridParent = null!;
    public Template _xHint = null!;
    public Template _oHint = null!;

    public GameObject? _spawnedHint;
    public Tween? _boxAnimationTween;
    public bool _isUndoButtonClicked;

    private Action? _undoAction;
    private Action? _hintAction;

    public static event Action<bool>? OnUndoMoveClicked;

    /// <summary>Raised when a hint is applied; nothing listens.</summary>
    public static event Action? OnHintButtonClicked;

    protected override void Awake()
    {
        if (!_aIData.IsAIEnabled) _hintButton.GameObject.SetActive(false);
        _undoAction = UndoLastMove;
        Own(_undoButton.OnClick, _undoAction);
        if (_hintButton.Enabled)
        {
            _hintAction = HintOnTheBestMove;
            Own(_hintButton.OnClick, _hintAction);
        }

        _undoButton.Interactable = false;
        Own(() => CellMaker.OnCellClicked += CellMaker_OnCellClicked, () => CellMaker.OnCellClicked -= CellMaker_OnCellClicked);
        Own(() => AdsManager.OnRewardedAdReceived += GetInGameBooster, () => AdsManager.OnRewardedAdReceived -= GetInGameBooster);
        Own(() => GridMakerModel.OnGridIsNotEmpty += EnableDisableUndoButton, () => GridMakerModel.OnGridIsNotEmpty -= EnableDisableUndoButton);
    }

    public void UndoLastMove()
    {
        _isUndoButtonClicked = true;
        AdsManager.Instance?.ShowRewardedAd();
    }

    public void HintOnTheBestMove()
    {
        _isUndoButtonClicked = false;
        AdsManager.Instance?.ShowRewardedAd();
    }

    public void GetInGameBooster()
    {
        if (_isUndoButtonClicked) ApplyUndoBooster();
        else ApplyHintBooster();
    }

    /// <summary>
    /// Against the computer it needs two placements, between two players one; the board takes them back
    /// and the rules stop counting them toward the draw.
    /// </summary>
    public void ApplyUndoBooster()
    {
        var againstComputer = _aIData.IsAIEnabled;
        if (!_gridMakerModel.Rules.CanUndo(againstComputer)) return;
        OnUndoMoveClicked?.Invoke(againstComputer);
    }

    public void ApplyHintBooster()
    {
        VibrationManager.Instance?.VibratePhone();
        EnableDisableHintButton(false);
        OnHintButtonClicked?.Invoke();
        var cell = _miniMax.QuillonBoostersManager_OnHintButtonClicked().Index;
        if (cell < 0 || cell >= _gridParent.ChildCount) return;
        RemoveHint();

        var template = _player1Data.PlayerSymbol == 1 ? _xHint : _oHint;
        _spawnedHint = template.Instantiate(_gridParent.GetChild(cell));
        var rect = _spawnedHint.RectTransform();
        rect.AnchorMin = _cellData.SymbolAnchorMin;
        rect.AnchorMax = _cellData.SymbolAnchorMax;
        rect.OffsetMin = _cellData.SymboleOffsetMin;
        rect.OffsetMax = _cellData.SymboleOffsetMax;

        var pulse = _spawnedHint.Transform.ChildCount > 0 ? _spawnedHint.Transform.GetChild(0) : _spawnedHint.Transform;
        _boxAnimationTween = pulse.PunchScale(new Vector2(0.3f, 0.3f), 0.8f, 0, 1f).SetEase(Ease.Linear).SetLoops(-1);
        _boxAnimationTween.Play();
    }

    public void EnableDisableUndoButton(bool isGridNotEmpty) => _undoButton.Interactable = isGridNotEmpty;

    public void EnableDisableHintButton(bool enable) => _hintButton.Interactable = enable;

    public void CellMaker_OnCellClicked(CellMaker cell) => RemoveHint();

    private void RemoveHint()
    {
        if (_spawnedHint is null) return;
        _boxAnimationTween?.Kill(false);
        _boxAnimationTween = null;
        Destroy(_spawnedHint);
        _spawnedHint = null;
    }
}
