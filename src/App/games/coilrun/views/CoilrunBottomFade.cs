using Quillon.Engine;

namespace Quillon;

/// <summary>
/// Keeps the worm game's bottom fade on the top of the banner strip (banner h plus the strip's margin, UI
/// units), so the track fades out right where the strip cuts it. The strip's close tab stands over the
/// track, so it is not counted.
/// </summary>
public sealed class CoilrunBottomFade : Component
{
    public RectTransform _area = null!;

    protected override void Awake() =>
        Own(() => BannerAdManager.OnBannerAdHeightCalculated += Fit, () => BannerAdManager.OnBannerAdHeightCalculated -= Fit);

    public void Fit(float adHeight, float closeButtonHeight) =>
        RectTransfomUtil.SetBottom(_area, adHeight > 0f ? adHeight + BannerLayout.StripMargin : 0f);
}
