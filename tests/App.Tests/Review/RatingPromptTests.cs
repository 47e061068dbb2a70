/*
 * Checks when a rating prompt may open: on the rate-us button, after a skipped win in the water
 * game, and when the app regains focus. The store and the rated flag steer all three. The win path
 * also needs the round counter to hit five, and the focus path spends a chance recorded in
 * IsIARCanvasShown. Tests trigger one of these paths, step time so that the dialog can open, and
 * read the dialogs and the game state.
 */
using Quillon.Engine;

namespace Quillon.App.Tests.Review;

public class RatingPromptTests
{
    public enum Opens { Nothing, QuestionDialog, StarDialog, GooglePlayPage, AmazonPage }

    /// <summary>
    /// On Google an unrated player gets the question dialog with either behaviour number, and a
    /// rated one goes to the store page. On Amazon the number decides: 1 opens the stars even for a
    /// rated player, 2 opens the page, and -1 and 0 do nothing.
    /// </summary>
    [Theory]
    [InlineData(PublishedStore.Google, -1, false, Opens.QuestionDialog)]
    [InlineData(PublishedStore.Google, 2, false, Opens.QuestionDialog)]
    [InlineData(PublishedStore.Google, 1, true, Opens.GooglePlayPage)]
    [InlineData(PublishedStore.Amazon, 1, false, Opens.StarDialog)]
    [InlineData(PublishedStore.Amazon, 1, true, Opens.StarDialog)]
    [InlineData(PublishedStore.Amazon, 2, false, Opens.AmazonPage)]
    [InlineData(PublishedStore.Amazon, -1, false, Opens.Nothing)]
    [InlineData(PublishedStore.Amazon, 0, false, Opens.Nothing)]
    public void The_rate_us_button_opens_by_store_behaviour_and_rated_flag(string store, int behavior, bool rated, Opens expected)
    {
        using var f = new ReviewFixture(store, rated: rated).AtMainMenu();

        f.Model.OpenRateUs(behavior);
        f.Host.StepSeconds(0.3f);

        var dialogOpen = expected is Opens.QuestionDialog or Opens.StarDialog;
        Assert.Equal(expected == Opens.QuestionDialog, f.QuestionOpen);
        Assert.Equal(expected == Opens.StarDialog, f.StarDialogOpen);
        // An open dialog has to block the menu behind it; when a store page or nothing opens, the
        // menu stays usable.
        Assert.Equal(dialogOpen, f.MenuBlocked);
        Assert.Equal(dialogOpen, f.Presenter._inAppReviewCanvasGroup!.Interactable);
        var page = expected switch
        {
            Opens.GooglePlayPage => "https://play.google.com/store/apps/details?id=" + Application.Identifier,
            Opens.AmazonPage => "amzn://apps/android?p=" + Application.Identifier,
            _ => null,
        };
        Assert.Equal(page is null ? [] : new[] { page }, f.StorePages);
        // The desktop opens only web pages; the store-app link stays a log line.
        Assert.Equal(expected == Opens.GooglePlayPage ? f.StorePages : [], f.OpenedUrls);
    }

    /// <summary>
    /// The win is added first and the sum compared with five: 4 becomes 5 and prompts, 5 becomes 6
    /// and does not. A prompt resets the counter to 0, hides the won panel and pauses the game. A
    /// rated player's counter just moves on to 5.
    /// </summary>
    [Theory]
    [InlineData(4, false, true)]
    [InlineData(5, false, false)]
    [InlineData(3, false, false)]
    [InlineData(4, true, false)]
    public void The_water_game_prompt_opens_only_when_the_skip_win_makes_exactly_five(int roundsBefore, bool rated, bool opens)
    {
        using var f = new ReviewFixture(PublishedStore.Google, rated: rated).AtWaterGame();
        f.Data.CurrentWonRounds = roundsBefore;

        f.SkipWin();

        Assert.Equal(opens, f.QuestionOpen);
        Assert.Equal(!opens, f.WonCanvas!.ActiveSelf);
        Assert.Equal(opens ? GameState.Paused : GameState.Running, f.Game.GameState);
        Assert.Equal(opens ? 0 : roundsBefore + 1, f.Data.CurrentWonRounds);
    }

    [Fact]
    public void A_counter_that_passed_five_never_prompts_again_in_the_run_but_one_reset_by_a_prompt_does_after_five_more()
    {
        using var f = new ReviewFixture(PublishedStore.Google).AtWaterGame();
        f.Data.CurrentWonRounds = 4;
        f.SkipWin();
        f.TapAndSettle(f.Presenter._laterButton!);
        Assert.False(f.QuestionOpen);
        Assert.True(f.WonCanvas!.ActiveSelf);

        // The prompt set the counter to 0, so four wins reach 4 and the fifth prompts again.
        for (var i = 0; i < 4; i++) f.SkipWin();
        Assert.False(f.QuestionOpen);
        f.SkipWin();
        Assert.True(f.QuestionOpen);

        f.TapAndSettle(f.Presenter._laterButton!);
        // Starting at 5, the six wins run from 6 to 11. The check is for equality, so it does not
        // match again.
        f.Data.CurrentWonRounds = 5;
        for (var i = 0; i < 6; i++) f.SkipWin();
        Assert.False(f.QuestionOpen);
    }

    [Fact]
    public void The_focus_return_prompt_waits_half_a_real_second_and_runs_once_per_run()
    {
        using var f = new ReviewFixture(PublishedStore.Google).AtMainMenu();
        // With game time stopped, the prompt can open only if its wait runs on real time. The
        // steps of 0.4 s and 0.2 s lie on either side of the half second.
        Time.TimeScale = 0f;
        f.Game.SetGameStateToRunning();

        f.Host.SetFocus(false);
        f.Host.SetFocus(true);
        f.Host.StepSeconds(0.4f);
        Assert.False(f.QuestionOpen);
        f.Host.StepSeconds(0.2f);
        Assert.True(f.QuestionOpen);
        Assert.True(f.MenuBlocked);

        f.TapAndSettle(f.Presenter._laterButton!);
        Assert.False(f.MenuBlocked);
        f.Host.SetFocus(false);
        f.Host.SetFocus(true);
        f.Host.StepSeconds(1f);
        Assert.False(f.QuestionOpen);
    }

    [Fact]
    public void Focus_returns_in_a_game_scene_or_while_paused_do_not_use_up_the_chance()
    {
        using var f = new ReviewFixture(PublishedStore.Google).AtWaterGame();
        f.Host.SetFocus(false);
        f.Host.SetFocus(true);
        f.Host.StepSeconds(1f);
        Assert.False(f.QuestionOpen);
        // The flag is still false, so this return did not spend the chance. The last return in
        // this test, in a running menu, proves it by opening the dialog.
        Assert.False(f.Data.IsIARCanvasShown);

        f.Host.LoadScene(ScenesData.Shared.mainMenuIndex);
        f.Host.StepSeconds(0.3f);
        f.Game.SetGameStateToPaused();
        f.Host.SetFocus(false);
        f.Host.SetFocus(true);
        f.Host.StepSeconds(1f);
        Assert.False(f.QuestionOpen);
        Assert.False(f.Data.IsIARCanvasShown);

        f.Game.SetGameStateToRunning();
        f.Host.SetFocus(false);
        f.Host.SetFocus(true);
        f.Host.StepSeconds(1f);
        Assert.True(f.QuestionOpen);
    }

    /// <summary>
    /// The two cases fail to prompt for different reasons. The unrated Amazon player passes the
    /// check and spends the chance although no dialog opens; the rated Google player is turned away
    /// earlier and the flag stays false.
    /// </summary>
    [Theory]
    [InlineData(PublishedStore.Amazon, false)]
    [InlineData(PublishedStore.Google, true)]
    public void The_focus_return_uses_up_the_chance_even_where_nothing_opens(string store, bool rated)
    {
        using var f = new ReviewFixture(store, rated: rated).AtMainMenu();
        f.Host.SetFocus(false);
        f.Host.SetFocus(true);
        f.Host.StepSeconds(1f);

        Assert.False(f.QuestionOpen);
        Assert.False(f.StarDialogOpen);
        // A rated player is never asked, so the chance is not even tried.
        Assert.Equal(!rated, f.Data.IsIARCanvasShown);
    }

    [Fact]
    public void A_focus_return_while_a_dialog_is_open_does_not_reopen_it_after_it_closes()
    {
        using var f = new ReviewFixture(PublishedStore.Google).AtMainMenu();
        f.Model.OpenRateUs(-1);
        f.Host.StepSeconds(0.3f);

        f.Host.SetFocus(false);
        f.Host.SetFocus(true);
        // Tapped while the half-second wait of the focus return may still be pending, so the wait
        // runs out with the dialog closed. That must not bring it back.
        f.Tap(f.Presenter._laterButton!);
        f.Host.StepSeconds(1f);

        Assert.True(f.Data.IsIARCanvasShown);
        Assert.False(f.QuestionOpen);
    }

    [Fact]
    public void Only_the_live_scene_model_listens_and_none_after_shutdown()
    {
        var f = new ReviewFixture(PublishedStore.Google).AtWaterGame();
        try
        {
            f.Host.LoadScene(ScenesData.Shared.mainMenuIndex);
            f.Host.Step();
            // A count of 2 would mean that the water scene's model was still subscribed after the
            // menu replaced it.
            Assert.Equal([1, 1, 1], ListenerCounts());

            f.Host.Dispose();
            Assert.Equal([0, 0, 0], ListenerCounts());
        }
        finally
        {
            f.Dispose();
        }
    }

    /// <summary>
    /// Reads the private static field behind each event by the event's name. This works for events
    /// declared without their own accessors; with custom ones the lookup would return null and
    /// throw. An event with no handlers holds null and counts as 0.
    /// </summary>
    private static int[] ListenerCounts() =>
    [
        Listeners(typeof(BrimletWinLossPresenter), nameof(BrimletWinLossPresenter.OnGameWonCheckOnInAppReview)),
        Listeners(typeof(AdsManager), nameof(AdsManager.OnInterstitialAdClosed)),
        Listeners(typeof(GameDataHandler), nameof(GameDataHandler.OnAppRegainedFocus)),
    ];

    // Other tests may leave handlers of their own on these events; only the models' count here.
    private static int Listeners(Type type, string eventName) =>
        (type.GetField(eventName, System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic)!.GetValue(null) as Delegate)
        ?.GetInvocationList().Count(d => d.Target is InAppReviewModel) ?? 0;
}
