using System.Collections;
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Vantor;

namespace Quillon;

/// <summary>
/// The score and high-score labels, and the count-up at the end of a won level
/// (<see cref="VantorScoreCountUp"/>): the final score is checked against the high score first, then
/// after 0.65 s of real time one point goes onto the label per frame while the clock loses one share
/// per point, the won sound (30) and the win effect (7 at (0, 1, 0)) follow, and 0.65 s later
/// <see cref="OnUpdatingScoreFinished"/> lets the won panel open.
/// </summary>
public partial class VantorScoreManagerPresenter : Component
{
    public const int WonSound = 30;
    public const int WinEffect = 7;

    public VantorScoreManagerModel _vantorScoreManagerModel = null!;
    public Label _scoreText = null!;
    public Label _highScoreText = null!;

    /// <summary>Raised when the count-up and its closing pause are over.</summary>
    public static event Action? OnUpdatingScoreFinished;

    /// <summary>Raised for every point counted up; the clock takes one share off.</summary>
    public static event Action? OnAddingExtraScore;

    /// <summary>True while a count-up runs.</summary>
    public bool IsCountingUp { get; private set; }

    protected override void Awake()
    {
        Own(() => VantorScoreManagerModel.OnScoreUpdated += UpdateScoreTextOnUI, () => VantorScoreManagerModel.OnScoreUpdated -= UpdateScoreTextOnUI);
        Own(() => VantorScoreManagerModel.OnHighScoreUpdated += UpdateHighScoreTextOnUI, () => VantorScoreManagerModel.OnHighScoreUpdated -= UpdateHighScoreTextOnUI);
        Own(() => VantorTimeManagerModel.OnTotalCalculatedSuccesfully += UpdateScoreTextFinalOfRoundOnUI, () => VantorTimeManagerModel.OnTotalCalculatedSuccesfully -= UpdateScoreTextFinalOfRoundOnUI);
    }

    public void UpdateScoreTextOnUI(int score) => _scoreText.Text = VantorTexts.Score(score);

    public void UpdateHighScoreTextOnUI(int highScore) => _highScoreText.Text = VantorTexts.HighScore(highScore);

    /// <summary>The number on the score label; 1 when it holds no digits.</summary>
    public int GetParsedScore() => VantorScoreCountUp.GetParsedScore(_scoreText.Text);

    public void UpdateScoreTextFinalOfRoundOnUI(int total) => StartCoroutine(CountUp(total));

    private IEnumerator CountUp(int total)
    {
        IsCountingUp = true;
        var countUp = new VantorScoreCountUp(_scoreText.Text, total);
        if (countUp.FinalScore is { } final) _vantorScoreManagerModel.TryFetchHighScore(final);
        while (!countUp.IsFinished)
        {
            yield return null;
            switch (countUp.Advance(Time.UnscaledDeltaTime))
            {
                case VantorCountUpStep.Point:
                    OnAddingExtraScore?.Invoke();
                    _scoreText.Text = countUp.ScoreLabel;
                    break;
                case VantorCountUpStep.Finale:
                    SoundHandler.SoundInstance?.PlayAudioClip(WonSound);
                    RaiseOnGameWonPlayParticleEffect(new Vector3(0f, 1f, 0f), WinEffect);
                    break;
                case VantorCountUpStep.Finished:
                    IsCountingUp = false;
                    OnUpdatingScoreFinished?.Invoke();
                    break;
            }
        }
    }
}
