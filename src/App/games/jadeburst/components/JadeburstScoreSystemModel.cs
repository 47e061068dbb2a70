using Quillon.Engine;
using Quillon.Games.Jadeburst;

namespace Quillon;

/// <summary>
/// The running score and the level's target, read from the stored values at every scene load. A
/// group's points count up on the score label; the first score change of a scene load that reaches
/// the target plays the good-job moment. A won level stores the next target, a revive the next target
/// with the score 1000 short of it, a game over or a restart score 0 against 1000.
/// </summary>
public sealed class JadeburstScoreSystemModel : Component
{
    public JadeburstScoreSystemPresenter _presenter = null!;

    private JadeburstScore _score = null!;

    public int CurrentScore => _score.CurrentScore;

    public int TargetScore => _score.TargetScore;

    protected override void Awake()
    {
        _score = new JadeburstScore(new JadeburstProgressStore());
        Own(() => JadeburstMergingSquaresManager.OnScoreCalculated += IncrementCurrentScore, () => JadeburstMergingSquaresManager.OnScoreCalculated -= IncrementCurrentScore);
        Own(() => JadeburstWinLossModel.OnGameWonSaveData += IncrementTargetScore, () => JadeburstWinLossModel.OnGameWonSaveData -= IncrementTargetScore);
        Own(() => JadeburstWinLossModel.OnGameOverResetData += ResetScoreValues, () => JadeburstWinLossModel.OnGameOverResetData -= ResetScoreValues);
        Own(() => JadeburstPauseManager.OnGameRestarted += ResetScoreValues, () => JadeburstPauseManager.OnGameRestarted -= ResetScoreValues);
        Own(() => JadeburstWinLossPresenter.OnWatchAdFinished += OnWatchAdButtonClicked, () => JadeburstWinLossPresenter.OnWatchAdFinished -= OnWatchAdButtonClicked);
        _presenter.UpdateTargetScoreTextOnUI(_score.TargetScore);
        _presenter.UpdateScoreOnUI(_score.CurrentScore);
    }

    public void IncrementCurrentScore(int points, int squares)
    {
        var goodJob = _score.Add(points);
        _presenter.GetCurrentScorePosition();
        _presenter.IncreaseScoreTextOnUI(points, squares);
        if (goodJob) _presenter.PlayTextEffect();
    }

    public void IncrementTargetScore() => _score.RaiseTarget();

    public void ResetScoreValues() => _score.Reset();

    public void OnWatchAdButtonClicked() => _score.Revive();
}
