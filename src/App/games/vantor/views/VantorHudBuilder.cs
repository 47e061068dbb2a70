using System.Numerics;
using Quillon.Engine;

namespace Quillon.Games.Vantor;

/// <summary>
/// The top bar: pause button, level label and timer pill on the first row; score, the next arrow's
/// picture and the high score on the second. It stays inside the top tenth and a bit, where touches
/// do not throw. In a narrow window the labels shrink to their room instead of running under the
/// timer or off the edge.
/// </summary>
public static class VantorHudBuilder
{
    public const float BarHeight = 340f;

    /// <summary>Room kept on each side of the level label: the pause button's and the timer pill's side, with a margin.</summary>
    public const float LevelInset = 345f;

    /// <summary>The score labels start this far either side of the centre, clear of the next-arrow badge.</summary>
    public const float ScoreGap = 100f;

    /// <summary>The score labels' width: half the narrowest window (420 by 1000) less the gap and a margin.</summary>
    public const float ScoreWidth = 395f;

    public static VantorHud Build(Transform container)
    {
        var bar = UiObject.Create("Top Bar", container).RectTransform();
        bar.AnchorMin = new Vector2(0f, 1f);
        bar.AnchorMax = new Vector2(1f, 1f);
        bar.Pivot = new Vector2(0.5f, 1f);
        bar.OffsetMin = new Vector2(0f, -BarHeight);
        bar.OffsetMax = Vector2.Zero;
        var group = bar.GameObject.AddComponent<CanvasGroup>();
        var strip = UiKit.Image(bar, "Strip", Palette.BackgroundDeep.WithAlpha(0.7f), ImageShape.Rectangle);
        strip.RaycastTarget = false;
        UiKit.Stretch(strip.RectTransform());

        var pause = UiKit.Button(bar, "Pause Button", "", Palette.Surface);
        UiKit.Place(pause.RectTransform(), new Vector2(0f, 1f), new Vector2(110f, -115f), new Vector2(130f, 130f));
        foreach (var x in new[] { -17f, 17f })
        {
            var glyph = UiKit.Image(pause.Transform, "Pause Bar", Palette.Text, ImageShape.RoundedRectangle, 8f);
            glyph.RaycastTarget = false;
            UiKit.Place(glyph.RectTransform(), new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(20f, 62f));
        }

        var level = UiKit.Label(bar, "Level Text", VantorTexts.GameLevel(1), 76f, Palette.Text);
        var levelRect = level.RectTransform();
        levelRect.AnchorMin = new Vector2(0f, 1f);
        levelRect.AnchorMax = new Vector2(1f, 1f);
        levelRect.OffsetMin = new Vector2(LevelInset, -170f);
        levelRect.OffsetMax = new Vector2(-LevelInset, -60f);
        Fit(level, 76f);

        var pill = UiKit.Image(bar, "Timer Pill", Palette.Surface, ImageShape.Capsule);
        pill.RaycastTarget = false;
        UiKit.Place(pill.RectTransform(), new Vector2(1f, 1f), new Vector2(-185f, -115f), new Vector2(300f, 112f));
        var timer = UiKit.Label(pill.Transform, "Timer Text", "00:00:00", 58f, Color.White);
        UiKit.Stretch(timer.RectTransform());

        // Each label leans on the badge, so the row stays together in a wide window and inside a narrow one.
        var score = UiKit.Label(bar, "Score Text", VantorTexts.Score(0), 50f, Palette.Text, TextAlignment.MiddleRight);
        UiKit.Place(score.RectTransform(), new Vector2(0.5f, 1f), new Vector2(-ScoreGap - ScoreWidth / 2f, -262f), new Vector2(ScoreWidth, 80f));
        Fit(score, 50f);
        var high = UiKit.Label(bar, "High Score Text", VantorTexts.HighScore(0), 50f, VantorLook.Accent, TextAlignment.MiddleLeft);
        UiKit.Place(high.RectTransform(), new Vector2(0.5f, 1f), new Vector2(ScoreGap + ScoreWidth / 2f, -262f), new Vector2(ScoreWidth, 80f));
        Fit(high, 50f);

        var badge = UiKit.Image(bar, "Next Arrow Badge", Palette.Surface, ImageShape.Circle);
        badge.RaycastTarget = false;
        UiKit.Place(badge.RectTransform(), new Vector2(0.5f, 1f), new Vector2(0f, -262f), new Vector2(104f, 104f));
        var next = UiObject.Create("Next Arrow", badge.Transform);
        UiKit.Place(next.RectTransform(), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60f, 64f));
        var tint = VantorArrowDrawing.Picture(next.Transform, VantorLook.Accent);

        return new VantorHud(group, pause, level, score, high, timer, next, tint);
    }

    private static void Fit(Label label, float size)
    {
        label.WordWrap = false;
        label.AutoSize = true;
        label.MinFontSize = 30f;
        label.MaxFontSize = size;
    }
}
