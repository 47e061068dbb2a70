using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Coilrun;

namespace Quillon;

/// <summary>The in-game canvas: the back button at the top left, the score in the middle, and under it the bars of the running boosters.</summary>
public static class CoilrunHudBuilder
{
    public static CoilrunHud Build()
    {
        var canvas = UiKit.Canvas("Game Canvas", GameSceneBasics.GameCanvasOrder);
        var container = UiObject.Create("Container", canvas.Transform);
        UiKit.Stretch(container.RectTransform());
        var group = container.AddComponent<CanvasGroup>();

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
            [BoosterInSquareBox.Shield] = Bar(container.Transform, "Shield", "SHIELD", CoilrunLook.Shield, -290f),
            [BoosterInSquareBox.Magnet] = Bar(container.Transform, "Magnet", "MAGNET", CoilrunLook.Magnet, -380f),
            [BoosterInSquareBox.Double] = Bar(container.Transform, "Double", "x2 SCORE", CoilrunLook.Double, -470f),
        };
        return new CoilrunHud(back, group, score, bars);
    }

    /// <summary>A booster's bar: its name, and a fill that empties as its time runs out; hidden until it runs.</summary>
    private static (GameObject Background, Image Fill) Bar(Transform parent, string name, string caption, Color color, float y)
    {
        var background = UiKit.Image(parent, name + " Fill Background", Palette.BackgroundDeep.WithAlpha(0.8f), ImageShape.Capsule);
        background.RaycastTarget = false;
        UiKit.Place(background.RectTransform(), new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(520f, 72f));
        var fill = UiKit.Image(background.Transform, name + " Filled Image", color, ImageShape.Capsule);
        fill.RaycastTarget = false;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;
        UiKit.Place(fill.RectTransform(), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(500f, 52f));
        var label = UiKit.Label(background.Transform, name + " Text", caption, 40f, Palette.Text);
        UiKit.Stretch(label.RectTransform());
        background.GameObject.SetActive(false);
        return (background.GameObject, fill);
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
