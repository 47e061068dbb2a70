using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>
/// The puzzle menu's motion: the difficulty picture fades in, the four mode buttons slide in from the right
/// one after another (0.1 s apart) and the back button drops in; before a scene change they slide out to
/// the left and up. The buttons are locked while anything slides. All on real time.
/// </summary>
public sealed class MainMenuUIAnimation : Component
{
    public const float SlideSeconds = 0.5f;
    public const float Stagger = 0.1f;
    public const float BackLift = 500f;

    public RectTransform _3To6ShardsRect = null!;
    public RectTransform _7To8ShardsRect = null!;
    public RectTransform _9To10ShardsRect = null!;
    public RectTransform _11PlusShardsRect = null!;
    public RectTransform _backRect = null!;
    public Image _difficutltyImage = null!;
    public Image _difficultyWithTextImage = null!;
    public Label _difficutlyText = null!;

    /// <summary>The slide-out finished; the scene to load.</summary>
    public static event Action<int>? OnButtonAnimationsEnded;

    /// <summary>False when a slide starts, true when the slide-in ends.</summary>
    public static event Action<bool>? OnAnimationStartedEnded;

    private RectTransform[] Modes => [_3To6ShardsRect, _7To8ShardsRect, _9To10ShardsRect, _11PlusShardsRect];

    protected override void Awake() =>
        Own(() => TesselonUIManager.OnButtonClicked += AnimateButtonsOut, () => TesselonUIManager.OnButtonClicked -= AnimateButtonsOut);

    protected override void Start()
    {
        AnimateDifficultyImage(true);
        AnimateButtonsIn();
    }

    public void AnimateDifficultyImage(bool fadeIn)
    {
        if (fadeIn)
        {
            _difficutltyImage.TweenFade(0f, 0.01f).SetUpdate(true).OnComplete(() => _difficutltyImage.TweenFade(1f, 1f).SetUpdate(true));
            _difficultyWithTextImage.TweenFade(0f, 0.01f).SetUpdate(true).OnComplete(() => _difficultyWithTextImage.TweenFade(1f, 1f).SetUpdate(true));
            _difficutlyText.TweenFade(0f, 0.01f).SetUpdate(true).OnComplete(() => _difficutlyText.TweenFade(1f, 1f).SetUpdate(true));
            return;
        }
        _difficutltyImage.TweenFade(0f, 1f).SetUpdate(true);
        _difficultyWithTextImage.TweenFade(0f, 1f).SetUpdate(true);
        _difficutlyText.TweenFade(0f, 1f).SetUpdate(true);
    }

    public void AnimateButtonsIn()
    {
        OnAnimationStartedEnded?.Invoke(false);
        var w = _3To6ShardsRect.Rect.Width;
        var s = (float)Screen.Width;
        var backY = _backRect.AnchoredPosition.Y;
        _backRect.AnchoredPosition += new Vector2(0f, BackLift);
        foreach (var rect in Modes) rect.AnchoredPosition = new Vector2(w + s, rect.AnchoredPosition.Y);

        var sequence = Tweens.Sequence();
        sequence.Insert(0f, _backRect.TweenAnchoredPositionY(backY, SlideSeconds));
        for (var i = 0; i < Modes.Length; i++)
            sequence.Insert(i * Stagger, Modes[i].TweenAnchoredPosition(new Vector2(0f, Modes[i].AnchoredPosition.Y), SlideSeconds).SetEase(Ease.OutBack));
        sequence.SetUpdate(true).OnComplete(() => OnAnimationStartedEnded?.Invoke(true));
    }

    public void AnimateButtonsOut(int sceneIndex)
    {
        AnimateDifficultyImage(false);
        OnAnimationStartedEnded?.Invoke(false);
        var w = _3To6ShardsRect.Rect.Width;
        var s = (float)Screen.Width;
        var sequence = Tweens.Sequence();
        sequence.Insert(0f, _backRect.TweenAnchoredPositionY(_backRect.AnchoredPosition.Y + BackLift, SlideSeconds));
        for (var i = 0; i < Modes.Length; i++)
            sequence.Insert(i * Stagger, Modes[i].TweenAnchoredPosition(new Vector2(-(w + s), Modes[i].AnchoredPosition.Y), SlideSeconds).SetEase(Ease.InBack));
        sequence.SetUpdate(true).OnComplete(() => OnButtonAnimationsEnded?.Invoke(sceneIndex));
    }
}
