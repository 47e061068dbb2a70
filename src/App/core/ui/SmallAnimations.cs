/*
 * Runs three independent UI effects from component callbacks, all on real time, so they keep
 * moving when game time is stopped. The won image polls each frame until it is visible and then
 * punches once. The continue button and the loading text start endless loops in OnEnable, so
 * OnDisable has to end them, or a second enable would stack another loop on the first.
 */
using System.Collections;
using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>Punches a won panel's image once, the first frame it is visible (real time).</summary>
public sealed class ImageAnimatorOnGameWonCanvas : Component
{
    public RectTransform? _imageToAnimate;
    public Vector2 _imagePunchScale = new(0.125f, 0.125f);

    private bool _isAnimating;

    protected override void Start() => _isAnimating = false;

    protected override void Update()
    {
        // Waits while the image is inactive in the hierarchy; once the flag is set, later frames
        // leave here, so the punch is not restarted.
        if (_isAnimating || _imageToAnimate is null || !_imageToAnimate.GameObject.ActiveInHierarchy) return;
        _isAnimating = true;
        _imageToAnimate.PunchScale(_imagePunchScale, 0.9f, 5, 1f).SetEase(Ease.Linear).SetUpdate(true);
    }
}

/// <summary>A pulsing continue button with an arrow sliding back and forth, on real time, while enabled.</summary>
public sealed class ContinueButtonAnimation : Component
{
    public RectTransform? m_continueButtonRect;
    public RectTransform? m_arrowImageRect;
    public float xStartingPoint;
    public float xEndingPoint;
    public Vector2 buttonPunchScale = new(0.1f, 0.1f);

    private Sequence? m_animationSequence;

    protected override void OnEnable()
    {
        if (m_continueButtonRect is not null)
        {
            // Full size first, so the pulse does not build on a leftover scale.
            m_continueButtonRect.LocalScale = Vector2.One;
            m_continueButtonRect.PunchScale(buttonPunchScale, 1f, 0, 0f).SetLoops(-1, LoopType.Restart).SetUpdate(true);
        }
        if (m_arrowImageRect is not null)
        {
            // Two half-second legs make a one-second loop, as long as the button's pulse.
            m_animationSequence = Tweens.Sequence()
                .Append(m_arrowImageRect.TweenAnchoredPositionX(xStartingPoint, 0.5f))
                .Append(m_arrowImageRect.TweenAnchoredPositionX(xEndingPoint, 0.5f));
            m_animationSequence.SetUpdate(true).SetLoops(-1, LoopType.Restart).SetEase(Ease.Linear);
            m_animationSequence.Play();
        }
    }

    protected override void OnDisable()
    {
        if (m_continueButtonRect is not null)
        {
            // Rewind comes before Kill: a killed tween can no longer be put back, and the button
            // would stay at its mid-pulse scale.
            Tweens.Rewind(m_continueButtonRect);
            Tweens.Kill(m_continueButtonRect);
        }
        if (m_animationSequence is not null)
        {
            m_animationSequence.Rewind();
            m_animationSequence.Kill();
            m_animationSequence = null;
        }
    }
}

/// <summary>A loading text followed by one, two, then three dots, changing once per real second while enabled.</summary>
public sealed class AnimateLoadingDots : Component
{
    private static readonly string[] Dots = { ".", "..", "..." };

    public Label? m_loadingText;
    public string m_text = "Loading";

    private readonly WaitForSecondsRealtime _waitOneSecond = new(1f);
    private int _index;

    protected override void OnEnable()
    {
        _index = 0;
        StartCoroutine(DotRoutine());
    }

    protected override void OnDisable() => StopAllCoroutines();

    private IEnumerator DotRoutine()
    {
        while (true)
        {
            if (m_loadingText is not null) m_loadingText.Text = m_text + Dots[_index];
            // Advances after the text is written, so the index runs 0, 1, 2, 0 and stays within
            // the three entries of Dots.
            _index = _index == 2 ? 0 : _index + 1;
            yield return _waitOneSecond;
        }
    }
}
