using Quillon.Engine;

namespace Quillon;

/// <summary>What a scene hands the review dialogs: its own canvas groups and, in a game, its won panel.</summary>
public sealed class ReviewDialogsSetup
{
    /// <summary>Blocked while a dialog is open (the main menu's canvas).</summary>
    public IReadOnlyList<CanvasGroup> SceneCanvasGroups { get; init; } = Array.Empty<CanvasGroup>();

    /// <summary>The won panel the dialogs replace and give back (the water game); null in the main menu.</summary>
    public GameObject? GameWonCanvas { get; init; }

    public RectTransform? GameWonBackground { get; init; }

    public MainMenuUIManager? MainMenuUIManager { get; init; }
}

/// <summary>
/// Builds a scene's rating prompt: the model, its presenters and the three dialogs (question, stars,
/// feedback form), on canvases above the scene's own UI and below the spinner and the message strip,
/// so that the connectivity check's overlay covers them. Every dialog starts hidden.
/// </summary>
public static class ReviewDialogs
{
    public const int DialogsOrder = 500;
    public const int FeedbackOrder = 510;

    public static InAppReviewModel AddTo(ReviewDialogsSetup setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        var root = new GameObject("In App Review");

        var dialogs = UiKit.Canvas("In App Review Canvas", DialogsOrder, root.Transform);
        var dialogsGroup = dialogs.AddComponent<CanvasGroup>();
        dialogsGroup.Interactable = false;
        dialogsGroup.BlocksRaycasts = false;
        var question = ReviewDialogViews.Question(dialogs.Transform);
        var stars = ReviewDialogViews.Stars(dialogs.Transform);

        var feedbackCanvas = UiKit.Canvas("Submit Feedback Canvas", FeedbackOrder, root.Transform);
        var feedbackGroup = feedbackCanvas.AddComponent<CanvasGroup>();
        var form = ReviewDialogViews.Feedback(feedbackCanvas.Transform);

        InAppReviewModel? model = null;
        InAppReviewPresenter? presenter = null;
        AmazonInAppReviewPresenter? amazon = null;
        // Fields are wired before the creation hooks run, as the designer's references would be.
        amazon = root.AddComponent<AmazonInAppReviewPresenter>(a =>
        {
            a._arrayOfYellowStarImages = stars.LitStars;
            a._starButtons = stars.StarButtons;
        });
        presenter = root.AddComponent<InAppReviewPresenter>(p =>
        {
            p._amazonInAppReviewPresenter = amazon;
            p._mainMenuUIManager = setup.MainMenuUIManager;
            p._inAppReviewFeedbackCanvas = question.Canvas;
            p._inAppReviewFeedbackBackground = question.Background;
            p._amazonInAppReviewCanvas = stars.Canvas;
            p._amazonInAppReviewBackground = stars.Background;
            p._submitFeedbackCanvas = form.Canvas;
            p._submitFeedbackBackground = form.Background;
            p._gameWonCanvas = setup.GameWonCanvas;
            p._gameWonBackground = setup.GameWonBackground;
            p._sendFeedbackText = form.SendText;
            p._loadingImage = form.Spinner;
            p._okButton = question.Ok;
            p._laterButton = question.Later;
            p._closeAmazonButton = stars.Close;
            p._closeFeedbackButton = form.Close;
            p._submitFeedbackButton = form.Submit;
            p._inputField = form.Input;
            p._inAppReviewCanvasGroup = dialogsGroup;
            p._submitFeedbackCanvasGroup = feedbackGroup;
            p._listOfCurrentSceneCanvasGroups = setup.SceneCanvasGroups.ToList();
        });
        model = root.AddComponent<InAppReviewModel>(m => m._inAppReviewPresenter = presenter);
        presenter._inAppReviewModel = model;
        amazon._inAppReviewPresenter = presenter;
        amazon._inAppReviewModel = model;
        return model;
    }
}
