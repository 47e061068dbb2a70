using System.Numerics;
using Quillon.Engine;

namespace Quillon;

public partial class SingleShape : Component
{
    /// <summary>Raised when a shape was destroyed; the scene's particle-effect manager spawns the effect.</summary>
    public static event Action<Vector3, int>? OnShapeDestroyedPlayParticleEffect;

    internal static void RaiseOnShapeDestroyedPlayParticleEffect(Vector3 position, int particleEffectIndex) => OnShapeDestroyedPlayParticleEffect?.Invoke(position, particleEffectIndex);
}
