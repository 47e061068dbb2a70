using System.Numerics;

namespace Quillon;

// The game's static events that the shell listens to, in one place: the particle-effect manager spawns
// the win effect. The game's own events stay on the components that raise them.
public partial class ZorimWinDrawPresenter : GameManagerBaseClass
{
    /// <summary>Raised when a round was won; the scene's particle-effect manager spawns the effect.</summary>
    public static event Action<Vector3, int>? OnGameWonPlayParticleEffect;

    internal static void RaiseOnGameWonPlayParticleEffect(Vector3 position, int particleEffectIndex) => OnGameWonPlayParticleEffect?.Invoke(position, particleEffectIndex);
}
