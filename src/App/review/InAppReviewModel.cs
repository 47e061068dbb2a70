using System.Collections;
using Quillon.Engine;
using Quillon.Sdk.Review;

namespace Quillon;

/// <summary>
/// Decides whether and what rating prompt opens, and runs the store's review flow. One per scene (the
/// main menu and the water-sorting game), next to its <see cref="InAppReviewPresenter"/>; not persistent.
/// <para>The rated flag lives under <see cref="RatedKey"/> (encrypted with the app cipher key, a missing
/// key reads 0). It only goes from 0 to 1: when the store's flow has been launched, whatever the player
/// did there, and in the Amazon build when a star is chosen outside the main menu. Once set, the
/// automatic prompts (won rounds, focus return) never open again.</para>
/// <para>Prompts: <see cref="OpenRateUs"/> (the rate-us button), <see cref="CheckIfWeCanOpenInAppReview"/>
/// (the water game's skip win, at exactly <see cref="_constMaxNumberToOpenInAppReview"/> won rounds; the
/// counter then restarts at 0) and <see cref="OpenReviewOnFocusReturn"/> (once per run, on the main menu
/// while the game state is running; the chance is used up even when the Amazon build then opens nothing).</para>
/// </summary>
public sealed class InAppReviewModel : Component
{
    public const string RatedKey = "{iar.val}";

    private const int _constMaxNumberToOpenInAppReview = 5;

    public InAppReviewPresenter? _inAppReviewPresenter;

    private int _isPlayerReviewedTheApp;
    private IReviewManager? _reviewManager;
    private ReviewInfo? _playReviewInfo;
    private Coroutine? _reviewInfoRequest;

    public int IsPlayerReviewedTheApp => _isPlayerReviewedTheApp;

    private static bool IsAmazonBuild => RemoteConfigManager.Store == PublishedStore.Amazon;

    private static bool IsGoogleBuild => RemoteConfigManager.Store == PublishedStore.Google;

    protected override void Awake()
    {
        _isPlayerReviewedTheApp = GetSavedValue(RatedKey, AppSettings.Current.AppCipherKey);
        Own(() => BrimletWinLossPresenter.OnGameWonCheckOnInAppReview += CheckIfWeCanOpenInAppReview, () => BrimletWinLossPresenter.OnGameWonCheckOnInAppReview -= CheckIfWeCanOpenInAppReview);
        Own(() => AdsManager.OnInterstitialAdClosed += CheckIfWeCanOpenInAppReview, () => AdsManager.OnInterstitialAdClosed -= CheckIfWeCanOpenInAppReview);
        Own(() => GameDataHandler.OnAppRegainedFocus += OpenReviewOnFocusReturn, () => GameDataHandler.OnAppRegainedFocus -= OpenReviewOnFocusReturn);
    }

    protected override void Start() => _reviewInfoRequest = StartCoroutine(InitReview(false));

    /// <summary>The rate-us button. Amazon: 2 opens the store page, 1 the star dialog, anything else nothing. Other builds: the Google Play page once rated, else the question dialog.</summary>
    public void OpenRateUs(int behavior)
    {
        if (IsAmazonBuild)
        {
            if (behavior == 2) OpenApplicationInAmazonStore();
            else if (behavior == 1) _inAppReviewPresenter?.OpenInAppReviewFeedbackCanvas(true);
            return;
        }
        if (_isPlayerReviewedTheApp == 1) OpenApplicationInGooglePlayStore();
        else _inAppReviewPresenter?.OpenInAppReviewFeedbackCanvas(true);
    }

    public void CheckIfWeCanOpenInAppReview(bool forceOpen)
    {
        if (forceOpen)
        {
            SetGameStateToPaused();
        }
        else
        {
            var data = GameDataHandler.DataInstance;
            if (_isPlayerReviewedTheApp == 1 || data is null || data.CurrentWonRounds != _constMaxNumberToOpenInAppReview) return;
            SetGameStateToPaused();
            data.CurrentWonRounds = 0;
        }
        _inAppReviewPresenter?.CloseGameWonAndOpenInAppReviewCanvas();
    }

    public void OpenReviewOnFocusReturn()
    {
        var data = GameDataHandler.DataInstance;
        var state = GameManager.GameManagerInstance;
        if (_isPlayerReviewedTheApp == 1 || data is null || state is null) return;
        if (GameSceneManager.GetActiveSceneIndex() != ScenesData.Shared.mainMenuIndex || !state.IsGameStateRunning() || data.IsIARCanvasShown) return;
        data.IsIARCanvasShown = true;
        if (!IsAmazonBuild) _inAppReviewPresenter?.OpenInAppReviewFeedbackCanvas(false);
    }

    public int GetSavedValue(string key, string decryptionKey) =>
        SaveSystem.IsThisGameHasGameSave(key) ? SaveSystem.LoadValue(key, decryptionKey) : 0;

    public void SavePlayerReviewed(int value)
    {
        _isPlayerReviewedTheApp = value;
        SaveSystem.SaveValue(value, RatedKey, AppSettings.Current.AppCipherKey);
    }

    public void SetGameStateToPaused() => GameManager.GameManagerInstance?.SetGameStateToPaused();

    public void OpenApplicationInAmazonStore() => OpenStorePage(AppSettings.Current.AmazonStorePageAddress);

    public void OpenApplicationInGooglePlayStore() => OpenStorePage(AppSettings.Current.GooglePlayPageAddress);

    public void DirectlyOpen() => OpenStorePage(AppSettings.Current.GooglePlayPageAddress);

    /// <summary>The question dialog's OK, once online: the Google build launches the store's review flow.</summary>
    public void RateAndReview()
    {
        if (IsGoogleBuild) StartCoroutine(LaunchReview());
    }

    private bool _storePageOpenedByRequest;

    /// <summary>Asks the store for a review info. A missing store app ends it quietly; another error opens the Google Play page when <paramref name="force"/> is set.</summary>
    public IEnumerator InitReview(bool force)
    {
        _reviewManager ??= ReviewSeams.ReviewManagerFactory();
        var request = _reviewManager.RequestReviewFlow();
        yield return request;
        if (request.Error == ReviewErrorCode.StoreAppNotFound) yield break;
        if (request.Error == ReviewErrorCode.NoError)
        {
            _playReviewInfo = request.Result;
            yield break;
        }
        if (!force) yield break;
        DirectlyOpen();
        _storePageOpenedByRequest = true;
    }

    /// <summary>
    /// Launches the store's flow (asking for a review info first when none is kept) and waits for it to
    /// end. Then the info is spent and the player counts as having rated; a launch error opens the
    /// Google Play page instead.
    /// </summary>
    public IEnumerator LaunchReview()
    {
        _storePageOpenedByRequest = false;
        if (_playReviewInfo is null)
        {
            if (_reviewInfoRequest is { IsFinished: false }) StopCoroutine(_reviewInfoRequest);
            yield return StartCoroutine(InitReview(true));
        }
        _reviewManager ??= ReviewSeams.ReviewManagerFactory();
        var launch = _reviewManager.LaunchReviewFlow(_playReviewInfo);
        yield return launch;
        _playReviewInfo = null;
        SavePlayerReviewed(1);
        // A failed request has opened the page already; the launch that follows without an info fails too.
        if (launch.Error != ReviewErrorCode.NoError && !_storePageOpenedByRequest) DirectlyOpen();
    }

    /// <summary>Opens through the device (http and https only); a store-app deep link is logged where the desktop cannot open it.</summary>
    private static void OpenStorePage(string template)
    {
        var address = ReviewFeedbackForm.StorePage(template, Application.Identifier);
        if (!Application.OpenUrl(address)) EngineLog.Info($"Store page {address} needs the store app, which this device does not have.");
        StorePageOpened?.Invoke(address);
    }

    /// <summary>Every store page address the rating flow asked to open, opened or not; for tests.</summary>
    internal static event Action<string>? StorePageOpened;
}
