using System.Collections;
using Quillon.Engine;

namespace Quillon;

/// <summary>
/// The feedback form: an empty text is refused with a message; otherwise the form locks, the spinner
/// turns and the text is posted as a URL-encoded form to the review host (<see cref="AppSettings.ReviewHost"/>
/// plus <see cref="ReviewFeedbackForm.Path"/>) with a limit of <see cref="FeedbackTimeLimitSeconds"/> real
/// seconds. Whatever the outcome the form unlocks: on success it closes with a thank-you, on any failure
/// (no reply, time limit, an error status) it stays open with its text for another try.
/// </summary>
public sealed partial class InAppReviewPresenter
{
    public const string ReviewRequiredMessage = "Review is required";
    public const string ReviewSentMessage = "Thank you!\nYour review has been sent";
    public const string ReviewFailedMessage = "Error sending review.\nPlease try again.";
    public const float FeedbackTimeLimitSeconds = 10f;

    /// <summary>True from a submit until its reply (or the time limit).</summary>
    public bool IsSendingFeedback { get; private set; }

    public void OnCloseFeedbackButtonClicked()
    {
        Animate(_submitFeedbackBackground, _submitFeedbackCanvas, false);
        if (HasWonPanel) CloseInAppReviewAndOpenGameWonCanvas();
    }

    public void OnSubmitFeedbackButtonClicked()
    {
        if (IsSendingFeedback) return;
        if (string.IsNullOrEmpty(_inputField?.Text))
        {
            MessageOnScreenManager.instance?.ChangeTextMessage(ReviewRequiredMessage);
            return;
        }
        EnableDisableSubmitFeedbackCanvasGroup(false);
        DisableOrEnableFeedbackText(false);
        RotateLoadingImage(true, _loadingImage);
        StartCoroutine(SendReview());
    }

    private IEnumerator SendReview()
    {
        IsSendingFeedback = true;
        var settings = AppSettings.Current;
        var stars = _amazonInAppReviewPresenter?.StarsRating ?? 0;
        var request = WebRequest.PostForm(
            ReviewFeedbackForm.Address(settings.ReviewHost),
            ReviewFeedbackForm.Fields(settings.AppBundle, stars, _inputField?.Text ?? ""));
        request.Timeout = FeedbackTimeLimitSeconds;
        // Only the status of the reply tells; its body is never read.
        request.DiscardBody = true;
        var reply = request.Send();
        yield return reply;

        IsSendingFeedback = false;
        // The form unlocks on success too, so that it works when it is opened again in this scene.
        EnableDisableSubmitFeedbackCanvasGroup(true);
        DisableOrEnableFeedbackText(true);
        RotateLoadingImage(false, _loadingImage);
        if (reply.Result == WebRequestResult.Success)
        {
            MessageOnScreenManager.instance?.ChangeTextMessage(ReviewSentMessage);
            OnCloseFeedbackButtonClicked();
        }
        else
        {
            MessageOnScreenManager.instance?.ChangeTextMessage(ReviewFailedMessage);
        }
    }
}
