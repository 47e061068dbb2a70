namespace Quillon.Games.Mergalo;

/// <summary>
/// The run state the game's models share while the scene runs. It keeps its values across scene loads
/// for the run of the app; the save file is read into it at every scene start and written from it.
/// </summary>
public sealed class MergaloLevelData
{
    public int lives = MergaloLives.Max;
    public int score;
    public int highScore;
    public int currentScore;
    public int scoreDifference = MergaloScore.FirstThreshold;
    public int maxScoreToReach = MergaloScore.FirstThreshold;

    /// <summary>The one revive of the run has been offered.</summary>
    public bool isReviveHappenedOnce;

    /// <summary>The values of a first start with no save file.</summary>
    public void LoadDefaultData()
    {
        ResetRun();
        highScore = 0;
    }

    /// <summary>A new run: everything but the high score back to the start.</summary>
    public void ResetRun()
    {
        lives = MergaloLives.Max;
        score = 0;
        currentScore = 0;
        scoreDifference = MergaloScore.FirstThreshold;
        maxScoreToReach = MergaloScore.FirstThreshold;
        isReviveHappenedOnce = false;
    }
}
