using Quillon.Engine;

namespace Quillon;

/// <summary>
/// The pause card: pause and resume through the shared pause behaviour, each followed by
/// <see cref="OnGamePausedOrUnPaused"/>; restart starts a new game (level 1, score 0, target 1000, the
/// revive on offer again, all stored) and quit goes to the main menu keeping the progress.
/// </summary>
public sealed class JadeburstPauseManager : GamePauseManager
{
    public ScenesData _scenesData = ScenesData.Shared;
    public Button _restartGameButton = null!;
    public Button _quitGameButton = null!;

    /// <summary>False when the game pauses, true when it resumes.</summary>
    public static event Action<bool>? OnGamePausedOrUnPaused;

    /// <summary>Raised by restart before the scene reloads: the progress is reset.</summary>
    public static event Action? OnGameRestarted;

    /// <summary>Takes the pause card's restart and quit buttons as well as its resume button.</summary>
    public void UseCard(Button pauseButton, GamePanel pauseCard)
    {
        ArgumentNullException.ThrowIfNull(pauseCard);
        UsePanel(pauseButton, pauseCard);
        _restartGameButton = pauseCard.Button(PanelKit.RestartButton);
        _quitGameButton = pauseCard.Button(PanelKit.QuitButton);
    }

    protected override void Awake()
    {
        base.Awake();
        Own(_restartGameButton.OnClick, () => RestartGameButtonClicked(_scenesData.jadeburstGameIndex));
        Own(_quitGameButton.OnClick, () => EnterSceneUsingIndex(_scenesData.mainMenuIndex));
    }

    public override void PauseGame(RectTransform panelRect, GameObject panelCanvas) => base.PauseGame(panelRect, panelCanvas);

    public override void UnPauseGame(RectTransform panelRect, GameObject panelCanvas) => base.UnPauseGame(panelRect, panelCanvas);

    protected override void PauseButtonClicked()
    {
        base.PauseButtonClicked();
        OnGamePausedOrUnPaused?.Invoke(false);
    }

    protected override void ResumeButtonClicked()
    {
        base.ResumeButtonClicked();
        OnGamePausedOrUnPaused?.Invoke(true);
    }

    public override void EnterSceneUsingIndex(int sceneIndex)
    {
        base.EnterSceneUsingIndex(sceneIndex);
        KillAllTweens(false);
    }

    public void RestartGameButtonClicked(int sceneIndex)
    {
        OnGameRestarted?.Invoke();
        EnterSceneUsingIndex(sceneIndex);
    }
}
