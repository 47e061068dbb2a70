using System.Text.Json;

namespace Quillon.Games.Ricolet;

/// <summary>Reads a flat JSON object of finite numbers, the shape of the save file's vectors and rotations.</summary>
internal static class SavedNumbers
{
    public delegate void Member(string name, float value);

    /// <summary>Hands each member to <paramref name="member"/>; anything but an object of finite 32-bit numbers is a <see cref="JsonException"/>.</summary>
    public static void ReadObject(ref Utf8JsonReader reader, Member member)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("A vector must be an object.");
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.EndObject) return;
            if (reader.TokenType != JsonTokenType.PropertyName) throw new JsonException("A vector holds named numbers only.");
            var name = reader.GetString()!;
            reader.Read();
            if (reader.TokenType != JsonTokenType.Number || !reader.TryGetSingle(out var value) || !float.IsFinite(value))
                throw new JsonException($"Vector member '{name}' is not a finite number.");
            member(name, value);
        }
        throw new JsonException("A vector ends too early.");
    }
}
