using System.Numerics;
using Quillon.Engine;

namespace Quillon;

public partial class CoilrunHeadBall : Component
{
    /// <summary>Raised when the head hit a box that survives; the scene's particle-effect manager spawns the effect.</summary>
    public static event Action<Vector3, int>? OnHeadBallCollidedPlayParticleEffect;

    internal static void RaiseOnHeadBallCollidedPlayParticleEffect(Vector3 position, int particleEffectIndex) => OnHeadBallCollidedPlayParticleEffect?.Invoke(position, particleEffectIndex);
}
