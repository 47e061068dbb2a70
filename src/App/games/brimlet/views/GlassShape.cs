using System.Numerics;

namespace Quillon;

/// <summary>
/// The glass's measures in its own units (origin at its centre): an inner room 0.42 times as wide as it
/// is tall, which is the shape the pour curves are made for, inside thin walls, and the two pivots just
/// above the lip's corners.
/// </summary>
public static class GlassShape
{
    public const float InnerWidth = 0.3f;
    public const float InnerHeight = InnerWidth / 0.42f;
    public const float Wall = 0.022f;
    public const float OuterWidth = InnerWidth + 2f * Wall;
    public const float OuterHeight = InnerHeight + Wall;

    /// <summary>The bottom of the inner room.</summary>
    public const float InnerBottom = -OuterHeight / 2f + Wall;

    /// <summary>The lip.</summary>
    public const float Top = OuterHeight / 2f;

    /// <summary>The left pivot; the right one mirrors it.</summary>
    public static readonly Vector2 LeftRotationPoint = new(-InnerWidth / 2f + 0.05f, Top + 0.03f);

    public static readonly Vector2 RightRotationPoint = LeftRotationPoint with { X = -LeftRotationPoint.X };

    /// <summary>The inner room's corners, counter-clockwise from the lower left.</summary>
    public static ReadOnlySpan<Vector2> InnerCorners => Corners;

    private static readonly Vector2[] Corners =
    [
        new(-InnerWidth / 2f, InnerBottom), new(InnerWidth / 2f, InnerBottom),
        new(InnerWidth / 2f, Top), new(-InnerWidth / 2f, Top),
    ];
}
