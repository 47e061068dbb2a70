using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon;

/// <summary>
/// The scene buttons of the game's two scenes, chosen by the active scene's build index: in the menu the
/// back button loads the main menu; in the game the pause panel's restart and quit buttons load the game
/// again or its menu, and the board and game UI are locked (not interactable, no raycasts) whenever the
/// game is paused or over. In both scenes the play-area container leaves room for the banner
/// (<see cref="ContainerOffsets.ForBanner"/>).
/// </summary>
public sealed class QuillonUIManager : GameManagerBaseClass
{
    public ScenesData _scenesData = ScenesData.Shared;
    public AIData? _aIData;
    public Button? _backButton;
    public Button? _restartGameButtonInPauseMenu;
    public Button? _quitGameButtonInPauseMenu;
    public RectTransform? _containerRecTransform;
    public CanvasGroup? _gameCanvasGroup;
    public CanvasGroup? _uiCanvasGroup;

    protected override void Awake()
    {
        var active = GameSceneManager.GetActiveSceneIndex();
        if (active == _scenesData.quillonMainMenuIndex)
        {
            if (_backButton is not null) Own(_backButton.OnClick, Back);
        }
        else if (active == _scenesData.quillonGameIndex)
        {
            if (_restartGameButtonInPauseMenu is not null) Own(_restartGameButtonInPauseMenu.OnClick, Restart);
            if (_quitGameButtonInPauseMenu is not null) Own(_quitGameButtonInPauseMenu.OnClick, Quit);
            Own(() => ZorimWinDrawPresenter.OnGameEnded += EnableDisableCanvasGroup, () => ZorimWinDrawPresenter.OnGameEnded -= EnableDisableCanvasGroup);
            Own(() => OnGamePaused += EnableDisableCanvasGroup, () => OnGamePaused -= EnableDisableCanvasGroup);
        }

        Own(() => BannerAdManager.OnBannerAdHeightCalculated += ChangeContainerSize, () => BannerAdManager.OnBannerAdHeightCalculated -= ChangeContainerSize);
    }

    public void EnableDisableCanvasGroup(bool isGameRunning)
    {
        foreach (var group in new[] { _gameCanvasGroup, _uiCanvasGroup })
        {
            if (group is null) continue;
            group.Interactable = isGameRunning;
            group.BlocksRaycasts = isGameRunning;
        }
    }

    public void ChangeContainerSize(float adHeight, float buttonHeight)
    {
        if (_containerRecTransform is not null) ContainerOffsets.ForBanner(adHeight, buttonHeight).ApplyTo(_containerRecTransform);
    }

    private void Back() => Enter(_scenesData.mainMenuIndex);

    private void Restart() => Enter(_scenesData.quillonGameIndex);

    private void Quit() => Enter(_scenesData.quillonMainMenuIndex);

    private void Enter(int sceneIndex)
    {
        EnterSceneUsingIndex(sceneIndex);
        KillAllTweens(false);
    }
}
