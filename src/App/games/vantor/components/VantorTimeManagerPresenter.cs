/*
 * Displays the level clock without keeping time itself. VantorTimeManagerModel sends the text
 * through an event, but calls the colour and pulse methods directly in each frame its clock runs,
 * so those methods act only on a change.
 */
using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>
/// The timer label: its text, its colour (white, red in the last 1.5 s) and an endless punch-scale pulse
/// while it is red. A won level brings it back to white and still.
/// </summary>
public sealed class VantorTimeManagerPresenter : Component
{
    public static readonly Color Normal = new(1f, 1f, 1f, 1f);
    public static readonly Color Warning = new(1f, 0f, 0f, 1f);

    public Label _levelTimerText = null!;
    public RectTransform _levelTimerRectTransform = null!;

    private bool _isTimerTextAnimating;

    public bool IsTimerTextAnimating => _isTimerTextAnimating;

    protected override void Awake()
    {
        Own(() => VantorTimeManagerModel.OnLevelTimerUpdated += UpdateLevelTimerTextOnUI, () => VantorTimeManagerModel.OnLevelTimerUpdated -= UpdateLevelTimerTextOnUI);
        Own(() => VantorWinLossModel.OnGameWonResetTimerLook += OnGameWonResetTimerLook, () => VantorWinLossModel.OnGameWonResetTimerLook -= OnGameWonResetTimerLook);
    }

    public void UpdateLevelTimerTextOnUI(string text) => _levelTimerText.Text = text;

    public void ChangeTimerColor(Color color)
    {
        if (_levelTimerText.Color != color) _levelTimerText.Color = color;
    }

    public void StartAnimatingTimerText()
    {
        // Warning frames call this repeatedly; without the guard each would stack another endless
        // tween.
        if (_isTimerTextAnimating) return;
        _isTimerTextAnimating = true;
        // Loops of -1 never finish by themselves, so StopAnimatingTimerText has to end the tween.
        _levelTimerRectTransform.PunchScale(new Vector2(0.15f, 0.15f), 0.35f, 0, 1f).SetEase(Ease.Linear).SetLoops(-1);
    }

    public void StopAnimatingTimerText()
    {
        if (!_isTimerTextAnimating) return;
        _isTimerTextAnimating = false;
        // Rewinding must come before the kill, which leaves the scale wherever the punch had taken
        // it.
        Tweens.Rewind(_levelTimerRectTransform);
        Tweens.Kill(_levelTimerRectTransform, false);
    }

    /// <summary>
    /// Raised before OnGameWonForTimer, so the look is reset before the count-up lowers the clock,
    /// which updates only the text.
    /// </summary>
    public void OnGameWonResetTimerLook()
    {
        ChangeTimerColor(Normal);
        StopAnimatingTimerText();
    }
}
