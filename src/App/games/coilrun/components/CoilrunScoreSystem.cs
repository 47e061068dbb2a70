/*
 * Connects box hits and the end of a game to one CoilrunScore, which holds the numbers and does
 * the saving. The head's static event brings the points of each accepted hit, and the win-loss
 * model's event triggers the save. Awake creates the score, so the properties and handlers can be
 * used only after it has run.
 */
using Quillon.Engine;
using Quillon.Games.Coilrun;

namespace Quillon;

/// <summary>The run's score on screen and the best score (<see cref="CoilrunScore"/>), stored at every game over.</summary>
public sealed class CoilrunScoreSystem : Component
{
    public CoilrunLevelData _coilrunLevelData = CoilrunLevelData.Shared;
    public Label _currentScoreText = null!;

    private CoilrunScore _score = null!;

    public int CurrentScore => _score.CurrentScore;

    public int HighScore => _score.HighScore;

    public string HighScoreText => _score.HighScoreText;

    protected override void Awake()
    {
        Own(() => CoilrunHeadBall.OnHeadBallCollidedWithASquareBoxUpdateScore += IncrementCurrentScore,
            () => CoilrunHeadBall.OnHeadBallCollidedWithASquareBoxUpdateScore -= IncrementCurrentScore);
        Own(() => CoilrunWinLossModel.OnGameEndedSaveHighScore += SaveHighScoreOnGameEnded,
            () => CoilrunWinLossModel.OnGameEndedSaveHighScore -= SaveHighScoreOnGameEnded);
        _score = new CoilrunScore(CoilrunSaveSystem.Instance, _coilrunLevelData);
        _currentScoreText.Text = _score.CurrentScoreText;
    }

    public void IncrementCurrentScore(int points)
    {
        _score.IncrementCurrentScore(points);
        // The label holds a copy of the text, so it must be set again after the score changes.
        _currentScoreText.Text = _score.CurrentScoreText;
    }

    public void SaveHighScoreOnGameEnded() => _score.SaveHighScoreOnGameEnded();
}
