using Quillon.Engine;

namespace Quillon.Sdk;

/// <summary>
/// The desktop stand-in for the ad-mediation SDK. The banner is a strip drawn at the bottom of the
/// window and marked as an advertisement; a rewarded ad is a full-window overlay that swallows input,
/// counts down <see cref="DesktopAdSettings.RewardedSeconds"/> of real time, then reports the reward and
/// "hidden"; its close button ends it early with "hidden" only. Loads take
/// <see cref="DesktopAdSettings.LoadDelaySeconds"/> and fill as <see cref="DesktopAdSettings.RewardedFill"/>
/// says. Every callback is delivered from a later frame on the main loop, on real time, so ads work while
/// game time is stopped. The views live on a persistent object made on first use in the running engine.
/// </summary>
public sealed class DesktopAdMediationSdk(DesktopAdSettings settings) : IAdMediationSdk
{
    private readonly HashSet<string> _readyRewarded = new();
    private readonly HashSet<string> _loadingRewarded = new();
    private Action? _onReady;
    private DesktopAdViews? _views;
    private int _failedLoads;
    private string? _bannerUnit;
    private float _bannerHeightDp;

    public DesktopAdSettings Settings { get; } = settings;

    private DesktopAdViews Views
    {
        get
        {
            if (!EngineObject.IsAlive(_views)) _views = DesktopAdViews.Create(this);
            return _views!;
        }
    }

    public void SetSdkInitializedCallback(Action onReady) => _onReady = onReady;

    public void InitializeSdk() => Views.After(Settings.InitializeDelaySeconds, () => _onReady?.Invoke());

    public void CreateBanner(string adUnitId, BannerPosition position)
    {
        _bannerUnit = adUnitId;
        Views.After(Settings.LoadDelaySeconds, () => DeliverBanner(adUnitId));
    }

    public void SetBannerExtraParameter(string adUnitId, string key, string value)
    {
        // The stand-in's banner is always adaptive.
    }

    public void SetBannerBackgroundColor(string adUnitId, Color color) => Views.BannerBackground = color;

    public void StartBannerAutoRefresh(string adUnitId)
    {
        if (Settings.BannerRefreshSeconds > 0f) Views.Every(Settings.BannerRefreshSeconds, () => DeliverBanner(adUnitId));
    }

    public void ShowBanner(string adUnitId)
    {
        if (adUnitId == _bannerUnit) Views.ShowBanner(_bannerHeightDp);
    }

    public void HideBanner(string adUnitId)
    {
        if (adUnitId == _bannerUnit) Views.HideBanner();
    }

    public void DestroyBanner(string adUnitId)
    {
        if (adUnitId != _bannerUnit) return;
        Views.HideBanner();
        Views.StopRepeating();
        _bannerUnit = null;
    }

    /// <summary>An adaptive banner's height grows with the width between 50 and 90 units, as phone banners do.</summary>
    public float GetAdaptiveBannerHeight(float width)
    {
        var widthDp = width >= 0f ? width : FullWidthDp();
        return Math.Clamp(MathF.Round(widthDp / 6.4f), 50f, 90f);
    }

    public void LoadRewardedAd(string adUnitId)
    {
        if (_readyRewarded.Contains(adUnitId) || !_loadingRewarded.Add(adUnitId)) return;
        Views.After(Settings.LoadDelaySeconds, () =>
        {
            _loadingRewarded.Remove(adUnitId);
            if (Fills())
            {
                _readyRewarded.Add(adUnitId);
                RewardedLoaded?.Invoke(adUnitId);
            }
            else
            {
                RewardedLoadFailed?.Invoke(adUnitId, new AdError(204, "No fill"));
            }
        });
    }

    public bool IsRewardedAdReady(string adUnitId) => _readyRewarded.Contains(adUnitId);

    public void ShowRewardedAd(string adUnitId)
    {
        if (!_readyRewarded.Remove(adUnitId))
        {
            Views.After(0f, () => RewardedDisplayFailed?.Invoke(adUnitId, new AdError(-23, "No ad is ready")));
            return;
        }
        if (Settings.DisplayFails)
        {
            Views.After(0f, () => RewardedDisplayFailed?.Invoke(adUnitId, new AdError(-5, "The ad could not be shown")));
            return;
        }
        Views.ShowRewarded(Settings.RewardedSeconds,
            onShown: () => RewardedDisplayed?.Invoke(adUnitId),
            onClicked: () => RewardedClicked?.Invoke(adUnitId),
            onFinished: earned =>
            {
                if (earned) RewardedReceived?.Invoke(adUnitId, new AdReward("Reward", 1));
                RewardedHidden?.Invoke(adUnitId);
            });
    }

    internal void OnBannerClicked()
    {
        if (_bannerUnit is { } unit) BannerClicked?.Invoke(unit);
    }

    private void DeliverBanner(string adUnitId)
    {
        if (adUnitId != _bannerUnit) return;
        if (!Settings.BannerFills)
        {
            BannerLoadFailed?.Invoke(adUnitId, new AdError(204, "No fill"));
            return;
        }
        _bannerHeightDp = GetAdaptiveBannerHeight(-1f);
        Views.BannerHeightDp = _bannerHeightDp;
        BannerLoaded?.Invoke(adUnitId);
    }

    private bool Fills()
    {
        switch (Settings.RewardedFill)
        {
            case DesktopAdFill.Always: return true;
            case DesktopAdFill.Never: return false;
            default:
                if (_failedLoads >= Settings.FailuresBeforeFill) return true;
                _failedLoads++;
                return false;
        }
    }

    private static float FullWidthDp()
    {
        var dpi = Screen.Dpi;
        return dpi > 0f ? Screen.Width * 160f / dpi : Screen.Width;
    }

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
}
