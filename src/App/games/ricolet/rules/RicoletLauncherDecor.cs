using System.Numerics;

namespace Quillon.Games.Ricolet;

/// <summary>
/// Places and timing of the launcher's decorations: two fans that turn once a second and two columns of
/// arrows that light one arrow at a time, 0.225 s each, first to last and round again. Both run on
/// game time.
/// </summary>
public static class RicoletLauncherDecor
{
    public const float ArrowLitSeconds = 0.225f;

    /// <summary>An arrow is lit by drawing it this many sorting levels higher.</summary>
    public const int ArrowLitSortingRaise = 2;

    /// <summary>A fan turns by this many degrees (clockwise) per <see cref="FanTurnSeconds"/>, linearly, looping from the start.</summary>
    public const float FanTurnDegrees = -360f;
    public const float FanTurnSeconds = 1f;

    /// <summary>The left and right fan: mirrored about the launcher's axis.</summary>
    public static (Vector2 Left, Vector2 Right) FanPositions(float fanX, float fanY) => (new(-fanX, fanY), new(fanX, fanY));

    /// <summary>The two arrow columns stand above the fans by the arrows' and the fans' heights.</summary>
    public static (Vector2 Left, Vector2 Right) ArrowColumnPositions(float fanX, float fanY, float arrowScaleY, float fanScaleY)
    {
        var y = fanY + arrowScaleY + fanScaleY;
        return (new(-fanX, y), new(fanX, y));
    }
}
