using System.Collections;
using Quillon.Engine;

namespace Quillon;

/// <summary>
/// The review dialogs of one scene: the Google build's question dialog (OK, Later), the Amazon build's
/// star dialog (see <see cref="AmazonInAppReviewPresenter"/>) and the feedback form.
/// <para>While a dialog is open the review canvas group is interactable and blocks rays and, in the main
/// menu, the scene's own canvas groups do not. In the water game the dialog takes the won panel's place
/// and every closing path gives the panel back; the low-star path gives it back when the feedback form
/// closes. Game state: OK (online), Later and four or five stars set it running; the other paths leave
/// it as the prompt set it.</para>
/// <para>OK and the stars first run the connectivity check; while one runs, further taps on them are
/// ignored, so one choice starts one flow. Offline, the dialog stays open with a message and nothing
/// is stored or sent.</para>
/// </summary>
public sealed partial class InAppReviewPresenter : Component
{
    public const string OfflineMessage = "Please connect to an internet connection\nand try again.";

    public InAppReviewModel? _inAppReviewModel;
    public AmazonInAppReviewPresenter? _amazonInAppReviewPresenter;
    public MainMenuUIManager? _mainMenuUIManager;

    public GameObject? _inAppReviewFeedbackCanvas;
    public RectTransform? _inAppReviewFeedbackBackground;
    public GameObject? _amazonInAppReviewCanvas;
    public RectTransform? _amazonInAppReviewBackground;
    public GameObject? _submitFeedbackCanvas;
    public RectTransform? _submitFeedbackBackground;
    public GameObject? _gameWonCanvas;
    public RectTransform? _gameWonBackground;

    public Label? _sendFeedbackText;
    public RectTransform? _loadingImage;

    public Button? _okButton;
    public Button? _laterButton;
    public Button? _closeAmazonButton;
    public Button? _closeFeedbackButton;
    public Button? _submitFeedbackButton;
    public InputField? _inputField;

    public CanvasGroup? _inAppReviewCanvasGroup;
    public CanvasGroup? _submitFeedbackCanvasGroup;
    public List<CanvasGroup> _listOfCurrentSceneCanvasGroups = new();

    private Action? _okAction;
    private Action? _laterAction;
    private Action? _closeAmazonAction;
    private Action? _closeFeedbackAction;
    private Action? _submitFeedbackAction;

    /// <summary>True while a connectivity check started by OK or a star is running.</summary>
    public bool IsCheckingConnection { get; private set; }

    private static bool IsGoogleBuild => RemoteConfigManager.Store == PublishedStore.Google;

    private bool HasWonPanel => _gameWonCanvas is not null;

    protected override void Awake() => CreateButtonActions();

    private void CreateButtonActions()
    {
        _okAction = () => StartCoroutine(OnOkButtonClicked());
        _laterAction = OnLaterButtonClicked;
        _closeAmazonAction = OnCloseAmazonReviewButtonClicked;
        _closeFeedbackAction = OnCloseFeedbackButtonClicked;
        _submitFeedbackAction = OnSubmitFeedbackButtonClicked;
        if (_okButton is not null) Own(_okButton.OnClick, _okAction);
        if (_laterButton is not null) Own(_laterButton.OnClick, _laterAction);
        if (_closeAmazonButton is not null) Own(_closeAmazonButton.OnClick, _closeAmazonAction);
        if (_closeFeedbackButton is not null) Own(_closeFeedbackButton.OnClick, _closeFeedbackAction);
        if (_submitFeedbackButton is not null) Own(_submitFeedbackButton.OnClick, _submitFeedbackAction);
    }

    /// <summary>Immediately, or (false) after 0.5 s of real time unless the review is marked shown or a dialog is already open.</summary>
    public void OpenInAppReviewFeedbackCanvas(bool openImmediately)
    {
        if (openImmediately)
        {
            OpenDialog();
            return;
        }
        if (IsDialogOpen()) return;
        StartCoroutine(WaitAndOpenIARCanvas());
    }

    private IEnumerator WaitAndOpenIARCanvas()
    {
        yield return new WaitForSecondsRealtime(0.5f);
        // The rate-us button may have opened it meanwhile.
        if (!IsDialogOpen()) OpenDialog();
    }

    private bool IsDialogOpen() =>
        GameManager.GameManagerInstance is { IsInAppReviewShown: true }
        || _amazonInAppReviewCanvas is { ActiveSelf: true }
        || _inAppReviewFeedbackCanvas is { ActiveSelf: true };

    private void OpenDialog()
    {
        DisableCurrentSceneCanvasGroups();
        DisableOrEnableCanvasGroupForThisCanvas(true);
        AnimateMenusIn();
    }

    public void AnimateMenusIn()
    {
        if (IsGoogleBuild)
        {
            Animate(_inAppReviewFeedbackBackground, _inAppReviewFeedbackCanvas, true);
            return;
        }
        _amazonInAppReviewPresenter?.DeactivateStars();
        Animate(_amazonInAppReviewBackground, _amazonInAppReviewCanvas, true);
    }

    public void AnimateMenusOut()
    {
        if (IsGoogleBuild) Animate(_inAppReviewFeedbackBackground, _inAppReviewFeedbackCanvas, false);
        else Animate(_amazonInAppReviewBackground, _amazonInAppReviewCanvas, false);
    }

    public void CloseGameWonAndOpenInAppReviewCanvas()
    {
        DisableOrEnableCanvasGroupForThisCanvas(true);
        Animate(_gameWonBackground, _gameWonCanvas, false);
        AnimateMenusIn();
    }

    public void CloseInAppReviewAndOpenGameWonCanvas()
    {
        AnimateMenusOut();
        DisableOrEnableCanvasGroupForThisCanvas(false);
        Animate(_gameWonBackground, _gameWonCanvas, true);
    }

    public void CloseInAppReviewFeedbackCanvas()
    {
        EnableCurrentSceneCanvasGroups();
        DisableOrEnableCanvasGroupForThisCanvas(false);
        AnimateMenusOut();
    }

    /// <summary>Four or five: game running, and the won panel back where there is one. Otherwise the dialog just closes.</summary>
    public void CloseTheAmazonReview(int faceClicked)
    {
        if (faceClicked > 3)
        {
            SetGameStateToRunning();
            if (HasWonPanel)
            {
                CloseInAppReviewAndOpenGameWonCanvas();
                return;
            }
        }
        CloseInAppReviewFeedbackCanvas();
    }

    public void OpenTheSubmitFeedback() => Animate(_submitFeedbackBackground, _submitFeedbackCanvas, true);

    public void SetGameStateToRunning() => GameManager.GameManagerInstance?.SetGameStateToRunning();

    public void DisableCurrentSceneCanvasGroups() => SetSceneGroups(false);

    public void EnableCurrentSceneCanvasGroups() => SetSceneGroups(true);

    public void DisableOrEnableCanvasGroupForThisCanvas(bool enable)
    {
        if (_inAppReviewCanvasGroup is null) return;
        _inAppReviewCanvasGroup.Interactable = enable;
        _inAppReviewCanvasGroup.BlocksRaycasts = enable;
    }

    public void EnableDisableSubmitFeedbackCanvasGroup(bool enable)
    {
        if (_submitFeedbackCanvasGroup is not null) _submitFeedbackCanvasGroup.Interactable = enable;
    }

    /// <summary>True: the send label shows and the spinner hides; false: the other way round.</summary>
    public void DisableOrEnableFeedbackText(bool canUserWriteFeedback)
    {
        _sendFeedbackText?.GameObject.SetActive(canUserWriteFeedback);
        _loadingImage?.GameObject.SetActive(!canUserWriteFeedback);
    }

    /// <summary>True: shows the image and turns it a full turn clockwise per real second, endlessly; false: stops it.</summary>
    public void RotateLoadingImage(bool isReviewBeingSent, RectTransform? image)
    {
        if (image is null) return;
        if (!isReviewBeingSent)
        {
            Tweens.Kill(image);
            return;
        }
        image.GameObject.SetActive(true);
        Tweens.Rewind(image);
        image.TweenLocalRotation(-360f, 1f).SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetUpdate(true);
    }

    private IEnumerator OnOkButtonClicked()
    {
        if (IsCheckingConnection) yield break;
        IsCheckingConnection = true;
        var check = StartCoroutine(ReviewSeams.ConnectivityCheck());
        yield return check;
        IsCheckingConnection = false;
        if (check.LastValue is not true)
        {
            MessageOnScreenManager.instance?.ChangeTextMessage(OfflineMessage);
            yield break;
        }
        SetGameStateToRunning();
        if (HasWonPanel) CloseInAppReviewAndOpenGameWonCanvas();
        else CloseInAppReviewFeedbackCanvas();
        _inAppReviewModel?.RateAndReview();
    }

    /// <summary>Runs the connectivity check for a star choice; false (nothing started) while one is already running.</summary>
    internal bool TryBeginConnectionCheck()
    {
        if (IsCheckingConnection) return false;
        IsCheckingConnection = true;
        return true;
    }

    internal void EndConnectionCheck() => IsCheckingConnection = false;

    public void OnLaterButtonClicked()
    {
        SetGameStateToRunning();
        if (HasWonPanel)
        {
            CloseInAppReviewAndOpenGameWonCanvas();
            return;
        }
        CloseInAppReviewFeedbackCanvas();
    }

    public void OnCloseAmazonReviewButtonClicked()
    {
        if (HasWonPanel)
        {
            CloseInAppReviewAndOpenGameWonCanvas();
            return;
        }
        AnimateMenusOut();
        EnableCurrentSceneCanvasGroups();
        DisableOrEnableCanvasGroupForThisCanvas(false);
    }

    private void SetSceneGroups(bool enabled)
    {
        foreach (var group in _listOfCurrentSceneCanvasGroups)
        {
            if (!EngineObject.IsAlive(group)) continue;
            group.Interactable = enabled;
            group.BlocksRaycasts = enabled;
        }
    }

    private static void Animate(RectTransform? background, GameObject? canvas, bool show)
    {
        if (canvas is null) return;
        if (background is null)
        {
            canvas.SetActive(show);
            return;
        }
        // A close still animating would otherwise hide the panel just opened again.
        Tweens.Kill(background);
        if (show) MenuAnimationManager.AnimateGameMenuIn(background, canvas);
        else MenuAnimationManager.AnimateGameMenuOut(background, canvas);
    }
}
