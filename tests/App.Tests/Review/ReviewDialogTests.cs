/*
 * Follows the player's answers in an open rating dialog: OK and later on Google, stars, feedback
 * form and close on Amazon. The tests check which page opens, whether the rated flag is stored,
 * and whether the menu or the won panel and the game state come back. The fixture controls the
 * outside steps: Online sets the result of the connectivity check, HoldCheck keeps it pending, and
 * DismissLaunch ends the store flow.
 */
using Quillon.Engine;
using Quillon.Sdk.Review;

namespace Quillon.App.Tests.Review;

public class ReviewDialogTests
{
    private static string GooglePage => "https://play.google.com/store/apps/details?id=" + Application.Identifier;

    [Fact]
    public void Ok_online_launches_the_store_flow_and_counts_as_rated_once_the_player_dismisses_it()
    {
        using var f = new ReviewFixture(PublishedStore.Google).AtMainMenu();
        f.Model.OpenRateUs(-1);
        f.Host.StepSeconds(0.3f);

        f.TapAndSettle(f.Presenter._okButton!);

        Assert.False(f.QuestionOpen);
        Assert.False(f.MenuBlocked);
        Assert.True(f.Store.IsLaunchOpen);
        Assert.Equal(1, f.Store.LaunchesWithInfo);
        // Launching is not enough to count as rated; the flag is stored after the flow is
        // dismissed.
        Assert.False(f.StoredRated);

        f.Store.DismissLaunch();
        f.Host.Step(2);
        Assert.True(f.StoredRated);
        Assert.Equal(1, f.Model.IsPlayerReviewedTheApp);
        Assert.Empty(f.StorePages);

        // Rated now: the button goes straight to the store page.
        f.Model.OpenRateUs(-1);
        Assert.Equal([GooglePage], f.StorePages);
    }

    /// <summary>
    /// The first case gets its review info and fails at the launch. In the other two the request
    /// fails, so the launch has no info to work with. Each way the player lands on the web page
    /// once.
    /// </summary>
    [Theory]
    [InlineData(ReviewErrorCode.NoError, ReviewErrorCode.LaunchFailed, 1)]
    [InlineData(ReviewErrorCode.RequestFailed, ReviewErrorCode.NoError, 1)]
    [InlineData(ReviewErrorCode.StoreAppNotFound, ReviewErrorCode.NoError, 1)]
    public void A_failed_store_flow_opens_the_web_page_once_and_still_counts_as_rated(ReviewErrorCode requestError, ReviewErrorCode launchError, int pages)
    {
        using var f = new ReviewFixture(PublishedStore.Google).AtMainMenu();
        f.Store.RequestError = requestError;
        f.Store.LaunchError = launchError;
        // Loads the menu again now that the errors are set, so the scene under test starts with
        // them in place.
        f.Host.LoadScene(ScenesData.Shared.mainMenuIndex);
        f.Host.StepSeconds(0.3f);
        f.Model.OpenRateUs(-1);
        f.Host.StepSeconds(0.3f);

        f.TapAndSettle(f.Presenter._okButton!);
        f.Store.DismissLaunch();
        f.Host.Step(2);

        // Without a review info the launch itself fails (it never throws); when the forced request
        // has already opened the page, the failed launch does not open it a second time.
        Assert.Equal(requestError == ReviewErrorCode.NoError ? 1 : 0, f.Store.LaunchesWithInfo);
        Assert.Equal(Enumerable.Repeat(GooglePage, pages), f.StorePages);
        Assert.True(f.StoredRated);
    }

    [Fact]
    public void Ok_offline_keeps_the_dialog_open_with_a_message_and_stores_nothing()
    {
        using var f = new ReviewFixture(PublishedStore.Google).AtMainMenu();
        f.Online = false;
        f.Model.OpenRateUs(-1);
        f.Host.StepSeconds(0.3f);

        f.TapAndSettle(f.Presenter._okButton!);

        // The dialog stays open and the flag unset, so the player can press OK again once online.
        Assert.True(f.QuestionOpen);
        Assert.True(f.MenuBlocked);
        Assert.Equal(InAppReviewPresenter.OfflineMessage, f.LastMessage);
        Assert.Equal(0, f.Store.LaunchCount);
        Assert.False(f.StoredRated);
    }

    [Fact]
    public void Taps_on_ok_while_its_connectivity_check_runs_start_nothing_more()
    {
        using var f = new ReviewFixture(PublishedStore.Google).AtMainMenu();
        f.Model.OpenRateUs(-1);
        f.Host.StepSeconds(0.3f);
        f.HoldCheck = true;

        f.Tap(f.Presenter._okButton!);
        f.Tap(f.Presenter._okButton!);
        // Invoking the handler directly bypasses the tap's hit test, so the handler itself has to
        // refuse while a check is running.
        f.Presenter._okButton!.OnClick.Invoke();
        Assert.True(f.Presenter.IsCheckingConnection);
        f.HoldCheck = false;
        f.Host.StepSeconds(0.3f);

        Assert.Equal(1, f.ChecksStarted);
        Assert.Equal(1, f.Store.LaunchCount);
        Assert.False(f.Presenter.IsCheckingConnection);
    }

    [Fact]
    public void In_the_water_game_ok_and_later_give_the_won_panel_back_and_resume_the_game()
    {
        using var f = new ReviewFixture(PublishedStore.Google).AtWaterGame();
        f.Data.CurrentWonRounds = 4;
        f.SkipWin();
        f.TapAndSettle(f.Presenter._laterButton!);
        Assert.True(f.WonCanvas!.ActiveSelf);
        Assert.False(f.QuestionOpen);
        Assert.Equal(GameState.Running, f.Game.GameState);
        Assert.False(f.Presenter._inAppReviewCanvasGroup!.BlocksRaycasts);

        // Opens the prompt without another win; the counter went back to 0 with the first prompt.
        f.Model.CheckIfWeCanOpenInAppReview(true);
        f.Host.StepSeconds(0.3f);
        Assert.Equal(GameState.Paused, f.Game.GameState);
        Assert.False(f.WonCanvas.ActiveSelf);
        f.TapAndSettle(f.Presenter._okButton!);
        Assert.True(f.WonCanvas.ActiveSelf);
        Assert.Equal(GameState.Running, f.Game.GameState);
        // The won panel and the running state return while the store flow is still open, without
        // waiting for its dismissal.
        Assert.True(f.Store.IsLaunchOpen);
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 5)]
    [InlineData(true, 4)]
    public void High_stars_open_the_store_page_and_store_the_flag_only_outside_the_main_menu(bool inWaterGame, int stars)
    {
        using var f = new ReviewFixture(PublishedStore.Amazon);
        if (inWaterGame)
        {
            f.AtWaterGame();
            f.Model.CheckIfWeCanOpenInAppReview(true);
        }
        else
        {
            f.AtMainMenu();
            f.Model.OpenRateUs(1);
        }
        f.Host.StepSeconds(0.3f);
        Assert.True(f.StarDialogOpen);

        // Buttons count from 0, so five stars is index 4. Four is the lowest rating that leads to
        // the store page; three opens the feedback form.
        f.TapAndSettle(f.Stars._starButtons[stars - 1]);

        Assert.False(f.StarDialogOpen);
        Assert.False(f.FormOpen);
        Assert.Equal(stars, f.Stars.StarsRating);
        Assert.Equal(["amzn://apps/android?p=" + Application.Identifier], f.StorePages);
        // In the main menu the page opens but the flag stays unset, so the same player can be
        // asked again.
        Assert.Equal(inWaterGame, f.StoredRated);
        // The pattern gives false for a missing canvas as well as a hidden one, which covers the
        // menu case.
        Assert.Equal(inWaterGame, f.WonCanvas is { ActiveSelf: true });
        Assert.Equal(GameState.Running, f.Game.GameState);
        Assert.False(f.MenuBlocked);
    }

    [Fact]
    public void Low_stars_open_the_form_and_closing_it_in_the_water_game_gives_the_won_panel_back()
    {
        using var f = new ReviewFixture(PublishedStore.Amazon).AtWaterGame();
        f.Model.CheckIfWeCanOpenInAppReview(true);
        f.Host.StepSeconds(0.3f);

        f.TapAndSettle(f.Stars._starButtons[2]);
        Assert.False(f.StarDialogOpen);
        Assert.True(f.FormOpen);
        Assert.False(f.WonCanvas!.ActiveSelf);
        Assert.Equal(3, f.Stars.StarsRating);
        Assert.Empty(f.StorePages);
        // The flag is stored as soon as the low rating is given, before any feedback is written.
        Assert.True(f.StoredRated);

        f.TapAndSettle(f.Presenter._closeFeedbackButton!);
        Assert.False(f.FormOpen);
        Assert.True(f.WonCanvas.ActiveSelf);
        // Closing the form brings the won panel back but leaves the game paused, unlike OK and
        // later, which set it running.
        Assert.Equal(GameState.Paused, f.Game.GameState);
    }

    [Fact]
    public void A_star_offline_or_during_a_running_check_changes_nothing()
    {
        using var f = new ReviewFixture(PublishedStore.Amazon).AtWaterGame();
        f.Model.CheckIfWeCanOpenInAppReview(true);
        f.Host.StepSeconds(0.3f);
        f.Online = false;
        f.HoldCheck = true;

        f.Tap(f.Stars._starButtons[4]);
        // The check for the first tap is still held, so this one must be ignored. When the check
        // is released it reports offline, and the rating stays 0 with the dialog open.
        f.Tap(f.Stars._starButtons[0]);
        f.HoldCheck = false;
        f.Host.StepSeconds(0.3f);

        Assert.Equal(1, f.ChecksStarted);
        Assert.Equal(InAppReviewPresenter.OfflineMessage, f.LastMessage);
        Assert.True(f.StarDialogOpen);
        Assert.False(f.FormOpen);
        Assert.Equal(0, f.Stars.StarsRating);
        Assert.Empty(f.StorePages);
        Assert.False(f.StoredRated);
    }

    [Fact]
    public void The_star_dialog_opens_with_every_star_off_and_its_close_button_leaves_the_game_state_alone()
    {
        using var f = new ReviewFixture(PublishedStore.Amazon).AtMainMenu();
        f.Model.OpenRateUs(1);
        f.Host.StepSeconds(0.3f);
        // Offline, the tap lights its stars but goes no further, so the dialog stays open with
        // four of them on. Reopening it has to clear them.
        f.Online = false;
        f.TapAndSettle(f.Stars._starButtons[3]);
        Assert.Equal(4, f.Stars._arrayOfYellowStarImages.Count(s => s.ActiveSelf));
        // Paused differs from the state a resuming dialog would set, so the check after closing
        // shows that the button left it alone.
        f.Game.SetGameStateToPaused();

        f.TapAndSettle(f.Presenter._closeAmazonButton!);
        Assert.False(f.StarDialogOpen);
        Assert.False(f.MenuBlocked);
        Assert.Equal(GameState.Paused, f.Game.GameState);

        f.Model.OpenRateUs(1);
        f.Host.StepSeconds(0.3f);
        Assert.All(f.Stars._arrayOfYellowStarImages, s => Assert.False(s.ActiveSelf));
    }
}
