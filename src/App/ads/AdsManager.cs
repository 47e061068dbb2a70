using System.Collections;
using Quillon.Engine;
using Quillon.Sdk;

namespace Quillon;

/// <summary>
/// The app's only contact with the ad-mediation SDK (<see cref="AdMediationSdk.Current"/>, read when
/// <see cref="InitializeSDK"/> runs). Persistent, first-or-leave. Nothing starts before
/// <see cref="InitializeSDK"/>; when the SDK reports ready the store's ad units are chosen, one bottom
/// banner is created for the whole run and the first rewarded ad loads. One rewarded ad is kept loaded
/// ahead: after a load, after each show, and after each failure by a retry chain that waits
/// 2^min(attempt, 4) seconds of GAME time, so a retry waits while the time scale is 0. Every rewarded
/// failure reaches the player only through <see cref="OnRewardedAdFailedToLoad"/>.
/// <see cref="GameDataHandler.IsPausedTriggeredByAd"/> is true from a show to the ad's close, and is also
/// cleared when the ad fails to display (otherwise it would stay set for the rest of the run). An ad
/// hidden without its reward since it was shown raises <see cref="OnRewardedAdClosedWithoutReward"/>.
/// </summary>
public sealed class AdsManager : Component
{
    public const string LoadingMessage = "Loading, please wait...";
    public const string NoInternetMessage = "Please check your internet connection";
    public const string DisplayErrorMessage = "Error occurred, please try again";

    private static AdsManager? _adsManagerInstance;

    private string _bannerAdUnitId = AppSettings.Current.GoogleBannerAdUnitId;
    private string _rewardedAdUnitId = AppSettings.Current.GoogleRewardedAdUnitId;
    private float _bannerAdHeight;
    private bool _isBannerLoaded;
    private int _rewardedAdRetryAttempt;
    private IAdMediationSdk? _sdk;
    private bool _isShowingRewarded;
    private bool _rewardReceivedWhileShowing;

    public static AdsManager? Instance => _adsManagerInstance;

    /// <summary>A banner has loaded: its adaptive height in density-independent units.</summary>
    public static event Action<float>? OnBannerAdHeightCalculated;

    /// <summary>The rewarded ad on screen granted its reward.</summary>
    public static event Action? OnRewardedAdReceived;

    /// <summary>
    /// The rewarded ad on screen was closed without granting its reward; a game that set a pending flag
    /// for the ad clears it here.
    /// </summary>
    public static event Action? OnRewardedAdClosedWithoutReward;

    /// <summary>A text for the rewarded-ad toast.</summary>
    public static event Action<string>? OnRewardedAdFailedToLoad;

    /// <summary>Declared for a closed interstitial; the app shows none, so nothing raises it.</summary>
    public static event Action<bool>? OnInterstitialAdClosed;

    /// <summary>The last banner height the SDK reported (density-independent units).</summary>
    public float BannerAdHeight => _bannerAdHeight;

    /// <summary>A banner has loaded at least once.</summary>
    public bool IsBannerLoaded => _isBannerLoaded;

    public string BannerAdUnitId => _bannerAdUnitId;

    public string RewardedAdUnitId => _rewardedAdUnitId;

    /// <summary>Failed rewarded loads since the last successful one.</summary>
    public int RewardedAdRetryAttempt => _rewardedAdRetryAttempt;

    protected override void Awake() => PersistentSingleton.FirstOrLeave(ref _adsManagerInstance, this);

    /// <summary>The SDK's callbacks have ended by now (they are owned); the manager lets go of the SDK.</summary>
    protected override void OnDestroy() => _sdk = null;

    /// <summary>Called once by the online-services start-up when it succeeds. Passes neither a key nor a list of ad units.</summary>
    public void InitializeSDK()
    {
        if (_sdk is not null) return;
        _sdk = AdMediationSdk.Current;
        _sdk.SetSdkInitializedCallback(OnSdkInitialized);
        _sdk.InitializeSdk();
    }

    /// <summary>The one way to request a rewarded ad; when none is ready the toast says so and the retry chain keeps loading.</summary>
    public void ShowRewardedAd()
    {
        if (_sdk is not null && _sdk.IsRewardedAdReady(_rewardedAdUnitId))
        {
            if (GameDataHandler.DataInstance is { } data) data.IsPausedTriggeredByAd = true;
            _isShowingRewarded = true;
            _rewardReceivedWhileShowing = false;
            _sdk.ShowRewardedAd(_rewardedAdUnitId);
            return;
        }
        OnRewardedAdFailedToLoad?.Invoke(LoadingMessage);
    }

    public void LoadRewardedAd() => _sdk?.LoadRewardedAd(_rewardedAdUnitId);

    public void HideBannerAd() => _sdk?.HideBanner(_bannerAdUnitId);

    public void DestroyBannerAd() => _sdk?.DestroyBanner(_bannerAdUnitId);

    /// <summary>Seconds of game time before the next load after <paramref name="attempt"/> failures in a row: 2, 4, 8, then 16.</summary>
    public static float RetryDelaySeconds(int attempt) => MathF.Pow(2f, Math.Min(attempt, 4));

    private void OnSdkInitialized()
    {
        if (_sdk is not { } sdk) return;
        var settings = AppSettings.Current;
        if (RemoteConfigManager.Store == PublishedStore.Amazon)
        {
            _bannerAdUnitId = settings.AmazonBannerAdUnitId;
            _rewardedAdUnitId = settings.AmazonRewardedAdUnitId;
        }

        Own(() => sdk.BannerLoaded += OnBannerAdLoadedEvent, () => sdk.BannerLoaded -= OnBannerAdLoadedEvent);
        Own(() => sdk.BannerLoadFailed += OnBannerAdLoadFailedEvent, () => sdk.BannerLoadFailed -= OnBannerAdLoadFailedEvent);
        Own(() => sdk.BannerClicked += OnBannerAdClickedEvent, () => sdk.BannerClicked -= OnBannerAdClickedEvent);
        sdk.CreateBanner(_bannerAdUnitId, BannerPosition.BottomCenter);
        sdk.SetBannerExtraParameter(_bannerAdUnitId, "adaptive_banner", "true");
        sdk.SetBannerBackgroundColor(_bannerAdUnitId, new Color(0f, 0f, 0f, 1f));
        sdk.StartBannerAutoRefresh(_bannerAdUnitId);

        Own(() => sdk.RewardedLoaded += OnRewardedAdLoadedEvent, () => sdk.RewardedLoaded -= OnRewardedAdLoadedEvent);
        Own(() => sdk.RewardedLoadFailed += OnRewardedAdLoadFailedEvent, () => sdk.RewardedLoadFailed -= OnRewardedAdLoadFailedEvent);
        Own(() => sdk.RewardedDisplayFailed += OnRewardedAdDisplayFailedEvent, () => sdk.RewardedDisplayFailed -= OnRewardedAdDisplayFailedEvent);
        Own(() => sdk.RewardedDisplayed += OnRewardedAdDisplayedEvent, () => sdk.RewardedDisplayed -= OnRewardedAdDisplayedEvent);
        Own(() => sdk.RewardedClicked += OnRewardedAdClickedEvent, () => sdk.RewardedClicked -= OnRewardedAdClickedEvent);
        Own(() => sdk.RewardedHidden += OnRewardedAdHiddenEvent, () => sdk.RewardedHidden -= OnRewardedAdHiddenEvent);
        Own(() => sdk.RewardedReceived += OnRewardedAdReceivedRewardEvent, () => sdk.RewardedReceived -= OnRewardedAdReceivedRewardEvent);
        LoadRewardedAd();
    }

    private void OnBannerAdLoadedEvent(string adUnitId)
    {
        if (_sdk is null) return;
        var height = _sdk.GetAdaptiveBannerHeight(-1f);
        OnBannerAdHeightCalculated?.Invoke(height);
        _isBannerLoaded = true;
        _bannerAdHeight = height;
        _sdk.ShowBanner(_bannerAdUnitId);
    }

    private void OnBannerAdLoadFailedEvent(string adUnitId, AdError error)
    {
    }

    private void OnBannerAdClickedEvent(string adUnitId)
    {
    }

    private void OnRewardedAdLoadedEvent(string adUnitId) => _rewardedAdRetryAttempt = 0;

    private void OnRewardedAdLoadFailedEvent(string adUnitId, AdError error)
    {
        _rewardedAdRetryAttempt++;
        StartCoroutine(LoadAfter(RetryDelaySeconds(_rewardedAdRetryAttempt)));
        OnRewardedAdFailedToLoad?.Invoke(NoInternetMessage);
    }

    private IEnumerator LoadAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        LoadRewardedAd();
    }

    private void OnRewardedAdDisplayFailedEvent(string adUnitId, AdError error)
    {
        if (GameDataHandler.DataInstance is { } data) data.IsPausedTriggeredByAd = false;
        _isShowingRewarded = false;
        LoadRewardedAd();
        OnRewardedAdFailedToLoad?.Invoke(DisplayErrorMessage);
    }

    private void OnRewardedAdDisplayedEvent(string adUnitId)
    {
    }

    private void OnRewardedAdClickedEvent(string adUnitId)
    {
    }

    private void OnRewardedAdHiddenEvent(string adUnitId)
    {
        LoadRewardedAd();
        if (GameDataHandler.DataInstance is { } data) data.IsPausedTriggeredByAd = false;
        var closedWithoutReward = _isShowingRewarded && !_rewardReceivedWhileShowing;
        _isShowingRewarded = false;
        if (closedWithoutReward) OnRewardedAdClosedWithoutReward?.Invoke();
    }

    private void OnRewardedAdReceivedRewardEvent(string adUnitId, AdReward reward)
    {
        _rewardReceivedWhileShowing = true;
        OnRewardedAdReceived?.Invoke();
    }

    internal static void RaiseOnBannerAdHeightCalculated(float height) => OnBannerAdHeightCalculated?.Invoke(height);

    internal static void RaiseOnRewardedAdReceived() => OnRewardedAdReceived?.Invoke();

    internal static void RaiseOnRewardedAdFailedToLoad(string message) => OnRewardedAdFailedToLoad?.Invoke(message);

    internal static void RaiseOnInterstitialAdClosed(bool closed) => OnInterstitialAdClosed?.Invoke(closed);
}
