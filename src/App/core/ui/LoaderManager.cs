using Quillon.Engine;

namespace Quillon;

/// <summary>The app-wide spinner overlay that covers the screen while the app waits for the network.</summary>
public sealed class LoaderManager : Component
{
    private static LoaderManager? m_instance;

    public GameObject? _loaderCanvas;
    public RectTransform? _loadingImage;

    public static LoaderManager? instance => m_instance;

    protected override void Awake() => PersistentSingleton.KeepFirst(ref m_instance, this);

    /// <summary>Shows the overlay and turns the spinner clockwise once per 1.5 s of real time, endlessly.</summary>
    public void ActivateLoaderCanvas()
    {
        _loaderCanvas?.SetActive(true);
        StartRotatingLoadingImage();
    }

    public void DeactivateLoaderCanvas()
    {
        _loaderCanvas?.SetActive(false);
        StopRotatingLoadingImage();
    }

    public void StartRotatingLoadingImage()
    {
        if (_loadingImage is null) return;
        _loadingImage.TweenLocalRotation(-360f, 1.5f)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart)
            .SetUpdate(true);
    }

    /// <summary>Back to the start angle, then no more turning.</summary>
    public void StopRotatingLoadingImage()
    {
        if (_loadingImage is null) return;
        Tweens.Rewind(_loadingImage);
        Tweens.Kill(_loadingImage);
    }
}
