/*
 * Turns a rotation into a flat JSON object and back, component by component without normalising,
 * leaving the token and finiteness checks on reading to SavedNumbers.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillon.Games.Ricolet;

/// <summary>A rotation in the save file: an object with "x", "y", "z", "w" numbers; a member left out reads as 0.</summary>
public sealed class SavedQuaternionJsonConverter : JsonConverter<Quaternion>
{
    public override Quaternion Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // Starts from all zeros, not the identity, so {"z":1} reads as (0, 0, 1, 0).
        var q = default(Quaternion);
        SavedNumbers.ReadObject(ref reader, (name, value) =>
        {
            // Names match by exact case; an unknown one is ignored, though its value must still be
            // a finite number, and a repeated one keeps its last value.
            switch (name)
            {
                case "x": q.X = value; break;
                case "y": q.Y = value; break;
                case "z": q.Z = value; break;
                case "w": q.W = value; break;
            }
        });
        return q;
    }

    public override void Write(Utf8JsonWriter writer, Quaternion value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        // WriteNumber throws on NaN or infinity, so such a component stops the save here.
        writer.WriteNumber("x", value.X);
        writer.WriteNumber("y", value.Y);
        writer.WriteNumber("z", value.Z);
        writer.WriteNumber("w", value.W);
        writer.WriteEndObject();
    }
}
