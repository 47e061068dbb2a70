using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Coilrun;

namespace Quillon;

/// <summary>The worm game's camera follows the head upwards after every update; while the head presses against a box it holds still, so a shake shows.</summary>
public sealed class CameraFollow : Component
{
    public CoilrunLevelData _coilrunLevelData = CoilrunLevelData.Shared;

    private Transform? _targetToFollow;

    protected override void Awake() =>
        Own(() => CoilrunBallsAmountManager.OnHeadBallSpawned += AssignTargetToFollow, () => CoilrunBallsAmountManager.OnHeadBallSpawned -= AssignTargetToFollow);

    public void AssignTargetToFollow(Transform target) => _targetToFollow = target;

    protected override void LateUpdate()
    {
        if (_targetToFollow is null || _targetToFollow.GameObject.IsDestroyed) return;
        var head = _targetToFollow.Position;
        if (CoilrunCameraFollow.Follow(new Vector3(head, 0f), _coilrunLevelData.isHeadBallColliding) is { } p)
            Transform.Position = new Vector2(p.X, p.Y);
    }
}
