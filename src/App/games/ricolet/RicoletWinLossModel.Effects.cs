using System.Numerics;
using Quillon.Engine;

namespace Quillon;

public partial class RicoletWinLossModel : GameManagerBaseClass
{
    /// <summary>Raised when a level was won; the scene's particle-effect manager spawns the effect.</summary>
    public static event Action<Vector3, int>? OnGameWonPlayParticleEffect;

    /// <summary>Raised with false when the game stops (won, lost) and with true when it runs again (revived).</summary>
    public static event Action<bool>? OnGameStateChanged;

    internal static void RaiseOnGameWonPlayParticleEffect(Vector3 position, int particleEffectIndex) => OnGameWonPlayParticleEffect?.Invoke(position, particleEffectIndex);

    internal static void RaiseOnGameStateChanged(bool isGameRunning) => OnGameStateChanged?.Invoke(isGameRunning);
}
