using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Quillon.Engine;

/// <summary>
/// Builds ahead the serialiser's contracts of a type and of every type it reaches (its properties, the
/// elements and keys of its collections). The serialiser builds each of them on its first use, through
/// reflection and some generated code, which costs the frame that first reads or saves; built ahead on
/// another thread, the first use finds them made. The JSON read and written is the same either way.
/// <para>The generated accessors compile on their first call, so each object type's contract is also used
/// once: a default instance is created, written and read back. Meant for plain data types, whose
/// constructors and properties only hold values.</para>
/// </summary>
public static class JsonContracts
{
    /// <summary>Builds the contracts of <paramref name="root"/> for <paramref name="options"/>; the options need a resolver.</summary>
    public static void Prepare(JsonSerializerOptions options, Type root)
    {
        var seen = new HashSet<Type>();
        var pending = new Stack<Type>();
        pending.Push(root);
        while (pending.TryPop(out var type))
        {
            if (!seen.Add(type)) continue;
            var info = options.GetTypeInfo(type);
            foreach (var property in info.Properties) pending.Push(property.PropertyType);
            if (info.ElementType is { } element) pending.Push(element);
            if (info.KeyType is { } key) pending.Push(key);
            if (info.Kind == JsonTypeInfoKind.Object) UseOnce(info);
        }
    }

    private static void UseOnce(JsonTypeInfo info)
    {
        try
        {
            var json = info.CreateObject?.Invoke() is { } instance ? JsonSerializer.Serialize(instance, info) : "{}";
            JsonSerializer.Deserialize(json, info);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            // A type that cannot go through with default values (a required member, say) compiles the rest on first use.
        }
    }
}
