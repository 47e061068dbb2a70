using System.Collections;
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Vantor;

namespace Quillon;

/// <summary>
/// The turning target. The creation hook fits the disc to the device and hands its scale to the level
/// data; the start hook takes the level's speed and direction, places the pre-stuck arrows (one
/// <see cref="OnCircleRotatedSuccessfuly"/> per arrow, the disc turned by a random step before each,
/// then back to 0 carrying them) and slides the disc up into place over 0.5 s with touch off. Every
/// frame turns it by direction × speed × the game-time delta; the direction and speed changes and the
/// slow-down to a stop are <see cref="VantorTargetRotation"/>'s, all on game time.
/// <para>The disc is a world object under the play area; its resting height is in canvas units above
/// the play area's centre, turned into metres by <see cref="VantorLook.ToWorld"/>.</para>
/// </summary>
public sealed class CircleManager : Component
{
    public const float SlideInDelay = 0.05f;
    public const float SlideInSeconds = 0.5f;

    public ArrowLevelData _arrowLevelData = null!;
    public ControlsManager _controlsManager = null!;
    public Transform _middleCircleRectTransform = null!;
    public float _discRadius = VantorTargetGeometry.Default.DiscRadius;

    private VantorTargetRotation _rotation = null!;
    private VantorDiscFit _fit;
    private bool _isCircleInPlace;

    /// <summary>False at the start of the slide-in, true when the disc is in place.</summary>
    public static event Action<bool>? OnGameNotStarted;

    /// <summary>Raised once per pre-stuck arrow with the distance factor; the arrow queue creates the arrow.</summary>
    public static event Action<float>? OnCircleRotatedSuccessfuly;

    /// <summary>True from the start hook until a stop has brought the speed to 0, and again after a revive.</summary>
    public bool IsCircleRotating => _rotation?.IsCircleRotating ?? true;

    public bool IsCircleInPlace => _isCircleInPlace;

    public float CircleSpeed => _rotation.CircleSpeed;

    public float CircleDirection => _rotation.CircleDirection;

    /// <summary>The disc's resting height in metres above the play area's centre.</summary>
    public float RestingY => VantorLook.ToWorld(_fit.CircleInitialYPosition);

    protected override void Awake()
    {
        _fit = VantorDiscFit.For(ScreenUtil.IsDeviceTablet(), ScreenUtil.IsDeviceHasNotch());
        _middleCircleRectTransform.LocalScale = new Vector2(_fit.Scale, _fit.Scale);
        _arrowLevelData.constArrowOnUIScale = new Vector3(_fit.Scale);
    }

    protected override void Start()
    {
        _rotation = new VantorTargetRotation(_arrowLevelData, RandomSource.Generator);
        if (!_rotation.ArePreStuckArrowsPlaced) PlacePreStuckArrows();
        StartCoroutine(SlideIn());
    }

    protected override void Update()
    {
        _rotation.Step(Time.DeltaTime);
        if (_rotation.ArePreStuckArrowsPlaced && _isCircleInPlace && _middleCircleRectTransform.LocalRotation != _rotation.Angle)
            _middleCircleRectTransform.LocalRotation = _rotation.Angle;
    }

    /// <summary>Starts the slow-down to a stop (0.2 off the speed every 0.015 s of game time).</summary>
    public void StopCircleInRealTime() => _rotation.StopCircleInRealTime();

    /// <summary>The revive: the level's speed again, turning.</summary>
    public void ResetCircleTimer() => _rotation.ResetCircleTimer();

    /// <summary>One turning step like the per-frame update, without its conditions.</summary>
    public void RotateCircleInRealTime() =>
        _middleCircleRectTransform.LocalRotation += _rotation.CircleDirection * _rotation.CircleSpeed * Time.DeltaTime;

    private void PlacePreStuckArrows()
    {
        var random = RandomSource.Generator;
        for (var i = 0; i < _arrowLevelData.amountOfArrowsOnCircle; i++)
        {
            var step = VantorDraws.FloatRange(random, _arrowLevelData.minimumRandomRotation, _arrowLevelData.maximumRandomRotation);
            _middleCircleRectTransform.LocalRotation += step;
            OnCircleRotatedSuccessfuly?.Invoke(_fit.ArrowOnStartMultiplier);
        }

        _rotation.MarkPreStuckArrowsPlaced();
        _middleCircleRectTransform.LocalRotation = 0f;
    }

    private IEnumerator SlideIn()
    {
        OnGameNotStarted?.Invoke(false);
        _controlsManager.DisableGameTouchControls();
        var below = -(2f * _discRadius * _fit.Scale + 2f * VantorLook.CameraSize);
        _middleCircleRectTransform.LocalPosition = new Vector2(_middleCircleRectTransform.LocalPosition.X, below);
        yield return new WaitForSeconds(SlideInDelay);
        _middleCircleRectTransform.TweenLocalPositionY(RestingY, SlideInSeconds).OnComplete(() =>
        {
            _isCircleInPlace = true;
            _rotation.MarkInPlace();
            _controlsManager.EnableGameTouchControls();
            OnGameNotStarted?.Invoke(true);
        });
    }
}
