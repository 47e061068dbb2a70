using Quillon.Engine;

namespace Quillon;

/// <summary>The first scene's ad parts: the banner strip, the rewarded-ad toast and the persistent ad manager.</summary>
public static partial class MainMenuScene
{
    public const int BannerStripOrder = 10;
    public const int RewardedToastOrder = 20;

    static partial void AddAds(MainMenuParts parts)
    {
        AdsScene.AddBannerStrip();
        AdsScene.AddRewardedToast();
        new GameObject("AdsManager").AddComponent<AdsManager>();
    }
}
