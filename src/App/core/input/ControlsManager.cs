using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>
/// Per-scene touch input of the five touch-driven games. It owns one set of the touch maps, enables the
/// map of the active scene, turns raw touches into one static event per game and kind, and follows the
/// pause panels: no touch event is raised while one is open. Closing a pause panel gives the map back the
/// state it had when the panel opened, so a map a game had switched off (mid-merge, mid-volley) stays off.
/// </summary>
public sealed class ControlsManager : Component
{
    public GameScreenManager? _gameScreenManager;
    public ScenesData _scenesData = ScenesData.Shared;
    public GameScreenData _gameScreenData = GameScreenData.Shared;
    public Camera? _mainCamera;

    private bool _isFingerBetweenBoundaries;
    private bool? _enabledWhenPaused;
    private Controls _controls = null!;

    public static event Action? OnVantorTouchStarted;
    public static event Action<RaycastHit2D>? OnBrimletTouchStarted;
    public static event Action<RaycastHit2D>? OnTesselonTouchStarted;
    public static event Action? OnTesselonTouchCanceled;
    public static event Action<Vector3>? OnRicoletTouchStarted;
    public static event Action? OnRicoletTouchCanceled;
    public static event Action<Vector2>? OnCoilrunTouchStarted;
    public static event Action? OnCoilrunTouchCanceled;

    public Controls GetInputActions() => _controls;

    public Camera? GetMainCamera() => _mainCamera ?? Camera.Main;

    protected override void Awake()
    {
        Own(() => GameManagerBaseClass.OnGamePauseChangeControls += SwitchControls, () => GameManagerBaseClass.OnGamePauseChangeControls -= SwitchControls);
        _controls = new Controls();
        EnableGameTouchControls();

        var index = GameSceneManager.GetActiveSceneIndex();
        if (index == _scenesData.vantorGameIndex)
        {
            Attach(_controls.VantorActions.ArrowTouch, true, VantorTouchStarted);
        }
        else if (index == _scenesData.brimletGameIndex)
        {
            Attach(_controls.BrimletActions.GlassTouch, true, BrimletTouchStarted);
        }
        else if (index == _scenesData.tesselonGameIndex)
        {
            Attach(_controls.TesselonActions.PuzzleTouchPosition, true, TesselonTouchStarted);
            Attach(_controls.TesselonActions.PuzzleTouchPosition, false, _ => OnTesselonTouchCanceled?.Invoke());
        }
        else if (index == _scenesData.ricoletGameIndex)
        {
            Attach(_controls.TesselonActions.PuzzleTouchPosition, true, RicoletTouchStarted);
            Attach(_controls.TesselonActions.PuzzleTouchPosition, false, RicoletTouchCanceled);
        }
        else
        {
            Attach(_controls.CoilrunActions.BallTouchPosition, true, CoilrunTouchStarted);
            Attach(_controls.CoilrunActions.BallTouchPosition, false, _ => OnCoilrunTouchCanceled?.Invoke());
        }
    }

    /// <summary>The pause listener and the touch callbacks have ended by now; the map goes off with the scene.</summary>
    protected override void OnDestroy() => DisableGameTouchControls();

    /// <summary>Enables the map of the active scene; the ball-launching game aims through the puzzle's map, and any scene not named takes the worm game's.</summary>
    public void EnableGameTouchControls() => MapOfActiveScene().Enable();

    public void DisableGameTouchControls() => MapOfActiveScene().Disable();

    /// <summary>
    /// True (a pause panel opened) remembers whether the map was on and switches it off; false (the panel
    /// closed) switches it back on only when it was on at the pause. A close without an open changes nothing.
    /// </summary>
    public void SwitchControls(bool isGamePaused)
    {
        if (isGamePaused)
        {
            _enabledWhenPaused ??= MapOfActiveScene().Enabled;
            DisableGameTouchControls();
            return;
        }

        // Switching the map on at every resume would let a second merge or volley start mid-cycle.
        if (_enabledWhenPaused is not { } wasOn) return;
        _enabledWhenPaused = null;
        if (wasOn) EnableGameTouchControls();
    }

    private InputActionMap MapOfActiveScene()
    {
        var index = GameSceneManager.GetActiveSceneIndex();
        if (index == _scenesData.vantorGameIndex) return _controls.Vantor;
        if (index == _scenesData.brimletGameIndex) return _controls.Brimlet;
        if (index == _scenesData.tesselonGameIndex) return _controls.Tesselon;
        if (index == _scenesData.ricoletGameIndex) return _controls.Tesselon;
        return _controls.Coilrun;
    }

    private void Attach(InputAction action, bool started, Action<InputAction.CallbackContext> handler)
    {
        if (started) Own(() => action.Started += handler, () => action.Started -= handler);
        else Own(() => action.Canceled += handler, () => action.Canceled -= handler);
    }

    private void VantorTouchStarted(InputAction.CallbackContext context)
    {
        var camera = GetMainCamera();
        if (camera is null || _gameScreenManager is null) return;
        var viewport = camera.ScreenToViewportPoint(context.ReadValue<Vector2>());
        var upper = _gameScreenData.positiveFilteredPosition;
        var lower = _gameScreenData.negativeFilteredPosition;
        if (_gameScreenManager.IsTouchPositionIsBetweenBoundaries(viewport.X, upper.X, lower.X)
            && _gameScreenManager.IsTouchPositionIsBetweenBoundaries(viewport.Y, upper.Y, lower.Y))
            OnVantorTouchStarted?.Invoke();
    }

    private void BrimletTouchStarted(InputAction.CallbackContext context)
    {
        var world = WorldPoint(context);
        if (world is not { } p) return;
        OnBrimletTouchStarted?.Invoke(Physics2D.Raycast(p, Vector2.Zero));
    }

    private void TesselonTouchStarted(InputAction.CallbackContext context)
    {
        var world = WorldPoint(context);
        if (world is not { } p) return;
        OnTesselonTouchStarted?.Invoke(Physics2D.Raycast(p, Vector2.Zero, 0f));
    }

    private void RicoletTouchStarted(InputAction.CallbackContext context)
    {
        var world = WorldPoint(context);
        if (world is not { } p) return;
        var max = _gameScreenData.maxYValue;
        if (p.Y > -max && p.Y < max)
        {
            _isFingerBetweenBoundaries = true;
            OnRicoletTouchStarted?.Invoke(new Vector3(p.X, p.Y, 0f));
        }
    }

    private void RicoletTouchCanceled(InputAction.CallbackContext context)
    {
        if (!_isFingerBetweenBoundaries) return;
        _isFingerBetweenBoundaries = false;
        OnRicoletTouchCanceled?.Invoke();
    }

    private void CoilrunTouchStarted(InputAction.CallbackContext context)
    {
        if (WorldPoint(context) is { } p) OnCoilrunTouchStarted?.Invoke(p);
    }

    private Vector2? WorldPoint(InputAction.CallbackContext context)
    {
        var camera = GetMainCamera();
        if (camera is null) return null;
        var w = camera.ScreenToWorldPoint(context.ReadValue<Vector2>());
        return new Vector2(w.X, w.Y);
    }
}
