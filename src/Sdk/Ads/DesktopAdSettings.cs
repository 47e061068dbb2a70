namespace Quillon.Sdk;

/// <summary>How the desktop stand-in answers rewarded loads.</summary>
public enum DesktopAdFill
{
    /// <summary>Every load fills.</summary>
    Always,

    /// <summary>Every load fails (no fill).</summary>
    Never,

    /// <summary>The first <see cref="DesktopAdSettings.FailuresBeforeFill"/> loads fail, every later one fills.</summary>
    FailThenFill,
}

/// <summary>The desktop ad stand-in's behaviour, so that every ad road can be driven by hand. Times are real seconds.</summary>
public sealed class DesktopAdSettings
{
    public float InitializeDelaySeconds { get; set; } = 0.5f;

    public float LoadDelaySeconds { get; set; } = 1.5f;

    public DesktopAdFill RewardedFill { get; set; } = DesktopAdFill.Always;

    public int FailuresBeforeFill { get; set; } = 2;

    /// <summary>A show reports "display failed" instead of opening the overlay.</summary>
    public bool DisplayFails { get; set; }

    /// <summary>How long the rewarded overlay counts down before it grants the reward.</summary>
    public float RewardedSeconds { get; set; } = 5f;

    public bool BannerFills { get; set; } = true;

    /// <summary>Real seconds between banner refreshes once auto-refresh is on; 0 or less: never.</summary>
    public float BannerRefreshSeconds { get; set; } = 30f;
}
