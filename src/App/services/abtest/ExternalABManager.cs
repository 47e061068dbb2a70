using System.Collections;
using Quillon.Engine;

namespace Quillon;

/// <summary>
/// A/B image jobs: each job downloads the image a remote record links to (once: it is cached in the
/// private folder, see <see cref="AbImageCache"/>), puts it on its target pictures and fills the start-up
/// progress bar by its share; when the last job is done the start-up overlay closes.
/// <para>Every job counts itself done exactly once, whatever happens: no link, a cache hit, a download
/// that fails or times out (<see cref="DownloadTimeoutSeconds"/>), an image that cannot be cached or
/// shown (logged). An empty job list closes the overlay at once.</para>
/// <para>The cross-promotion page's targets are <see cref="CrossImages"/>; when the scene gave none, the
/// pictures of the buttons under <see cref="CrossPromoManager.Instance"/> are taken at configuration time.</para>
/// </summary>
public sealed class ExternalABManager : Component
{
    public const string CrossPromoPage = "CrossPromo";
    public const float DownloadTimeoutSeconds = 10f;

    /// <summary>The most bytes a downloaded image may have; the banners are far smaller.</summary>
    public const long MaxImageBytes = 4 * 1024 * 1024;

    /// <summary>The largest width and height of an image, downloaded or cached: the images are banners.</summary>
    public const int MaxImageSide = 4096;

    public static ExternalABManager? instance;

    public List<Image> CrossImages = new();
    public float ProgressFiller;
    public List<AbJob> Abjoblists = new();
    public int Jobsdone;

    /// <summary>The image hosts' shared domain suffix, removed from cache names.</summary>
    public string _cdnDomainSuffix = AppSettings.Current.CdnDomainSuffix;

    protected override void Awake() => PersistentSingleton.FirstOrLeave(ref instance, this);

    public void ResetJobs() => Abjoblists = new List<AbJob>();

    public void ConfigureCrossPromo(string json)
    {
        var targets = CrossImages.Count > 0 ? CrossImages : CrossPromoButtonImages();
        ConfigureJob(targets, json, CrossPromoPage);
    }

    public void ConfigureJob(List<Image>? images, string json, string page)
    {
        var request = Abrequest.Parse(json);
        if (request.key is not null && images is not null)
            foreach (var image in images.Where(i => EngineObject.IsAlive(i)))
                image.GameObject.Name = request.key;
        AddJoB(new AbJob { TargetImage = images, info = request, TargetedPage = page });
    }

    /// <summary>A job without pictures that only fills the cache; its page is the request's key.</summary>
    public void ConfigureCrossPromoJob(Abrequest request) =>
        AddJoB(new AbJob { TargetImage = null, info = request, TargetedPage = request.key ?? "" });

    private void AddJoB(AbJob job)
    {
        if (!Abjoblists.Contains(job)) Abjoblists.Add(job);
    }

    public void ExecuteJobs()
    {
        if (Abjoblists.Count == 0)
        {
            AsyncLoader.Instance?.EnableDisableGameLoaderCanvas(true);
            return;
        }
        ProgressFiller = 1f / Abjoblists.Count;
        AsyncLoader.Instance?.AddFilltoLoader(ProgressFiller);
        foreach (var job in Abjoblists.ToList()) StartCoroutine(RunJob(job));
    }

    public void DoneJob()
    {
        Jobsdone++;
        if (Jobsdone >= Abjoblists.Count) AsyncLoader.Instance?.EnableDisableGameLoaderCanvas(true);
        AsyncLoader.Instance?.AddFilltoLoader(ProgressFiller);
    }

    private IEnumerator RunJob(AbJob job)
    {
        var link = job.info.link;
        if (string.IsNullOrEmpty(link))
        {
            DoneJob();
            yield break;
        }
        var cached = Guarded(() => LoadTexture(link, job.TargetedPage), "read from the cache");
        if (cached is not null)
        {
            if (!job.IsCacheOnly) Guarded(() => Show(job, cached), "shown");
            DoneJob();
            yield break;
        }

        var request = WebRequest.GetImage(link);
        request.Timeout = DownloadTimeoutSeconds;
        request.MaxBodyBytes = MaxImageBytes;
        request.MaxImageSide = MaxImageSide;
        var operation = request.Send();
        yield return operation;

        if (operation.Result == WebRequestResult.Success && operation.Image is { } image)
        {
            Guarded(() => { SaveTexture(image, link, job.TargetedPage); return image; }, "cached");
            if (!job.IsCacheOnly) Guarded(() => Show(job, image), "shown");
        }
        else
        {
            EngineLog.Info($"A/B image of page '{job.TargetedPage}' not downloaded ({operation.Result}); the scene's picture stays.");
        }
        DoneJob();
    }

    private static T? Guarded<T>(Func<T?> step, string what) where T : class
    {
        try
        {
            return step();
        }
        catch (Exception e)
        {
            EngineLog.Warning($"A/B image could not be {what}: {e.Message}");
            return null;
        }
    }

    private static ImageData Show(AbJob job, ImageData image)
    {
        var renderer = EngineRuntime.Current.Platform.Renderer;
        foreach (var target in job.TargetImage!.Where(i => EngineObject.IsAlive(i)))
            target.Texture = renderer.CreateTexture(image);
        return image;
    }

    /// <summary>
    /// The cached image of the link on the page, or null when none is cached, or it is over
    /// <see cref="MaxImageSide"/> (read from its header, before decoding) or does not decode (logged).
    /// </summary>
    public ImageData? LoadTexture(string link, string page)
    {
        var storage = EngineRuntime.Current.Services.Storage;
        var file = AbImageCache.FilePath(link, page, _cdnDomainSuffix);
        if (!storage.Exists(file)) return null;
        var image = ImageSizeGuard.Decode(EngineRuntime.Current.Platform.Images, storage.ReadAllBytes(file), MaxImageSide, out var error);
        if (image is null) EngineLog.Info($"Cached A/B image of page '{page}' not used: {error}");
        return image;
    }

    /// <summary>Replaces the page's folder with one holding only this link's image as PNG.</summary>
    public void SaveTexture(ImageData texture, string link, string page)
    {
        var codec = EngineRuntime.Current.Platform.Images ?? throw new InvalidOperationException("No image encoder is available.");
        var bytes = codec.EncodePng(texture);
        var storage = EngineRuntime.Current.Services.Storage;
        var folder = AbImageCache.PageFolder(page);
        if (storage.DirectoryExists(folder)) storage.DeleteDirectory(folder);
        storage.CreateDirectory(folder);
        storage.WriteAllBytes(AbImageCache.FilePath(link, page, _cdnDomainSuffix), bytes);
    }

    /// <summary>A texture of the job's cached image, or null.</summary>
    public ITexture? GetSpriteFromCache(AbJob job)
    {
        if (string.IsNullOrEmpty(job.info.link)) return null;
        var image = LoadTexture(job.info.link, job.TargetedPage);
        return image is null ? null : EngineRuntime.Current.Platform.Renderer.CreateTexture(image);
    }

    /// <summary>
    /// An HTML colour text: "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" (the "#" may be left out) or one of the
    /// sixteen basic colour names, in any case; anything else gives opaque black.
    /// </summary>
    public static Color ConvertHextoColor(string hex)
    {
        var text = (hex ?? "").Trim();
        if (HtmlColourNames.TryGetValue(text, out var named)) text = named;
        var s = text.StartsWith('#') ? text[1..] : text;
        if (!s.All(char.IsAsciiHexDigit)) return new Color(0f, 0f, 0f, 1f);
        if (s.Length is 3 or 4) s = string.Concat(s.Select(c => new string(c, 2)));
        return s.Length is 6 or 8 ? Color.FromHex(s) : new Color(0f, 0f, 0f, 1f);
    }

    private static readonly Dictionary<string, string> HtmlColourNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = "000000", ["silver"] = "C0C0C0", ["gray"] = "808080", ["grey"] = "808080",
        ["white"] = "FFFFFF", ["maroon"] = "800000", ["red"] = "FF0000", ["purple"] = "800080",
        ["fuchsia"] = "FF00FF", ["magenta"] = "FF00FF", ["green"] = "008000", ["lime"] = "00FF00",
        ["olive"] = "808000", ["yellow"] = "FFFF00", ["navy"] = "000080", ["blue"] = "0000FF",
        ["teal"] = "008080", ["aqua"] = "00FFFF", ["cyan"] = "00FFFF",
    };

    private static List<Image> CrossPromoButtonImages()
    {
        var manager = CrossPromoManager.Instance;
        if (!EngineObject.IsAlive(manager)) return new List<Image>();
        return manager!.GameObject.GetComponentsInChildren<Button>(includeInactive: true)
            .Select(b => b.TargetGraphic as Image ?? b.GameObject.GetComponent<Image>())
            .OfType<Image>()
            .ToList();
    }
}
