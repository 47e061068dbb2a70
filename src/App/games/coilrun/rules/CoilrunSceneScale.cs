using System.Numerics;

namespace Quillon.Games.Coilrun;

/// <summary>
/// Sizes of the worm game's pieces for the screen's world size: each reference scale times the shared
/// screen factor k (1 on a 7.5 by 10 unit view), so the track fits every aspect ratio.
/// </summary>
public static class CoilrunSceneScale
{
    public static readonly Vector3 BallScale = new(0.4f, 0.4f, 0.4f);
    public static readonly Vector3 SquareBoxScale = new(1.425f, 1.425f, 1.425f);
    public static readonly Vector3 ObstacleScale = new(2f, 1.425f, 0f);
    public static readonly Vector3 DestroyedParticleScale = new(0.9f, 0.9f, 0.9f);

    public static Vector3 GetNewScale(Vector3 scale, float k) => scale * k;

    /// <summary>Writes the four scales for a camera showing <paramref name="bounds"/> into the run state.</summary>
    public static void Apply(CoilrunLevelData data, OrthographicBounds bounds)
    {
        ArgumentNullException.ThrowIfNull(data);
        var k = CameraUtil.GetScreenFactor(bounds);
        data.ballScale = GetNewScale(BallScale, k);
        data.squareBoxScale = GetNewScale(SquareBoxScale, k);
        data.obstacleScale = GetNewScale(ObstacleScale, k);
        data.destroyedParticleScale = GetNewScale(DestroyedParticleScale, k);
    }
}
