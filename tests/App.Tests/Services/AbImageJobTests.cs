/*
 * Exercises how a remote picture link becomes a file under AbTest, how colour text is read, and
 * how the cross-promotion job shows, caches or gives up on a picture. The job tests start a
 * one-scene ServicesRun through Setup, put an Image in CrossImages, hand a JSON record to
 * ConfigureCrossPromo and call ExecuteJobs. From there a cached picture is applied within the
 * call, while a download needs frames, which StepUntilNetwork runs until its condition holds.
 * Setup has to come first, because ExternalABManager.instance is read after the scene has created
 * the component.
 */
using Quillon.Engine;

namespace Quillon.App.Tests.Services;

public sealed class AbImageJobTests
{
    /// <summary>
    /// Host ending that Clean strips from a link. Setup gives the manager the same value, so a file
    /// planted by a test has the name the manager looks for.
    /// </summary>
    private const string Suffix = ".cdn.example.net";

    [Theory]
    [InlineData("https://abc123.cdn.example.net/promo/banner.png", "abc123promobanner")]
    [InlineData("http://abc123.cdn.example.net/promo/banner.png", "httpabc123promobanner")]
    [InlineData("https://abc123.cdn.example.net/a.png/b.PNG", "abc123ab.PNG")]
    [InlineData("https://x/..\\..\\..\\etc\\evil.png", "xetcevil")]
    [InlineData("https://x/.../....png", "x")]
    [InlineData("..", "_")]
    [InlineData("", "_")]
    public void Cache_names_follow_the_cleaning_and_always_stay_one_name_inside_the_page_folder(string link, string expected)
    {
        var name = AbImageCache.Clean(link, Suffix);
        Assert.Equal(expected, name);
        Assert.DoesNotContain("..", name, StringComparison.Ordinal);
        Assert.DoesNotContain('/', name);
        Assert.DoesNotContain('\\', name);
    }

    /// <summary>
    /// The page name comes from configuration, so parent steps are dropped before it is joined to
    /// AbTest: "../../outside" gives AbTest/outside, and a page made of dots alone falls back to
    /// "_".
    /// </summary>
    [Theory]
    [InlineData("CrossPromo", "AbTest/CrossPromo")]
    [InlineData("../../outside", "AbTest/outside")]
    [InlineData("..", "AbTest/_")]
    public void A_page_from_remote_data_names_one_folder_under_the_cache(string page, string folder) =>
        Assert.Equal(folder, AbImageCache.PageFolder(page));

    /// <summary>
    /// Six or eight hex digits work with or without "#", the last pair of eight being alpha: 80 is
    /// 128/255. Three or four digits are doubled, so #F008 reads as FF 00 00 88 with alpha 136/255,
    /// and #FF00 is yellow with alpha 0 rather than a cut-off red. Five digits, non-hex digits,
    /// unknown names and empty text fall back to opaque black.
    /// </summary>
    [Theory]
    [InlineData("#FF0000", 1f, 0f, 0f, 1f)]
    [InlineData("00FF0080", 0f, 1f, 0f, 128f / 255f)]
    [InlineData("red", 1f, 0f, 0f, 1f)]
    [InlineData("Navy", 0f, 0f, 128f / 255f, 1f)]
    [InlineData("#0F0", 0f, 1f, 0f, 1f)]
    [InlineData("#F008", 1f, 0f, 0f, 136f / 255f)]
    [InlineData("reddish", 0f, 0f, 0f, 1f)]
    [InlineData("#FF00", 1f, 1f, 0f, 0f)]
    [InlineData("#FF000", 0f, 0f, 0f, 1f)]
    [InlineData("#GG0000", 0f, 0f, 0f, 1f)]
    [InlineData("", 0f, 0f, 0f, 1f)]
    public void Html_colours_parse_and_anything_else_is_opaque_black(string text, float r, float g, float b, float a) =>
        Assert.Equal(new Color(r, g, b, a), ExternalABManager.ConvertHextoColor(text));

    /// <summary>
    /// A scene 0 with the shell objects and the manager but no main menu, so the tests themselves
    /// decide which jobs run.
    /// </summary>
    private static SceneTable JobScene()
    {
        var table = new SceneTable();
        table.Register(0, "Jobs", _ =>
        {
            ShellObjects.Add();
            new GameObject("ExternalABManager").AddComponent<ExternalABManager>();
        });
        return table;
    }

    /// <summary>
    /// The suffix is assigned after the start, when the instance exists, and before any test
    /// configures a job that needs it for a cache name. The returned image is not yet a target; a
    /// test adds it to CrossImages itself.
    /// </summary>
    private static (ExternalABManager Manager, Image Target) Setup(ServicesRun run)
    {
        run.Start(0, JobScene());
        var canvas = UiKit.Canvas("Promo", 5);
        var image = UiKit.Image(canvas.Transform, "Promo Picture", Palette.Surface, ImageShape.Rectangle);
        var manager = ExternalABManager.instance!;
        manager._cdnDomainSuffix = Suffix;
        return (manager, image);
    }

    /// <summary>
    /// Inserts both values without JSON escaping, so they must hold no quotes or backslashes.
    /// </summary>
    private static string Record(string key, string link) => $"{{\"key\":\"{key}\",\"link\":\"{link}\"}}";

    [Fact]
    public void A_cached_image_is_shown_at_once_and_the_overlay_closes_in_the_same_frame()
    {
        using var run = new ServicesRun();
        var (manager, image) = Setup(run);
        const string link = "https://abc123.cdn.example.net/promo/banner.png";
        Directory.CreateDirectory(Path.Combine(run.DataDirectory, "AbTest", "CrossPromo"));
        // Written before the job runs, under the cleaned name plus ".png". Its width of 3 is what
        // later proves that the texture came from this file.
        File.WriteAllBytes(Path.Combine(run.DataDirectory, "AbTest", "CrossPromo", "abc123promobanner.png"), TestImageCodec.Encode(3, 2, 9));
        Assert.True(run.OverlayShown);

        manager.ResetJobs();
        manager.CrossImages.Add(image);
        manager.ConfigureCrossPromo(Record("variantB", link));
        manager.ExecuteJobs();

        // No frame is stepped after ExecuteJobs, so a cache hit has to load, rename the target to
        // the record's key and fill the bar inside that call.
        Assert.Equal(3, image.Texture?.Width);
        Assert.Equal("variantB", image.GameObject.Name);
        Assert.False(run.OverlayShown);
        Assert.True(AsyncLoader.Instance!.FillPosition >= 1f);
        Assert.Empty(run.Server.Requests);
    }

    /// <summary>
    /// The first path has no entry in the server's images; the second is served, but its bytes are
    /// not a picture. Both must end the job.
    /// </summary>
    [Theory]
    [InlineData("/images/missing.png")]
    [InlineData("/images/not-an-image.png")]
    public void A_failed_download_closes_the_overlay_when_the_request_ends_and_writes_nothing(string path)
    {
        using var run = new ServicesRun();
        run.Server.Images["/images/not-an-image.png"] = "hello"u8.ToArray();
        var (manager, image) = Setup(run);

        manager.CrossImages.Add(image);
        manager.ConfigureCrossPromo(Record("k", run.Server.BaseUrl + path));
        manager.ExecuteJobs();
        // The overlay is still up here because the download has only begun; it closes in a later
        // frame, once the request ends.
        Assert.True(run.OverlayShown);
        Assert.True(run.StepUntilNetwork(() => !run.OverlayShown));

        Assert.Null(image.Texture);
        // Not even the folder may exist, so a failure has to be noticed before anything is created
        // on disk.
        Assert.False(Directory.Exists(Path.Combine(run.DataDirectory, "AbTest")));
        Assert.Single(run.Server.To(path));
    }

    [Fact]
    public void An_oversized_banner_is_refused_from_its_header_cached_or_downloaded_without_being_decoded()
    {
        var codec = new CountingCodec();
        // The codec is set before Setup starts the run, so the cached copy and the download both
        // go through the counter.
        using var run = new ServicesRun { Images = codec };
        var huge = PngHeader(8000, 8000);
        run.Server.Images["/images/huge.png"] = huge;
        var (manager, image) = Setup(run);
        var link = run.Server.BaseUrl + "/images/huge.png";
        // Asks the cache for the path instead of spelling it out, since the server's address is
        // part of the cleaned name.
        var cached = Path.Combine(run.DataDirectory, AbImageCache.FilePath(link, ExternalABManager.CrossPromoPage, Suffix));
        Directory.CreateDirectory(Path.GetDirectoryName(cached)!);
        File.WriteAllBytes(cached, huge);

        manager.CrossImages.Add(image);
        manager.ConfigureCrossPromo(Record("k", link));
        manager.ExecuteJobs();
        Assert.True(run.StepUntilNetwork(() => !run.OverlayShown));

        Assert.Equal(0, codec.Decodes);
        Assert.Null(image.Texture);
        // One request shows that the refused cached file did not end the job: the manager went on
        // to the download, which was then refused in the same way.
        Assert.Single(run.Server.To("/images/huge.png"));
        Assert.Equal(huge, File.ReadAllBytes(cached));
    }

    /// <summary>A PNG signature and IHDR chunk announcing the size; no pixel data follows.</summary>
    private static byte[] PngHeader(uint width, uint height)
    {
        // 33 bytes are the 8-byte signature, a 4-byte length, the 4-byte type, 13 bytes of IHDR
        // data and a 4-byte checksum. Width and height open the data, at offsets 16 and 20, in
        // big-endian order as PNG requires; the bytes after them stay zero.
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }

    /// <summary>
    /// Counts decode calls with interlocked access, so a decode made on another thread would be
    /// seen as well.
    /// </summary>
    private sealed class CountingCodec : IImageCodec
    {
        private int _decodes;

        public int Decodes => Volatile.Read(ref _decodes);

        public ImageData? Decode(byte[] encoded)
        {
            Interlocked.Increment(ref _decodes);
            // Announces the full size over a four-byte buffer; real pixels at four bytes each
            // would take 256,000,000 bytes.
            return new ImageData(8000, 8000, new byte[4]);
        }

        public byte[] EncodePng(ImageData image) => throw new NotSupportedException();
    }

    [Fact]
    public void A_new_link_for_the_page_replaces_the_old_file()
    {
        using var run = new ServicesRun();
        run.Server.Images["/images/one.png"] = TestImageCodec.Encode(1, 1, 1);
        run.Server.Images["/images/two.png"] = TestImageCodec.Encode(2, 2, 2);
        var (manager, image) = Setup(run);
        var folder = Path.Combine(run.DataDirectory, "AbTest", "CrossPromo");

        manager.CrossImages.Add(image);
        manager.ConfigureCrossPromo(Record("k", run.Server.BaseUrl + "/images/one.png"));
        manager.ExecuteJobs();
        // The folder is tested first because GetFiles throws while it does not exist.
        Assert.True(run.StepUntilNetwork(() => Directory.Exists(folder) && Directory.GetFiles(folder).Length == 1));
        var first = Path.GetFileName(Assert.Single(Directory.GetFiles(folder)));

        // Drops the finished job so that just the new link runs. The image is not added again, so
        // CrossImages has to survive the reset.
        manager.ResetJobs();
        manager.ConfigureCrossPromo(Record("k", run.Server.BaseUrl + "/images/two.png"));
        manager.ExecuteJobs();
        // Width 2 tells the second picture from the first, which is 1 wide. The old file must be
        // gone by the time this holds, as the folder is read right after without another step.
        Assert.True(run.StepUntilNetwork(() => run.Server.To("/images/two.png").Count == 1 && image.Texture?.Width == 2));

        var only = Path.GetFileName(Assert.Single(Directory.GetFiles(folder)));
        Assert.NotEqual(first, only);
        Assert.EndsWith("imagestwo.png", only, StringComparison.Ordinal);
    }

    [Fact]
    public void An_image_that_cannot_be_cached_is_still_shown_and_the_job_still_ends()
    {
        // Encoding fails in the run's codec alone. The served bytes come from the static Encode,
        // so the download still decodes and the failure hits the cache write.
        using var run = new ServicesRun { Images = new TestImageCodec(encodeFails: true) };
        run.Server.Images["/images/one.png"] = TestImageCodec.Encode(1, 1, 1);
        var (manager, image) = Setup(run);

        manager.CrossImages.Add(image);
        manager.ConfigureCrossPromo(Record("k", run.Server.BaseUrl + "/images/one.png"));
        manager.ExecuteJobs();
        Assert.True(run.StepUntilNetwork(() => !run.OverlayShown));

        Assert.NotNull(image.Texture);
        Assert.Equal(1, manager.Jobsdone);
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("not json")]
    public void A_job_without_a_link_is_done_at_once_and_an_empty_job_list_closes_the_overlay(string record)
    {
        using var run = new ServicesRun();
        var (manager, _) = Setup(run);

        manager.ExecuteJobs();
        // With no job queued, ExecuteJobs closes the overlay itself, as there is no job end to do
        // it.
        Assert.False(run.OverlayShown, "no job: closed at once");

        AsyncLoader.Instance!.EnableDisableGameLoaderCanvas(false);
        manager.ConfigureCrossPromo(record);
        manager.ExecuteJobs();
        Assert.False(run.OverlayShown);
        // The count of 1 shows that an unusable record still queues a job and that it is counted
        // as done without a frame being stepped.
        Assert.Equal(1, manager.Jobsdone);
    }

    [Fact]
    public void Without_pictures_of_its_own_the_cross_promotion_job_targets_the_promotion_buttons()
    {
        using var run = new ServicesRun();
        run.Server.Images["/images/one.png"] = TestImageCodec.Encode(1, 1, 1);
        // The image from Setup is discarded and CrossImages stays empty, which makes the job look
        // for the promotion buttons.
        var (manager, _) = Setup(run);
        var promo = new GameObject("CrossPromoManager").AddComponent<CrossPromoManager>();
        // Parented to the promotion manager's object, so the button belongs to its hierarchy.
        var canvas = UiKit.Canvas("Promo Canvas", 5, promo.Transform);
        var button = UiKit.Button(canvas.Transform, "Promo Button", "", Palette.Surface);
        // Takes the button's target graphic when that is an Image, otherwise the Image component
        // on the button's own object.
        var picture = button.TargetGraphic as Image ?? button.GameObject.GetComponent<Image>()!;

        manager.ConfigureCrossPromo(Record("promoB", run.Server.BaseUrl + "/images/one.png"));
        manager.ExecuteJobs();
        Assert.True(run.StepUntilNetwork(() => !run.OverlayShown));

        Assert.NotNull(picture.Texture);
        Assert.Equal("promoB", picture.GameObject.Name);
    }
}
