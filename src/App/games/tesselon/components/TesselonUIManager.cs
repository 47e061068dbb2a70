using Quillon.Engine;

namespace Quillon;

/// <summary>
/// The scene buttons of the puzzle's two scenes, chosen by the active scene. In the menu: back to the app's
/// main menu, or a mode (which sets it) into the game, each after the buttons slide out. In the game: the
/// pause panel's restart (same level, new frame) and quit (to the puzzle's menu). The scene's buttons are
/// locked while the menu slides, while paused and from the win on.
/// </summary>
public sealed class TesselonUIManager : GameManagerBaseClass
{
    public ScenesData _scenesData = ScenesData.Shared;
    public TesselonLevelData _tesselonLevelData = TesselonLevelData.Shared;
    public CanvasGroup _uiCanvasGroup = null!;
    public Button? _backButton;
    public Button? _3To6ShardsButton;
    public Button? _7To8ShardsButton;
    public Button? _9To10ShardsButton;
    public Button? _11PlusShardsButton;
    public Button? _restartGameButton;
    public Button? _quitGameButtonInPauseMenu;

    /// <summary>A menu-scene button was pressed, with the scene to go to after the slide-out.</summary>
    public static event Action<int>? OnButtonClicked;

    protected override void Awake()
    {
        Own(() => OnGamePaused += EnableDisableCanvasGroup, () => OnGamePaused -= EnableDisableCanvasGroup);
        Own(() => TesselonWinLossModel.OnGameWonDetected += EnableDisableCanvasGroup, () => TesselonWinLossModel.OnGameWonDetected -= EnableDisableCanvasGroup);
        Own(() => MainMenuUIAnimation.OnAnimationStartedEnded += EnableDisableCanvasGroup, () => MainMenuUIAnimation.OnAnimationStartedEnded -= EnableDisableCanvasGroup);
        Own(() => MainMenuUIAnimation.OnButtonAnimationsEnded += ChangeScenes, () => MainMenuUIAnimation.OnButtonAnimationsEnded -= ChangeScenes);
        InitializeButtons();
    }

    public void EnableDisableCanvasGroup(bool enabled)
    {
        _uiCanvasGroup.Interactable = enabled;
        _uiCanvasGroup.BlocksRaycasts = enabled;
    }

    public void ChangeScenes(int sceneIndex)
    {
        GameSceneManager.LoadSceneSync(sceneIndex);
        KillAllTweens(false);
    }

    private void InitializeButtons()
    {
        if (GameSceneManager.GetActiveSceneIndex() == _scenesData.tesselonMainMenuIndex)
        {
            Wire(_backButton, () => OnButtonClicked?.Invoke(_scenesData.mainMenuIndex));
            Wire(_3To6ShardsButton, () => Play(ShardMode.Shard3To6));
            Wire(_7To8ShardsButton, () => Play(ShardMode.Shard7To8));
            Wire(_9To10ShardsButton, () => Play(ShardMode.Shard9To10));
            Wire(_11PlusShardsButton, () => Play(ShardMode.Shard11Plus));
            return;
        }

        Wire(_quitGameButtonInPauseMenu, () => ChangeScenes(_scenesData.tesselonMainMenuIndex));
        Wire(_restartGameButton, () => ChangeScenes(_scenesData.tesselonGameIndex));
    }

    private void Play(ShardMode mode)
    {
        _tesselonLevelData.shardMode = mode;
        OnButtonClicked?.Invoke(_scenesData.tesselonGameIndex);
    }

    private void Wire(Button? button, Action action)
    {
        if (button is not null) Own(button.OnClick, action);
    }
}
