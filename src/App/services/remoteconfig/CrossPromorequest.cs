using System.Text.Json;
using Quillon.Engine;

namespace Quillon;

/// <summary>The remote cross-promotion record. A member missing from the JSON is null.</summary>
public sealed class CrossPromorequest
{
    public string? key;
    public string? link;
    public string? appUrl;

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>Reads the record; text that is not a JSON object with text members is logged and gives an empty record.</summary>
    public static CrossPromorequest Parse(string? json)
    {
        try
        {
            return JsonSerializer.Deserialize<CrossPromorequest>(json ?? "", Options) ?? new CrossPromorequest();
        }
        catch (JsonException e)
        {
            EngineLog.Warning($"Cross-promotion record skipped, not readable JSON: {e.Message}");
            return new CrossPromorequest();
        }
    }
}

/// <summary>The remote keys: every key is the store name followed by its suffix.</summary>
public static class RemoteConfigKeys
{
    public const string EventName = "_eventname";
    public const string SecondEvent = "_secondevent";
    public const string CrossPromo = "_crosspromo";
    public const string CrossPromoEnabled = "_crosspromoenabled";
    public const string RateUsEnabled = "_rateusenabled";
    public const string RateUsBehavior = "_rateusbehavior";

    public static string For(string store, string suffix) => store + suffix;
}
