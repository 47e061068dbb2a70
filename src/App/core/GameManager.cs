using Quillon.Engine;

namespace Quillon;

/// <summary>
/// Persistent holder of the app-wide <see cref="Quillon.GameState"/>. It starts at <see cref="GameState.Running"/>
/// and no scene change resets it.
/// </summary>
public sealed class GameManager : Component
{
    private static GameManager? _instance;

    private GameState _gameState = GameState.Running;
    private bool _isInAppReviewShown;

    public static GameManager? GameManagerInstance => _instance;

    public GameState GameState
    {
        get => _gameState;
        set => _gameState = value;
    }

    /// <summary>Read by the review dialogs; nothing sets it.</summary>
    public bool IsInAppReviewShown
    {
        get => _isInAppReviewShown;
        set => _isInAppReviewShown = value;
    }

    public GameState GetGameState() => _gameState;

    public void SetGameStateToRunning() => _gameState = GameState.Running;

    public void SetGameStateToPaused() => _gameState = GameState.Paused;

    public void SetGameStateToEnded() => _gameState = GameState.Ended;

    public bool IsGameStateRunning() => _gameState == GameState.Running;

    protected override void Awake()
    {
        PersistentSingleton.KeepFirst(ref _instance, this);
        Time.TargetFrameRate = 60;
    }
}
