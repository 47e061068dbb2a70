using System.Collections;
using Quillon.Engine;

namespace Quillon;

/// <summary>
/// The rewarded-ad toast: shows a text from <see cref="AdsManager.OnRewardedAdFailedToLoad"/> for 2 s of
/// real time (counted from the opening), then closes. A message that arrives while the toast is shown is
/// ignored entirely, so the first text stays. Every tween runs on unscaled time, so the toast works while
/// game time is stopped. The component's own object stays active; the toast is a separate object.
/// </summary>
public sealed class RewardedAdUIManager : Component
{
    public GameObject? _textBackgroundObject;
    public Label? _errorMessageText;
    public RectTransform? _textBackgrounRectTransform;

    private readonly WaitForSecondsRealtime _waitForTwoRealTimeSeconds = new(2f);

    protected override void Start()
    {
        Own(() => AdsManager.OnRewardedAdFailedToLoad += AdsManager_OnRewardedAdFailedToLoad, () => AdsManager.OnRewardedAdFailedToLoad -= AdsManager_OnRewardedAdFailedToLoad);
        FadeInOrOutErrorMessageText(0f, 0.01f);
        ScaleBackgroundX(0f, 0.01f, Ease.Linear);
    }

    public void AdsManager_OnRewardedAdFailedToLoad(string message)
    {
        if (_textBackgroundObject is null || _textBackgroundObject.ActiveInHierarchy) return;
        if (_errorMessageText is not null) _errorMessageText.Text = message;
        EnableOrDisableTextBackgroundObject(true);
        FadeInOrOutErrorMessageText(1f, 1f);
        ScaleBackgroundX(1f, 0.5f, Ease.OutBounce);
        StartCoroutine(CloseAfterWait());
    }

    public void FadeInOrOutErrorMessageText(float endValue, float duration) =>
        _errorMessageText?.TweenFade(endValue, duration).SetUpdate(true);

    public void EnableOrDisableTextBackgroundObject(bool show) => _textBackgroundObject?.SetActive(show);

    public void AnimateErrorMessageOutAndDisable()
    {
        FadeInOrOutErrorMessageText(0f, 1f);
        var scale = ScaleBackgroundX(0f, 0.5f, Ease.InBounce);
        if (scale is null) EnableOrDisableTextBackgroundObject(false);
        else scale.OnComplete(() => EnableOrDisableTextBackgroundObject(false));
    }

    private IEnumerator CloseAfterWait()
    {
        yield return _waitForTwoRealTimeSeconds;
        AnimateErrorMessageOutAndDisable();
    }

    private Tween? ScaleBackgroundX(float end, float duration, Ease ease)
    {
        if (_textBackgrounRectTransform is not { } rect) return null;
        return Tweens.To(rect, () => rect.LocalScale.X, x => rect.LocalScale = rect.LocalScale with { X = x }, end, duration)
            .SetEase(ease)
            .SetUpdate(true);
    }
}
