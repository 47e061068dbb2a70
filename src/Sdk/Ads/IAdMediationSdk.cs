using Quillon.Engine;

namespace Quillon.Sdk;

/// <summary>Where a banner sits on the screen.</summary>
public enum BannerPosition { BottomCenter, TopCenter }

/// <summary>Why an ad failed to load or to show.</summary>
public sealed record AdError(int Code, string Message);

/// <summary>What a rewarded ad grants.</summary>
public sealed record AdReward(string Label, int Amount);

/// <summary>
/// The ad-mediation SDK as the app sees it: initialisation with a ready callback, one bottom banner per ad
/// unit, and rewarded ads. Every callback is delivered on the engine's main thread, never from inside a
/// call the app makes to the SDK unless the implementation says so (the scripted test double does).
/// </summary>
public interface IAdMediationSdk
{
    /// <summary>The one callback run when <see cref="InitializeSdk"/> has finished.</summary>
    void SetSdkInitializedCallback(Action onReady);

    void InitializeSdk();

    void CreateBanner(string adUnitId, BannerPosition position);

    void SetBannerExtraParameter(string adUnitId, string key, string value);

    void SetBannerBackgroundColor(string adUnitId, Color color);

    void StartBannerAutoRefresh(string adUnitId);

    void ShowBanner(string adUnitId);

    void HideBanner(string adUnitId);

    void DestroyBanner(string adUnitId);

    /// <summary>The adaptive banner height, in density-independent units, for a width in the same units; -1 means the full screen width.</summary>
    float GetAdaptiveBannerHeight(float width);

    void LoadRewardedAd(string adUnitId);

    bool IsRewardedAdReady(string adUnitId);

    void ShowRewardedAd(string adUnitId);

    event Action<string>? BannerLoaded;
    event Action<string, AdError>? BannerLoadFailed;
    event Action<string>? BannerClicked;

    event Action<string>? RewardedLoaded;
    event Action<string, AdError>? RewardedLoadFailed;
    event Action<string, AdError>? RewardedDisplayFailed;
    event Action<string>? RewardedDisplayed;
    event Action<string>? RewardedClicked;
    event Action<string>? RewardedHidden;
    event Action<string, AdReward>? RewardedReceived;
}

/// <summary>The SDK the app talks to in this run; the desktop program installs its stand-in, tests a scripted double.</summary>
public static class AdMediationSdk
{
    public static IAdMediationSdk Current { get; set; } = new NullAdMediationSdk();
}

/// <summary>An SDK that never becomes ready: the app runs without ads.</summary>
public sealed class NullAdMediationSdk : IAdMediationSdk
{
    public void SetSdkInitializedCallback(Action onReady) { }
    public void InitializeSdk() { }
    public void CreateBanner(string adUnitId, BannerPosition position) { }
    public void SetBannerExtraParameter(string adUnitId, string key, string value) { }
    public void SetBannerBackgroundColor(string adUnitId, Color color) { }
    public void StartBannerAutoRefresh(string adUnitId) { }
    public void ShowBanner(string adUnitId) { }
    public void HideBanner(string adUnitId) { }
    public void DestroyBanner(string adUnitId) { }
    public float GetAdaptiveBannerHeight(float width) => 0f;
    public void LoadRewardedAd(string adUnitId) { }
    public bool IsRewardedAdReady(string adUnitId) => false;
    public void ShowRewardedAd(string adUnitId) { }

    // Never raised: nothing loads.
#pragma warning disable CS0067
    public event Action<string>? BannerLoaded;
    public event Action<string, AdError>? BannerLoadFailed;
    public event Action<string>? BannerClicked;
    public event Action<string>? RewardedLoaded;
    public event Action<string, AdError>? RewardedLoadFailed;
    public event Action<string, AdError>? RewardedDisplayFailed;
    public event Action<string>? RewardedDisplayed;
    public event Action<string>? RewardedClicked;
    public event Action<string>? RewardedHidden;
    public event Action<string, AdReward>? RewardedReceived;
#pragma warning restore CS0067
}
