using System.Numerics;
using Quillon.Engine;

namespace Quillon;

public partial class JadeburstSingleSquare : Component
{
    /// <summary>Raised when squares merged (position, effect, the two start sizes); the scene's particle-effect manager spawns the effect.</summary>
    public static event Action<Vector3, int, float, float>? OnSingleSquareMergedPlayParticleEffect;

    internal static void RaiseOnSingleSquareMergedPlayParticleEffect(Vector3 position, int particleEffectIndex, float first, float second) => OnSingleSquareMergedPlayParticleEffect?.Invoke(position, particleEffectIndex, first, second);
}
