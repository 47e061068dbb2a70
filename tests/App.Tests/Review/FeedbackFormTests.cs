/*
 * Takes the feedback form from the submit tap to its outcome, against a local test server, a
 * handler that never answers or an unusable host. FormAfterTwoStars opens the form; a test then
 * types, submits and steps frames until IsSendingFeedback is false. While a send runs, the form is
 * locked and shows a loading image. Success closes the form, while a failure leaves the text in
 * place and unlocks it for another try.
 */
using Quillon.App.Tests.Services;
using Quillon.Engine;

namespace Quillon.App.Tests.Review;

public class FeedbackFormTests
{
    /// <summary>The Amazon build's main menu with the feedback form open after two stars.</summary>
    private static ReviewFixture FormAfterTwoStars(ServicesTestServer? server, HttpMessageHandler? http = null)
    {
        var f = new ReviewFixture(PublishedStore.Amazon, http).AtMainMenu();
        // The host is given with a trailing slash, yet the request path must come out as
        // /api/v1/reviews without a doubled one. Without a server the setting stays as it is.
        if (server is not null) AppSettings.Current.ReviewHost = server.BaseUrl + "/";
        f.Model.OpenRateUs(1);
        f.Host.StepSeconds(0.3f);
        // The star buttons are indexed from 0, so index 1 is the two-star button.
        f.TapAndSettle(f.Stars._starButtons[1]);
        Assert.True(f.FormOpen);
        return f;
    }

    [Fact]
    public void An_empty_review_is_refused_and_nothing_is_sent()
    {
        using var server = new ServicesTestServer();
        using var f = FormAfterTwoStars(server);

        f.TapAndSettle(f.Presenter._submitFeedbackButton!);

        Assert.Equal(InAppReviewPresenter.ReviewRequiredMessage, f.LastMessage);
        Assert.True(f.FormOpen);
        Assert.False(f.Presenter.IsSendingFeedback);
        Assert.True(f.Presenter._submitFeedbackCanvasGroup!.Interactable);
        // The refusal happens before any request is made, so the server has to have seen none.
        Assert.Empty(server.To(ServicesTestServer.ReviewsPath));
    }

    [Fact]
    public void A_review_reaches_the_service_as_the_five_url_encoded_fields_and_the_form_closes_with_thanks()
    {
        using var server = new ServicesTestServer();
        using var f = FormAfterTwoStars(server);
        f.Type("Too hard! & more");

        f.Tap(f.Presenter._submitFeedbackButton!);
        Assert.True(f.StepUntilReply(() => !f.Presenter.IsSendingFeedback));
        f.Host.StepSeconds(0.3f);

        var request = Assert.Single(server.To(ServicesTestServer.ReviewsPath));
        Assert.Equal("POST", request.Method);
        Assert.Equal("/api/v1/reviews", request.Path);
        Assert.Equal("application/x-www-form-urlencoded", request.Header("content-type"));
        // The form encoding turns the space into +, the exclamation mark into %21 and the
        // ampersand into %26. An unescaped ampersand would end the feedback field early. The 2 in
        // stars comes from the button tapped in the setup.
        Assert.Equal("appBundle=com.Orrinvale.QuillonDuel&stars=2&appVersion=1.10.3&platform=amazon&feedback=Too+hard%21+%26+more", request.BodyText);
        Assert.Equal(InAppReviewPresenter.ReviewSentMessage, f.LastMessage);
        Assert.False(f.FormOpen);
        Assert.True(f.Presenter._submitFeedbackCanvasGroup!.Interactable);
        Assert.True(f.Presenter._sendFeedbackText!.GameObject.ActiveSelf);
        Assert.False(f.Presenter._loadingImage!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_refused_review_keeps_its_text_and_the_form_usable_for_another_try()
    {
        using var server = new ServicesTestServer { ReviewStatus = 500 };
        using var f = FormAfterTwoStars(server);
        f.Type("Crashes on level 3");

        f.Tap(f.Presenter._submitFeedbackButton!);
        Assert.True(f.StepUntilReply(() => !f.Presenter.IsSendingFeedback));

        Assert.Equal(InAppReviewPresenter.ReviewFailedMessage, f.LastMessage);
        Assert.True(f.FormOpen);
        Assert.Equal("Crashes on level 3", f.Presenter._inputField!.Text);
        Assert.True(f.Presenter._submitFeedbackCanvasGroup!.Interactable);
        Assert.True(f.Presenter._sendFeedbackText!.GameObject.ActiveSelf);
        Assert.False(f.Presenter._loadingImage!.GameObject.ActiveSelf);

        server.ReviewStatus = 200;
        f.Tap(f.Presenter._submitFeedbackButton!);
        Assert.True(f.StepUntilReply(() => !f.Presenter.IsSendingFeedback));
        // The refused attempt reached the server too, so the retry makes two requests.
        Assert.Equal(2, server.To(ServicesTestServer.ReviewsPath).Count);
        Assert.Equal(InAppReviewPresenter.ReviewSentMessage, f.LastMessage);
    }

    [Fact]
    public void A_service_that_never_answers_unlocks_the_form_at_the_time_limit()
    {
        var silent = new SilentHandler();
        using var f = FormAfterTwoStars(null, silent);
        f.Type("Hello");

        f.Tap(f.Presenter._submitFeedbackButton!);
        Assert.True(f.Presenter._loadingImage!.GameObject.ActiveSelf);
        Assert.False(f.Presenter._sendFeedbackText!.GameObject.ActiveSelf);
        // A second tap during the send must not start another request, which the single call
        // counted below confirms.
        f.Tap(f.Presenter._submitFeedbackButton!);
        // Stops half a second before the limit, when the form must still be locked. The next full
        // second ends half a second past it.
        f.Host.StepSeconds(InAppReviewPresenter.FeedbackTimeLimitSeconds - 0.5f);
        Assert.True(f.Presenter.IsSendingFeedback);
        Assert.False(f.Presenter._submitFeedbackCanvasGroup!.Interactable);

        f.Host.StepSeconds(1f);
        Assert.Equal(1, silent.Calls);
        Assert.False(f.Presenter.IsSendingFeedback);
        Assert.True(f.Presenter._submitFeedbackCanvasGroup.Interactable);
        Assert.Equal(InAppReviewPresenter.ReviewFailedMessage, f.LastMessage);
        Assert.Equal("Hello", f.Presenter._inputField!.Text);
    }

    /// <summary>
    /// The first host has no scheme, so it gives no absolute web address, and the second has one
    /// that HttpClient does not send to. Both must end as an ordinary failed send with the form
    /// unlocked.
    /// </summary>
    [Theory]
    [InlineData("reviews.example.test")]
    [InlineData("ftp://127.0.0.1")]
    public void A_review_host_without_a_web_scheme_fails_the_send_instead_of_hanging(string host)
    {
        using var f = FormAfterTwoStars(null);
        // Set once the form is already open, so the test relies on the send reading the host at
        // submit time.
        AppSettings.Current.ReviewHost = host;
        f.Type("Hello");

        f.Tap(f.Presenter._submitFeedbackButton!);
        Assert.True(f.Host.StepUntil(() => !f.Presenter.IsSendingFeedback, 10));

        Assert.Equal(InAppReviewPresenter.ReviewFailedMessage, f.LastMessage);
        Assert.True(f.Presenter._submitFeedbackCanvasGroup!.Interactable);
    }
}
