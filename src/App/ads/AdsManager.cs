using Quillon.Engine;

namespace Quillon;

/// <summary>
/// The ad-mediation front: banner and rewarded ads. Until the mediation layer is built no ad is ever
/// ready, so every request answers "Loading, please wait...".
/// </summary>
public sealed class AdsManager : Component
{
    private static AdsManager? _adsManagerInstance;

    public static AdsManager? Instance => _adsManagerInstance;

    /// <summary>A banner has loaded: its adaptive height in density-independent units.</summary>
    public static event Action<float>? OnBannerAdHeightCalculated;

    /// <summary>The rewarded ad on screen granted its reward.</summary>
    public static event Action? OnRewardedAdReceived;

    /// <summary>A text for the rewarded-ad toast.</summary>
    public static event Action<string>? OnRewardedAdFailedToLoad;

    /// <summary>Declared for a closed interstitial; the app shows none, so nothing raises it.</summary>
    public static event Action<bool>? OnInterstitialAdClosed;

    public float BannerAdHeight { get; private set; }

    public bool IsBannerLoaded { get; private set; }

    protected override void Awake() => PersistentSingleton.FirstOrLeave(ref _adsManagerInstance, this);

    public void InitializeSDK()
    {
    }

    public void ShowRewardedAd() => OnRewardedAdFailedToLoad?.Invoke("Loading, please wait...");

    internal static void RaiseOnBannerAdHeightCalculated(float height) => OnBannerAdHeightCalculated?.Invoke(height);

    internal static void RaiseOnRewardedAdReceived() => OnRewardedAdReceived?.Invoke();

    internal static void RaiseOnInterstitialAdClosed(bool closed) => OnInterstitialAdClosed?.Invoke(closed);
}

/// <summary>Reserves the banner strip and announces its height in UI units.</summary>
public sealed class BannerAdManager : Component
{
    /// <summary>(banner height, close-button height), both in UI units.</summary>
    public static event Action<float, float>? OnBannerAdHeightCalculated;

    internal static void RaiseOnBannerAdHeightCalculated(float height, float closeButtonHeight) =>
        OnBannerAdHeightCalculated?.Invoke(height, closeButtonHeight);
}
