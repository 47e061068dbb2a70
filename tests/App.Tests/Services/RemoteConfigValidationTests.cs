/*
 * Checks which remote configurations may take effect and which may reach the cache file on disk.
 * Each test prepares a ServicesRun by choosing the server's reply or planting a cache file, then
 * steps frames until the run records a fetch result; (-1, false) stands for the defaults. A second
 * Start on the same run keeps its data folder, so whatever the first one cached would show up
 * there. Log has to be created before Start, because it collects warnings only while subscribed.
 */
using Quillon.Engine;
using Quillon.Sdk;

namespace Quillon.App.Tests.Services;

/// <summary>Replies and cached files that would break the apply step must never poison a later start.</summary>
public sealed class RemoteConfigValidationTests
{
    /// <summary>
    /// Every row also sets google_rateusenabled to true, so a reply applied only in part would show
    /// as true in Fetched instead of the default false.
    /// </summary>
    public static TheoryData<string, string> Poisoned => new()
    {
        { "a key twice", "{\"google_rateusbehavior\":2,\"google_rateusbehavior\":3,\"google_rateusenabled\":true}" },
        { "a nested key twice", "{\"google_crosspromo\":{\"key\":\"a\",\"key\":\"b\"},\"google_rateusenabled\":true}" },
        { "a lone surrogate in a value", "{\"google_eventname\":\"ab\\ud800\",\"google_rateusenabled\":true}" },
        { "a lone surrogate in a key", "{\"google_\\udc00\":\"x\",\"google_rateusenabled\":true}" },
        { "a lone surrogate deep in an array", "{\"google_crosspromo\":{\"list\":[[\"\\ud800\"]]},\"google_rateusenabled\":true}" },
    };

    [Theory]
    [MemberData(nameof(Poisoned))]
    public void A_poisoned_reply_is_neither_applied_nor_cached_and_the_next_start_is_on_defaults_at_once(string _, string reply)
    {
        using var run = new ServicesRun();
        run.Server.RemoteConfig = reply;
        using var log = new Log();

        run.Start();
        Assert.True(run.StepUntilNetwork(() => run.Fetched.Count > 0));
        Assert.Equal(new[] { (-1, false) }, run.Fetched);
        // Stepping stopped as soon as the result was recorded and no frame has run since, so an
        // overlay that closes a frame later fails here.
        Assert.False(run.OverlayShown, "closed in the frame of the result");
        Assert.False(File.Exists(CacheFile(run)), "the reply was cached");
        Assert.Contains(log.Warnings, w => w.Contains("not a valid configuration", StringComparison.Ordinal));

        run.EndRun();
        // With the server failing, a configuration could only come from the cache, so defaults on
        // this start prove that nothing harmful was stored.
        run.Server.RemoteConfigStatus = 503;
        run.Start();
        Assert.True(run.StepUntilNetwork(() => run.Fetched.Count > 1));
        Assert.Equal((-1, false), run.Fetched[1]);
        Assert.False(run.OverlayShown, "closed in the frame of the result");
        run.Host.Step(30);
        Assert.Empty(run.Server.To(ServicesTestServer.AnalyticsPath));
    }

    [Theory]
    [MemberData(nameof(Poisoned))]
    [InlineData("not JSON", "{\"google_rateusenabled\":tr")]
    public void A_cached_file_that_does_not_parse_is_dropped_with_a_warning_and_the_defaults_apply(string _, string cached)
    {
        using var run = new ServicesRun();
        run.Server.RemoteConfigStatus = 503;
        // The run creates only its data folder, and writing the file would throw without the
        // subfolders.
        Directory.CreateDirectory(Path.GetDirectoryName(CacheFile(run))!);
        File.WriteAllText(CacheFile(run), cached);
        using var log = new Log();

        run.Start();
        Assert.True(run.StepUntilNetwork(() => run.Fetched.Count > 0));

        Assert.Equal(new[] { (-1, false) }, run.Fetched);
        Assert.False(run.OverlayShown, "closed in the frame of the result");
        Assert.False(File.Exists(CacheFile(run)), "the damaged cache was kept");
        Assert.Contains(log.Warnings, w => w.Contains("Cached remote configuration is not a valid configuration", StringComparison.Ordinal));
    }

    [Fact]
    public void A_valid_reply_is_cached_after_it_has_been_applied()
    {
        using var run = new ServicesRun();
        run.Server.RemoteConfig = "{\"google_rateusbehavior\":2,\"google_rateusenabled\":true,\"google_eventname\":\"caf\\u00e9 \\ud83c\\udf89\"}";
        // Stays null until the first callback, and Assert.False rejects null, so the test also
        // fails if the callback never runs.
        bool? cachedWhenApplied = null;

        run.Start();
        RemoteConfigService.Instance.FetchCompleted += _ => cachedWhenApplied ??= File.Exists(CacheFile(run));
        Assert.True(run.StepUntilNetwork(() => run.Fetched.Count > 0));

        Assert.Equal(new[] { (2, true) }, run.Fetched);
        Assert.Equal("café 🎉", RemoteConfigManager.Instance!.eventName);
        Assert.False(cachedWhenApplied);
        Assert.True(File.Exists(CacheFile(run)));
    }

    private static string CacheFile(ServicesRun run) =>
        Path.Combine(run.DataDirectory, "onlineservices", "remoteconfig", run.Settings.RemoteConfigProductionEnvironmentId + ".json");

    private sealed class Log : IDisposable
    {
        private readonly Action<LogLevel, string> _handler;

        public Log()
        {
            // The delegate is kept in a field because Dispose must remove the same instance that
            // was added.
            _handler = (level, message) => { if (level == LogLevel.Warning) lock (Warnings) Warnings.Add(message); };
            EngineLog.Message += _handler;
        }

        public List<string> Warnings { get; } = new();

        public void Dispose() => EngineLog.Message -= _handler;
    }
}
