using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Coilrun;

namespace Quillon;

/// <summary>Writes the sizes of the balls, boxes, obstacles and the head's effect for the screen's world size into the run state, in its creation hook, before any start hook reads them.</summary>
public sealed class CoilrunSceneScaleManager : Component
{
    public CoilrunLevelData _coilrunLevelData = CoilrunLevelData.Shared;
    public Camera? _camera;

    private OrthographicBounds _screenBounds;
    private float _k = 1f;

    protected override void Awake()
    {
        var camera = _camera ?? Camera.Main;
        if (camera is null) return;
        _screenBounds = CameraUtil.GetOrthographicBounds(camera);
        _k = CameraUtil.GetScreenFactor(_screenBounds);
        AdjustBallScale();
        AdjustSquareBoxScale();
        AdjustObstacleScale();
        AdjustParticleEffectScale();
    }

    public void AdjustBallScale() => _coilrunLevelData.ballScale = GetNewScale(CoilrunSceneScale.BallScale);

    public void AdjustSquareBoxScale() => _coilrunLevelData.squareBoxScale = GetNewScale(CoilrunSceneScale.SquareBoxScale);

    public void AdjustObstacleScale() => _coilrunLevelData.obstacleScale = GetNewScale(CoilrunSceneScale.ObstacleScale);

    public void AdjustParticleEffectScale() => _coilrunLevelData.destroyedParticleScale = GetNewScale(CoilrunSceneScale.DestroyedParticleScale);

    public Vector3 GetNewScale(Vector3 scale) => CoilrunSceneScale.GetNewScale(scale, _k);
}
