using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Coilrun;

namespace Quillon;

/// <summary>
/// Makes the head and its chain and keeps the chain's length: pickups append balls at the tail, ball-costing
/// hits remove the tail ball. It also shows the tap-to-start button a revived scene waits for.
/// </summary>
public sealed class CoilrunBallsAmountManager : Component
{
    public const string HeadBallTag = "Head Ball";
    public const string TapToStartButtonTag = "Tap To Start Button";

    /// <summary>How far above the head the tap-to-start button sits.</summary>
    public const float TapToStartAboveHead = 1f;

    public CoilrunLevelData _coilrunLevelData = CoilrunLevelData.Shared;
    public Template _headBall = null!;
    public Template _childBall = null!;
    public GameObject _tapToStartButton = null!;

    private readonly List<GameObject> _listOfSpawnedBalls = new();
    private readonly List<GameObject> _listOfExtraBalls = new();
    private Transform? _ballParent;
    private WormChain? _chain;

    /// <summary>Raised once, when the head is made, with its transform.</summary>
    public static event Action<Transform>? OnHeadBallSpawned;

    /// <summary>Raised after every append, with the count asked for (also 0).</summary>
    public static event Action<int>? OnNewBallsSpawned;

    public Transform HeadBallParent => _ballParent ?? throw new InvalidOperationException("The head is made in the start hook.");

    /// <summary>The chain in order, the ball right behind the head first.</summary>
    public IReadOnlyList<GameObject> SpawnedBalls => _listOfSpawnedBalls;

    protected override void Awake()
    {
        Own(() => CoilrunHeadBall.OnHeadBallCollidedWithExtraBall += SpawnNewBalls, () => CoilrunHeadBall.OnHeadBallCollidedWithExtraBall -= SpawnNewBalls);
        Own(() => CoilrunHeadBall.OnHeadBallCollidedWithASquareBox += RemoveBall, () => CoilrunHeadBall.OnHeadBallCollidedWithASquareBox -= RemoveBall);
        Own(() => CoilrunHeadBall.OnExtraBallDestroyed += RemoveExtraBallFromScene, () => CoilrunHeadBall.OnExtraBallDestroyed -= RemoveExtraBallFromScene);
        Own(() => CoilrunReviveManager.OnUserRevived += CoilrunReviveManager_OnUserRevived, () => CoilrunReviveManager.OnUserRevived -= CoilrunReviveManager_OnUserRevived);
        Own(() => CoilrunControlsManager.OnUserClickedOnTapToStart += HideTapToStartButton, () => CoilrunControlsManager.OnUserClickedOnTapToStart -= HideTapToStartButton);
    }

    protected override void Start()
    {
        var scale = _coilrunLevelData.ballScale;
        _chain = new WormChain(scale.X);
        var head = _headBall.Instantiate();
        head.Transform.LocalScale = new Vector2(scale.X, scale.Y);
        head.Transform.Position = Flat(WormChain.HeadStartPosition);
        _ballParent = head.Transform;
        SpawnNewBalls(WormChain.BallsAmount);
        OnHeadBallSpawned?.Invoke(head.Transform);
    }

    /// <summary>Appends <paramref name="amountToSpawn"/> balls at the tail, each following the one before it.</summary>
    public void SpawnNewBalls(int amountToSpawn)
    {
        if (_chain is null || _ballParent is null) return;
        var scale = _coilrunLevelData.ballScale;
        foreach (var made in _chain.SpawnNewBalls(amountToSpawn, _ballParent.Position.X))
        {
            var ball = _childBall.Instantiate();
            ball.Name = made.Name;
            ball.Transform.LocalScale = new Vector2(scale.X, scale.Y);
            ball.Transform.Position = Flat(made.Position);
            var follower = ball.GetComponent<CoilrunChildBall>()!;
            follower.Target = made.TargetIndex >= 0 ? _listOfSpawnedBalls[made.TargetIndex].Transform : _ballParent;
            _listOfSpawnedBalls.Add(ball);
            follower.IsMoving = true;
        }

        OnNewBallsSpawned?.Invoke(amountToSpawn);
    }

    /// <summary>Destroys the tail ball; an empty chain stays as it is.</summary>
    public void RemoveBall()
    {
        if (_chain?.RemoveBall() is null) return;
        var tail = _listOfSpawnedBalls[^1];
        _listOfSpawnedBalls.RemoveAt(_listOfSpawnedBalls.Count - 1);
        Destroy(tail);
    }

    public void RemoveExtraBallFromScene(GameObject extraBall) => _listOfExtraBalls.Remove(extraBall);

    /// <summary>The revived scene shows its tap-to-start button just above the head.</summary>
    public void CoilrunReviveManager_OnUserRevived()
    {
        _tapToStartButton.SetActive(true);
        var y = _ballParent?.Position.Y ?? WormChain.InitialYPosition;
        _tapToStartButton.Transform.Position = new Vector2(0f, y + TapToStartAboveHead);
        var lift = new Vector2(0f, CoilrunPieces.TapToStartLift(_coilrunLevelData.ballScale.X, TapToStartAboveHead));
        if (_tapToStartButton.Transform.Find(CoilrunPieces.TapToStartFace) is { } face) face.LocalPosition = lift;
        if (_tapToStartButton.GetComponent<BoxCollider2D>() is { } collider)
        {
            collider.Offset = lift;
            collider.Enabled = true;
        }
    }

    private void HideTapToStartButton() => _tapToStartButton.SetActive(false);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
