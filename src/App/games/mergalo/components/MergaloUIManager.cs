using Quillon.Engine;
using Quillon.Games.Mergalo;

namespace Quillon;

/// <summary>
/// The pause menu's restart (a new run, the high score kept, then the game scene again with a fresh
/// grid) and quit (the main menu, the save file as last written); and the game UI's and the grid's input
/// while the game is paused or a won, revive or game-over sequence runs. A resume gives the grid back the
/// state the merge cycle left it in, never more; a granted revive frees it. The play area keeps clear of
/// the bottom banner.
/// </summary>
public sealed class MergaloUIManager : GameManagerBaseClass
{
    public ScenesData _scenesData = ScenesData.Shared;
    public MergaloBoxData _mergaloBoxData = null!;
    public MergaloScoreModel _mergaloScoreModel = null!;
    public MergaloSaveSystem _mergaloSaveSystem = null!;
    public MergaloGridPresenter _mergaloGridPresenter = null!;
    public CanvasGroup _uiCanvasGroup = null!;
    public Button _restartGameButtonInPauseMenu = null!;
    public Button _quitGameButtonInPauseMenu = null!;
    public RectTransform? _containerRecTransform;

    protected override void Awake()
    {
        Own(_restartGameButtonInPauseMenu.OnClick, Restart);
        Own(_quitGameButtonInPauseMenu.OnClick, () => EnterSceneUsingIndex(_scenesData.mainMenuIndex));
        Own(() => OnGamePaused += EnableDisableCanvasGroupOnPause, () => OnGamePaused -= EnableDisableCanvasGroupOnPause);
        Own(() => MergaloWinLossModel.OnGameStateChanged += EnableDisableCanvasGroup, () => MergaloWinLossModel.OnGameStateChanged -= EnableDisableCanvasGroup);
        Own(() => BannerAdManager.OnBannerAdHeightCalculated += ChangeContainerSize, () => BannerAdManager.OnBannerAdHeightCalculated -= ChangeContainerSize);
    }

    public override void EnterSceneUsingIndex(int sceneIndex)
    {
        base.EnterSceneUsingIndex(sceneIndex);
        KillAllTweens(false);
    }

    /// <summary>A won, revive or game-over sequence (false) or a granted revive (true): the UI and the grid together.</summary>
    public void EnableDisableCanvasGroup(bool isGamePaused)
    {
        SetUi(isGamePaused);
        if (isGamePaused) _mergaloGridPresenter.EnableDisableCanvasGroupInteraction(true);
        _mergaloGridPresenter.BlockByGame(!isGamePaused);
    }

    /// <summary>Pause (false) blocks the UI and the grid; resume (true) frees the UI and lifts the pause's block on the grid.</summary>
    public void EnableDisableCanvasGroupOnPause(bool isGameResumed)
    {
        SetUi(isGameResumed);
        _mergaloGridPresenter.BlockByGame(!isGameResumed);
    }

    public void ChangeContainerSize(float adHeight, float buttonHeight)
    {
        if (_containerRecTransform is null) return;
        var offsets = ContainerOffsets.ForBanner(adHeight, buttonHeight);
        RectTransfomUtil.SetBottom(_containerRecTransform, offsets.Bottom);
        RectTransfomUtil.SetTop(_containerRecTransform, offsets.Top);
    }

    private void Restart()
    {
        _mergaloSaveSystem.ResetData();
        EnterSceneUsingIndex(_scenesData.mergaloGameIndex);
    }

    private void SetUi(bool free)
    {
        _uiCanvasGroup.Interactable = free;
        _uiCanvasGroup.BlocksRaycasts = free;
    }
}
