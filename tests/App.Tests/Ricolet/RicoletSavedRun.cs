using System.Numerics;
using Quillon.Games.Ricolet;

namespace Quillon.App.Tests.Ricolet;

/// <summary>Saved runs written before the scene starts: a field laid out by hand, so a volley meets known shapes.</summary>
internal static class RicoletSavedRun
{
    /// <summary>A disc of <paramref name="hits"/> at <paramref name="at"/> (template 2, the big shape, not turned).</summary>
    public static ShapeItem Disc(Vector2 at, int hits) =>
        ShapeItem.Of("Big Shape(Clone)", RicoletTags.BigShape, 2, hits, at, new Vector2(0.55f), 0f);

    /// <summary>A pickup of <paramref name="tag"/> at <paramref name="at"/>.</summary>
    public static ShapeItem Pickup(string tag, Vector2 at) =>
        ShapeItem.Of(tag + "(Clone)", tag, 0, 0, at, new Vector2(0.65f), 0f);

    /// <summary>A run with <paramref name="field"/> on the field, at <paramref name="score"/> points before the first milestone.</summary>
    public static PlayerData With(int score = 0, bool reviveSpent = false, params ShapeItem[] field)
    {
        var data = PlayerData.Defaults(field);
        data.Score = score;
        data.CurrentScore = score;
        data.AmountOfObjectsInScene = field.Length;
        data.IsReviveHappenedOnce = reviveSpent;
        return data;
    }
}
