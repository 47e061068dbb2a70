using System.Numerics;

namespace Quillon.Games.Ricolet;

/// <summary>
/// The ball-launching scene's sizes and places for one screen factor: walls, launcher and line, the
/// decorations, pickups and shapes, where rows start and the way points of a ball's way back. Scales
/// are local scales with z as the scene gives it (0, except a small bottom wall).
/// </summary>
public sealed record RicoletSceneLayout
{
    public required DeviceType DeviceType { get; init; }

    public required Vector3 LeftWallPosition { get; init; }
    public required Vector3 RightWallPosition { get; init; }
    public required Vector3 SideWallScale { get; init; }
    public required Vector3 BottomWallPosition { get; init; }
    public required Vector3 BottomWallScale { get; init; }
    public required Vector3 TopWallPosition { get; init; }
    public required Vector3 TopWallScale { get; init; }
    public required Vector3 LauncherPosition { get; init; }
    public required Vector3 LauncherScale { get; init; }

    public required Vector3 ArrowScale { get; init; }
    public required float FanXPosition { get; init; }
    public required float FanYPosition { get; init; }
    public required Vector3 FanScale { get; init; }

    public required Vector2 CloneExtraPowerScale { get; init; }
    public required Vector2 BiggerExtraPowerScale { get; init; }
    public required Vector3 PunchScale { get; init; }

    public required Vector2 BiggerShapeScale { get; init; }
    public required Vector2 MediumShapeScale { get; init; }
    public required Vector2 SmallerShapeScale { get; init; }
    public required float ValueToAddOnShapeScale { get; init; }

    public required float XStartingPosition { get; init; }
    public required float YStartingPosition { get; init; }

    public required float BallXMovement { get; init; }
    public required float FirstBallYMovement { get; init; }
    public required float SecondBallYMovement { get; init; }
    public required float ThirdBallYMovement { get; init; }

    /// <summary>The game-over line: an object at or above this y ends the run.</summary>
    public required float YValueToCheckOnGameOver { get; init; }

    public required int DotsNumber { get; init; }
}
