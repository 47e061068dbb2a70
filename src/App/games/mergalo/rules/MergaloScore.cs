namespace Quillon.Games.Mergalo;

/// <summary>
/// The run's score and its levels. <see cref="Score"/> is the run's total; a level is won when a merge
/// cycle ends with it at or above <see cref="MaxScoreToReach"/>, and the threshold then moves up by the
/// step of <see cref="StepAfter"/>. <see cref="CurrentScore"/> counts the points gained since the last
/// threshold (with the overflow past it) against the band width <see cref="ScoreDifference"/>.
/// </summary>
public sealed class MergaloScore
{
    public const int FirstThreshold = 200;

    public int HighScore { get; private set; }
    public int Score { get; private set; }
    public int CurrentScore { get; private set; }
    public int ScoreDifference { get; private set; } = FirstThreshold;
    public int MaxScoreToReach { get; private set; } = FirstThreshold;

    public static MergaloScore From(MergaloLevelData level)
    {
        ArgumentNullException.ThrowIfNull(level);
        return new MergaloScore
        {
            HighScore = level.highScore,
            Score = level.score,
            CurrentScore = level.currentScore,
            ScoreDifference = level.scoreDifference,
            MaxScoreToReach = level.maxScoreToReach,
        };
    }

    public void CopyTo(MergaloLevelData level)
    {
        ArgumentNullException.ThrowIfNull(level);
        level.highScore = HighScore;
        level.score = Score;
        level.currentScore = CurrentScore;
        level.scoreDifference = ScoreDifference;
        level.maxScoreToReach = MaxScoreToReach;
    }

    /// <summary>The points of a merge; true when they raised the high score (which is then written).</summary>
    public bool Add(int points)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(points);
        Score += points;
        CurrentScore += points;
        if (HighScore >= Score) return false;
        HighScore = Score;
        return true;
    }

    public bool IsScoreReachedMaxScoreLimit => Score >= MaxScoreToReach;

    /// <summary>The level slider: the share of the band gained, at most full.</summary>
    public float Slider => ScoreDifference <= 0 ? 1f : Math.Clamp((float)CurrentScore / ScoreDifference, 0f, 1f);

    /// <summary>One level step, however many thresholds the score has passed.</summary>
    public void IncrementMaxScoreToReach()
    {
        CurrentScore = Score - MaxScoreToReach;
        var step = StepAfter(MaxScoreToReach);
        ScoreDifference = step;
        MaxScoreToReach += step;
    }

    /// <summary>A new run: score and band back to the start; the high score stays.</summary>
    public void ResetRun()
    {
        Score = CurrentScore = 0;
        ScoreDifference = MaxScoreToReach = FirstThreshold;
    }

    /// <summary>How far the threshold moves up from <paramref name="threshold"/>.</summary>
    public static int StepAfter(int threshold) => threshold switch
    {
        < 1000 => 200,
        < 5000 => 500,
        < 10000 => 1000,
        < 20000 => 2000,
        < 30000 => 3000,
        < 50000 => 3500,
        _ => 4000,
    };

    /// <summary>The thresholds of the run, first one first, as the step table makes them.</summary>
    public static IEnumerable<int> Thresholds()
    {
        for (var t = FirstThreshold; ; t += StepAfter(t)) yield return t;
    }
}
