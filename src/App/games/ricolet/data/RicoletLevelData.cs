using System.Numerics;
using Quillon.Engine;

namespace Quillon.Games.Ricolet;

/// <summary>
/// Tuning, screen-dependent sizes and run state of the ball-launching game, shared by every component
/// of its scene and alive for the run of the app. The scene's scaling writes the sizes in its creation
/// hook; the save file's run state is read into it at every scene start and written from it. The worm
/// game reads <see cref="listOfShapeColors"/> (indexes 0 to 9) from the same instance.
/// </summary>
public sealed class RicoletLevelData
{
    /// <summary>Half width of the camera's view in world units.</summary>
    public float xBound = 3.75f;

    /// <summary>Colour bands of numbered shapes; at least ten.</summary>
    public List<Color> listOfShapeColors = new(RicoletShapeColors.Default);

    /// <summary>Numbered shape templates, each named and tagged "Small Shape", "Medium Shape" or "Big Shape" and carrying a <see cref="SingleShape"/>; set by the scene.</summary>
    public List<Template> listOfShapeTemplates = new();

    /// <summary>Entry 0 the clone pickup ("Clone EP"), entry 1 the enlarging one ("Bigger EP"); set by the scene.</summary>
    public List<Template> listOfExtraPowerTemplates = new();

    public float constValueToAddOnShapeScale;
    public int minimumInclusiveAmountToDestroyOnShape = RicoletHitRange.DefaultMinimumInclusive;
    public int maximumExclusiveAmountToDestroyOnShape = RicoletHitRange.DefaultMaximumExclusive;
    public Vector2 constBiggerShapeScale = new(0.65f);
    public Vector2 constMediumShapeScale = new(0.55f);
    public Vector2 constSmallerShapeScale = new(0.45f);

    /// <summary>Ball speed in world units per second.</summary>
    public float constBallSpeed = 10f;
    public Vector2 constSmallBallScale = new(0.15f);
    public Vector2 constBigBallScale = new(0.23f);
    public float constBallXMovement;
    public float constFirstBallYMovement;
    public float constSecondBallYMovement;
    public float constThirdBallYMovement;

    /// <summary>Pickups in the first field of a run; drawn from 1 to 4 each time the asset loads.</summary>
    public int amountOfExtraPowers = 1;
    public Vector3 constPunchScale = new(0.05f, 0.05f, 0f);
    public Vector2 constCloneExtraPowerScale = new(0.7f);
    public Vector2 constBiggerExtraPowerScale = new(0.6f);
    public float constXStartingPosition = -2.05f;
    public float constYStartingPosition = -1.6f;

    public int score;
    public int currentScore;
    public int scoreDifference = RicoletScore.FirstMilestone;
    public int maxScoreToReach = RicoletScore.FirstMilestone;

    /// <summary>Objects on the field after the last spawn; above 0 means a saved field exists.</summary>
    public int amountOfObjectsInScene;
    public int amountOfSmallBalls = RicoletBallCounts.DefaultSmallBalls;
    public int amountOfBigBalls = RicoletBallCounts.DefaultBigBalls;
    public bool isReviveHappenedOnce;

    /// <summary>The game-over line: an object at or above this y ends the run.</summary>
    public float constYValueToCheckOnGameOver = 1.55f;
    public Vector3 constFanScale = new(0.5f, 0.5f, 0f);
    public float constFanXPosition = 2.785f;
    public float constFanYPosition = RicoletSceneScale.TabletFanY;
    public Vector3 constArrowScale = new(0.4f, 0.4f, 0f);
    public int dotsNumber = RicoletSceneScale.TabletDotsNumber;

    private static RicoletLevelData? _shared;

    /// <summary>The run's one instance, loaded (and its pickups drawn) on first use.</summary>
    public static RicoletLevelData Shared => _shared ??= Loaded(RicoletRandom.Engine);

    private static RicoletLevelData Loaded(IRicoletRandom random)
    {
        var data = new RicoletLevelData();
        data.OnEnable(random);
        return data;
    }

    /// <summary>Forgets the run's instance, so the next use loads a fresh one (tests start from a clean asset).</summary>
    public static void ResetShared() => _shared = null;

    /// <summary>The asset loads: a new number of first-field pickups, 1 to 4.</summary>
    public void OnEnable(IRicoletRandom random) => amountOfExtraPowers = random.Range(1, 5);

    /// <summary>The defaults of a new run (the file is not touched).</summary>
    public void LoadDefaultData() => ApplyPlayerData(PlayerData.Defaults());

    /// <summary>The ten run values of a read save file.</summary>
    public void ApplyPlayerData(PlayerData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        score = data.Score;
        currentScore = data.CurrentScore;
        scoreDifference = data.ScoreDifference;
        maxScoreToReach = data.MaxScoreToReach;
        amountOfObjectsInScene = data.AmountOfObjectsInScene;
        minimumInclusiveAmountToDestroyOnShape = data.MinimumInclusiveAmountToDestroyOnShape;
        maximumExclusiveAmountToDestroyOnShape = data.MaximumExclusiveAmountToDestroyOnShape;
        amountOfSmallBalls = data.AmountOfSmallBalls;
        amountOfBigBalls = data.AmountOfBigBalls;
        isReviveHappenedOnce = data.IsReviveHappenedOnce;
    }

    /// <summary>The record the save file holds for this run state and the field's <paramref name="field"/> in play order.</summary>
    public PlayerData ToPlayerData(IEnumerable<ShapeItem> field)
    {
        ArgumentNullException.ThrowIfNull(field);
        return new PlayerData
        {
            Score = score,
            CurrentScore = currentScore,
            ScoreDifference = scoreDifference,
            MaxScoreToReach = maxScoreToReach,
            AmountOfObjectsInScene = amountOfObjectsInScene,
            MinimumInclusiveAmountToDestroyOnShape = minimumInclusiveAmountToDestroyOnShape,
            MaximumExclusiveAmountToDestroyOnShape = maximumExclusiveAmountToDestroyOnShape,
            AmountOfSmallBalls = amountOfSmallBalls,
            AmountOfBigBalls = amountOfBigBalls,
            ListOfSpawnedShapeItems = field.ToList(),
            IsReviveHappenedOnce = isReviveHappenedOnce,
        };
    }

    /// <summary>The score state as the score rules keep it.</summary>
    public RicoletScore ReadScore() => new(score, currentScore, scoreDifference, maxScoreToReach);

    /// <summary>Takes the score rules' values at once after every change.</summary>
    public void WriteScore(RicoletScore value)
    {
        ArgumentNullException.ThrowIfNull(value);
        score = value.Score;
        currentScore = value.CurrentScore;
        scoreDifference = value.ScoreDifference;
        maxScoreToReach = value.MaxScoreToReach;
    }

    public RicoletBallCounts ReadBallCounts() => new(amountOfSmallBalls, amountOfBigBalls);

    public void WriteBallCounts(RicoletBallCounts value)
    {
        ArgumentNullException.ThrowIfNull(value);
        amountOfSmallBalls = value.TotalAmountOfSmallBalls;
        amountOfBigBalls = value.TotalAmountOfBigBalls;
    }

    /// <summary>What a spawn reads, for shape templates tagged <paramref name="shapeTemplateTags"/> in template order.</summary>
    public RicoletSpawnSettings SpawnSettings(IReadOnlyList<string> shapeTemplateTags) => new(
        constXStartingPosition, constYStartingPosition,
        constSmallerShapeScale, constMediumShapeScale, constBiggerShapeScale,
        constCloneExtraPowerScale, constBiggerExtraPowerScale,
        constValueToAddOnShapeScale, shapeTemplateTags);
}
