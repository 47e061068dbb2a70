using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Ricolet;

namespace Quillon;

/// <summary>
/// Aims the launcher at the finger and fires on release. While the finger is down (a touch that began
/// inside the accepted band) the launcher's up axis follows it every frame, held between 105 and 255
/// degrees; lifting it fires the volley at the last held angle and switches the touch map off until the
/// turn has ended.
/// </summary>
public sealed class RicoletTouchController : Component
{
    public ControlsManager _controlsManager = null!;
    public BallsLauncherManager _ballsLauncherManager = null!;
    public Transform _launcherTransform = null!;

    private Vector3 _latestRotationCalculated = new(0f, 0f, 180f);
    private bool _isUserStillTouchingTheScreen;

    public static event Action? OnTouchStarted;
    public static event Action? OnTouchCanceled;

    protected override void Awake()
    {
        _latestRotationCalculated = new Vector3(0f, 0f, _launcherTransform.Rotation);
        Own(() => ControlsManager.OnRicoletTouchStarted += ControlsManager_OnRicoletTouchStarted, () => ControlsManager.OnRicoletTouchStarted -= ControlsManager_OnRicoletTouchStarted);
        Own(() => ControlsManager.OnRicoletTouchCanceled += ControlsManager_OnRicoletTouchCanceled, () => ControlsManager.OnRicoletTouchCanceled -= ControlsManager_OnRicoletTouchCanceled);
    }

    protected override void Update()
    {
        if (_isUserStillTouchingTheScreen) RotateLauncherBasedOnTouchPosition();
    }

    public void ControlsManager_OnRicoletTouchStarted(Vector3 point) => AimAt(new Vector2(point.X, point.Y));

    public void ControlsManager_OnRicoletTouchCanceled()
    {
        if (!_isUserStillTouchingTheScreen) return;
        OnTouchCanceled?.Invoke();
        _launcherTransform.Rotation = _latestRotationCalculated.Z;
        _isUserStillTouchingTheScreen = false;
        _ballsLauncherManager.OnFingerReleasedLaunchBalls();
        _controlsManager.DisableGameTouchControls();
    }

    public void RotateLauncherBasedOnTouchPosition()
    {
        var camera = _controlsManager.GetMainCamera();
        if (camera is null) return;
        var action = _controlsManager.GetInputActions().TesselonActions.PuzzleTouchPosition;
        // Outside a touch the action reads as the screen's corner, where no finger is: keep the last aim.
        if (action.Phase is not (InputActionPhase.Started or InputActionPhase.Performed)) return;
        AimAt(camera.ScreenToWorldPoint(action.ReadValue<Vector2>()));
    }

    private void AimAt(Vector2 point)
    {
        OnTouchStarted?.Invoke();
        _isUserStillTouchingTheScreen = true;
        var angle = RicoletAim.AimAt(_launcherTransform.Position, point, _latestRotationCalculated.Z);
        _latestRotationCalculated = new Vector3(0f, 0f, angle);
        _launcherTransform.Rotation = angle;
    }
}
