using Quillon.Engine;

namespace Quillon;

/// <summary>
/// The small record of the current run: rounds won (for the rating prompt), whether the focus-return
/// prompt already ran, whether a rewarded ad is on screen, and the focus-return notification. Nothing here
/// is stored: each run starts at 0 and false.
/// </summary>
public sealed class GameDataHandler : Component
{
    private static GameDataHandler? _gameDataHandlerInstance;

    private int _currentWonRounds;
    private bool _isIARCanvasShown;
    private bool _isPausedTriggeredByAd;
    private bool _previousFocus;

    /// <summary>The app regained focus after a loss while no rewarded ad was on screen.</summary>
    public static event Action? OnAppRegainedFocus;

    public static GameDataHandler? DataInstance => _gameDataHandlerInstance;

    public int CurrentWonRounds
    {
        get => _currentWonRounds;
        set => _currentWonRounds = value;
    }

    public bool IsIARCanvasShown
    {
        get => _isIARCanvasShown;
        set => _isIARCanvasShown = value;
    }

    /// <summary>True from a rewarded ad's show to its close.</summary>
    public bool IsPausedTriggeredByAd
    {
        get => _isPausedTriggeredByAd;
        set => _isPausedTriggeredByAd = value;
    }

    public void IncrementTheNumberOfRoundsWon() => _currentWonRounds++;

    protected override void Awake() => PersistentSingleton.KeepFirst(ref _gameDataHandlerInstance, this);

    protected override void Start() => _currentWonRounds = 0;

    /// <summary>A return from a rewarded ad keeps the loss pending, so the next return after the ad raises the event.</summary>
    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            _previousFocus = true;
            return;
        }
        if (_previousFocus && !_isPausedTriggeredByAd)
        {
            _previousFocus = false;
            OnAppRegainedFocus?.Invoke();
        }
    }
}
