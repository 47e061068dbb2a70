using System.Text;
using System.Text.Json;

namespace Quillon.Engine;

/// <summary>
/// Reads a preference file, keeping every member that is still a string under a string key. A file
/// can be damaged in part (a number where a string stands, one string with invalid UTF-8 or a lone
/// surrogate, a deeply nested member, a key twice, a cut-off end): the members around the damage are
/// kept and the damage is reported. A UTF-8 byte-order mark before the object is not damage.
/// </summary>
internal static class PreferenceFileReader
{
    /// <summary>The readable members and, when anything else was found, what it was (never a value).</summary>
    public readonly record struct Result(Dictionary<string, string> Values, string? Damage);

    public static Result Read(ReadOnlySpan<byte> bytes)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        string? damage = null;
        if (bytes.StartsWith(Encoding.UTF8.Preamble)) bytes = bytes[Encoding.UTF8.Preamble.Length..];
        // No depth limit: a deeply nested member is skipped, not allowed to end the reading.
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { MaxDepth = int.MaxValue });
        try
        {
            if (!reader.Read()) return new(values, "the file is empty");
            if (reader.TokenType != JsonTokenType.StartObject) return new(values, "the file is not a JSON object");
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = TextOf(ref reader);
                reader.Read();
                var value = reader.TokenType == JsonTokenType.String ? TextOf(ref reader) : null;
                if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray) reader.Skip();
                if (key is null || value is null)
                    damage ??= "a member is not a string under a string key";
                else if (!values.TryAdd(key, value))
                {
                    values[key] = value;
                    damage ??= "a key appears twice";
                }
            }
            // Anything but white space after the object makes the reader throw.
            reader.Read();
        }
        catch (JsonException)
        {
            damage ??= "the file is cut short or not JSON";
        }
        return new(values, damage);
    }

    private static string? TextOf(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            // Invalid UTF-8 or a lone surrogate escape: not a string that can be kept.
            return null;
        }
    }
}
