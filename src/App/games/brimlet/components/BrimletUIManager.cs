using Quillon.Engine;

namespace Quillon;

/// <summary>
/// The scene buttons of the game's two scenes, chosen by the active scene's build index: the menu shows
/// the stored level ("Level {0}") with Play and Back; in the game the pause panel's Restart reloads the
/// level and Quit loads the main menu, and the game's UI is blocked while paused and after a win.
/// </summary>
public sealed class BrimletUIManager : Component
{
    public const string LevelFormat = "Level {0}";

    public ScenesData _scenesData = ScenesData.Shared;
    public Label? _levelText;
    public CanvasGroup? _gameCanvasGroup;
    public Button? _playBrimletButton;
    public Button? _backButton;
    public Button? _restartGameButtonInPauseMenu;
    public Button? _quitGameButtonInPauseMenu;

    private Action? _playBrimletAction;
    private Action? _backAction;
    private Action? _restartAction;
    private Action? _quitAction;

    protected override void Awake()
    {
        Own(() => BrimletWinLossModel.OnGameWon += EnableDisableUICanvasGroup, () => BrimletWinLossModel.OnGameWon -= EnableDisableUICanvasGroup);
        Own(() => GameManagerBaseClass.OnGamePaused += EnableDisableUICanvasGroup, () => GameManagerBaseClass.OnGamePaused -= EnableDisableUICanvasGroup);
        UpdateLevelTextOnUI();
        InitializeButtonActions();
    }

    public void UpdateLevelTextOnUI()
    {
        if (GameSceneManager.GetActiveSceneIndex() != _scenesData.brimletMainMenuIndex || _levelText is null) return;
        _levelText.Text = string.Format(LevelFormat, BrimletLevelSystemModel.StoredLevel());
    }

    public void InitializeButtonActions()
    {
        if (GameSceneManager.GetActiveSceneIndex() == _scenesData.brimletMainMenuIndex)
        {
            _playBrimletAction = () => EnterGameScene(_scenesData.brimletGameIndex);
            _backAction = () => EnterGameScene(_scenesData.mainMenuIndex);
            if (_playBrimletButton is not null) Own(_playBrimletButton.OnClick, _playBrimletAction);
            if (_backButton is not null) Own(_backButton.OnClick, _backAction);
            return;
        }

        _restartAction = () => EnterGameScene(_scenesData.brimletGameIndex);
        _quitAction = () => EnterGameScene(_scenesData.mainMenuIndex);
        if (_restartGameButtonInPauseMenu is not null) Own(_restartGameButtonInPauseMenu.OnClick, _restartAction);
        if (_quitGameButtonInPauseMenu is not null) Own(_quitGameButtonInPauseMenu.OnClick, _quitAction);
    }

    public void EnableDisableUICanvasGroup(bool isGameRunning)
    {
        if (GameSceneManager.GetActiveSceneIndex() != _scenesData.brimletGameIndex || _gameCanvasGroup is null) return;
        _gameCanvasGroup.Interactable = isGameRunning;
        _gameCanvasGroup.BlocksRaycasts = isGameRunning;
    }

    public void EnterGameScene(int sceneIndex) => GameSceneManager.LoadSceneSync(sceneIndex);
}
