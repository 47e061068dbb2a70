using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Brimlet;

namespace Quillon;

/// <summary>
/// The template of one glass: its body and water drawings, a box the touches hit, the two pivots just
/// above the lip's corners, touchable from the start. Water draws above the body, the stream between
/// a target's body and its water (<see cref="StreamOrder"/>).
/// </summary>
public static class BrimletGlassTemplate
{
    public const int BodyOrder = 0;
    public const int WaterOrder = 3;

    /// <summary>The stream's order while hidden; shown it is 2 higher, above a target's body (0 + 2) and under its water (3 + 2).</summary>
    public const int StreamOrder = 2;

    public static Template Create(BrimletAssets assets) => new("Glass", parent =>
    {
        var go = new GameObject("Glass", parent) { Tag = BrimletTags.GlassTagged };
        var body = go.AddComponent<GlassBodyRenderer>(r => r.SortingOrder = BodyOrder);
        var water = go.AddComponent<GlassWaterRenderer>(r => r.SortingOrder = WaterOrder);
        go.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(GlassShape.OuterWidth + 0.08f, GlassShape.OuterHeight + 0.1f));
        var left = new GameObject("Left Rotation Point", go.Transform);
        left.Transform.LocalPosition = GlassShape.LeftRotationPoint;
        var right = new GameObject("Right Rotation Point", go.Transform);
        right.Transform.LocalPosition = GlassShape.RightRotationPoint;
        go.AddComponent<WaterInGlassManager>(g =>
        {
            g._brimletAnimationData = assets.Animation;
            g._brimletGlassData = assets.Glass;
            g._brimletColorsData = assets.Colors;
            g._glassSpriteRenderer = body;
            g._glassMaskSpriteRenderer = water;
            g._leftRotationPoint = left.Transform;
            g._rightRotationPoint = right.Transform;
        });
        return go;
    });
}
