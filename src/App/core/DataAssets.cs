using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Quillon;

/// <summary>
/// Loads the designer data assets shipped as JSON under <c>data/</c> beside the program into typed
/// records. Assets are read once per run and are read-only, except the few that carry run state.
/// </summary>
public static class DataAssets
{
    public static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter() },
        // The assets' and settings' types have generated code; anything else is read by reflection.
        TypeInfoResolver = JsonTypeInfoResolver.Combine(DataAssetsJsonContext.Default, new DefaultJsonTypeInfoResolver()),
    };

    /// <summary>The folder the assets are read from; tests may point it elsewhere.</summary>
    public static string Directory { get; set; } = Path.Combine(AppContext.BaseDirectory, "data");

    /// <summary>Reads <paramref name="fileName"/>; a missing or malformed asset is a build fault and throws with the file named.</summary>
    public static T Load<T>(string fileName)
    {
        var path = Path.Combine(Directory, fileName);
        try
        {
            using var stream = File.OpenRead(path);
            return JsonSerializer.Deserialize<T>(stream, JsonOptions)
                   ?? throw new InvalidDataException($"Data asset '{fileName}' is empty.");
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"Data asset '{path}' could not be read: {e.Message}", e);
        }
    }
}
