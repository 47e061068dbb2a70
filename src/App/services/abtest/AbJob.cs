using System.Text.Json;
using Quillon.Engine;

namespace Quillon;

/// <summary>An A/B variant: its key and the address of its image. A member missing from the JSON is null.</summary>
public sealed class Abrequest
{
    public string? key;
    public string? link;

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>
    /// Reads the record from remote JSON. Text that is not a JSON object with text members (malformed,
    /// another type, a number where a text belongs) is logged and gives an empty record, so the job that
    /// holds it simply has no link.
    /// </summary>
    public static Abrequest Parse(string? json)
    {
        try
        {
            return JsonSerializer.Deserialize<Abrequest>(json ?? "", Options) ?? new Abrequest();
        }
        catch (JsonException e)
        {
            EngineLog.Warning($"A/B record skipped, not readable JSON: {e.Message}");
            return new Abrequest();
        }
    }
}

/// <summary>One image job: which pictures it replaces (none for a cache-only job), its request and its page (also its cache folder).</summary>
public sealed class AbJob
{
    public List<Image>? TargetImage;
    public Abrequest info = new();
    public string TargetedPage = "";

    public bool IsCacheOnly => TargetImage is null || TargetImage.Count == 0;
}
