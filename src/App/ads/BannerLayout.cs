namespace Quillon;

/// <summary>
/// The banner strip's height in UI units: the banner's density-independent height turned into pixels
/// (dpi ÷ 160), then into units of a UI scaled to a canvas <see cref="ReferenceHeight"/> pixels high.
/// </summary>
public static class BannerLayout
{
    public const float ReferenceHeight = 2436f;

    /// <summary>The close button's announced height when there is no banner height.</summary>
    public const float FallbackCloseButtonHeight = 10f;

    /// <summary>Extra units the strip keeps above the banner.</summary>
    public const float StripMargin = 5f;

    /// <summary>0 for a window with no height (minimised) rather than a division by zero.</summary>
    public static float UiHeight(float dpi, float adSizeDp, float screenHeightPixels) =>
        screenHeightPixels > 0f ? dpi / 160f * adSizeDp * (ReferenceHeight / screenHeightPixels) : 0f;

    public static float CloseButtonHeight(float uiHeight, float closeButtonSize) =>
        uiHeight > 0f ? closeButtonSize : FallbackCloseButtonHeight;
}
