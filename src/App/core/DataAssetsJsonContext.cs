using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillon;

/// <summary>
/// Serialisation code generated at build time for the data assets and the settings file, so that
/// start-up reads them without building metadata by reflection. Its options are those of
/// <see cref="DataAssets.JsonOptions"/>, which uses it first and falls back to reflection for any other type.
/// <para>The sound and effect recipes stay with reflection: they are records of init-only members with
/// defaults, and generated code sets a member the JSON leaves out to null or zero instead of keeping
/// its default.</para>
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    IncludeFields = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UseStringEnumConverter = true)]
[JsonSerializable(typeof(ScenesData))]
[JsonSerializable(typeof(AppData))]
[JsonSerializable(typeof(AppSettings))]
internal sealed partial class DataAssetsJsonContext : JsonSerializerContext;
