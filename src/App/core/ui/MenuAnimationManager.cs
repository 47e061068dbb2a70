using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>The one way every panel opens and closes: a quick scale on real time, so it plays while game time is stopped.</summary>
public static class MenuAnimationManager
{
    private const float Duration = 0.125f;

    /// <summary>Half size at once, the canvas shown, then up to full size in 0.125 s with a back-out ease.</summary>
    public static void AnimateGameMenuIn(RectTransform backgroundRectTransform, GameObject canvas)
    {
        backgroundRectTransform.LocalScale = new Vector2(0.5f, 0.5f);
        canvas.SetActive(true);
        backgroundRectTransform.TweenScale(Vector2.One, Duration).SetEase(Ease.OutBack).SetUpdate(true);
    }

    /// <summary>Down to half size in 0.125 s with a back-in ease; the canvas hides when that completes.</summary>
    public static void AnimateGameMenuOut(RectTransform backgroundRectTransform, GameObject canvas)
    {
        backgroundRectTransform.TweenScale(new Vector2(0.5f, 0.5f), Duration)
            .SetEase(Ease.InBack)
            .SetUpdate(true)
            .OnComplete(() => canvas.SetActive(false));
    }
}
