/*
 * Draws the level hints that BrimletTutorialLevelModel asks for: it sets the text, has the hand
 * shown over a glass and fades the pieces. ShowLevelHandImage stores two end points and raises a
 * flag, and Update moves the hand between those points for as long as the flag is up. Fading
 * changes only alpha and deactivates nothing, so the same objects can fade back in for the second
 * hint.
 */
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Brimlet;

namespace Quillon;

/// <summary>
/// The tutorial's pieces on screen: the pointing hand (a world sprite that bobs over a glass on game
/// time), the hint text and its background; all fade on real time, and out when the level is sorted.
/// </summary>
public sealed class BrimletTutorialLevelPresenter : Component
{
    public Transform _handTutorialTransform = null!;
    public Label _levelTutorialText = null!;
    public Image _levelTutorialTextBackground = null!;

    private Vector3 _handDownBoundary;
    private Vector3 _handUpBoundary;
    private bool _isAnimatingHandImageIsStillAnOption;

    public bool IsHandBobbing => _isAnimatingHandImageIsStillAnOption;

    protected override void Awake()
    {
        Own(() => SortedGlassesTracker.OnGlassesSortedSuccessfully += ClearUI, () => SortedGlassesTracker.OnGlassesSortedSuccessfully -= ClearUI);
        StartOrStopAnimatingHand(false);
    }

    protected override void Update()
    {
        // The end points hold zero vectors until ShowLevelHandImage sets them, so the hand must
        // not be moved before then.
        if (!_isAnimatingHandImageIsStillAnOption) return;
        var t = BrimletTutorialRules.HandBobFraction(Time.TimeSinceStart);
        var p = Vector3.Lerp(_handDownBoundary, _handUpBoundary, t);
        _handTutorialTransform.Position = new Vector2(p.X, p.Y);
    }

    public void ShowLevelHandImage(Transform glass, float handYStartingPosition, float valueToAddOnYValue)
    {
        _handTutorialTransform.GameObject.SetActive(true);
        var position = new Vector3(glass.Position.X, glass.Position.Y, 0f);
        (_handDownBoundary, _handUpBoundary) = BrimletTutorialRules.HandPoints(position, handYStartingPosition, valueToAddOnYValue);
        // The hand sits on the glass's own position only until the next Update puts it between the
        // two end points.
        _handTutorialTransform.Position = glass.Position;
        StartOrStopAnimatingHand(true);
    }

    public void FadeHandTransform(float alpha, float duration)
    {
        // Inactive children are included so that a fade also reaches the sprites of a hand that
        // was never activated.
        foreach (var sprite in _handTutorialTransform.GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            sprite.TweenFade(alpha, duration).SetUpdate(true);
    }

    public void FadeImage(float alpha, float duration) => _levelTutorialTextBackground.TweenFade(alpha, duration).SetUpdate(true);

    public void FadeText(float alpha, float duration) => _levelTutorialText.TweenFade(alpha, duration).SetUpdate(true);

    public void StartOrStopAnimatingHand(bool isAnimating) => _isAnimatingHandImageIsStillAnOption = isAnimating;

    public void ShowLevelTutorialImage()
    {
        _levelTutorialTextBackground.GameObject.SetActive(true);
        PositionLevelTutorialImage();
    }

    public void ChangeTutorialText(string text) => _levelTutorialText.Text = text;

    /// <summary>
    /// The lift is added to the current position, so it must run once per load: a second call would
    /// raise the hint by twice HintLift.
    /// </summary>
    public void PositionLevelTutorialImage() =>
        _levelTutorialTextBackground.RectTransform().AnchoredPosition += new Vector2(0f, BrimletTutorialRules.HintLift);

    /// <summary>The level is sorted: every hint fades out; the flag is not read.</summary>
    public void ClearUI(bool isSorted)
    {
        // The bob flag is left alone, so a moving hand keeps bobbing while it fades.
        FadeHandTransform(0f, BrimletTutorialRules.ClearFadeSeconds);
        FadeImage(0f, BrimletTutorialRules.ClearFadeSeconds);
        FadeText(0f, BrimletTutorialRules.ClearFadeSeconds);
    }
}
