using Quillon.Engine;

namespace Quillon;

/// <summary>
/// Keeps the panels' rooms clear of the bottom banner: on every banner height (banner h and close tab b,
/// UI units, from <see cref="BannerAdManager.OnBannerAdHeightCalculated"/>) each room's bottom edge moves
/// up to the top of the strip and its tab (h + strip margin + b), or back to the screen's edge when there is
/// no banner. It lives on an active object, so it hears the height while the panels are hidden.
/// </summary>
public sealed class PanelsAboveBanner : Component
{
    public List<RectTransform> _areas = new();

    protected override void Awake() =>
        Own(() => BannerAdManager.OnBannerAdHeightCalculated += Fit, () => BannerAdManager.OnBannerAdHeightCalculated -= Fit);

    public void Fit(float adHeight, float closeButtonHeight)
    {
        var bottom = adHeight > 0f ? adHeight + BannerLayout.StripMargin + closeButtonHeight : 0f;
        foreach (var area in _areas) RectTransfomUtil.SetBottom(area, bottom);
    }
}
