using System.Numerics;
using Quillon.Engine;

namespace Quillon;

public partial class BrimletWinLossPresenter : Component
{
    /// <summary>Raised when a level was won (position, effect, scale); the scene's particle-effect manager spawns the effect.</summary>
    public static event Action<Vector3, int, float>? OnGameWonPlayParticleEffect;

    internal static void RaiseOnGameWonPlayParticleEffect(Vector3 position, int particleEffectIndex, float scale) => OnGameWonPlayParticleEffect?.Invoke(position, particleEffectIndex, scale);
}
