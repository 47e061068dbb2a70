using System.Text.Json.Serialization;

namespace Quillon.Games.Mergalo;

/// <summary>
/// The record of the save file, members in file order. Every member must be present; the box list holds
/// the grid in cell order (25 boxes), or nothing after a reset.
/// </summary>
public sealed class MergaloPlayer
{
    [JsonPropertyOrder(0), JsonRequired]
    public int Lives { get; set; }

    [JsonPropertyOrder(1), JsonRequired]
    public int Score { get; set; }

    [JsonPropertyOrder(2), JsonRequired]
    public int HighScore { get; set; }

    [JsonPropertyOrder(3), JsonRequired]
    public int CurrentScore { get; set; }

    [JsonPropertyOrder(4), JsonRequired]
    public int ScoreDifference { get; set; }

    [JsonPropertyOrder(5), JsonRequired]
    public int MaxScoreToReach { get; set; }

    [JsonPropertyOrder(6), JsonRequired]
    public bool IsReviveHappenedOnce { get; set; }

    [JsonPropertyOrder(7), JsonRequired]
    public List<MergaloBox> ListOfMergaloBoxes { get; set; } = [];
}
