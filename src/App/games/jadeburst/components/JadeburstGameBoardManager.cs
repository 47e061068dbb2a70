using Quillon.Engine;
using Quillon.Games.Jadeburst;

namespace Quillon;

/// <summary>
/// The board's size and the switch that lets taps through to the squares. Whoever opens the board (a
/// group that found no partner, the end of a rearrangement, a resume from pause) goes through
/// <see cref="EnableOrDisableGameCanvasGroup"/>, which opens it only while the level takes taps: no
/// merge running and the level not ended. So a resume while a group is still flying keeps the board
/// shut, and the rearrangement opens it when the group has landed.
/// </summary>
public sealed class JadeburstGameBoardManager : Component
{
    public JadeburstLevelData _levelData = null!;
    public CanvasGroup _gameCanvasGroup = null!;
    public GridLayoutGroup _gridLayoutGroup = null!;
    public RectTransform _boardRectTransform = null!;
    public JadeburstSquaresSpawnerManager? _spawner;

    /// <summary>Raised at the board's start once its size is set.</summary>
    public static event Action? OnBoardModified;

    protected override void Awake()
    {
        Own(() => JadeburstMergingSquaresManager.OnSquareBoxClicked += EnableOrDisableGameCanvasGroup, () => JadeburstMergingSquaresManager.OnSquareBoxClicked -= EnableOrDisableGameCanvasGroup);
        Own(() => JadeburstBoardRearranger.OnMergeEnded += EnableOrDisableGameCanvasGroup, () => JadeburstBoardRearranger.OnMergeEnded -= EnableOrDisableGameCanvasGroup);
        Own(() => JadeburstWinLossModel.OnGameEndedDisableCanvasGroups += EnableOrDisableGameCanvasGroup, () => JadeburstWinLossModel.OnGameEndedDisableCanvasGroups -= EnableOrDisableGameCanvasGroup);
        Own(() => JadeburstPauseManager.OnGamePausedOrUnPaused += EnableOrDisableGameCanvasGroup, () => JadeburstPauseManager.OnGamePausedOrUnPaused -= EnableOrDisableGameCanvasGroup);
    }

    protected override void Start()
    {
        ChangeBoardWidthAndHeight();
        ChangeGridLayoutCellSize();
        OnBoardModified?.Invoke();
    }

    /// <summary>True when the board lets taps through.</summary>
    public bool IsOpen => _gameCanvasGroup.Interactable && _gameCanvasGroup.BlocksRaycasts;

    public void ChangeBoardWidthAndHeight() => _boardRectTransform.SizeDelta = _levelData.boardSizeDelta;

    public void ChangeGridLayoutCellSize() => _gridLayoutGroup.CellSize = _levelData.canvasGroupCellSize;

    /// <summary>Shuts the board (false) or opens it (true) when the level takes taps.</summary>
    public void EnableOrDisableGameCanvasGroup(bool isEnabled)
    {
        var open = isEnabled && (_spawner?.LevelPlay?.AcceptsTaps ?? true);
        _gameCanvasGroup.Interactable = open;
        _gameCanvasGroup.BlocksRaycasts = open;
    }
}
