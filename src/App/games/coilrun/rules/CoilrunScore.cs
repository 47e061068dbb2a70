using System.Globalization;

namespace Quillon.Games.Coilrun;

/// <summary>
/// The run's score and the best score, each mirrored into the run state. The score of a revived run
/// goes on from its game over; the best score follows the score live and is stored at every game over.
/// </summary>
public sealed class CoilrunScore
{
    private readonly ICoilrunStore _store;
    private readonly CoilrunLevelData _data;

    /// <summary>The creation hook: the score carried over a revive (else 0) and the stored best score.</summary>
    public CoilrunScore(ICoilrunStore store, CoilrunLevelData data)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(data);
        _store = store;
        _data = data;
        CurrentScore = data.isGameRevived ? data.currentScore : 0;
        data.currentScore = CurrentScore;
        if (store.Has(CoilrunSaveKeys.HighScore)) HighScore = store.Load(CoilrunSaveKeys.HighScore);
        else if (data.isGameRevived) HighScore = data.highScore;
        data.highScore = HighScore;
    }

    public int CurrentScore { get; private set; }

    public int HighScore { get; private set; }

    public string CurrentScoreText => CurrentScore.ToString(CultureInfo.InvariantCulture);

    public string HighScoreText => HighScore.ToString(CultureInfo.InvariantCulture);

    public void IncrementCurrentScore(int points)
    {
        CurrentScore += points;
        _data.currentScore = CurrentScore;
        if (CurrentScore <= HighScore) return;
        HighScore = CurrentScore;
        _data.highScore = HighScore;
    }

    public void SaveHighScoreOnGameEnded() => _store.Save(CoilrunSaveKeys.HighScore, HighScore);
}
