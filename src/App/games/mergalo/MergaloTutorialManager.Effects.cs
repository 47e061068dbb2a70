using System.Numerics;
using Quillon.Engine;

namespace Quillon;

public partial class MergaloTutorialManager : GameManagerBaseClass
{
    /// <summary>Raised when the tutorial was finished; the scene's particle-effect manager spawns the effect.</summary>
    public static event Action<Vector3, int>? OnTutorialFinishedPlayParticleEffect;

    internal static void RaiseOnTutorialFinishedPlayParticleEffect(Vector3 position, int particleEffectIndex) => OnTutorialFinishedPlayParticleEffect?.Invoke(position, particleEffectIndex);
}
