using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Ricolet;

namespace Quillon;

/// <summary>Draws the game-over line as a row of dashes across the field at the line's height, with a faint band above it.</summary>
public sealed class RicoletGameOverLine : Component
{
    public const int LineOrder = 15;
    private const float DashLength = 0.16f;
    private const float DashGap = 0.1f;

    public RicoletLevelData _ricoletLevelData = RicoletLevelData.Shared;
    public Color _color = Color.White;

    protected override void Start()
    {
        var d = _ricoletLevelData;
        // The field runs between the side walls, which stand a small shape's width outside the row start.
        var half = -d.constXStartingPosition + d.constSmallerShapeScale.X / 2f;
        Transform.Position = new Vector2(0f, d.constYValueToCheckOnGameOver);
        RicoletTemplates.Sprite(Transform, "Danger Band", SpriteShape.Rectangle, new Vector2(2f * half, 0.22f), _color.WithAlpha(0.1f), LineOrder - 1)
            .Transform.LocalPosition = new Vector2(0f, 0.11f);
        for (var x = -half + DashLength / 2f; x <= half - DashLength / 2f + 1e-4f; x += DashLength + DashGap)
            RicoletTemplates.Sprite(Transform, "Dash", SpriteShape.Capsule, new Vector2(DashLength, 0.045f), _color.WithAlpha(0.85f), LineOrder)
                .Transform.LocalPosition = new Vector2(x, 0f);
    }
}
