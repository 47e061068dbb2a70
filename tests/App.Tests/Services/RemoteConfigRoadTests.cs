/*
 * Follows the startup road end to end: services start, sign-in when online, the configuration
 * fetch, then the rate-us values, the cross-promotion picture and the analytics events. Tests set
 * the server's answer before run.Start and then step frames until a result, a request count or the
 * overlay shows how far the road has come. run.Fetched gathers the delivered rate-us pairs as
 * (behaviour, enabled), with (-1, false) as the default. EndRun followed by Start plays a second
 * launch that keeps the files, the server's request log and the Fetched list, so counts add up
 * across launches.
 */
using System.Text.Json;
using Quillon.Engine;
using Quillon.Sdk;

namespace Quillon.App.Tests.Services;

public sealed class RemoteConfigRoadTests
{
    private const string ImagePath = "/images/promo/banner.png";

    /// <summary>
    /// Keys carry the store's prefix. The cross-promotion value is itself a JSON text inside the
    /// JSON, so it is serialized twice. A null argument gives a full record with a link; "{}" gives
    /// one without, for tests that want no picture.
    /// </summary>
    private static string Config(ServicesTestServer server, string store = "google", string eventName = "abtest", string? crossPromo = null) =>
        JsonSerializer.Serialize(new Dictionary<string, object>
        {
            [store + "_eventname"] = eventName,
            [store + "_secondevent"] = "second",
            [store + "_crosspromo"] = crossPromo ?? JsonSerializer.Serialize(new { key = "promoA", link = server.BaseUrl + ImagePath, appUrl = "https://example.com/app" }),
            [store + "_crosspromoenabled"] = true,
            [store + "_rateusenabled"] = true,
            [store + "_rateusbehavior"] = 2,
        });

    /// <summary>Starts a main-menu run with a picture of our own as the cross-promotion target.</summary>
    private static Image StartWithTarget(ServicesRun run)
    {
        // Start creates the manager, so the target can be added only afterwards. It is in place
        // before a test steps the frames in which the fetched record is turned into a job.
        run.Start();
        var canvas = UiKit.Canvas("Test Promo Canvas", 5);
        var image = UiKit.Image(canvas.Transform, "Promo Picture", Palette.Surface, ImageShape.RoundedRectangle);
        ExternalABManager.instance!.CrossImages.Add(image);
        return image;
    }

    [Fact]
    public void Fetched_configuration_drives_the_menu_the_image_cache_and_the_two_events_once()
    {
        using var run = new ServicesRun();
        // Has to be set before the start, as the fetch belongs to startup.
        run.Server.RemoteConfig = Config(run.Server);
        run.Server.Images[ImagePath] = TestImageCodec.Encode(2, 2, 200);

        var image = StartWithTarget(run);
        var promo = CrossPromoManager.Instance!;
        Assert.True(run.OverlayShown);
        // Waits for both events and the closed overlay, because posts and picture download finish
        // independently.
        Assert.True(run.StepUntilNetwork(() => run.Server.To(ServicesTestServer.AnalyticsPath).Count == 2 && !run.OverlayShown));

        Assert.Equal(new[] { (2, true) }, run.Fetched);
        var cached = Path.Combine(run.DataDirectory, "AbTest", "CrossPromo", $"http127.0.0.1{new Uri(run.Server.BaseUrl).Port}imagespromobanner.png");
        Assert.True(File.Exists(cached), "the image is cached under the cleaned name");
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(cached)!));
        Assert.NotNull(image.Texture);
        Assert.Equal("promoA", image.GameObject.Name);
        Assert.True(promo._crossPromoCanvas!.ActiveSelf, "the cross-promotion panel shows");
        Assert.True(AsyncLoader.Instance!.FillPosition >= 1f, "the bar is full");
        // The bodies are sorted because the two posts can arrive in either order. Each name is the
        // configured event name plus "_properties".
        Assert.Equal(
            new[]
            {
                "{\"eventName\":\"abtest_properties\",\"custom_params\":{\"Cross\":\"promoA\",\"RateUsBehavior\":\"2\"}}",
                "{\"eventName\":\"second_properties\",\"custom_params\":{\"RateUsEnabled\":\"True\"}}",
            },
            run.AnalyticsBodies().Order(StringComparer.Ordinal));

        // A second run with the same names sends nothing and takes the image from the cache.
        run.EndRun();
        // Taken before the second launch, so an unchanged count proves that its picture came from
        // the cache.
        var imageGets = run.Server.To(ImagePath).Count;
        var second = StartWithTarget(run);
        Assert.True(run.StepUntilNetwork(() => !run.OverlayShown));
        // Gives an unwanted event or download 30 more frames to show up before the counts are
        // compared.
        run.Host.Step(30);
        Assert.Equal(2, run.Server.To(ServicesTestServer.AnalyticsPath).Count);
        Assert.Equal(imageGets, run.Server.To(ImagePath).Count);
        Assert.NotNull(second.Texture);
    }

    [Theory]
    [InlineData("google")]
    [InlineData("amazon")]
    public void A_build_reads_only_the_keys_of_its_store(string store)
    {
        using var run = new ServicesRun(store: store);
        var other = store == "google" ? "amazon" : "google";
        var values = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(Config(run.Server, store))!;
        // The other store gets values that would stand out: reading its keys would deliver (7,
        // false) instead of the expected pair.
        values[other + "_rateusbehavior"] = JsonSerializer.SerializeToElement(7);
        values[other + "_rateusenabled"] = JsonSerializer.SerializeToElement(false);
        // The own value differs per store as well, 2 for google and 1 for amazon.
        values[store + "_rateusbehavior"] = JsonSerializer.SerializeToElement(store == "google" ? 2 : 1);
        run.Server.RemoteConfig = JsonSerializer.Serialize(values);

        run.Start();
        Assert.True(run.StepUntilNetwork(() => run.Fetched.Count > 0));

        Assert.Equal(new[] { (store == "google" ? 2 : 1, true) }, run.Fetched);
        Assert.Equal(store, RemoteConfigManager.Store);
        Assert.Equal("second", RemoteConfigManager.Instance!.secondEventName);
    }

    [Fact]
    public void Defaults_only_closes_the_overlay_at_once_hides_the_cross_promotion_and_sends_nothing()
    {
        using var run = new ServicesRun();
        run.Server.RemoteConfigStatus = 500;
        run.Start();
        var promo = CrossPromoManager.Instance!;
        // Values with true are passed in beforehand, so the hidden panel further down shows that a
        // defaults-only result overrides them.
        promo.SetCrossPromoValues("https://example.com/app", true);

        Assert.True(run.StepUntilNetwork(() => run.Fetched.Count > 0));
        // No frame is stepped between the delivered result and this check, so the overlay has to
        // close together with it.
        Assert.False(run.OverlayShown, "closed in the frame of the result");
        Assert.Equal(new[] { (-1, false) }, run.Fetched);
        Assert.False(promo._crossPromoCanvas!.ActiveSelf, "the cross-promotion panel stays hidden");
        run.Host.Step(30);
        Assert.Empty(run.Server.To(ServicesTestServer.AnalyticsPath));
        Assert.False(Directory.Exists(Path.Combine(run.DataDirectory, "AbTest")));
    }

    [Fact]
    public void A_cached_result_is_applied_like_a_fetched_one_and_a_new_event_name_is_sent_once()
    {
        using var run = new ServicesRun();
        // The empty record leaves no picture to load, which keeps this test to configuration and
        // events.
        run.Server.RemoteConfig = Config(run.Server, eventName: "V", crossPromo: "{}");
        run.Start();
        Assert.True(run.StepUntilNetwork(() => run.Server.To(ServicesTestServer.AnalyticsPath).Count == 2));

        // The endpoint fails now: the cached values (origin 1) apply, with the same names, so nothing is sent.
        run.EndRun();
        run.Server.RemoteConfigStatus = 503;
        run.Start();
        // The list runs across launches, so the second launch's result is entry 1.
        Assert.True(run.StepUntilNetwork(() => run.Fetched.Count == 2));
        Assert.Equal((2, true), run.Fetched[1]);
        Assert.False(run.OverlayShown);
        run.Host.Step(30);
        Assert.Equal(2, run.Server.To(ServicesTestServer.AnalyticsPath).Count);

        // A new first event name W: only W's event goes.
        run.EndRun();
        run.Server.RemoteConfigStatus = 200;
        run.Server.RemoteConfig = Config(run.Server, eventName: "W", crossPromo: "{}");
        run.Start();
        // Two events were sent by the first launch and none by the second, so the third post is
        // the one for W.
        Assert.True(run.StepUntilNetwork(() => run.Server.To(ServicesTestServer.AnalyticsPath).Count == 3));
        // The second event's name has not changed; these frames would let a repeat of it arrive
        // and break the count of 3.
        run.Host.Step(30);
        var bodies = run.AnalyticsBodies();
        Assert.Equal(3, bodies.Count);
        Assert.Single(bodies, b => b.StartsWith("{\"eventName\":\"W_properties\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// In order: broken JSON, an array instead of an object, a link of the wrong type, and an
    /// object with neither key nor link.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"link\":5}")]
    [InlineData("{\"appUrl\":\"https://example.com/x\"}")]
    public void A_cross_promotion_record_that_is_malformed_or_lacks_a_key_is_skipped_and_the_road_completes(string record)
    {
        using var run = new ServicesRun();
        run.Server.RemoteConfig = Config(run.Server, crossPromo: record);
        var image = StartWithTarget(run);

        Assert.True(run.StepUntilNetwork(() => run.Server.To(ServicesTestServer.AnalyticsPath).Count == 2));
        Assert.False(run.OverlayShown);
        Assert.Null(image.Texture);
        // The skipped record leaves no key to report, and the event still goes out with Cross as
        // empty text.
        Assert.Contains("{\"eventName\":\"abtest_properties\",\"custom_params\":{\"Cross\":\"\",\"RateUsBehavior\":\"2\"}}", run.AnalyticsBodies());
    }

    [Fact]
    public void A_dead_server_still_reaches_the_main_menu_with_defaults()
    {
        // The address is well formed but nothing answers there, so services start and the fetch
        // itself fails.
        using var run = new ServicesRun(remoteConfigUrl: ServicesTestServer.DeadAddress() + "/remote-config");
        run.Start();
        Assert.True(run.StepUntilNetwork(() => run.Fetched.Count > 0));
        Assert.Equal(new[] { (-1, false) }, run.Fetched);
        Assert.False(run.OverlayShown);
        Assert.Equal(0, run.Host.Runtime.Scenes.ActiveScene.BuildIndex);
        Assert.False(run.SpinnerShown);
    }

    [Fact]
    public void Coming_back_to_the_menu_keeps_the_services_once_and_fetches_no_more()
    {
        using var run = new ServicesRun();
        run.Server.RemoteConfig = Config(run.Server, crossPromo: "{}");
        run.Start();
        // Both the fetch and the events must be finished before the reload, or late requests of
        // the first visit would look like new ones.
        Assert.True(run.StepUntilNetwork(() => run.Fetched.Count == 1 && run.Server.To(ServicesTestServer.AnalyticsPath).Count == 2));
        var manager = RemoteConfigManager.Instance;

        run.Host.LoadScene(0);
        run.Host.Step(60);

        Assert.Same(manager, RemoteConfigManager.Instance);
        Assert.Single(run.Server.To(ServicesTestServer.RemoteConfigPath));
        Assert.Single(run.Fetched);
        // Loading the menu again must not leave a second manager beside the one that was kept.
        Assert.Single(run.Host.Runtime.Scenes.FindObjectsOfType<RemoteConfigManager>());
    }

    [Fact]
    public void A_fetch_that_never_answers_cannot_keep_the_overlay_up_and_ends_in_defaults_at_its_limit()
    {
        using var run = new ServicesRun();
        run.Server.Hang = true;
        run.Start();

        // Goes just past the overlay's own limit. The result list is still empty then, so closing
        // the overlay neither ends nor answers the fetch.
        run.Host.StepSeconds(run.Settings.StartupOverlayLimitSeconds + 0.1f);
        Assert.False(run.OverlayShown, "the real-time limit closed it");
        Assert.Empty(run.Fetched);

        // Counted from here, a full request timeout takes the total past the request's limit
        // whatever the overlay limit is, and the hanging request turns into defaults.
        run.Host.StepSeconds(InitializeGameServices.RequestTimeoutSeconds);
        Assert.Equal(new[] { (-1, false) }, run.Fetched);
    }

    [Fact]
    public void A_failed_services_start_closes_the_overlay_at_once_and_fetches_nothing()
    {
        // Unlike a dead server, text that is no address makes the start of the services fail, so
        // the road stops before any request.
        using var run = new ServicesRun(remoteConfigUrl: "not an address");
        var logged = new List<string>();
        void Record(LogLevel level, string message) => logged.Add($"{level}: {message}");
        EngineLog.Message += Record;
        try
        {
            run.Start();
            run.Host.Step(3);
        }
        finally
        {
            EngineLog.Message -= Record;
        }

        // This failure is expected to be silent: no message of any level may appear during the
        // start and the first three frames.
        Assert.Empty(logged);

        Assert.False(run.OverlayShown);
        Assert.Equal(ServicesInitializationState.Uninitialized, OnlineServices.State);
        // Gives a delayed fetch 60 frames to appear before the empty lists are checked.
        run.Host.Step(60);
        Assert.Empty(run.Fetched);
        Assert.Empty(run.Server.Requests);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Online_the_road_signs_in_before_its_fetch_offline_it_only_fetches(bool reachable, bool signedIn)
    {
        using var run = new ServicesRun { Reachable = reachable };
        run.Server.RemoteConfig = Config(run.Server, crossPromo: "{}");
        run.Start();
        Assert.True(run.StepUntilNetwork(() => run.Fetched.Count > 0));

        // Read as soon as the result has arrived, so online the sign-in must be complete by then;
        // offline it must not have taken place.
        Assert.Equal(signedIn, AuthenticationService.Instance.IsSignedIn);
        // One fetch is expected in both cases: being offline skips the sign-in but not the
        // request, which still carries the production environment's id.
        var fetch = Assert.Single(run.Server.To(ServicesTestServer.RemoteConfigPath));
        Assert.Equal(run.Settings.RemoteConfigProductionEnvironmentId, fetch.Header(RemoteConfigService.EnvironmentHeader));
        Assert.Equal("production", OnlineServices.EnvironmentName);
    }
}
