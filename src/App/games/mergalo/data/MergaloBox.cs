using System.Text.Json.Serialization;

namespace Quillon.Games.Mergalo;

/// <summary>One box of the save file, members in file order.</summary>
public sealed class MergaloBox
{
    [JsonPropertyName("boxNumber"), JsonPropertyOrder(0), JsonRequired]
    public int BoxNumber { get; set; }

    [JsonPropertyName("boxColorNumber"), JsonPropertyOrder(1), JsonRequired]
    public int BoxColorNumber { get; set; }

    /// <summary>The box object's name when saved; an absent name reads as empty text.</summary>
    [JsonPropertyName("boxName"), JsonPropertyOrder(2)]
    public string? BoxName { get; set; }
}
