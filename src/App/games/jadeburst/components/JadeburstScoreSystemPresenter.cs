using System.Collections;
using System.Globalization;
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Jadeburst;

namespace Quillon;

/// <summary>
/// The score and target labels, the count-up of the score label and the good-job moment (0.6 s of game
/// time after the target is reached: sound 29 and the good-job burst). Score labels fly to a point just
/// under the score image, in the board's space.
/// </summary>
public sealed class JadeburstScoreSystemPresenter : Component
{
    public const float GoodJobWait = 0.6f;

    public JadeburstLevelData _levelData = null!;
    public Label _targetScoreText = null!;
    public Label _scoreText = null!;
    public RectTransform _scoreImage = null!;
    public RectTransform? _board;
    public Label? _goodJobText;
    public ParticleSystem? _goodJobEffect;

    private readonly WaitForEndOfFrame _endOfFrame = new();
    private WaitForSeconds? _goodJobWait;

    protected override void Awake() => _goodJobWait = new WaitForSeconds(GoodJobWait);

    protected override void Start() => GetCurrentScorePosition();

    public void UpdateTargetScoreTextOnUI(int target) =>
        _targetScoreText.Text = string.Format(CultureInfo.InvariantCulture, "Target Score: {0}", target);

    public void UpdateScoreOnUI(int score) => _scoreText.Text = score.ToString(CultureInfo.InvariantCulture);

    /// <summary>Counts the label up by <paramref name="points"/>, one point a step; several count-ups may run at once.</summary>
    public void IncreaseScoreTextOnUI(int points, int squares) => StartCoroutine(CountUp(new JadeburstCountUp(points, squares)));

    public int GetParsedScore() => JadeburstCountUp.ParseScore(_scoreText.Text);

    /// <summary>Where flying score labels go: 100 units under the score image.</summary>
    public void GetCurrentScorePosition()
    {
        var y = _board is null
            ? _scoreImage.LocalPosition.Y
            : _board.InverseTransformPoint(_scoreImage.Position).Y;
        _levelData.scoreTextTargetPosition = new Vector3(0f, y - 100f, 0f);
    }

    public void PlayTextEffect() => StartCoroutine(GoodJob());

    private IEnumerator CountUp(JadeburstCountUp countUp)
    {
        while (!countUp.IsDone)
        {
            _scoreText.Text = countUp.Step(_scoreText.Text);
            yield return countUp.Wait == JadeburstCountUpWait.NextFrame ? null : _endOfFrame;
        }
    }

    private IEnumerator GoodJob()
    {
        yield return _goodJobWait;
        SoundHandler.SoundInstance?.PlayAudioClip(JadeburstAssetIndexes.TargetReachedSound);
        if (_goodJobEffect is { } effect)
        {
            effect.Transform.Position = _scoreImage.Position;
            effect.Play();
        }

        if (_goodJobText is { } text)
        {
            text.GameObject.SetActive(true);
            text.Transform.LocalScale = new Vector2(0.3f, 0.3f);
            text.Color = text.Color.WithAlpha(1f);
            text.Transform.TweenScale(Vector2.One, 0.35f).SetEase(Ease.OutBack);
            text.TweenFade(0f, 0.5f).SetDelay(1.2f).OnComplete(() => text.GameObject.SetActive(false));
        }
    }
}
