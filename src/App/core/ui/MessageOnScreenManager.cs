using Quillon.Engine;

namespace Quillon;

/// <summary>
/// The app-wide message strip: it slides up, shows a short text for about 1.5 s of real time and fades.
/// A second message while the strip is visible only replaces the text; a scene change hides it at once.
/// </summary>
public sealed class MessageOnScreenManager : Component
{
    private const float _startingYPosition = -425f;
    private const float _endingYPosition = -325f;

    private static MessageOnScreenManager? m_instance;

    public GameObject? _textOnScreenCanvas;
    public RectTransform? _textBackgroundRectTransform;
    public Image? _textBackgroundImage;
    public Label? _textMessage;

    public static MessageOnScreenManager? instance => m_instance;

    protected override void Awake()
    {
        // Both the kept instance and a duplicate listen; the duplicate unsubscribes when it goes.
        PersistentSingleton.KeepFirst(ref m_instance, this);
        var scenes = EngineRuntime.Current.Scenes;
        Own(() => scenes.ActiveSceneChanged += SceneManager_ActiveSceneChanged, () => scenes.ActiveSceneChanged -= SceneManager_ActiveSceneChanged);
    }

    public void ChangeTextMessage(string message)
    {
        if (_textMessage is not null) _textMessage.Text = message;
        ActivateTextOnScreenCanvas();
    }

    public void FadeTextMessageInOrOut(float endValue, float duration)
    {
        _textMessage?.TweenFade(endValue, duration).SetUpdate(true);
        _textBackgroundImage?.TweenFade(endValue, duration).SetUpdate(true);
    }

    private void ActivateTextOnScreenCanvas()
    {
        if (_textOnScreenCanvas is null || _textBackgroundRectTransform is null) return;
        if (_textOnScreenCanvas.ActiveSelf) return;

        _textBackgroundRectTransform.TweenAnchoredPositionY(_startingYPosition, 0.01f).SetUpdate(true);
        _textOnScreenCanvas.SetActive(true);

        _textMessage?.TweenFade(1f, 0.5f).SetUpdate(true);
        _textBackgroundImage?.TweenFade(1f, 0.5f).SetUpdate(true);
        _textBackgroundRectTransform.TweenAnchoredPositionY(_endingYPosition, 1f)
            .SetEase(Ease.Linear)
            .SetUpdate(true)
            .OnComplete(FadeOut);
    }

    private void FadeOut()
    {
        _textMessage?.TweenFade(0f, 0.5f).SetUpdate(true);
        var background = _textBackgroundImage?.TweenFade(0f, 0.5f).SetUpdate(true);
        if (background is null) HideStrip();
        else background.OnComplete(HideStrip);
    }

    private void HideStrip()
    {
        StopAnimatingTextBackground();
        _textOnScreenCanvas?.SetActive(false);
    }

    private void StopAnimatingTextBackground()
    {
        if (_textBackgroundRectTransform is null) return;
        // Kill first, then place: an instant move queued as a tween would die with the kill.
        Tweens.Kill(_textBackgroundRectTransform);
        var p = _textBackgroundRectTransform.AnchoredPosition;
        _textBackgroundRectTransform.AnchoredPosition = new System.Numerics.Vector2(p.X, _startingYPosition);
    }

    private void SceneManager_ActiveSceneChanged(Scene previous, Scene next)
    {
        if (_textOnScreenCanvas is null || !_textOnScreenCanvas.ActiveSelf) return;
        StopAnimatingTextBackground();
        _textOnScreenCanvas.SetActive(false);
    }
}
