using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>
/// Reserves the strip at the bottom of a scene's UI for the SDK's banner and announces its height in UI
/// units (<see cref="BannerLayout"/>). Its start hook announces the default 90 first and then, when a
/// banner loaded in an earlier scene, the real height; later heights come from
/// <see cref="AdsManager.OnBannerAdHeightCalculated"/>.
/// </summary>
public sealed class BannerAdManager : Component
{
    public const float DefaultAdSize = 90f;

    public RectTransform? _closeAdButton;
    public RectTransform? _bannerAd;

    private float _adSize = DefaultAdSize;
    private (int Width, int Height) _screen;

    /// <summary>(banner height, close-button height), both in UI units.</summary>
    public static event Action<float, float>? OnBannerAdHeightCalculated;

    protected override void Awake() =>
        Own(() => AdsManager.OnBannerAdHeightCalculated += SetAdaptiveBannerHeight, () => AdsManager.OnBannerAdHeightCalculated -= SetAdaptiveBannerHeight);

    protected override void Start()
    {
        _adSize = DefaultAdSize;
        _bannerAd?.GameObject.SetActive(true);
        ChangeBottomBannerAdHeight();
        if (AdsManager.Instance is { } ads && EngineObject.IsAlive(ads) && ads.IsBannerLoaded)
        {
            _adSize = ads.BannerAdHeight;
            ChangeBottomBannerAdHeight();
        }
    }

    // The banner keeps its size in pixels, so in UI units it changes with the window: a resize is
    // announced on the frame it happens, and every layout that keeps clear of the banner follows it.
    protected override void Update()
    {
        if (_screen != (Screen.Width, Screen.Height)) ChangeBottomBannerAdHeight();
    }

    public void SetAdaptiveBannerHeight(float height)
    {
        _adSize = height;
        ChangeBottomBannerAdHeight();
    }

    public void ChangeBottomBannerAdHeight()
    {
        _screen = (Screen.Width, Screen.Height);
        var h = GetAdHeight();
        if (OnBannerAdHeightCalculated is { } listeners)
        {
            var closeSize = _closeAdButton?.SizeDelta.Y ?? 0f;
            listeners(h, BannerLayout.CloseButtonHeight(h, closeSize));
        }
        if (_bannerAd is null) return;
        _bannerAd.SizeDelta = new Vector2(0f, h + BannerLayout.StripMargin);
        _bannerAd.GameObject.SetActive(true);
    }

    public float GetAdHeight() => BannerLayout.UiHeight(Screen.Dpi, _adSize, Screen.Height);

    public float GetAdaptiveBannerHeight() => _adSize;

    internal static void RaiseOnBannerAdHeightCalculated(float height, float closeButtonHeight) =>
        OnBannerAdHeightCalculated?.Invoke(height, closeButtonHeight);
}
