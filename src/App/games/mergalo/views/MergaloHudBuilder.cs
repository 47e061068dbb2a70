/*
 * Builds the HUD at the top of the play area and returns its parts in one MergaloHud, which the
 * play builder wires to presenters and models. Build makes the pause button and the score block
 * itself and leaves the lives bar and the extra-life button to two helpers. No game state is read
 * here: the texts, the empty slider and the hidden button are only starting values. The main
 * blocks are placed from the parent's top edge, so a lower position is a more negative y.
 */
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Mergalo;

namespace Quillon;

/// <summary>The top of the screen: pause, the score with the high score under it, the level slider, the lives bar and the extra-life button.</summary>
public static class MergaloHudBuilder
{
    /// <summary>
    /// Has to stay below SegmentPitch, the distance between segment centres: 104 - 92 leaves a gap
    /// of 12 units.
    /// </summary>
    public const float SegmentWidth = 92f;
    public const float SegmentPitch = 104f;
    /// <summary>
    /// Centre line of the lives row. Bottom and the extra-life button's height derive from it, so
    /// moving it also moves the HUD's end, now at 560 + 48 = 608.
    /// </summary>
    public const float LivesY = -560f;

    /// <summary>The centres of the lives bar and the extra-life button: close enough that a narrow window keeps the button's ad tag inside.</summary>
    public const float LivesBarX = -80f;

    /// <summary>
    /// With five lives the bar is 610 wide and ends at -80 + 305 = 225; the 220-wide button starts
    /// at 360 - 110 = 250, which leaves 25 units between them.
    /// </summary>
    public const float ExtraLifeX = 360f;

    /// <summary>How far below the top of the play area the HUD ends (the lives bar's lower edge).</summary>
    public const float Bottom = -LivesY + 48f;

    public static MergaloHud Build(Transform parent, Color accent)
    {
        var top = new Vector2(0.5f, 1f);
        var pause = UiKit.Button(parent, "Pause Button", "", Palette.Surface);
        UiKit.Place(pause.RectTransform(), new Vector2(0f, 1f), new Vector2(120f, -150f), new Vector2(140f, 140f));
        QuillonHudBuilder.PauseGlyph(pause.Transform);

        // The block is 380 high around -260, so its top is at -70 and its children hang from
        // there: the slider's centre lands at -385, above the lives bar's top edge at -512.
        var scoreParent = UiObject.Create("Score", parent);
        UiKit.Place(scoreParent.RectTransform(), top, new Vector2(0f, -260f), new Vector2(900f, 380f));
        var score = UiKit.Label(scoreParent.Transform, "Current Score", "0", 140f, Palette.Text);
        UiKit.Place(score.RectTransform(), top, new Vector2(0f, -110f), new Vector2(800f, 170f));
        var high = UiKit.Label(scoreParent.Transform, "High Score", "High Score: 0", 52f, Palette.TextMuted);
        UiKit.Place(high.RectTransform(), top, new Vector2(0f, -225f), new Vector2(800f, 70f));
        var track = UiKit.Image(scoreParent.Transform, "Score Slider", Palette.Surface, ImageShape.Capsule);
        track.RaycastTarget = false;
        UiKit.Place(track.RectTransform(), top, new Vector2(0f, -315f), new Vector2(720f, 40f));
        var fill = UiKit.Image(track.Transform, "Fill", accent, ImageShape.Capsule);
        fill.RaycastTarget = false;
        UiKit.Stretch(fill.RectTransform());
        // The fill covers the whole track and is revealed by FillAmount from 0 to 1, so showing
        // progress takes no resizing.
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;

        var (bar, segments, heart) = LivesBar(parent);
        var extra = ExtraLifeButton(parent, accent);
        // Arguments go by position, and the two labels share a type: swapping score and high would
        // still compile but show each value in the other's place.
        return new MergaloHud(pause, scoreParent, score, high, fill, bar, segments, heart, extra);
    }

    private static (RectTransform Bar, List<Image> Segments, RectTransform Heart) LivesBar(Transform parent)
    {
        var width = MergaloLives.Max * SegmentPitch + 90f;
        var bar = UiKit.Image(parent, "Lives Bar", Palette.Surface, ImageShape.Capsule);
        bar.RaycastTarget = false;
        UiKit.Place(bar.RectTransform(), new Vector2(0.5f, 1f), new Vector2(LivesBarX, LivesY), new Vector2(width, 96f));
        var segments = new List<Image>();
        for (var i = 0; i < MergaloLives.Max; i++)
        {
            var segment = UiKit.Image(bar.Transform, $"Life {i + 1}", Palette.Positive, ImageShape.RoundedRectangle, 18f);
            segment.RaycastTarget = false;
            // Left edge plus 40 of padding plus half a segment, then one pitch per life. With five
            // lives the width is 610, so the centres run from -219 to 197. List index i is
            // therefore the segment of life i + 1, from left to right.
            var x = -width / 2f + 40f + SegmentWidth / 2f + i * SegmentPitch;
            UiKit.Place(segment.RectTransform(), new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(SegmentWidth, 48f));
            segments.Add(segment);
        }
        var heart = UiObject.Create("Heart", bar.Transform).RectTransform();
        UiKit.Place(heart, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64f, 64f));
        MergaloShapes.Heart(heart, Palette.Negative, 60f);
        return (bar.RectTransform(), segments, heart);
    }

    /// <summary>The "+1" heart button, paid by a rewarded ad; it sits 50 units higher than shown, as screens without a notch lower it.</summary>
    private static Button ExtraLifeButton(Transform parent, Color accent)
    {
        var button = UiKit.Button(parent, "Extra Lives Button", "", Palette.SurfaceLight);
        UiKit.Place(button.RectTransform(), new Vector2(0.5f, 1f), new Vector2(ExtraLifeX, LivesY + MergaloLivesPresenter.NoNotchButtonDrop), new Vector2(220f, 110f));
        var heart = UiObject.Create("Heart", button.Transform).RectTransform();
        UiKit.Place(heart, new Vector2(0.5f, 0.5f), new Vector2(-62f, 0f), new Vector2(56f, 56f));
        MergaloShapes.Heart(heart, Palette.Negative, 50f);
        var plus = UiKit.Label(button.Transform, "Plus One", "+1", 54f, Palette.Text);
        UiKit.Place(plus.RectTransform(), new Vector2(0.5f, 0.5f), new Vector2(8f, 0f), new Vector2(90f, 80f));
        var tag = PanelKit.AdTag(button.Transform, accent, Palette.BackgroundDeep);
        tag.RectTransform().AnchoredPosition = new Vector2(-12f, 44f);
        tag.RectTransform().SizeDelta = new Vector2(80f, 46f);
        // Starts inactive, so the button is neither seen nor tapped until play code activates it.
        button.GameObject.SetActive(false);
        return button;
    }
}
