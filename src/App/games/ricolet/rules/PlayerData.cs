using System.Text.Json.Serialization;

namespace Quillon.Games.Ricolet;

/// <summary>
/// The run as the save file keeps it: score and milestone, the field's object count, the range of new
/// hit counts, the launcher's balls, the field's objects in play order and the revive flag. The JSON
/// members come in this order.
/// </summary>
public sealed class PlayerData
{
    [JsonPropertyName("Score"), JsonPropertyOrder(0)]
    public int Score { get; set; }

    [JsonPropertyName("CurrentScore"), JsonPropertyOrder(1)]
    public int CurrentScore { get; set; }

    [JsonPropertyName("ScoreDifference"), JsonPropertyOrder(2)]
    public int ScoreDifference { get; set; }

    [JsonPropertyName("MaxScoreToReach"), JsonPropertyOrder(3)]
    public int MaxScoreToReach { get; set; }

    /// <summary>Objects on the field after the last spawn; 0 or less means there is no field to rebuild.</summary>
    [JsonPropertyName("AmountOfObjectsInScene"), JsonPropertyOrder(4)]
    public int AmountOfObjectsInScene { get; set; }

    [JsonPropertyName("MinimumInclusiveAmountToDestroyOnShape"), JsonPropertyOrder(5)]
    public int MinimumInclusiveAmountToDestroyOnShape { get; set; }

    [JsonPropertyName("MaximumExclusiveAmountToDestroyOnShape"), JsonPropertyOrder(6)]
    public int MaximumExclusiveAmountToDestroyOnShape { get; set; }

    [JsonPropertyName("AmountOfSmallBalls"), JsonPropertyOrder(7)]
    public int AmountOfSmallBalls { get; set; }

    [JsonPropertyName("AmountOfBigBalls"), JsonPropertyOrder(8)]
    public int AmountOfBigBalls { get; set; }

    [JsonPropertyName("ListOfSpawnedShapeItems"), JsonPropertyOrder(9)]
    public List<ShapeItem> ListOfSpawnedShapeItems { get; set; } = new();

    [JsonPropertyName("IsReviveHappenedOnce"), JsonPropertyOrder(10)]
    public bool IsReviveHappenedOnce { get; set; }

    /// <summary>A new run: 0 points, first milestone 1000, hit counts 1 to 5, one small ball, no field, revive not offered.</summary>
    public static PlayerData Defaults(IEnumerable<ShapeItem>? field = null) => new()
    {
        Score = 0,
        CurrentScore = 0,
        ScoreDifference = RicoletScore.FirstMilestone,
        MaxScoreToReach = RicoletScore.FirstMilestone,
        AmountOfObjectsInScene = 0,
        MinimumInclusiveAmountToDestroyOnShape = RicoletHitRange.DefaultMinimumInclusive,
        MaximumExclusiveAmountToDestroyOnShape = RicoletHitRange.DefaultMaximumExclusive,
        AmountOfSmallBalls = RicoletBallCounts.DefaultSmallBalls,
        AmountOfBigBalls = RicoletBallCounts.DefaultBigBalls,
        ListOfSpawnedShapeItems = field?.ToList() ?? new List<ShapeItem>(),
        IsReviveHappenedOnce = false,
    };

    /// <summary>Whether a saved field is rebuilt at the scene's start (else a fresh field is spawned).</summary>
    [JsonIgnore]
    public bool HasFieldToRebuild => AmountOfObjectsInScene > 0;
}
