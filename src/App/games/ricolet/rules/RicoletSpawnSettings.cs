using System.Numerics;

namespace Quillon.Games.Ricolet;

/// <summary>
/// The screen-dependent sizes and places a spawn reads, taken from the level data once at the scene's
/// start, and the tags of the shape templates in template order.
/// </summary>
public sealed record RicoletSpawnSettings(
    float XStartingPosition,
    float YStartingPosition,
    Vector2 SmallShapeScale,
    Vector2 MediumShapeScale,
    Vector2 BigShapeScale,
    Vector2 CloneExtraPowerScale,
    Vector2 BiggerExtraPowerScale,
    float ValueToAddOnShapeScale,
    IReadOnlyList<string> ShapeTemplateTags)
{
    /// <summary>The scale a shape of <paramref name="tag"/> is given: small and medium by name, anything else big.</summary>
    public Vector2 ShapeScale(string tag) => tag switch
    {
        RicoletTags.SmallShape => SmallShapeScale,
        RicoletTags.MediumShape => MediumShapeScale,
        _ => BigShapeScale,
    };

    /// <summary>The scale a pickup of <paramref name="tag"/> is given.</summary>
    public Vector2 ExtraPowerScale(string tag) =>
        tag == RicoletTags.CloneExtraPower ? CloneExtraPowerScale : BiggerExtraPowerScale;
}
