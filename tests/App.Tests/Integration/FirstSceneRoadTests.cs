/*
 * Runs the first scene against a test server, from the configuration request to what the player
 * sees and can tap. One test serves a configuration that switches the rate-us button on and
 * follows a tap into the dialog; the other makes the request fail and expects a working menu
 * without the button. Both wait for the start-up overlay to go before they look at the menu.
 */
using System.Text.Json;
using Quillon.App.Tests.Services;
using Quillon.Engine;

namespace Quillon.App.Tests.Integration;

/// <summary>The first scene with every layer in it: a fetched configuration reaching the menu's rate-us button and the rating dialog.</summary>
public sealed class FirstSceneRoadTests
{
    [Fact]
    public void A_fetched_rate_us_switch_shows_the_button_and_a_tap_opens_the_question_dialog()
    {
        using var run = new ServicesRun();
        run.Server.RemoteConfig = JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["google_rateusenabled"] = true,
            ["google_rateusbehavior"] = 1,
        });
        run.Start();
        // Both conditions matter: the overlay being gone does not by itself show that a
        // configuration arrived, as the test below proves.
        Assert.True(run.StepUntilNetwork(() => run.Fetched.Count > 0 && !run.OverlayShown));
        run.Host.Step(2);

        var menu = run.Host.Runtime.Scenes.FindObjectOfType<MainMenuUIManager>()!;
        var rateUs = menu._rateUsButton!;
        Assert.True(rateUs.GameObject.ActiveInHierarchy);

        run.Host.Tap(rateUs.RectTransform().GetScreenBounds().Center);
        run.Host.StepSeconds(0.3f);

        var presenter = run.Host.Runtime.Scenes.FindObjectOfType<InAppReviewPresenter>(true)!;
        Assert.True(presenter._inAppReviewFeedbackCanvas!.ActiveInHierarchy);
        // The dialog blocks the menu underneath: its game buttons no longer take taps.
        Assert.False(CanvasGroup.IsInteractableAt(menu._listOfGameButtons[0].GameObject));
    }

    [Fact]
    public void Without_a_server_the_menu_is_usable_with_defaults_and_no_rate_us_button()
    {
        using var run = new ServicesRun();
        // The request is answered with an error, so the overlay has to close without any fetched
        // values.
        run.Server.RemoteConfigStatus = 500;
        run.Start();
        Assert.True(run.StepUntilNetwork(() => !run.OverlayShown));

        var menu = run.Host.Runtime.Scenes.FindObjectOfType<MainMenuUIManager>()!;
        Assert.False(menu._rateUsButton!.GameObject.ActiveInHierarchy);
        Assert.True(menu._uiCanvasGroup!.Interactable);
        Assert.Equal(8, menu._listOfGameButtons.Count);
    }
}
