/*
 * Drives AdsManager against a recording ad SDK and checks the calls it makes, the loads it starts
 * and the events it raises. A scene test builds an AdsFixture, queues load outcomes where it needs
 * them and then calls StartSdk; that order matters because the first rewarded load happens inside
 * StartSdk. After that the test raises SDK callbacks by hand or steps the host's clock, and reads
 * messages, rewards, loads and the pause flag back from the fixture. The retry delay rule is also
 * checked alone, without a scene.
 */
using Quillon.Engine;
using Quillon.Sdk;

namespace Quillon.App.Tests.Ads;

public class AdsManagerTests
{
    [Theory]
    [InlineData(PublishedStore.Google, "1d2c3b4a5f6e7d8c", "8e57358cc1cf3866")]
    [InlineData(PublishedStore.Amazon, "e1f2a3b4c5d6e7f9", "9b4e6ec3d66d5505")]
    public void When_the_sdk_is_ready_the_store_units_get_the_banner_and_the_first_rewarded_load_in_order(string store, string banner, string rewarded)
    {
        using var f = new AdsFixture(store);
        f.StartSdk();

        // The whole list is compared, so an extra, missing or reordered SDK call fails the test.
        // The callback has to be set before InitializeSdk, or a quick answer could be missed.
        Assert.Equal(
        [
            "SetSdkInitializedCallback",
            "InitializeSdk",
            $"CreateBanner {banner} BottomCenter",
            $"SetBannerExtraParameter {banner} adaptive_banner true",
            $"SetBannerBackgroundColor {banner} 0 0 0 1",
            $"StartBannerAutoRefresh {banner}",
            $"LoadRewardedAd {rewarded}",
        ], f.Sdk.Calls);
    }

    [Fact]
    public void Nothing_reaches_the_sdk_before_initialisation_and_every_request_answers_loading()
    {
        using var f = new AdsFixture();
        // StartSdk has not been called here, so the request can only be answered with the loading
        // message and must leave the pause flag down.
        f.Ads.ShowRewardedAd();

        Assert.Empty(f.Sdk.Calls);
        Assert.Equal([AdsManager.LoadingMessage], f.Messages);
        Assert.False(f.PausedByAd);
    }

    [Fact]
    public void A_loaded_banner_announces_its_adaptive_height_for_the_full_width_and_is_shown()
    {
        using var f = new AdsFixture();
        f.StartSdk();
        f.Sdk.AdaptiveBannerHeight = 62f;
        f.Sdk.RaiseBannerLoaded(f.Ads.BannerAdUnitId);

        Assert.Equal([62f], f.Heights);
        Assert.True(f.Ads.IsBannerLoaded);
        Assert.Equal(62f, f.Ads.BannerAdHeight);
        Assert.Contains("GetAdaptiveBannerHeight -1", f.Sdk.Calls);
        Assert.Equal($"ShowBanner {f.Ads.BannerAdUnitId}", f.Sdk.Calls[^1]);
    }

    [Fact]
    public void Failed_loads_retry_after_2_4_8_16_and_16_seconds_of_game_time()
    {
        using var f = new AdsFixture();
        // Six failures cover the load made by StartSdk and the five retries that follow it.
        for (var i = 0; i < 6; i++) f.Sdk.LoadOutcomes.Enqueue(ScriptedLoad.Fail);
        f.StartSdk();
        Assert.Equal(1, f.Loads);

        var sinceLastLoad = 0f;
        foreach (var delay in new[] { 2f, 4f, 8f, 16f, 16f })
        {
            var before = f.Loads;
            // Each round stops 0.1 s short of the delay, then steps 0.2 s across it. That leaves
            // 0.1 s of the next wait already used, which sinceLastLoad takes off: the first round
            // steps 1.9 s and the second 4 - 0.1 - 0.1 = 3.8 s.
            f.Host.StepSeconds(delay - 0.1f - sinceLastLoad);
            Assert.Equal(before, f.Loads);
            f.Host.StepSeconds(0.2f);
            Assert.Equal(before + 1, f.Loads);
            sinceLastLoad = 0.1f;
        }
        Assert.All(f.Messages, m => Assert.Equal(AdsManager.NoInternetMessage, m));
        // One message for each of the six failed loads, the silent retries included.
        Assert.Equal(6, f.Messages.Count);
    }

    [Fact]
    public void A_successful_load_resets_the_count_so_the_next_failure_waits_two_seconds_again()
    {
        using var f = new AdsFixture();
        f.Sdk.LoadOutcomes.Enqueue(ScriptedLoad.Fail);
        f.Sdk.LoadOutcomes.Enqueue(ScriptedLoad.Fail);
        f.Sdk.LoadOutcomes.Enqueue(ScriptedLoad.Fill);
        f.StartSdk();
        // Passes the 2 s wait and then the 4 s wait, with 0.1 s to spare for each; the third load
        // fills and sets the attempt count back to 0.
        f.Host.StepSeconds(2.1f + 4.1f);
        Assert.Equal(3, f.Loads);
        Assert.Equal(0, f.Ads.RewardedAdRetryAttempt);

        // A failure raised by hand after the reset counts as the first again, so the retry comes
        // between 1.9 s and 2.1 s and not after 8 s.
        f.Sdk.RaiseRewardedLoadFailed(f.Ads.RewardedAdUnitId);
        f.Host.StepSeconds(1.9f);
        Assert.Equal(3, f.Loads);
        f.Host.StepSeconds(0.2f);
        Assert.Equal(4, f.Loads);
    }

    [Fact]
    public void A_retry_waits_while_game_time_is_stopped()
    {
        using var f = new AdsFixture();
        f.Sdk.LoadOutcomes.Enqueue(ScriptedLoad.Fail);
        f.StartSdk();
        Time.TimeScale = 0f;
        // Thirty seconds is far beyond the 2 s delay, so a retry timed on real time would have
        // loaded here.
        f.Host.StepSeconds(30f);
        Assert.Equal(1, f.Loads);

        Time.TimeScale = 1f;
        f.Host.StepSeconds(2.1f);
        Assert.Equal(2, f.Loads);
    }

    [Fact]
    public void A_shown_ad_that_rewards_raises_one_reward_and_its_close_clears_the_flag_and_loads_the_next()
    {
        using var f = new AdsFixture();
        f.Sdk.LoadOutcomes.Enqueue(ScriptedLoad.Fill);
        f.StartSdk();

        f.Ads.ShowRewardedAd();
        Assert.True(f.PausedByAd);
        Assert.Contains($"ShowRewardedAd {f.Ads.RewardedAdUnitId}", f.Sdk.Calls);

        f.Sdk.RaiseRewardReceived(f.Ads.RewardedAdUnitId);
        Assert.Equal(1, f.Rewards);
        // Taken after the reward and before the close, so the one extra load below can only come
        // from the close.
        var loads = f.Loads;
        f.Sdk.RaiseRewardedHidden(f.Ads.RewardedAdUnitId);
        Assert.False(f.PausedByAd);
        Assert.Equal(loads + 1, f.Loads);
        Assert.Empty(f.Messages);
        Assert.Equal(0, f.ClosedWithoutReward);
    }

    [Fact]
    public void An_ad_closed_before_its_reward_grants_nothing_clears_the_flag_and_says_so_once()
    {
        using var f = new AdsFixture();
        f.Sdk.LoadOutcomes.Enqueue(ScriptedLoad.Fill);
        f.StartSdk();
        f.Ads.ShowRewardedAd();
        f.Sdk.RaiseRewardedHidden(f.Ads.RewardedAdUnitId);

        Assert.Equal(0, f.Rewards);
        Assert.False(f.PausedByAd);
        Assert.Equal(1, f.ClosedWithoutReward);

        // A second close report, with no ad shown since, is not a second refusal.
        f.Sdk.RaiseRewardedHidden(f.Ads.RewardedAdUnitId);
        Assert.Equal(1, f.ClosedWithoutReward);
    }

    [Fact]
    public void An_ad_that_fails_to_display_clears_the_flag_reports_the_error_and_loads_again()
    {
        using var f = new AdsFixture();
        f.Sdk.LoadOutcomes.Enqueue(ScriptedLoad.Fill);
        f.StartSdk();
        f.Sdk.FailNextDisplay = true;
        // Read after the first load, so the increase below belongs to the failed display alone.
        var loads = f.Loads;

        f.Ads.ShowRewardedAd();

        Assert.False(f.PausedByAd);
        Assert.Equal([AdsManager.DisplayErrorMessage], f.Messages);
        Assert.Equal(loads + 1, f.Loads);
        Assert.Equal(0, f.ClosedWithoutReward);
    }

    [Fact]
    public void A_reload_of_the_first_scene_keeps_the_first_manager()
    {
        using var f = new AdsFixture();
        var first = f.Ads;
        // Loading scene 0 again builds its objects a second time; the newcomer has to give way,
        // leaving one manager and the same Instance.
        f.Host.LoadScene(0);
        f.Host.Step();

        Assert.Same(first, AdsManager.Instance);
        Assert.Single(f.Host.Runtime.Scenes.FindObjectsOfType<AdsManager>());
    }

    /// <summary>
    /// Attempts count from 1, so attempt 3 waits 2 x 2 x 2 = 8 s. The int.MaxValue row guards the
    /// cap against overflow when the doubling is computed.
    /// </summary>
    [Theory]
    [InlineData(1, 2f)]
    [InlineData(2, 4f)]
    [InlineData(3, 8f)]
    [InlineData(4, 16f)]
    [InlineData(5, 16f)]
    [InlineData(int.MaxValue, 16f)]
    public void The_retry_delay_doubles_up_to_sixteen_seconds(int attempt, float seconds) =>
        Assert.Equal(seconds, AdsManager.RetryDelaySeconds(attempt));
}
