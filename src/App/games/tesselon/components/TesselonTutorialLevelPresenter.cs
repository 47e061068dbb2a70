/*
 * Turns each tutorial step into a hand movement on the canvas. TesselonTutorialLevelModel calls
 * the button, hand and text setters once the tutorial is enabled, then passes every step's
 * world-space start and end to one of the two SetXxxTutorialHandValuesAndStartAnimating methods.
 * These store canvas endpoints and the ping-pong length, which Update reads on each frame while
 * _isHandCanBeAnimated is true. A win clears that flag and fades the hand out.
 */
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Tesselon;

namespace Quillon;

/// <summary>
/// The tutorial's hand and texts: the hint and pause buttons are hidden, the won panel reads "TUTORIAL
/// COMPLETED!" with a "START GAME" button, and a hand glides back and forth between the movable shard and
/// its target (on game time), fading out and in between steps and out at the win.
/// </summary>
public sealed class TesselonTutorialLevelPresenter : Component
{
    /// <summary>
    /// Added after conversion to the canvas, so both offsets are in canvas units, not world units.
    /// </summary>
    public static readonly Vector2 StartOffset = new(125f, -150f);
    public static readonly Vector2 EndOffset = new(100f, 0f);

    public Camera _mainCamera = null!;
    public Canvas _handCanvas = null!;
    public GameObject _hintButton = null!;
    public GameObject _pauseButton = null!;
    public RectTransform _tutorialHandImage = null!;
    public CanvasGroup _tutorialHandGroup = null!;
    public Label _levelWonText = null!;
    public Label _nextLevelText = null!;

    private bool _isHandCanBeAnimated;
    private Vector2 _startingPosition;
    private Vector2 _endingPosition;
    private float _pingPongLength;
    /// <summary>
    /// Game time accumulated only while the hand glides; a later step restarts it from zero.
    /// </summary>
    private float time;

    public bool IsHandAnimated => _isHandCanBeAnimated;

    protected override void Awake() =>
        Own(() => TesselonWinLossModel.OnGameWonDetected += StopAndRemoveHandOnGameWon, () => TesselonWinLossModel.OnGameWonDetected -= StopAndRemoveHandOnGameWon);

    public void RemoveButtonsFromUI()
    {
        _hintButton.SetActive(false);
        _pauseButton.SetActive(false);
    }

    public void EnableTutorialHandOnUI() => _tutorialHandImage.GameObject.SetActive(true);

    public void ChangeLevelWonTextAndSize(string text, float size)
    {
        _levelWonText.Text = text;
        _levelWonText.FontSize = size;
    }

    public void ChangeNextLevelText(string text) => _nextLevelText.Text = text;

    /// <summary>
    /// Glides at once without a fade, so the hand object must already be active through
    /// EnableTutorialHandOnUI.
    /// </summary>
    public void SetFirstTutorialHandValuesAndStartAnimating(Vector2 start, Vector2 end, float length)
    {
        SetStartAndEndPosition(start, end);
        _isHandCanBeAnimated = true;
        _pingPongLength = length;
    }

    public void SetCurrentTutorialHandValuesAndStartAnimating(Vector2 start, Vector2 end, float length)
    {
        SetStartAndEndPosition(start, end);
        _pingPongLength = length;
        time = 0f;
        FadeTutorialImage(0f, 0.01f, null);
        _tutorialHandImage.GameObject.SetActive(false);
        // Keeps Update from moving the hand until the fade-in completes and sets the flag again.
        _isHandCanBeAnimated = false;
        // SetStartAndEndPosition left the hand at the end point; this makes it reappear at the
        // start.
        _tutorialHandImage.AnchoredPosition = _startingPosition;
        _tutorialHandImage.GameObject.SetActive(true);
        FadeTutorialImage(1f, 0.3f, true);
    }

    /// <summary>
    /// Uses the hand's own anchored position as working space and leaves it at the end point. With
    /// a start at canvas point (400, 300), _startingPosition becomes (525, 150).
    /// </summary>
    public void SetStartAndEndPosition(Vector2 start, Vector2 end)
    {
        _tutorialHandImage.AnchoredPosition = CanvasPoint(start);
        _startingPosition = _tutorialHandImage.AnchoredPosition + StartOffset;
        _tutorialHandImage.AnchoredPosition = CanvasPoint(end);
        _endingPosition = _tutorialHandImage.AnchoredPosition + EndOffset;
        _tutorialHandImage.AnchoredPosition = _endingPosition;
    }

    /// <summary>
    /// On completion a non-null flag becomes the new _isHandCanBeAnimated; null leaves gliding as
    /// it is.
    /// </summary>
    public void FadeTutorialImage(float alpha, float duration, bool? flag)
    {
        var tween = _tutorialHandGroup.TweenFade(alpha, duration).SetUpdate(true);
        if (flag is { } f) tween.OnComplete(() => _isHandCanBeAnimated = f);
    }

    public void StopAndRemoveHandOnGameWon(bool unused)
    {
        _isHandCanBeAnimated = false;
        FadeTutorialImage(0f, 0.15f, null);
    }

    protected override void Update()
    {
        if (!_isHandCanBeAnimated) return;
        time += Time.DeltaTime;
        var t = TesselonTutorialRules.HandProgress(time, _pingPongLength);
        // Linear blend: t = 0 gives the start, 0.5 the midpoint and 1 the end.
        _tutorialHandImage.AnchoredPosition = _startingPosition + (_endingPosition - _startingPosition) * t;
    }

    /// <summary>A world point in the hand canvas's units from its lower-left corner, where the hand is anchored.</summary>
    private Vector2 CanvasPoint(Vector2 world) => _handCanvas.ScreenToCanvas(_mainCamera.WorldToScreenPoint(world));
}
