using System.Globalization;
using System.Text;

namespace Quillon;

/// <summary>The record the event JSON is serialised from: its fields in this order.</summary>
public sealed record AnalyticsRequest(string eventName, string custom_params);

/// <summary>
/// The body text of one in-house analytics event: <c>{"eventName":NAME,"custom_params":{KEY:VALUE,...}}</c>,
/// no white space, properties in the dictionary's order, every value as a JSON string (integers in
/// decimal, booleans as "True"/"False", a missing value as an empty text). It is built the way the
/// endpoint has always received it: the properties are written as a text, serialised inside the record,
/// and then every backslash and apostrophe is removed and the text's opening quote dropped so that the
/// properties become a nested object. Keys and values are therefore expected to hold no double quote,
/// backslash or control character; apostrophes and backslashes are lost. An empty dictionary gives an
/// empty object.
/// </summary>
public static class AnalyticsEventJson
{
    public static string Build(string eventName, IEnumerable<KeyValuePair<string, object?>> properties)
    {
        ArgumentNullException.ThrowIfNull(properties);
        var list = properties.ToList();
        if (list.Count == 0)
            return Clean("{\"eventName\":" + Quote(eventName ?? "") + ",\"custom_params\":{}}");

        var parameters = new StringBuilder("{");
        foreach (var (key, value) in list)
            parameters.Append('"').Append(key).Append("\":\"").Append(TextOf(value)).Append("\",");
        parameters.Length -= 2;

        var request = new AnalyticsRequest(eventName ?? "", parameters.ToString());
        var json = Serialise(request);
        json = Clean(json);
        json = json.Replace("custom_params\":\"", "custom_params\":", StringComparison.Ordinal);
        return json + "}";
    }

    /// <summary>The text form of a property value.</summary>
    public static string TextOf(object? value) => value switch
    {
        null => "",
        bool b => b ? "True" : "False",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    // The plain-record serialiser: fields in declaration order, quotes and backslashes escaped.
    private static string Serialise(AnalyticsRequest request) =>
        "{\"eventName\":" + Quote(request.eventName) + ",\"custom_params\":" + Quote(request.custom_params) + "}";

    private static string Quote(string text) =>
        "\"" + text.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\"", "\\\"", StringComparison.Ordinal) + "\"";

    private static string Clean(string json) =>
        json.Replace("'", "", StringComparison.Ordinal).Replace("\\", "", StringComparison.Ordinal);
}
