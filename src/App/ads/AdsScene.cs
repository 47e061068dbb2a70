using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>Builders of the per-scene ad parts, for every scene that shows the banner or requests rewarded ads.</summary>
public static class AdsScene
{
    public const float CloseButtonHeight = 60f;

    /// <summary>The strip reserved for the banner at the bottom of the UI, with the small tab above it.</summary>
    public static BannerAdManager AddBannerStrip(int sortingOrder = MainMenuScene.BannerStripOrder)
    {
        var canvas = UiKit.Canvas("Banner Canvas", sortingOrder);
        var strip = UiKit.Image(canvas.Transform, "Banner Ad Strip", Palette.BackgroundDeep, ImageShape.Rectangle);
        var rect = strip.RectTransform();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(0f, 0f);

        var tab = UiKit.Image(strip.Transform, "Close Ad Button", Palette.Surface, ImageShape.RoundedRectangle, 18f);
        var tabRect = tab.RectTransform();
        tabRect.AnchorMin = new Vector2(1f, 1f);
        tabRect.AnchorMax = new Vector2(1f, 1f);
        tabRect.Pivot = new Vector2(1f, 0f);
        tabRect.SizeDelta = new Vector2(130f, CloseButtonHeight);
        // The tab stands on the banner itself, not on the strip's margin, so its top is exactly the
        // banner height plus the close-button height that the scenes keep free above the banner.
        tabRect.AnchoredPosition = new Vector2(-30f, -BannerLayout.StripMargin);
        tab.RaycastTarget = false;
        var caption = UiKit.Label(tab.Transform, "Caption", "AD", 34f, Palette.TextMuted);
        UiKit.Stretch(caption.RectTransform());

        return canvas.AddComponent<BannerAdManager>(b =>
        {
            b._bannerAd = rect;
            b._closeAdButton = tabRect;
        });
    }

    /// <summary>The toast that shows rewarded-ad failures; hidden until a message comes.</summary>
    public static RewardedAdUIManager AddRewardedToast(int sortingOrder = MainMenuScene.RewardedToastOrder)
    {
        var canvas = UiKit.Canvas("Rewarded Ad Toast Canvas", sortingOrder);
        var toast = UiKit.Image(canvas.Transform, "Rewarded Ad Toast", Palette.SurfaceLight, ImageShape.RoundedRectangle, 60f);
        UiKit.Place(toast.RectTransform(), new Vector2(0.5f, 0f), new Vector2(0f, 640f), new Vector2(940f, 140f));
        toast.RaycastTarget = false;
        var text = UiKit.Label(toast.Transform, "Message", "", 52f, Palette.Text);
        UiKit.Stretch(text.RectTransform());
        toast.GameObject.SetActive(false);
        return canvas.AddComponent<RewardedAdUIManager>(r =>
        {
            r._textBackgroundObject = toast.GameObject;
            r._errorMessageText = text;
            r._textBackgrounRectTransform = toast.RectTransform();
        });
    }
}
