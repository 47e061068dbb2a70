using Quillon.Engine;

namespace Quillon;

/// <summary>
/// The in-game buttons: the back button goes to the main menu keeping the progress, and the buttons'
/// canvas group takes no input while the game is paused or the level is over. The play area leaves
/// room for the bottom banner.
/// </summary>
public sealed class JadeburstUIManager : GameManagerBaseClass
{
    public ScenesData _scenesData = ScenesData.Shared;
    public CanvasGroup _uiCanvasGroup = null!;
    public Button _backButton = null!;
    public RectTransform? _containerRectTransform;

    protected override void Awake()
    {
        Own(() => JadeburstPauseManager.OnGamePausedOrUnPaused += EnableDisableUICanvasGroup, () => JadeburstPauseManager.OnGamePausedOrUnPaused -= EnableDisableUICanvasGroup);
        Own(() => JadeburstWinLossModel.OnGameEndedDisableCanvasGroups += EnableDisableUICanvasGroup, () => JadeburstWinLossModel.OnGameEndedDisableCanvasGroups -= EnableDisableUICanvasGroup);
        Own(() => BannerAdManager.OnBannerAdHeightCalculated += ChangeContainerSize, () => BannerAdManager.OnBannerAdHeightCalculated -= ChangeContainerSize);
        Own(_backButton.OnClick, () => EnterScene(_scenesData.mainMenuIndex));
    }

    public void EnableDisableUICanvasGroup(bool isEnabled)
    {
        _uiCanvasGroup.Interactable = isEnabled;
        _uiCanvasGroup.BlocksRaycasts = isEnabled;
    }

    public void EnterScene(int sceneIndex)
    {
        EnterSceneUsingIndex(sceneIndex);
        KillAllTweens(false);
    }

    public void ChangeContainerSize(float adHeight, float buttonHeight)
    {
        if (_containerRectTransform is null) return;
        var offsets = ContainerOffsets.ForBanner(adHeight, buttonHeight);
        RectTransfomUtil.SetBottom(_containerRectTransform, offsets.Bottom);
        RectTransfomUtil.SetTop(_containerRectTransform, offsets.Top);
    }
}
