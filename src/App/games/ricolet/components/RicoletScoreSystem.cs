using Quillon.Engine;
using Quillon.Games.Ricolet;

namespace Quillon;

/// <summary>
/// The run's score: one point per hit on a shape, the label and the progress bar between the last
/// milestone and the next. Every change goes to the level data at once; the next milestone is set by the
/// end-of-turn check, and the bar and label show it from the next scene start.
/// </summary>
public sealed class RicoletScoreSystem : Component
{
    public RicoletLevelData _ricoletLevelData = RicoletLevelData.Shared;
    public Label _scoreText = null!;

    /// <summary>The progress bar: its fill amount is the bar's value (above 1 shows full).</summary>
    public Image _scoreSlider = null!;

    private RicoletScore _score = new();

    public int Score
    {
        get => _score.Score;
        set
        {
            _score.Score = value;
            _ricoletLevelData.WriteScore(_score);
        }
    }

    public int MaxScoreToReach => _score.MaxScoreToReach;

    protected override void Awake() =>
        Own(() => SingleBall.OnBallCollidedWithAShape += IncrementScore, () => SingleBall.OnBallCollidedWithAShape -= IncrementScore);

    protected override void Start()
    {
        FetchScore();
        UpdateScoreSlider();
        UpdateScoreTextOnUI();
    }

    public void IncrementScore()
    {
        _score.IncrementScore();
        UpdateScoreSlider();
        UpdateScoreTextOnUI();
        _ricoletLevelData.WriteScore(_score);
    }

    public bool IsScoreReachedMaxScoreLimit() => _score.IsScoreReachedMaxScoreLimit();

    public void IncrementMaxScoreToReach()
    {
        _score.IncrementMaxScoreToReach();
        _ricoletLevelData.WriteScore(_score);
    }

    public void FetchScore() => _score = _ricoletLevelData.ReadScore();

    public void UpdateScoreSlider() => _scoreSlider.FillAmount = Math.Clamp(_score.Progress, 0f, 1f);

    public void UpdateScoreTextOnUI() => _scoreText.Text = _score.LabelText;
}
