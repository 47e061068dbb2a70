using Quillon.Engine;

namespace Quillon;

/// <summary>
/// The pause menu's restart (a new run: the save file reset, then the scene again) and quit (the main
/// menu; nothing saved, the run goes on from the last save), and the in-game controls, blocked whenever
/// the game is paused or stopped. The play-area container leaves room for the banner.
/// </summary>
public sealed class RicoletUIManager : GameManagerBaseClass
{
    public ScenesData _scenesData = ScenesData.Shared;
    public RicoletSaveSystem _ricoletSaveSystem = null!;
    public CanvasGroup _uiCanvasGroup = null!;
    public Button _restartGameButtonInPauseMenu = null!;
    public Button _quitGameButtonInPauseMenu = null!;
    public RectTransform? _containerRecTransform;

    private Action? _restartAction;
    private Action? _quitAction;

    protected override void Awake()
    {
        _restartAction = Restart;
        _quitAction = () => EnterSceneUsingIndex(_scenesData.mainMenuIndex);
        Own(_restartGameButtonInPauseMenu.OnClick, _restartAction);
        Own(_quitGameButtonInPauseMenu.OnClick, _quitAction);
        Own(() => OnGamePaused += EnableDisableCanvasGroup, () => OnGamePaused -= EnableDisableCanvasGroup);
        Own(() => RicoletWinLossModel.OnGameStateChanged += EnableDisableCanvasGroup, () => RicoletWinLossModel.OnGameStateChanged -= EnableDisableCanvasGroup);
        Own(() => BannerAdManager.OnBannerAdHeightCalculated += ChangeContainerSize, () => BannerAdManager.OnBannerAdHeightCalculated -= ChangeContainerSize);
    }

    public override void EnterSceneUsingIndex(int sceneIndex)
    {
        base.EnterSceneUsingIndex(sceneIndex);
        KillAllTweens(false);
    }

    public void EnableDisableCanvasGroup(bool isGameRunning)
    {
        _uiCanvasGroup.Interactable = isGameRunning;
        _uiCanvasGroup.BlocksRaycasts = isGameRunning;
    }

    public void ChangeContainerSize(float adHeight, float buttonHeight)
    {
        if (_containerRecTransform is not null) ContainerOffsets.ForBanner(adHeight, buttonHeight).ApplyTo(_containerRecTransform);
    }

    private void Restart()
    {
        _ricoletSaveSystem.ResetDataToDefault();
        EnterSceneUsingIndex(_scenesData.ricoletGameIndex);
    }
}
