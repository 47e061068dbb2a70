using Quillon.Engine;

namespace Quillon;

/// <summary>The play area's fixed objects as <see cref="RicoletFieldBuilder"/> built them.</summary>
public sealed record RicoletField
{
    public required Transform LeftWall { get; init; }
    public required Transform RightWall { get; init; }
    public required Transform TopWall { get; init; }
    public required Transform BottomWall { get; init; }

    /// <summary>The launcher, placed and scaled by the scene's scaling.</summary>
    public required Transform Launcher { get; init; }

    /// <summary>The launcher's turning head, which the aim turns.</summary>
    public required Transform LauncherHead { get; init; }
    public required Transform Mouth { get; init; }
    public required GameObject BallPlaceHolder { get; init; }
    public required SpriteRenderer Liquid { get; init; }
    public required GameObject DotsParent { get; init; }
    public required Transform LeftFan { get; init; }
    public required Transform RightFan { get; init; }
    public required Transform LeftArrows { get; init; }
    public required Transform RightArrows { get; init; }
    public required SpriteRenderer[] LeftArrowsOn { get; init; }
    public required SpriteRenderer[] RightArrowsOn { get; init; }

    /// <summary>The parent of the field's shapes and pickups.</summary>
    public required Transform Shapes { get; init; }
}
