/*
 * Runs the desktop ad SDK in a headless scene and checks the order of its callbacks under
 * different settings. StandIn puts a full-screen game button in the scene and writes both its
 * clicks and the SDK's callbacks into one Events list, so a test can tell whether a tap reached
 * the game or was held by the ad. Tests load an ad, step the host until it is ready, show it, and
 * then compare the list.
 */
using System.Numerics;
using Quillon.Engine;
using Quillon.Sdk;

namespace Quillon.App.Tests.Ads;

public class DesktopAdMediationSdkTests
{
    private const string Unit = "8e6c4a2f0d1b3e5a";

    /// <summary>A scene with one full-screen button under the ad views; the stand-in's callbacks recorded in order.</summary>
    private sealed class StandIn : IDisposable
    {
        public StandIn(DesktopAdSettings settings)
        {
            var table = new SceneTable();
            table.Register(0, "Game", _ =>
            {
                var canvas = UiKit.Canvas("Game Canvas", 0);
                GameButton = UiKit.Button(canvas.Transform, "Big Button", "Play", Palette.Surface);
                UiKit.Stretch(GameButton.RectTransform());
                GameButton.OnClick.AddListener(() => Events.Add("game button"));
            });
            Host = new HeadlessHost(table);
            // The scene is loaded and stepped before the SDK is created, so the game button exists
            // by the time a test taps.
            Host.LoadScene(0);
            Host.Step();
            Sdk = new DesktopAdMediationSdk(settings);
            Sdk.RewardedLoaded += _ => Events.Add("loaded");
            Sdk.RewardedLoadFailed += (_, _) => Events.Add("load failed");
            Sdk.RewardedDisplayFailed += (_, _) => Events.Add("display failed");
            Sdk.RewardedDisplayed += _ => Events.Add("displayed");
            Sdk.RewardedReceived += (_, _) => Events.Add("reward");
            Sdk.RewardedHidden += _ => Events.Add("hidden");
        }

        public HeadlessHost Host { get; }

        public DesktopAdMediationSdk Sdk { get; }

        /// <summary>
        /// Filled by the scene builder during LoadScene, so it is null only until the constructor
        /// has loaded the scene.
        /// </summary>
        public Button GameButton { get; private set; } = null!;

        public List<string> Events { get; } = new();

        public void TapCentre() => Host.Tap(new Vector2(540f, 960f));

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void A_rewarded_ad_swallows_taps_and_counts_down_on_real_time_to_its_reward_then_hides()
    {
        using var s = new StandIn(new DesktopAdSettings { LoadDelaySeconds = 1f, RewardedSeconds = 3f });
        // Game time is stopped for the whole test, so the load delay and the countdown can finish
        // only if they run on real time.
        Time.TimeScale = 0f;
        s.Sdk.LoadRewardedAd(Unit);
        s.Host.StepSeconds(1.1f);
        Assert.True(s.Sdk.IsRewardedAdReady(Unit));

        s.Sdk.ShowRewardedAd(Unit);
        s.Host.StepSeconds(1f);
        // The tap lands on the full-screen game button's area while the ad is up. No "game button"
        // entry may follow, and at 2.5 s of the 3 s countdown there is no reward yet.
        s.TapCentre();
        s.Host.StepSeconds(1.5f);
        Assert.Equal(["loaded", "displayed"], s.Events);

        // Brings the total to 3.2 s, past the countdown; the reward must come before the hide, as
        // listeners tell a finished ad from an early close by that order.
        s.Host.StepSeconds(0.7f);
        Assert.Equal(["loaded", "displayed", "reward", "hidden"], s.Events);
        Assert.False(s.Sdk.IsRewardedAdReady(Unit));

        s.TapCentre();
        Assert.Equal("game button", s.Events[^1]);
    }

    [Fact]
    public void Closing_early_reports_hidden_without_a_reward()
    {
        using var s = new StandIn(new DesktopAdSettings { LoadDelaySeconds = 0f, RewardedSeconds = 5f });
        s.Sdk.LoadRewardedAd(Unit);
        s.Host.Step(2);
        s.Sdk.ShowRewardedAd(Unit);
        s.Host.Step(2);

        var close = s.Host.Runtime.Scenes.FindObjectsOfType<Button>().Single(b => b.GameObject.Name == "Close Button");
        var bounds = close.RectTransform().GetScreenBounds();
        s.Host.Tap(bounds.Center);
        // Steps past the full 5 s countdown, to show that closing the ad also stops the reward
        // from arriving later.
        s.Host.StepSeconds(6f);

        Assert.Equal(["loaded", "displayed", "hidden"], s.Events);
    }

    [Theory]
    [InlineData(DesktopAdFill.Always, 0, "loaded,loaded,loaded")]
    [InlineData(DesktopAdFill.Never, 0, "load failed,load failed,load failed")]
    [InlineData(DesktopAdFill.FailThenFill, 2, "load failed,load failed,loaded")]
    public void Loads_fill_as_the_setting_says(DesktopAdFill fill, int failures, string expected)
    {
        using var s = new StandIn(new DesktopAdSettings { LoadDelaySeconds = 0.5f, RewardedFill = fill, FailuresBeforeFill = failures });
        // With FailThenFill and two failures, loads one and two fail and load three fills. The 0.6
        // s step covers the 0.5 s load delay.
        for (var i = 0; i < 3; i++)
        {
            s.Sdk.LoadRewardedAd(Unit);
            s.Host.StepSeconds(0.6f);
            if (s.Sdk.IsRewardedAdReady(Unit))
            {
                // A filled ad is shown and closed before the next load, so that each round starts
                // with none ready. The entries this adds are removed to leave only load results in
                // the list.
                s.Sdk.ShowRewardedAd(Unit);
                s.Host.Step(2);
                s.Events.RemoveAll(e => e == "displayed");
                s.Host.Runtime.Scenes.FindObjectsOfType<Button>().Single(b => b.GameObject.Name == "Close Button").OnClick.Invoke();
                s.Events.Remove("hidden");
            }
        }
        Assert.Equal(expected, string.Join(",", s.Events));
    }

    [Fact]
    public void A_display_failure_setting_reports_it_on_a_later_frame_and_shows_nothing()
    {
        using var s = new StandIn(new DesktopAdSettings { LoadDelaySeconds = 0f, DisplayFails = true });
        s.Sdk.LoadRewardedAd(Unit);
        s.Host.Step(2);
        s.Sdk.ShowRewardedAd(Unit);
        // The failure must not be reported from inside ShowRewardedAd; the list is still unchanged
        // when the call returns, and the report comes within the next two frames.
        Assert.Equal(["loaded"], s.Events);
        s.Host.Step(2);
        Assert.Equal(["loaded", "display failed"], s.Events);
        // A tap that reaches the game button proves that no ad view was left covering the screen.
        s.TapCentre();
        Assert.Equal("game button", s.Events[^1]);
    }
}
