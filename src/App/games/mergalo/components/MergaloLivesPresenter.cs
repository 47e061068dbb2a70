using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Mergalo;

namespace Quillon;

/// <summary>
/// The lives bar: five segments, shown from the left up to the lives left, all in the colour of the count
/// (5, 3 to 4, 0 to 2), with a heart marker at the end of the last segment shown; the extra-life button
/// beside it, pulsing while shown; a punch of the bar when a tap finds no merge.
/// </summary>
public sealed class MergaloLivesPresenter : Component
{
    /// <summary>The heart sits this far right of the last shown segment's centre.</summary>
    public const float HeartOffset = 26f;

    public const float NoNotchButtonDrop = 50f;

    public MergaloBoxData _mergaloBoxData = null!;
    public List<Image> _listOfLifeBars = new();
    public RectTransform _extraLivesRectTransform = null!;
    public RectTransform _heartImageOnLivesBar = null!;
    public RectTransform _livesBarRectTransform = null!;

    protected override void Awake() =>
        Own(() => MergingBoxesManager.OnGridButtonClickedAndNoNeighbors += PunchScaleOfLivesBar, () => MergingBoxesManager.OnGridButtonClickedAndNoNeighbors -= PunchScaleOfLivesBar);

    protected override void Start() => GiveExtraLivesButtonOffsetIfApplicable();

    /// <summary>How many segments show now.</summary>
    public int SegmentsShown => _listOfLifeBars.Count(s => s.GameObject.ActiveSelf);

    public bool IsExtraLivesButtonShown => _extraLivesRectTransform.GameObject.ActiveSelf;

    public void UpdateLivesColor(int lives)
    {
        var index = MergaloLives.ColorIndex(lives);
        if (index < 0) return;
        foreach (var segment in _listOfLifeBars) segment.Color = _mergaloBoxData.listOfLivesColors[index];
    }

    public void UpdateLivesBar(int lives)
    {
        UpdateLivesColor(lives);
        for (var i = 0; i < _listOfLifeBars.Count; i++) _listOfLifeBars[i].GameObject.SetActive(i < lives);
    }

    public void UpdateLivesBarOnGameLoaded(int lives)
    {
        if (lives >= MergaloLives.Max) return;
        for (var i = _listOfLifeBars.Count - 1; i >= Math.Max(lives, 0); i--) _listOfLifeBars[i].GameObject.SetActive(false);
        UpdateLivesColor(lives);
    }

    public void UpdateHeartImageOnLivesBar(int lives)
    {
        if (lives <= 0)
        {
            _heartImageOnLivesBar.GameObject.SetActive(false);
            return;
        }
        _heartImageOnLivesBar.GameObject.SetActive(true);
        var segment = _listOfLifeBars[Math.Min(lives, _listOfLifeBars.Count) - 1].RectTransform();
        _heartImageOnLivesBar.AnchoredPosition = _heartImageOnLivesBar.AnchoredPosition with { X = segment.AnchoredPosition.X + segment.SizeDelta.X / 2f + HeartOffset };
    }

    public void EnableAndAnimateTheExtraLivesButton(bool show)
    {
        var button = _extraLivesRectTransform.GameObject;
        if (show == button.ActiveSelf) return;
        if (show)
        {
            VibrationManager.Instance?.VibratePhone();
            button.SetActive(true);
            var punch = _mergaloBoxData.buttonPunchScale;
            _extraLivesRectTransform.PunchScale(new Vector2(punch.X, punch.Y), 1f, 1, 0f).SetLoops(-1).SetEase(Ease.Linear);
            return;
        }
        button.SetActive(false);
        Tweens.Rewind(_extraLivesRectTransform);
        Tweens.Kill(_extraLivesRectTransform);
    }

    public void PunchScaleOfLivesBar()
    {
        Tweens.Rewind(_livesBarRectTransform);
        _livesBarRectTransform.PunchScale(new Vector2(0.05f, 0.05f), 0.25f, 0, 1f);
    }

    public void GiveExtraLivesButtonOffsetIfApplicable()
    {
        if (ScreenUtil.IsDeviceHasNotch()) return;
        _extraLivesRectTransform.AnchoredPosition -= new Vector2(0f, NoNotchButtonDrop);
    }
}
