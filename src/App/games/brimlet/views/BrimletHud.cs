using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>
/// The game scene's own UI: the pause button and the level at the top, the tutorial's hint below them,
/// and the skip button at the bottom of a room that stays above the banner. One canvas group holds it all.
/// </summary>
public sealed record BrimletHud(CanvasGroup Group, RectTransform Room, Button PauseButton, Label LevelText, Button SkipButton, Image HintBackground, Label HintText)
{
    public const float HintY = -400f;

    /// <summary>
    /// The skip button's place above the banner before its lift (none on a notched screen, 70 under three
    /// rows of glasses, 140 under two): low enough to stay clear of the third row.
    /// </summary>
    public const float SkipY = 75f;

    public static BrimletHud Build(Color accent)
    {
        var canvas = UiKit.Canvas("Brimlet Game Canvas", GameSceneBasics.GameCanvasOrder);
        var group = canvas.AddComponent<CanvasGroup>();
        var room = UiObject.Create("Room Above Banner", canvas.Transform).RectTransform();
        UiKit.Stretch(room);
        var r = (Transform)room;

        var pause = UiKit.Button(r, "Pause Button", "", Palette.Surface);
        UiKit.Place(pause.RectTransform(), new Vector2(0f, 1f), new Vector2(120f, -150f), new Vector2(140f, 140f));
        foreach (var x in new[] { -20f, 20f })
        {
            var bar = UiKit.Image(pause.Transform, "Pause Bar", Palette.Text, ImageShape.Capsule);
            bar.RaycastTarget = false;
            UiKit.Place(bar.RectTransform(), new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(20f, 62f));
        }

        var level = UiKit.Label(r, "Level Text", "LEVEL 1", 84f, Palette.Text);
        UiKit.Place(level.RectTransform(), new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(600f, 120f));

        var hint = UiKit.Image(r, "Tutorial Hint Background", Palette.Surface, ImageShape.RoundedRectangle, 48f);
        hint.RaycastTarget = false;
        UiKit.Place(hint.RectTransform(), new Vector2(0.5f, 1f), new Vector2(0f, HintY), new Vector2(960f, 150f));
        var hintText = UiKit.Label(hint.Transform, "Tutorial Hint Text", "", 54f, Palette.Text);
        UiKit.Stretch(hintText.RectTransform());
        hint.GameObject.SetActive(false);

        var skip = UiKit.Button(r, "Skip Level Button", "", accent);
        UiKit.Place(skip.RectTransform(), new Vector2(0.5f, 0f), new Vector2(0f, SkipY), new Vector2(460f, 120f));
        var caption = UiKit.Label(skip.Transform, "Caption", "Skip Level", 58f, Palette.BackgroundDeep);
        UiKit.Place(caption.RectTransform(), new Vector2(0.5f, 0.5f), new Vector2(-50f, 0f), new Vector2(320f, 110f));
        PanelKit.AdTag(skip.Transform, Palette.BackgroundDeep, accent);

        return new BrimletHud(group, room, pause, level, skip, hint, hintText);
    }
}
