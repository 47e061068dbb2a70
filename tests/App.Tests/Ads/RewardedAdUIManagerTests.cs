/*
 * Checks the toast that shows rewarded ad messages: how long it stays, which message wins, and who
 * listens after a scene change. Messages reach it through AdsManager's static failure event,
 * raised by a real ad request or directly by the test.
 */
using Quillon.Engine;

namespace Quillon.App.Tests.Ads;

public class RewardedAdUIManagerTests
{
    [Fact]
    public void The_toast_keeps_its_first_message_while_shown_runs_on_real_time_and_then_accepts_a_new_one()
    {
        using var f = new AdsFixture(buildMore: () => AdsScene.AddRewardedToast());
        var toast = f.Host.Runtime.Scenes.FindObjectOfType<RewardedAdUIManager>()!;
        var panel = toast._textBackgroundObject!;
        Time.TimeScale = 0f;

        f.Ads.ShowRewardedAd();
        f.Host.StepSeconds(1f);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(AdsManager.LoadingMessage, toast._errorMessageText!.Text);
        Assert.Equal(1f, toast._textBackgrounRectTransform!.LocalScale.X, 3);

        // A message that arrives while the panel is open is dropped, not queued: the text stays
        // the same and the panel still closes on its first timing.
        AdsManager.RaiseOnRewardedAdFailedToLoad(AdsManager.NoInternetMessage);
        Assert.Equal(AdsManager.LoadingMessage, toast._errorMessageText.Text);

        // The panel is still open at 1.9 s and closed by 2.7 s, with game time stopped throughout.
        f.Host.StepSeconds(0.9f);
        Assert.True(panel.ActiveSelf);
        f.Host.StepSeconds(0.8f);
        Assert.False(panel.ActiveSelf);

        AdsManager.RaiseOnRewardedAdFailedToLoad(AdsManager.NoInternetMessage);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(AdsManager.NoInternetMessage, toast._errorMessageText.Text);
    }

    [Fact]
    public void Only_the_current_scene_toast_listens_after_a_scene_change()
    {
        using var f = new AdsFixture(buildMore: () => AdsScene.AddRewardedToast());
        f.Host.LoadScene(1);
        f.Host.Step();

        var handlers = Menu.MainMenuTests.StaticEvent(typeof(AdsManager), nameof(AdsManager.OnRewardedAdFailedToLoad))!.GetInvocationList();
        var toast = Assert.Single(f.Host.Runtime.Scenes.FindObjectsOfType<RewardedAdUIManager>());
        // The event is static, so the old scene's toast must unsubscribe when it goes; if it
        // stayed, there would be a third handler.
        Assert.Equal(2, handlers.Length);
        Assert.Contains(handlers, d => ReferenceEquals(d.Target, toast));
    }
}
