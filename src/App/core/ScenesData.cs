namespace Quillon;

/// <summary>Build indices of every scene; the main menu is build index 0.</summary>
public sealed class ScenesData
{
    public int mainMenuIndex;
    public int quillonMainMenuIndex;
    public int quillonGameIndex;
    public int vantorMainMenuIndex;
    public int vantorGameIndex;
    public int brimletMainMenuIndex;
    public int brimletGameIndex;
    public int tesselonMainMenuIndex;
    public int tesselonGameIndex;
    public int mergaloGameIndex;
    public int ricoletGameIndex;
    public int coilrunGameIndex;
    public int jadeburstGameIndex;

    private static ScenesData? _shared;

    /// <summary>The build's scene table, read once.</summary>
    public static ScenesData Shared => _shared ??= DataAssets.Load<ScenesData>("scenes.json");
}

/// <summary>The app's version text (nothing reads it; the review form sends its own).</summary>
public sealed class AppData
{
    public string appVersion = "";

    private static AppData? _shared;

    public static AppData Shared => _shared ??= DataAssets.Load<AppData>("app.json");
}

/// <summary>The store the build is published on: "google" or "amazon".</summary>
public sealed class PublishedStore
{
    public const string Google = "google";
    public const string Amazon = "amazon";

    public PublishedStore(string storeName)
    {
        if (storeName is not (Google or Amazon))
            throw new ArgumentException($"Unknown store '{storeName}': expected \"google\" or \"amazon\".", nameof(storeName));
        this.storeName = storeName;
    }

    public readonly string storeName;
}
