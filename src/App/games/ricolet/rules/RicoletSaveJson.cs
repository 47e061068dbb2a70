using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Quillon.Engine;

namespace Quillon.Games.Ricolet;

/// <summary>
/// The save file's JSON: one <see cref="PlayerData"/> object on one line, members in their fixed order,
/// numbers in the invariant form that reads back to the same value.
/// <para>Reading is strict where a damaged file would break play: a text that is not such an object, an
/// entry that is missing or has an unknown tag, a shape with a hit count at or below 0 (it could never
/// burst) or a template index the game does not have, negative ball counts or no ball at all (a volley
/// that never ends), or a lowest new hit count below 1, all make the file unreadable.</para>
/// </summary>
public static class RicoletSaveJson
{
    /// <summary>The serialiser's settings of the file's JSON.</summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        // Names are shown as they stand; nothing of the file goes into HTML.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        WriteIndented = false,
        // The resolver the serialiser would take on first use, named so that the contract can be built ahead.
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    /// <summary>
    /// Builds the serialiser's contract of <see cref="PlayerData"/> ahead of the first save or read, which
    /// would otherwise build it then (reflection, some code generated and compiled). Safe on any thread;
    /// the JSON is the same either way.
    /// </summary>
    public static void PrepareContracts() => JsonContracts.Prepare(Options, typeof(PlayerData));

    public static string Serialize(PlayerData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return JsonSerializer.Serialize(data, Options);
    }

    /// <summary>
    /// Parses and checks <paramref name="json"/>. <paramref name="shapeTemplateCount"/> bounds the saved
    /// template indexes when given. On failure <paramref name="damage"/> says what was wrong (no values).
    /// </summary>
    public static bool TryParse(string? json, int? shapeTemplateCount, out PlayerData data, out string damage)
    {
        data = PlayerData.Defaults();
        if (string.IsNullOrEmpty(json))
        {
            damage = "the text is empty";
            return false;
        }

        PlayerData? parsed;
        try
        {
            parsed = JsonSerializer.Deserialize<PlayerData>(json, Options);
        }
        catch (JsonException)
        {
            damage = "the text is not the save's JSON";
            return false;
        }

        var problem = parsed is null ? "the text is not an object" : Problem(parsed, shapeTemplateCount);
        if (problem is not null)
        {
            damage = problem;
            return false;
        }

        data = parsed!;
        damage = "";
        return true;
    }

    /// <summary>Whether a parsed run can be played (see the class notes); <paramref name="shapeTemplateCount"/> bounds the template indexes when given.</summary>
    public static bool IsPlayable(PlayerData data, int? shapeTemplateCount) => Problem(data, shapeTemplateCount) is null;

    private static string? Problem(PlayerData d, int? shapeTemplateCount)
    {
        if (d.ListOfSpawnedShapeItems is null) return "the field list is missing";
        if (d.AmountOfSmallBalls < 0 || d.AmountOfBigBalls < 0) return "a ball count is negative";
        if ((long)d.AmountOfSmallBalls + d.AmountOfBigBalls < 1) return "the launcher holds no ball";
        if (d.MinimumInclusiveAmountToDestroyOnShape < 1) return "new shapes could need no hit";
        for (var i = 0; i < d.ListOfSpawnedShapeItems.Count; i++)
        {
            var item = d.ListOfSpawnedShapeItems[i];
            if (item is null || item.ShapeName is null) return $"field entry {i} is missing";
            if (!RicoletTags.IsShape(item.ShapeTag) && !RicoletTags.IsExtraPower(item.ShapeTag)) return $"field entry {i} has an unknown tag";
            if (!item.IsShape) continue;
            if (item.AmountToDestroy <= 0) return $"shape {i} needs no hit";
            if (item.ShapeIndex < 0 || (shapeTemplateCount is { } count && item.ShapeIndex >= count))
                return $"shape {i} names no template";
        }
        return null;
    }
}
