using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Coilrun;

namespace Quillon;

/// <summary>
/// Runs the head forward and steers it by the finger (<see cref="CoilrunSteering"/>): each physics step
/// the forward move is set on the head, and while the finger is down the head's kinematic body moves
/// sideways by a move-position. The head does not pass through boxes or obstacles (<see cref="HeadBlocking"/>).
/// After a revive only the tap-to-start button, found by a point query at the touch, starts the worm.
/// </summary>
public sealed class CoilrunControlsManager : Component
{
    public CoilrunLevelData _coilrunLevelData = CoilrunLevelData.Shared;
    public ControlsManager _controlsManager = null!;
    public CoilrunBallsAmountManager _coilrunBallsAmountManager = null!;

    /// <summary>The forward speed each scene load starts with, in units per second.</summary>
    public float _forwardBallSpeed = 3.2f;

    private CoilrunSteering _steering = null!;
    private Camera? _mainCamera;
    private Transform? _ballTransform;
    private Rigidbody2D? _ballRigidbody;
    private OrthographicBounds _screenBounds;

    /// <summary>The tap-to-start button of a revived scene was touched.</summary>
    public static event Action? OnUserClickedOnTapToStart;

    public float ForwardBallSpeed
    {
        get => _steering.ForwardBallSpeed;
        set => _steering.ForwardBallSpeed = value;
    }

    public bool IsMoving
    {
        get => _steering.IsMoving;
        set => _steering.IsMoving = value;
    }

    public Transform? BallTransform => _ballTransform;

    public CoilrunSteering Steering => _steering;

    protected override void Awake()
    {
        Own(() => ControlsManager.OnCoilrunTouchStarted += ControlsManager_OnCoilrunTouchStarted, () => ControlsManager.OnCoilrunTouchStarted -= ControlsManager_OnCoilrunTouchStarted);
        Own(() => ControlsManager.OnCoilrunTouchCanceled += ControlsManager_OnCoilrunTouchCanceled, () => ControlsManager.OnCoilrunTouchCanceled -= ControlsManager_OnCoilrunTouchCanceled);
        Own(() => CoilrunBallsAmountManager.OnHeadBallSpawned += UpdateHeadBallVariables, () => CoilrunBallsAmountManager.OnHeadBallSpawned -= UpdateHeadBallVariables);
        Own(() => CoilrunReviveManager.OnUserRevived += CoilrunReviveManager_OnUserRevived, () => CoilrunReviveManager.OnUserRevived -= CoilrunReviveManager_OnUserRevived);
        _steering = new CoilrunSteering(_coilrunLevelData, SaveSystem.IsThisGameHasGameSave(CoilrunSaveKeys.HighScore), _forwardBallSpeed);
    }

    protected override void Start()
    {
        UpdateHeadBallVariables(_coilrunBallsAmountManager.HeadBallParent);
        _mainCamera = _controlsManager.GetMainCamera();
        if (_mainCamera is not null) _screenBounds = CameraUtil.GetOrthographicBounds(_mainCamera);
        _steering.SetScreenExtents(_screenBounds.Extents.X);
    }

    protected override void FixedUpdate()
    {
        if (_ballTransform is null || _ballTransform.GameObject.IsDestroyed) return;
        var actions = _controlsManager.GetInputActions().CoilrunActions;
        var screen = actions.BallTouchPosition.ReadValue<Vector2>();
        var touch = _mainCamera?.ScreenToWorldPoint(screen) ?? screen;
        var deltaX = actions.BallTouchDelta.ReadValue<Vector2>().X;
        var from = _ballTransform.Position;
        var step = _steering.FixedStep(new Vector3(from, 0f), new Vector3(Transform.Up, 0f), touch, deltaX, Time.FixedDeltaTime, _coilrunLevelData.isGameRunning);

        var target = step.MoveTarget ?? new Vector2(step.Head.X, step.Head.Y);
        var resolved = HeadBlocking.Resolve(from, target, HeadRadius(), SolidsNear(from, target), _steering.MaxXBound);
        _ballTransform.Position = new Vector2(step.MoveTarget is null ? resolved.X : from.X, resolved.Y);
        if (step.MoveTarget is not null) _ballRigidbody?.MovePosition(resolved);
    }

    public void UpdateHeadBallVariables(Transform head)
    {
        _ballTransform = head;
        _ballRigidbody = head.GameObject.GetComponent<Rigidbody2D>();
    }

    public void ControlsManager_OnCoilrunTouchStarted(Vector2 touch)
    {
        var onButton = false;
        if (_coilrunLevelData.isGameRevived)
        {
            var hit = Physics2D.Raycast(touch, Vector2.Zero, 0f);
            onButton = hit.Collider is { } c && c.CompareTag(CoilrunBallsAmountManager.TapToStartButtonTag);
        }

        if (_steering.TouchStarted(_coilrunLevelData.isGameRevived, onButton)) OnUserClickedOnTapToStart?.Invoke();
    }

    public void ControlsManager_OnCoilrunTouchCanceled() => _steering.TouchCanceled();

    public void CoilrunReviveManager_OnUserRevived() => _steering.UserRevived(_coilrunLevelData);

    private readonly List<(Vector2 Min, Vector2 Max)> _solids = new();

    private float HeadRadius() => _coilrunLevelData.ballScale.X / 2f;

    /// <summary>The boxes and obstacles near the head's move; the list is reused from step to step.</summary>
    private List<(Vector2 Min, Vector2 Max)> SolidsNear(Vector2 from, Vector2 to)
    {
        var reach = HeadRadius() + Vector2.Distance(from, to) / 2f + HeadBlocking.Skin;
        var solids = _solids;
        solids.Clear();
        foreach (var collider in Physics2D.OverlapCircleAll((from + to) / 2f, reach))
        {
            if (collider.IsTrigger || collider.AttachedRigidbody == _ballRigidbody) continue;
            if (!collider.CompareTag(TrackPiece.SquareBoxTag) && !collider.CompareTag(TrackPiece.ObstacleTag)) continue;
            if (collider.GetComponent<SquareBox>() is { Box.IsBroken: true }) continue;
            var bounds = collider.Bounds;
            solids.Add((bounds.Min, bounds.Max));
        }

        return solids;
    }
}
