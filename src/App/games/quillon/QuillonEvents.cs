using System.Numerics;
using Quillon.Engine;

namespace Quillon;

public partial class ZorimWinDrawPresenter : GameManagerBaseClass
{
    /// <summary>Raised when a round was won; the scene's particle-effect manager spawns the effect.</summary>
    public static event Action<Vector3, int>? OnGameWonPlayParticleEffect;

    internal static void RaiseOnGameWonPlayParticleEffect(Vector3 position, int particleEffectIndex) => OnGameWonPlayParticleEffect?.Invoke(position, particleEffectIndex);
}
