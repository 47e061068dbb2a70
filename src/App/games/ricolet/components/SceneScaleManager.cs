/*
 * Turns the camera's view into one layout and hands it out in two ways: straight onto the wall and
 * launcher transforms, and as numbers in the level data that balls, pickups and others read later.
 * Awake drives it all: it measures the view, builds the layout, then runs the Adjust methods.
 * Those take their values from the stored layout alone and write separate targets, so their order
 * among themselves is free, but none can run before the layout exists.
 */
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Ricolet;

namespace Quillon;

/// <summary>
/// Fits the scene to the screen once, in its creation hook (before every start hook reads the level
/// data): the screen factor of the camera's view against the 3.75 by 5 reference places and sizes the
/// walls, the launcher and the line, decides phone or tablet, and writes every size the other parts read.
/// </summary>
public sealed class SceneScaleManager : Component
{
    /// <summary>
    /// Both input and output: the small ball scale is read from it, the computed sizes go back into
    /// it. The const prefix on its members does not mean read-only.
    /// </summary>
    public RicoletLevelData _ricoletLevelData = RicoletLevelData.Shared;
    public Camera _mainCamera = null!;
    public Transform _leftBoundary = null!;
    public Transform _rightBoundary = null!;
    public Transform _upwardBoundary = null!;
    public Transform _downwardBoundary = null!;
    public Transform _launcher = null!;
    public DeviceType _deviceType;

    private OrthographicBounds _bounds;
    /// <summary>
    /// Null until Awake assigns it, despite the non-nullable type; the Layout property passes that
    /// null on.
    /// </summary>
    private RicoletSceneLayout _layout = null!;

    protected override void Awake()
    {
        _bounds = CameraUtil.GetOrthographicBounds(_mainCamera);
        // The small ball scale must already be in the level data here, since nothing in this class
        // sets it.
        _layout = RicoletSceneScale.For(CameraUtil.GetScreenFactor(_bounds), _ricoletLevelData.constSmallBallScale);
        // Comes from the measured bounds, not the layout. SingleBall passes it with its own x
        // position to time the first leg of its way back.
        _ricoletLevelData.xBound = _bounds.Extents.X;
        AdjustTheBoundaries();
        AdjustArrowsScale();
        AdjustFanScaleAndPosition();
        AdjustTheScaleOfTheExtraPowers();
        AdjustScaleOfShapes();
        AdjustValueToAddToMakeBiggerShapes();
        AdjustTheSpawningValues();
        AdjustBallAnimationValues();
        AdjustYValueToDetectGameOver();
        AdjustTrajectoryDotsNumber();
    }

    /// <summary>The layout of this scene's screen.</summary>
    public RicoletSceneLayout Layout => _layout;

    public void AdjustTheBoundaries()
    {
        _deviceType = _layout.DeviceType;
        Place(_leftBoundary, _layout.LeftWallPosition, _layout.SideWallScale);
        Place(_rightBoundary, _layout.RightWallPosition, _layout.SideWallScale);
        Place(_downwardBoundary, _layout.BottomWallPosition, _layout.BottomWallScale);
        Place(_upwardBoundary, _layout.TopWallPosition, _layout.TopWallScale);
        Place(_launcher, _layout.LauncherPosition, _layout.LauncherScale);
    }

    public void AdjustArrowsScale() => _ricoletLevelData.constArrowScale = _layout.ArrowScale;

    public void AdjustFanScaleAndPosition()
    {
        _ricoletLevelData.constFanXPosition = _layout.FanXPosition;
        _ricoletLevelData.constFanYPosition = _layout.FanYPosition;
        _ricoletLevelData.constFanScale = _layout.FanScale;
    }

    public void AdjustTheScaleOfTheExtraPowers()
    {
        // SingleExtraPower reads the punch scale whenever a pulse starts, so a later change
        // reaches a pickup only at its next restart.
        _ricoletLevelData.constCloneExtraPowerScale = _layout.CloneExtraPowerScale;
        _ricoletLevelData.constBiggerExtraPowerScale = _layout.BiggerExtraPowerScale;
        _ricoletLevelData.constPunchScale = _layout.PunchScale;
    }

    public void AdjustScaleOfShapes()
    {
        _ricoletLevelData.constBiggerShapeScale = _layout.BiggerShapeScale;
        _ricoletLevelData.constMediumShapeScale = _layout.MediumShapeScale;
        _ricoletLevelData.constSmallerShapeScale = _layout.SmallerShapeScale;
    }

    public void AdjustValueToAddToMakeBiggerShapes() => _ricoletLevelData.constValueToAddOnShapeScale = _layout.ValueToAddOnShapeScale;

    public void AdjustTheSpawningValues()
    {
        _ricoletLevelData.constXStartingPosition = _layout.XStartingPosition;
        _ricoletLevelData.constYStartingPosition = _layout.YStartingPosition;
    }

    public void AdjustBallAnimationValues()
    {
        // SingleBall turns these four into way points at the moment it starts back; a glide
        // already running keeps its old path.
        _ricoletLevelData.constBallXMovement = _layout.BallXMovement;
        _ricoletLevelData.constFirstBallYMovement = _layout.FirstBallYMovement;
        _ricoletLevelData.constSecondBallYMovement = _layout.SecondBallYMovement;
        _ricoletLevelData.constThirdBallYMovement = _layout.ThirdBallYMovement;
    }

    public void AdjustYValueToDetectGameOver() => _ricoletLevelData.constYValueToCheckOnGameOver = _layout.YValueToCheckOnGameOver;

    public void AdjustTrajectoryDotsNumber() => _ricoletLevelData.dotsNumber = _layout.DotsNumber;

    /// <summary>
    /// Drops z from both vectors. Position is set directly but scale is local, so a scaled parent
    /// would also change the final size.
    /// </summary>
    private static void Place(Transform t, Vector3 position, Vector3 scale)
    {
        t.Position = new Vector2(position.X, position.Y);
        t.LocalScale = new Vector2(scale.X, scale.Y);
    }
}
