namespace Quillon.Games.Vantor;

/// <summary>
/// The score of one level (2 points per arrow that sticks, from 0 at every scene load) and the high
/// score, which follows the score live but is stored only when a won level's final score beats the
/// stored one.
/// </summary>
public sealed class VantorScoreKeeper
{
    public const int PointsPerArrow = 2;

    private readonly ArrowLevelData _data;
    private readonly VantorSaves _saves;

    /// <summary>The scene's start: score 0, the stored high score, and the won panel's fields cleared.</summary>
    public VantorScoreKeeper(ArrowLevelData data, VantorSaves saves)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(saves);
        _data = data;
        _saves = saves;
        Score = 0;
        HighScore = saves.LoadHighScore();
        SetScoreAndHighScoreValues(0, 0, false);
    }

    public int Score { get; private set; }

    /// <summary>The best score known in this scene.</summary>
    public int HighScore { get; private set; }

    /// <summary>An arrow stuck; true when the live high score moved with it.</summary>
    public bool IncrementScore()
    {
        Score += PointsPerArrow;
        if (HighScore >= Score) return false;
        HighScore = Score;
        return true;
    }

    /// <summary>
    /// A won level's final score against the stored high score. An equal score is not a new high
    /// score; a better one, or the first, is stored.
    /// </summary>
    public void TryFetchHighScore(int totalScore)
    {
        if (_saves.HasHighScore)
        {
            var stored = _saves.LoadHighScore();
            if (stored >= totalScore)
            {
                SetScoreAndHighScoreValues(totalScore, stored, false);
                return;
            }
        }

        _saves.StoreHighScore(totalScore);
        SetScoreAndHighScoreValues(totalScore, totalScore, true);
    }

    /// <summary>What the won panel shows.</summary>
    public void SetScoreAndHighScoreValues(int score, int highScore, bool isThereNewHighScore)
    {
        _data.score = score;
        _data.highScore = highScore;
        _data.isThereNewHighScore = isThereNewHighScore;
    }
}
