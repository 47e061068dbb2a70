using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Coilrun;

namespace Quillon;

/// <summary>One ball of the chain: every frame it sits its desired distance behind the ball in front (or the head).</summary>
public sealed class CoilrunChildBall : Component
{
    public CoilrunLevelData _coilrunLevelData = CoilrunLevelData.Shared;

    private float _desiredDistance;

    public Transform? Target { get; set; }

    public bool IsMoving { get; set; }

    protected override void Start() => _desiredDistance = _coilrunLevelData.ballScale.X + WormChain.Gap;

    protected override void Update()
    {
        if (Target is null || Target.GameObject.IsDestroyed || !IsMoving) return;
        var p = ChainFollow.Follow(new Vector3(Transform.Position, 0f), new Vector3(Target.Position, 0f), _desiredDistance);
        Transform.Position = new Vector2(p.X, p.Y);
    }
}
