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
    /// <summary>The text starts this much higher than the box's own frame would put it, clear of its number.</summary>
    public const float FloatStart = 70f;

    /// <summary>The height in the box's frame the text rises to from <c>defaultPosition</c>.</summary>
    public const float FloatTop = 39f;
    public const float FloatDuration = 0.5f;
    public const float FadeDuration = 0.1f;

    public MergaloBoxData _mergaloBoxData = null!;
    public Label _currentScoreText = null!;
    public Label _highScoreText = null!;
    public Label _scoreOnBoxClickedText = null!;
    public CanvasGroup _scoreOnBoxClicked = null!;
    public Image _scoreSlider = null!;
    public GameObject _scoreParent = null!;

    protected override void Start()
    {
        _scoreOnBoxClicked.GameObject.SetActive(false);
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

    /// <summary>The "+{0}" of a merge on a dark pill (<see cref="_scoreOnBoxClicked"/>), which moves and fades as one.</summary>
    public void EnableAndUpdateScoreOnBoxClicked(int points, Transform target)
    {
        var pill = _scoreOnBoxClicked;
        var rect = pill.RectTransform();
        Tweens.Kill(rect);
        Tweens.Kill(pill);
        pill.GameObject.SetActive(true);
        // The text floats in a layer over the grid that shares the boxes' frame, not inside the box: the
        // box may merge away in a cascade while the text still shows.
        var at = target is RectTransform box ? box.AnchoredPosition : Vector2.Zero;
        rect.AnchoredPosition = at + _mergaloBoxData.defaultPosition + new Vector2(0f, FloatStart);
        pill.Alpha = 0f;
        pill.TweenFade(1f, FadeDuration);
        _scoreOnBoxClickedText.Text = string.Create(CultureInfo.InvariantCulture, $"+{points}");
        AnimateTheScoreOnBoxClickedText(rect.AnchoredPosition.Y + FloatTop - _mergaloBoxData.defaultPosition.Y);
    }

    private void AnimateTheScoreOnBoxClickedText(float top)
    {
        var pill = _scoreOnBoxClicked;
        pill.RectTransform().TweenAnchoredPositionY(top, FloatDuration).OnComplete(() =>
            pill.TweenFade(0f, FadeDuration).OnComplete(() => pill.GameObject.SetActive(false)));
    }
}
