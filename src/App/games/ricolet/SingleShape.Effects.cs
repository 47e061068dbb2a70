using System.Numerics;
using Quillon.Engine;

namespace Quillon;

public partial class SingleShape : Component
{
    /// <summary>Raised when a shape was destroyed; the scene's particle-effect manager spawns the effect.</summary>
    public static event Action<Vector3, int>? OnShapeDestroyedPlayParticleEffect;

    /// <summary>Raised with the shape's object as its last hit bursts it; the spawner drops it from the field.</summary>
    public static event Action<GameObject>? OnShapeDestroyed;

    internal static void RaiseOnShapeDestroyedPlayParticleEffect(Vector3 position, int particleEffectIndex) => OnShapeDestroyedPlayParticleEffect?.Invoke(position, particleEffectIndex);

    internal static void RaiseOnShapeDestroyed(GameObject shape) => OnShapeDestroyed?.Invoke(shape);
}
