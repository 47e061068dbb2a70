using Quillon.Engine;
using Quillon.Games.Vantor;

namespace Quillon;

/// <summary>
/// The game scene's frame: the top bar is interactive exactly while the level is being played (inert
/// during the slide-in, from a level's end and during a pause), the pause menu's restart starts a fresh
/// run (level 1, high score 0, revive available) and its quit goes to the main menu keeping the run,
/// and the play area keeps clear of the bottom banner.
/// </summary>
public sealed class VantorGameUIManager : GameManagerBaseClass
{
    public ScenesData _scenesData = ScenesData.Shared;
    public CanvasGroup _uiCanvasGroup = null!;
    public RectTransform _containerRectTransform = null!;
    public Button _restartGameButtonInPauseMenu = null!;
    public Button _quitGameButtonInPauseMenu = null!;

    private Action? _restartAction;
    private Action? _quitAction;

    protected override void Awake()
    {
        _restartAction = Restart;
        _quitAction = () => EnterSceneUsingIndex(_scenesData.mainMenuIndex);
        Own(_restartGameButtonInPauseMenu.OnClick, _restartAction);
        Own(_quitGameButtonInPauseMenu.OnClick, _quitAction);
        Own(() => VantorWinLossModel.OnGameStateChanged += EnableDisableUICanvasGroup, () => VantorWinLossModel.OnGameStateChanged -= EnableDisableUICanvasGroup);
        Own(() => CircleManager.OnGameNotStarted += EnableDisableUICanvasGroup, () => CircleManager.OnGameNotStarted -= EnableDisableUICanvasGroup);
        Own(() => VantorReviveManager.OnReviveSucceded += EnableDisableUICanvasGroup, () => VantorReviveManager.OnReviveSucceded -= EnableDisableUICanvasGroup);
        Own(() => VantorPauseGame.OnGamePausedUnPaused += EnableDisableUICanvasGroup, () => VantorPauseGame.OnGamePausedUnPaused -= EnableDisableUICanvasGroup);
        Own(() => BannerAdManager.OnBannerAdHeightCalculated += ChangeContainerSize, () => BannerAdManager.OnBannerAdHeightCalculated -= ChangeContainerSize);
    }

    public void EnableDisableUICanvasGroup(bool isInteractable)
    {
        _uiCanvasGroup.Interactable = isInteractable;
        _uiCanvasGroup.BlocksRaycasts = isInteractable;
    }

    /// <summary>With a banner of <paramref name="adHeight"/> and a close tab of <paramref name="buttonHeight"/>: bottom h − b, top b; else 0.</summary>
    public void ChangeContainerSize(float adHeight, float buttonHeight) =>
        ContainerOffsets.ForBanner(adHeight, buttonHeight).ApplyTo(_containerRectTransform);

    public override void EnterSceneUsingIndex(int sceneIndex)
    {
        GameSceneManager.LoadSceneSync(sceneIndex);
        KillAllTweens(false);
        Tweens.KillAll();
    }

    private void Restart()
    {
        VantorSaves.FromSettings(AppSettings.Current).ResetRun();
        EnterSceneUsingIndex(_scenesData.vantorGameIndex);
    }
}
