using System.Numerics;
using Quillon.Engine;

namespace Quillon.Games.Vantor;

/// <summary>
/// The top bar: pause button, level label and timer pill on the first row; score, the next arrow's
/// picture and the high score on the second. It stays inside the top tenth and a bit, where touches
/// do not throw.
/// </summary>
public static class VantorHudBuilder
{
    public const float BarHeight = 340f;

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
        UiKit.Place(level.RectTransform(), new Vector2(0.5f, 1f), new Vector2(0f, -115f), new Vector2(520f, 110f));

        var pill = UiKit.Image(bar, "Timer Pill", Palette.Surface, ImageShape.Capsule);
        pill.RaycastTarget = false;
        UiKit.Place(pill.RectTransform(), new Vector2(1f, 1f), new Vector2(-185f, -115f), new Vector2(300f, 112f));
        var timer = UiKit.Label(pill.Transform, "Timer Text", "00:00:00", 58f, Color.White);
        UiKit.Stretch(timer.RectTransform());

        var score = UiKit.Label(bar, "Score Text", VantorTexts.Score(0), 50f, Palette.Text);
        UiKit.Place(score.RectTransform(), new Vector2(0.5f, 1f), new Vector2(-330f, -262f), new Vector2(440f, 80f));
        var high = UiKit.Label(bar, "High Score Text", VantorTexts.HighScore(0), 50f, VantorLook.Accent);
        UiKit.Place(high.RectTransform(), new Vector2(0.5f, 1f), new Vector2(330f, -262f), new Vector2(440f, 80f));

        var badge = UiKit.Image(bar, "Next Arrow Badge", Palette.Surface, ImageShape.Circle);
        badge.RaycastTarget = false;
        UiKit.Place(badge.RectTransform(), new Vector2(0.5f, 1f), new Vector2(0f, -262f), new Vector2(104f, 104f));
        var next = UiObject.Create("Next Arrow", badge.Transform);
        UiKit.Place(next.RectTransform(), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60f, 64f));
        var tint = VantorArrowDrawing.Picture(next.Transform, VantorLook.Accent);

        return new VantorHud(group, pause, level, score, high, timer, next, tint);
    }
}
