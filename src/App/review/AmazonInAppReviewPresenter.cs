using System.Collections;
using Quillon.Engine;

namespace Quillon;

/// <summary>
/// The Amazon build's star dialog. A star (1 to 5) lights the stars up to it and runs the connectivity
/// check; offline only a message follows. Online the value is kept in <see cref="StarsRating"/>; one to
/// three close the dialog and open the feedback form, four or five close it and open the app's store
/// page. Then the rated flag is stored (outside the main menu only) and the rating event is sent.
/// </summary>
public sealed class AmazonInAppReviewPresenter : Component
{
    public const string MainMenuSceneName = MainMenuScene.Name;

    public InAppReviewPresenter? _inAppReviewPresenter;
    public InAppReviewModel? _inAppReviewModel;
    public GameObject[] _arrayOfYellowStarImages = Array.Empty<GameObject>();

    /// <summary>The star buttons, first to fifth; each passes its place (1 to 5).</summary>
    public Button[] _starButtons = Array.Empty<Button>();

    private int _starsRating;

    public int StarsRating => _starsRating;

    protected override void Awake()
    {
        for (var i = 0; i < _starButtons.Length; i++)
        {
            var faceValue = i + 1;
            Own(_starButtons[i].OnClick, () => OnStarButtonClicked(faceValue));
        }
    }

    public void OnStarButtonClicked(int faceValue)
    {
        if (_inAppReviewPresenter is null || !_inAppReviewPresenter.TryBeginConnectionCheck()) return;
        DeactivateStars();
        AnimateStarsOnButton(faceValue);
        StartCoroutine(OnFaceButtonClickedRoutine(faceValue));
    }

    private IEnumerator OnFaceButtonClickedRoutine(int faceValue)
    {
        var check = StartCoroutine(ReviewSeams.ConnectivityCheck());
        yield return check;
        _inAppReviewPresenter?.EndConnectionCheck();
        if (check.LastValue is not true)
        {
            MessageOnScreenManager.instance?.ChangeTextMessage(InAppReviewPresenter.OfflineMessage);
            yield break;
        }
        _starsRating = faceValue;
        if (faceValue < 4)
        {
            _inAppReviewPresenter?.CloseTheAmazonReview(3);
            _inAppReviewPresenter?.OpenTheSubmitFeedback();
        }
        else
        {
            _inAppReviewPresenter?.CloseTheAmazonReview(5);
            OpenApplicationInStore();
        }
        SaveInAppReviewValue(1);
        SendRateUsAnalytics();
    }

    public void AnimateStarsOnButton(int starAmount)
    {
        for (var i = 0; i < _arrayOfYellowStarImages.Length && i < starAmount; i++) _arrayOfYellowStarImages[i].SetActive(true);
    }

    public void DeactivateStars()
    {
        foreach (var star in _arrayOfYellowStarImages) star.SetActive(false);
    }

    public void OpenApplicationInStore() => _inAppReviewModel?.OpenApplicationInAmazonStore();

    /// <summary>Nothing in the main menu, where choosing a star does not count as rating; elsewhere the flag is stored.</summary>
    public void SaveInAppReviewValue(int value)
    {
        if (EngineRuntime.Current.Scenes.ActiveScene.Name == MainMenuSceneName) return;
        _inAppReviewModel?.SavePlayerReviewed(value);
    }

    public void SendRateUsAnalytics()
    {
        var config = RemoteConfigManager.Instance;
        var properties = new List<KeyValuePair<string, object>>
        {
            new("RateUsEnabled", config?.rateUsEnabled ?? false),
            new("WhichScene", EngineRuntime.Current.Scenes.ActiveScene.Name),
            new("Stars", _starsRating),
        };
        AnalyticsTracker.TrackEvent(properties, (config?.secondEventName ?? "") + "_rateUs");
    }
}
