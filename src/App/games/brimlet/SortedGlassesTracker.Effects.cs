using System.Numerics;
using Quillon.Engine;

namespace Quillon;

public partial class SortedGlassesTracker : Component
{
    /// <summary>Raised when a glass became sorted; the scene's particle-effect manager spawns the effect.</summary>
    public static event Action<Vector3, int>? OnGlassSortedSuccessfully;

    internal static void RaiseOnGlassSortedSuccessfully(Vector3 position, int particleEffectIndex) => OnGlassSortedSuccessfully?.Invoke(position, particleEffectIndex);
}
