/*
 * Covers the two ways an event leaves the app: the tracker's encrypted post to the analytics
 * endpoint, and the desktop SDK's JSON lines in a local file. The JSON builder is checked
 * directly, the rest through a started ServicesRun. Those runs are unreachable and get status 500
 * for the remote configuration, so startup ends in default values and posts no events of its own.
 * What the server or the file then holds comes from the test's own call.
 */
using Quillon.Engine;
using Quillon.Sdk;

namespace Quillon.App.Tests.Services;

public sealed class AnalyticsTests
{
    /// <summary>
    /// Each row is an event name, its ordered properties and the exact JSON. Numbers and booleans
    /// become quoted text in .NET's form (-1 gives "-1", false gives "False") and null gives an
    /// empty string. Apostrophes and backslashes are removed, not escaped: Player's Menu becomes
    /// Players Menu.
    /// </summary>
    public static TheoryData<string, KeyValuePair<string, object?>[], string> Bodies => new()
    {
        { "E", new KeyValuePair<string, object?>[] { new("game_played", "Vantor") }, "{\"eventName\":\"E\",\"custom_params\":{\"game_played\":\"Vantor\"}}" },
        {
            "abtest_properties",
            new KeyValuePair<string, object?>[] { new("Cross", "promoA"), new("RateUsBehavior", -1), new("RateUsEnabled", false) },
            "{\"eventName\":\"abtest_properties\",\"custom_params\":{\"Cross\":\"promoA\",\"RateUsBehavior\":\"-1\",\"RateUsEnabled\":\"False\"}}"
        },
        { "x_rateUs", new KeyValuePair<string, object?>[] { new("WhichScene", "Player's Menu"), new("Stars", 5) }, "{\"eventName\":\"x_rateUs\",\"custom_params\":{\"WhichScene\":\"Players Menu\",\"Stars\":\"5\"}}" },
        { "path", new KeyValuePair<string, object?>[] { new("dir", "a\\b") }, "{\"eventName\":\"path\",\"custom_params\":{\"dir\":\"ab\"}}" },
        { "missing", new KeyValuePair<string, object?>[] { new("Cross", null) }, "{\"eventName\":\"missing\",\"custom_params\":{\"Cross\":\"\"}}" },
        { "empty", Array.Empty<KeyValuePair<string, object?>>(), "{\"eventName\":\"empty\",\"custom_params\":{}}" },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void The_event_json_keeps_order_writes_every_value_as_text_and_drops_apostrophes_and_backslashes(string name, KeyValuePair<string, object?>[] properties, string expected) =>
        Assert.Equal(expected, AnalyticsEventJson.Build(name, properties));

    [Fact]
    public void A_game_entered_event_reaches_the_endpoint_encrypted_as_text_with_the_origin_header()
    {
        using var run = new ServicesRun { Reachable = false };
        run.Server.RemoteConfigStatus = 500;
        run.Start();
        // Waits until the startup result is in, so the single post counted below is the tracked
        // event.
        Assert.True(run.StepUntilNetwork(() => run.Fetched.Count > 0));

        AnalyticsTracker.TrackEvent(new List<KeyValuePair<string, object>> { new("game_played", "Ricolet") }, "quillon_NumberGamesPlayed__Production_" + RemoteConfigManager.Store);
        Assert.True(run.StepUntilNetwork(() => run.Server.To(ServicesTestServer.AnalyticsPath).Count == 1));

        var post = Assert.Single(run.Server.To(ServicesTestServer.AnalyticsPath));
        Assert.Equal("POST", post.Method);
        Assert.Equal("VORNE", post.Header("mainorigin"));
        Assert.Equal("text/plain", post.Header("content-type"));
        // Decrypting with the run's own key must give back the exact JSON, which checks the key
        // and the property text together.
        Assert.Equal(
            "{\"eventName\":\"quillon_NumberGamesPlayed__Production_google\",\"custom_params\":{\"game_played\":\"Ricolet\"}}",
            ServicesRun.Decrypt(post.BodyText, run.Settings.AnalyticsBodyCipherKey));
    }

    [Fact]
    public void The_analytics_sdk_collects_only_after_its_dependency_check_and_writes_json_lines()
    {
        using var run = new ServicesRun { Reachable = false };
        run.Server.RemoteConfigStatus = 500;
        run.Start();
        var sdk = Assert.IsType<DesktopAnalyticsSdk>(AnalyticsSdk.Current);
        // Collection turns on some frames after the start, when the dependency check has finished;
        // an event is logged only after that.
        Assert.True(run.Host.StepUntil(() => sdk.CollectionEnabled, maxFrames: 100_000));

        AnalyticsSdk.Current.LogEvent("Ricolet_game_played_google", "game", "Ricolet");
        // Read without stepping a frame, so LogEvent must have written its line by the time it
        // returns. A single line also means startup logged nothing here.
        var line = Assert.Single(File.ReadAllLines(sdk.FilePath));
        Assert.Equal("{\"name\":\"Ricolet_game_played_google\",\"parameters\":{\"game\":\"Ricolet\"}}", line);
    }

    [Fact]
    public void A_failed_dependency_check_logs_an_error_and_leaves_collection_off()
    {
        using var run = new ServicesRun { Reachable = false };
        run.Server.RemoteConfigStatus = 500;
        // A folder where the events file belongs: the SDK cannot append to it.
        Directory.CreateDirectory(Path.Combine(run.DataDirectory, DesktopAnalyticsSdk.DefaultFileName));
        var errors = new List<string>();
        // A named function, so the same handler can be removed again. The lock guards the list
        // because a message may arrive from another thread while the test is reading it.
        void OnLog(LogLevel level, string message)
        {
            if (level == LogLevel.Error) lock (errors) errors.Add(message);
        }
        // Subscribed before the start so that an error raised during startup is caught. EngineLog
        // is shared by the whole process, hence the removal in the finally block.
        EngineLog.Message += OnLog;
        try
        {
            run.Start();
            Assert.True(run.Host.StepUntil(() => { lock (errors) return errors.Count > 0; }, maxFrames: 100_000));
            var sdk = Assert.IsType<DesktopAnalyticsSdk>(AnalyticsSdk.Current);
            Assert.False(sdk.CollectionEnabled);
            lock (errors) Assert.Contains(errors, e => e.Contains("dependencies of the analytics SDK", StringComparison.Ordinal));
            // With collection off the call must return quietly; the folder still standing at the
            // events path shows that no file took its place.
            sdk.LogEvent("dropped", "game", "Vantor");
            Assert.True(Directory.Exists(sdk.FilePath));
        }
        finally
        {
            EngineLog.Message -= OnLog;
        }
    }
}
