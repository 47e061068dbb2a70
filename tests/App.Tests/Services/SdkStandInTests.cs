/*
 * Pins down the behaviour of the SDK classes that the app's services run on: configuration
 * parsing, typed getters, core start, anonymous sign-in and fetching. The sign-in and fetch tests
 * drive them through a ServicesRun, while the others call them directly. Failures are expected as
 * faulted tasks, so the tests read the inner exception instead of awaiting. The core must be
 * initialised before sign-in, and its state is static, so a test that configures it directly has
 * to reset it.
 */
using Quillon.Sdk;

namespace Quillon.App.Tests.Services;

public sealed class SdkStandInTests
{
    private const string Values = "{\"t\":\"text\",\"j\":{\"key\":\"a\"},\"js\":\"{\\\"key\\\":\\\"b\\\"}\",\"i\":7,\"big\":1e12,\"f\":1.5,\"b\":true,\"n\":null}";

    /// <summary>
    /// A wrong type yields the default, without conversion: 1.5 and 1e12, which is beyond the int
    /// range, both give -1. GetJson hands back a string's content as it stands, so "t" gives text,
    /// while GetString refuses the object under "j".
    /// </summary>
    [Theory]
    [InlineData("t", "text", "text", -1, false)]
    [InlineData("j", "dflt", "{\"key\":\"a\"}", -1, false)]
    [InlineData("js", "{\"key\":\"b\"}", "{\"key\":\"b\"}", -1, false)]
    [InlineData("i", "dflt", "dj", 7, false)]
    [InlineData("big", "dflt", "dj", -1, false)]
    [InlineData("f", "dflt", "dj", -1, false)]
    [InlineData("b", "dflt", "dj", -1, true)]
    [InlineData("n", "dflt", "dj", -1, false)]
    [InlineData("absent", "dflt", "dj", -1, false)]
    public void Typed_getters_return_values_of_their_type_and_the_default_otherwise(string key, string text, string json, int number, bool flag)
    {
        Assert.True(RuntimeConfig.TryParse(Values, out var config));
        Assert.Equal(text, config!.GetString(key, "dflt"));
        Assert.Equal(json, config.GetJson(key, "dj"));
        Assert.Equal(number, config.GetInt(key, -1));
        Assert.Equal(flag, config.GetBool(key, false));
    }

    [Theory]
    [InlineData("[]")]
    [InlineData("5")]
    [InlineData("{broken")]
    [InlineData("")]
    public void Only_a_json_object_is_a_configuration(string body) =>
        Assert.False(RuntimeConfig.TryParse(body, out _));

    [Fact]
    public void Sign_in_needs_an_initialised_core_and_keeps_the_player_across_runs()
    {
        // The unusable address keeps the core from initialising, which is the state in which
        // sign-in must be refused.
        using var run = new ServicesRun(remoteConfigUrl: "not an address") { Reachable = false };
        run.Start();
        run.Host.Step(2);
        var refused = AuthenticationService.Instance.SignInAnonymouslyAsync();
        Assert.IsType<AuthenticationException>(refused.Exception?.InnerException);
        Assert.False(AuthenticationService.Instance.IsSignedIn);

        run.EndRun();
        // Settings may be changed between runs because Start publishes them again as
        // AppSettings.Current.
        run.Settings.RemoteConfigUrl = run.Server.BaseUrl + ServicesTestServer.RemoteConfigPath;
        run.Start();
        Assert.True(OnlineServices.InitializeAsync().IsCompletedSuccessfully);
        Assert.True(AuthenticationService.Instance.SignInAnonymouslyAsync().IsCompletedSuccessfully);
        var player = AuthenticationService.Instance.PlayerId;

        run.EndRun();
        run.Start();
        Assert.True(OnlineServices.InitializeAsync().IsCompletedSuccessfully);
        // A new run starts signed out; only the player id outlives it, through the data folder
        // both runs share.
        Assert.False(AuthenticationService.Instance.IsSignedIn);
        Assert.True(AuthenticationService.Instance.SignInAnonymouslyAsync().IsCompletedSuccessfully);
        Assert.Equal(player, AuthenticationService.Instance.PlayerId);
    }

    [Theory]
    [InlineData("")]
    [InlineData("prod env")]
    [InlineData("../x")]
    public void An_environment_name_that_is_not_a_plain_name_fails_the_start(string name)
    {
        OnlineServices.Configure(new OnlineServicesProject { RemoteConfigUrl = "http://127.0.0.1:9/c" });
        var start = OnlineServices.InitializeAsync(new InitializationOptions().SetEnvironmentName(name));
        Assert.IsType<ServicesInitializationException>(start.Exception?.InnerException);
        Assert.Equal(ServicesInitializationState.Uninitialized, OnlineServices.State);
        // Clears the static project so that it does not carry over into other tests.
        OnlineServices.Configure(null);
    }

    [Fact]
    public void A_fetch_with_an_environment_that_is_not_a_uuid_fails_without_a_callback()
    {
        using var run = new ServicesRun();
        run.Start();
        // The start's own fetch must finish before the counter subscribes, or its callback would
        // be counted.
        Assert.True(run.StepUntilNetwork(() => run.Fetched.Count > 0));
        var calls = 0;
        RemoteConfigService.Instance.FetchCompleted += _ => calls++;
        RemoteConfigService.Instance.SetEnvironmentID("../../escape");
        var fetch = RemoteConfigService.Instance.FetchConfigsAsync(new Empty(), new Empty());
        // Gives a late callback five frames to arrive before the count is checked.
        run.Host.Step(5);
        Assert.IsType<ArgumentException>(fetch.Exception?.InnerException);
        Assert.Equal(0, calls);
    }

    private struct Empty;
}
