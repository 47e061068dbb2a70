using Quillon.Engine;

namespace Quillon;

/// <summary>
/// The single place where a game starts, ends, pauses, resumes and leaves its scene. Every game's pause
/// manager, UI manager, win/loss model and presenter, and the main-menu controller derive from it and
/// override single operations; the virtual calls inside each operation go to the most derived override.
/// The base start hook runs <see cref="StartGame"/>; a subclass that declares its own start hook replaces it.
/// </summary>
public abstract class GameManagerBaseClass : Component
{
    /// <summary>True when a pause panel opens, false when it closes; the scene's touch map follows it.</summary>
    public static event Action<bool>? OnGamePauseChangeControls;

    /// <summary>False when a pause panel opens, true when it closes (the argument says "resumed").</summary>
    public static event Action<bool>? OnGamePaused;

    private static GameManager? Manager => GameManager.GameManagerInstance;

    protected override void Start() => StartGame();

    /// <summary>State <see cref="GameState.Ended"/>, then time stops.</summary>
    public virtual void EndGame()
    {
        Manager?.SetGameStateToEnded();
        StopTimeScale();
    }

    /// <summary>State <see cref="GameState.Running"/>, 60 frames per second, then time runs.</summary>
    public virtual void StartGame()
    {
        Manager?.SetGameStateToRunning();
        Time.TargetFrameRate = 60;
        ResumeTimeScale();
    }

    /// <summary>Starts the load (which kills all tweens), then kills all tweens once more through <see cref="KillAllTweens"/>.</summary>
    public virtual void EnterSceneUsingIndex(int sceneIndex)
    {
        GameSceneManager.LoadSceneSync(sceneIndex);
        KillAllTweens(false);
    }

    /// <summary>The same as the one-argument form; the main menu's override logs the game entered.</summary>
    public virtual void EnterSceneUsingIndex(int sceneIndex, GamesAvailable gameEntered)
    {
        GameSceneManager.LoadSceneSync(sceneIndex);
        KillAllTweens(false);
    }

    public virtual void PauseGame(RectTransform panelRect, GameObject panelCanvas)
    {
        MenuAnimationManager.AnimateGameMenuIn(panelRect, panelCanvas);
        OnGamePauseChangeControls?.Invoke(true);
        OnGamePaused?.Invoke(false);
        Manager?.SetGameStateToPaused();
        StopTimeScale();
    }

    public virtual void UnPauseGame(RectTransform panelRect, GameObject panelCanvas)
    {
        MenuAnimationManager.AnimateGameMenuOut(panelRect, panelCanvas);
        OnGamePauseChangeControls?.Invoke(false);
        OnGamePaused?.Invoke(true);
        Manager?.SetGameStateToRunning();
        ResumeTimeScale();
    }

    public virtual void StopTimeScale() => Time.TimeScale = 0f;

    /// <summary>Also sets the state to <see cref="GameState.Running"/>.</summary>
    public virtual void ResumeTimeScale()
    {
        Manager?.SetGameStateToRunning();
        Time.TimeScale = 1f;
    }

    public virtual void KillAllTweens(bool complete) => Tweens.KillAll(complete);

    public virtual void OnGamePausedInvoke(bool isGameResumed) => OnGamePaused?.Invoke(isGameResumed);
}
