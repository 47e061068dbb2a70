using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Coilrun;

namespace Quillon;

/// <summary>The in-game canvas: the back button at the top left, the score in the middle, and under it the bars of the running boosters.</summary>
public static class CoilrunHudBuilder
{
    private const float TopBandHeight = 330f;
    private const float EdgeLine = 6f;
    private const float FadeStep = 9f;
    private const int FadeSteps = 10;
    private const float BarWidth = 280f;
    private const float BarGap = 20f;
    private const float BarY = -270f;

    public static CoilrunHud Build()
    {
        var canvas = UiKit.Canvas("Game Canvas", GameSceneBasics.GameCanvasOrder);
        var container = UiObject.Create("Container", canvas.Transform);
        UiKit.Stretch(container.RectTransform());
        var group = container.AddComponent<CanvasGroup>();

        // A solid band under the top controls: the track scrolls under it, so no piece shows behind the back button or the score.
        var band = UiKit.Image(container.Transform, "Top Band", Palette.BackgroundDeep, ImageShape.Rectangle);
        band.RaycastTarget = false;
        UiKit.Place(band.RectTransform(), new Vector2(0.5f, 1f), new Vector2(0f, -TopBandHeight / 2f), new Vector2(4000f, TopBandHeight));
        var edge = UiKit.Image(container.Transform, "Top Band Edge", CoilrunLook.Rail, ImageShape.Rectangle);
        edge.RaycastTarget = false;
        UiKit.Place(edge.RectTransform(), new Vector2(0.5f, 1f), new Vector2(0f, -TopBandHeight - EdgeLine / 2f), new Vector2(4000f, EdgeLine));
        BottomFade(container.Transform);

        var back = UiKit.Button(container.Transform, "Back Button", "", Palette.Surface);
        UiKit.Place(back.RectTransform(), new Vector2(0f, 1f), new Vector2(120f, -150f), new Vector2(140f, 140f));
        Chevron(back.Transform);

        var pill = UiKit.Image(container.Transform, "Score Background", Palette.Surface.WithAlpha(0.85f), ImageShape.Capsule);
        pill.RaycastTarget = false;
        UiKit.Place(pill.RectTransform(), new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(340f, 140f));
        var score = UiKit.Label(pill.Transform, "Current Score Text", "0", 96f, Palette.Text);
        UiKit.Stretch(score.RectTransform());

        var bars = new Dictionary<BoosterInSquareBox, (GameObject, Image)>
        {
            [BoosterInSquareBox.Magnet] = Bar(container.Transform, "Magnet", "MAGNET", CoilrunLook.Magnet, -BarWidth - BarGap),
            [BoosterInSquareBox.Shield] = Bar(container.Transform, "Shield", "SHIELD", CoilrunLook.Shield, 0f),
            [BoosterInSquareBox.Double] = Bar(container.Transform, "Double", "x2 SCORE", CoilrunLook.Double, BarWidth + BarGap),
        };
        return new CoilrunHud(back, group, score, bars);
    }

    /// <summary>A booster's bar: its name, and a fill that empties as its time runs out; hidden until it runs.</summary>
    private static (GameObject Background, Image Fill) Bar(Transform parent, string name, string caption, Color color, float x)
    {
        var background = UiKit.Image(parent, name + " Fill Background", Palette.Surface, ImageShape.Capsule);
        background.RaycastTarget = false;
        UiKit.Place(background.RectTransform(), new Vector2(0.5f, 1f), new Vector2(x, BarY), new Vector2(BarWidth, 64f));
        var fill = UiKit.Image(background.Transform, name + " Filled Image", color, ImageShape.Capsule);
        fill.RaycastTarget = false;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;
        UiKit.Place(fill.RectTransform(), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(BarWidth - 16f, 48f));
        var label = UiKit.Label(background.Transform, name + " Text", caption, 36f, Palette.Text);
        UiKit.Stretch(label.RectTransform());
        background.GameObject.SetActive(false);
        return (background.GameObject, fill);
    }

    /// <summary>
    /// The track fades out just above the banner, so the pieces leaving the bottom of the play area sink
    /// into it instead of being cut off at the banner's edge.
    /// </summary>
    private static void BottomFade(Transform parent)
    {
        var play = UiObject.Create("Play Area", parent);
        var area = UiKit.Stretch(play.RectTransform());
        play.AddComponent<CoilrunBottomFade>(f => f._area = area);
        for (var i = 0; i < FadeSteps; i++)
        {
            var alpha = (FadeSteps - i) / (float)FadeSteps * 0.85f;
            var strip = UiKit.Image(play.Transform, "Bottom Fade", Palette.BackgroundDeep.WithAlpha(alpha), ImageShape.Rectangle);
            strip.RaycastTarget = false;
            UiKit.Place(strip.RectTransform(), new Vector2(0.5f, 0f), new Vector2(0f, FadeStep * (i + 0.5f)), new Vector2(4000f, FadeStep));
        }
    }

    private static void Chevron(Transform button)
    {
        foreach (var (y, angle) in new[] { (14f, 45f), (-14f, -45f) })
        {
            var bar = UiKit.Image(button, "Back Bar", Palette.Text, ImageShape.Capsule);
            bar.RaycastTarget = false;
            UiKit.Place(bar.RectTransform(), new Vector2(0.5f, 0.5f), new Vector2(-4f, y), new Vector2(58f, 18f));
            bar.Transform.LocalRotation = angle;
        }
    }
}
