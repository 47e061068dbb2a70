using System.Text.Json;
using Quillon.Engine;

namespace Quillon;

/// <summary>
/// Build settings: the store, cipher keys, ad unit identifiers, hosts and device facts. Every value has
/// the build's default; a <c>settings.json</c> in the private folder may override any of them. A settings
/// file that cannot be read is reported and ignored (the defaults apply); it is never rewritten. Keys
/// are never logged.
/// </summary>
public sealed class AppSettings
{
    public const string FileName = "settings.json";

    /// <summary>"google" or "amazon".</summary>
    public string Store { get; set; } = PublishedStore.Google;

    /// <summary>Settings, rated flag, worm and gem-square games.</summary>
    public string AppCipherKey { get; set; } = "$!Keep$!Keep789$";
    public string VantorLevelCipherKey { get; set; } = "!$!YouWait!789$!";
    public string VantorScoreCipherKey { get; set; } = "%WOW%Hold%Count%";
    public string BrimletLevelCipherKey { get; set; } = "!$!Hohohoh!789$!";
    public string TesselonLevelCipherKey { get; set; } = "!$!SixMosaic!7$!";
    public string MergaloCipherKey { get; set; } = "$!$!PeakTally$!7";
    public string SaveFileCipherKey { get; set; } = "Greet!Earth!789!";
    public string AnalyticsBodyCipherKey { get; set; } = "Wm2rPLxe|Bv8Kd4n";

    public string GoogleBannerAdUnitId { get; set; } = "1d2c3b4a5f6e7d8c";
    public string GoogleRewardedAdUnitId { get; set; } = "8e6c4a2f0d1b3e5a";
    public string AmazonBannerAdUnitId { get; set; } = "e1f2a3b4c5d6e7f9";
    public string AmazonRewardedAdUnitId { get; set; } = "9b8a7c6d5e4f3a2b";

    public string RemoteConfigProductionEnvironmentId { get; set; } = "3b1e9d2c-5a7f-4e68-b0c4-1f2a9e7d6c35";

    /// <summary>
    /// The online services' addresses. The defaults point at a closed loopback port, so a build without
    /// a deployment refuses at once, reaches nothing outside the machine and goes on with defaults.
    /// </summary>
    public string RemoteConfigUrl { get; set; } = "http://127.0.0.1:9/remote-config";

    /// <summary>Scheme and host of the in-house analytics endpoint (plain HTTP).</summary>
    public string AnalyticsHost { get; set; } = "http://127.0.0.1:9";

    /// <summary>The address the connectivity check pings (a deployment sets a public DNS resolver).</summary>
    public string PingTestAddress { get; set; } = "127.0.0.1";

    /// <summary>The dot and domain every A/B image host shares; removed from cache file names.</summary>
    public string CdnDomainSuffix { get; set; } = ".cdn.morrowfen.example";

    /// <summary>The app's bundle identifier as the review form sends it.</summary>
    public string AppBundle { get; set; } = "com.Orrinvale.QuillonDuel";

    /// <summary>The review service's origin with its scheme; the feedback form posts to its "/api/v1/reviews".</summary>
    public string ReviewHost { get; set; } = "https://reviews.orrinvale.com";

    /// <summary>The app's Google Play web page; "{appId}" stands for the app identifier.</summary>
    public string GooglePlayPageAddress { get; set; } = "https://play.google.com/store/apps/details?id={appId}";

    /// <summary>The app's page in the Amazon store app (a deep link the desktop cannot open); "{appId}" stands for the app identifier.</summary>
    public string AmazonStorePageAddress { get; set; } = "amzn://apps/android?p={appId}";

    /// <summary>Real seconds after which the start-up overlay closes if nothing else has closed it.</summary>
    public float StartupOverlayLimitSeconds { get; set; } = 5f;

    /// <summary>How the desktop ad stand-in serves ads (fill, delays, display failure), so every ad road can be tried by hand.</summary>
    public Quillon.Sdk.DesktopAdSettings DesktopAds { get; set; } = new();

    /// <summary>Screen density the desktop reports; a phone-like default.</summary>
    public float Dpi { get; set; } = 420f;

    /// <summary>A cipher key is 16 ASCII characters: the 16 bytes of an AES-128 key.</summary>
    private static bool IsValidCipherKey(string? key) => key is { Length: 16 } && key.All(char.IsAscii);

    /// <summary>
    /// Any other value would make every write fail and every read give 1, or silently change the cipher,
    /// so such a setting keeps the build's default; the warning names the setting, never its value.
    /// </summary>
    private void KeepValidCipherKeys()
    {
        var defaults = new AppSettings();
        AppCipherKey = ValidOrDefault(AppCipherKey, defaults.AppCipherKey, nameof(AppCipherKey));
        VantorLevelCipherKey = ValidOrDefault(VantorLevelCipherKey, defaults.VantorLevelCipherKey, nameof(VantorLevelCipherKey));
        VantorScoreCipherKey = ValidOrDefault(VantorScoreCipherKey, defaults.VantorScoreCipherKey, nameof(VantorScoreCipherKey));
        BrimletLevelCipherKey = ValidOrDefault(BrimletLevelCipherKey, defaults.BrimletLevelCipherKey, nameof(BrimletLevelCipherKey));
        TesselonLevelCipherKey = ValidOrDefault(TesselonLevelCipherKey, defaults.TesselonLevelCipherKey, nameof(TesselonLevelCipherKey));
        MergaloCipherKey = ValidOrDefault(MergaloCipherKey, defaults.MergaloCipherKey, nameof(MergaloCipherKey));
        SaveFileCipherKey = ValidOrDefault(SaveFileCipherKey, defaults.SaveFileCipherKey, nameof(SaveFileCipherKey));
        AnalyticsBodyCipherKey = ValidOrDefault(AnalyticsBodyCipherKey, defaults.AnalyticsBodyCipherKey, nameof(AnalyticsBodyCipherKey));
    }

    private static string ValidOrDefault(string? key, string fallback, string settingName)
    {
        if (IsValidCipherKey(key)) return key!;
        EngineLog.Warning($"Setting '{settingName}' is not 16 ASCII characters; using the build's default.");
        return fallback;
    }

    private static AppSettings? _current;

    /// <summary>The settings of this run (defaults until the host loads a file).</summary>
    public static AppSettings Current
    {
        get => _current ??= new AppSettings();
        set => _current = value;
    }

    /// <summary>Reads <paramref name="path"/> over the defaults; a missing file gives the defaults, a bad one a warning and the defaults.</summary>
    public static AppSettings Load(string path)
    {
        if (!File.Exists(path)) return new AppSettings();
        try
        {
            var text = File.ReadAllText(path);
            var settings = JsonSerializer.Deserialize<AppSettings>(text, DataAssets.JsonOptions) ?? new AppSettings();
            settings.KeepValidCipherKeys();
            return settings;
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Settings file '{path}' could not be read ({e.GetType().Name}); using the defaults.");
            return new AppSettings();
        }
    }
}
