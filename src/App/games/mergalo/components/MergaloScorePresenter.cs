using System.Globalization;
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Mergalo;

namespace Quillon;

/// <summary>
/// The score display: the run's score, "High Score: {0}", the level slider, and the floating "+{0}" that
/// rises from the target box of each merge (on game time). The tutorial hides the whole display.
/// </summary>
public sealed class MergaloScorePresenter : Component
{
    public const float FloatTop = 39f;
    public const float FloatDuration = 0.5f;
    public const float FadeDuration = 0.1f;

    public MergaloBoxData _mergaloBoxData = null!;
    public Label _currentScoreText = null!;
    public Label _highScoreText = null!;
    public Label _scoreOnBoxClickedText = null!;
    public Image _scoreSlider = null!;
    public GameObject _scoreParent = null!;

    protected override void Start()
    {
        _scoreOnBoxClickedText.GameObject.SetActive(false);
        DisableHighScoreFromUIIfPossible();
    }

    public void DisableHighScoreFromUIIfPossible()
    {
        if (_mergaloBoxData.mergaloLevelInformation == MergaloLevelInformation.TutorialLevel) _scoreParent.SetActive(false);
    }

    public void UpdateCurrentScoreText(int score) => _currentScoreText.Text = score.ToString(CultureInfo.InvariantCulture);

    public void UpdateHighScoreValueText(int highScore) =>
        _highScoreText.Text = string.Create(CultureInfo.InvariantCulture, $"High Score: {highScore}");

    public void UpdateScoreSlider(float value) => _scoreSlider.FillAmount = Math.Clamp(value, 0f, 1f);

    public void EnableAndUpdateScoreOnBoxClicked(int points, Transform target)
    {
        var text = _scoreOnBoxClickedText;
        var rect = text.RectTransform();
        Tweens.Kill(rect);
        Tweens.Kill(text);
        text.GameObject.SetActive(true);
        // The text floats in a layer over the grid that shares the boxes' frame, not inside the box: the
        // box may merge away in a cascade while the text still shows.
        var at = target is RectTransform box ? box.AnchoredPosition : Vector2.Zero;
        rect.AnchoredPosition = at + _mergaloBoxData.defaultPosition;
        text.Color = text.Color.WithAlpha(0f);
        text.TweenFade(1f, FadeDuration);
        text.Text = string.Create(CultureInfo.InvariantCulture, $"+{points}");
        AnimateTheScoreOnBoxClickedText(at.Y + FloatTop);
    }

    private void AnimateTheScoreOnBoxClickedText(float top)
    {
        var text = _scoreOnBoxClickedText;
        text.RectTransform().TweenAnchoredPositionY(top, FloatDuration).OnComplete(() =>
            text.TweenFade(0f, FadeDuration).OnComplete(() => text.GameObject.SetActive(false)));
    }
}
