using System.Numerics;
using Quillon.Engine;

namespace Quillon;

public partial class JadeburstSquaresLeftManager : Component
{
    /// <summary>Raised when a square left on the board was removed; the scene's particle-effect manager spawns the effect.</summary>
    public static event Action<Vector3, int>? OnSquareDisabledPlayParticleEffect;

    internal static void RaiseOnSquareDisabledPlayParticleEffect(Vector3 position, int particleEffectIndex) => OnSquareDisabledPlayParticleEffect?.Invoke(position, particleEffectIndex);
}
