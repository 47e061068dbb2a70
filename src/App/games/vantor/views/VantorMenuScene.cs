using System.Numerics;
using Quillon.Engine;

namespace Quillon.Games.Vantor;

/// <summary>The arrow game's own menu: back to the main menu, a drawn target, the stored level and high score, and Play.</summary>
public static class VantorMenuScene
{
    public const string Name = "Vantor Menu Scene";

    /// <summary>The target room's top, below the subtitle, and its bottom, above the level label.</summary>
    public const float TargetRoomTop = 530f;
    public const float TargetRoomBottom = 770f;

    public const float TargetSize = 460f;

    /// <summary>The target with its stuck arrows, which reach about 400 units out to the left and up.</summary>
    public static readonly Vector2 TargetFitSize = new(810f, 790f);

    public static void Build(Scene scene)
    {
        var basics = GameSceneBasics.Add(new GameSceneSetup { Accent = VantorLook.Accent, CameraSize = VantorLook.CameraSize });
        // Everything stands in a room that keeps clear of the banner, as the panels' rooms do.
        var room = GameCanvas.Add("Menu Canvas").Container;
        basics.PanelRoom._areas.Add(room);
        var c = (Transform)room;

        var back = UiKit.Button(c, "Back Button", "Back", Palette.Surface, 50f);
        UiKit.Place(back.RectTransform(), new Vector2(0f, 1f), new Vector2(160f, -150f), new Vector2(220f, 120f));
        var title = UiKit.Label(c, "Title", "Vantor", 150f, Palette.Text);
        UiKit.Place(title.RectTransform(), new Vector2(0.5f, 1f), new Vector2(0f, -340f), new Vector2(1000f, 200f));
        var subtitle = UiKit.Label(c, "Subtitle", "Arrow timing", 60f, VantorLook.Accent);
        UiKit.Place(subtitle.RectTransform(), new Vector2(0.5f, 1f), new Vector2(0f, -475f), new Vector2(1000f, 90f));

        // The target has the room between the subtitle and the level, and shrinks to it when the banner
        // or a short window leaves less.
        var targetRoom = UiObject.Create("Target Room", c).RectTransform();
        targetRoom.AnchorMin = Vector2.Zero;
        targetRoom.AnchorMax = Vector2.One;
        targetRoom.OffsetMin = new Vector2(0f, TargetRoomBottom);
        targetRoom.OffsetMax = new Vector2(0f, -TargetRoomTop);
        Target(targetRoom, TargetSize);

        var level = UiKit.Label(c, "Level Text", "", 72f, Palette.Text);
        UiKit.Place(level.RectTransform(), new Vector2(0.5f, 0f), new Vector2(0f, 700f), new Vector2(900f, 100f));
        var high = UiKit.Label(c, "High Score Text", "", 56f, Palette.TextMuted);
        UiKit.Place(high.RectTransform(), new Vector2(0.5f, 0f), new Vector2(0f, 605f), new Vector2(900f, 90f));
        var play = UiKit.Button(c, "Play Button", "Play", VantorLook.Accent, 70f, Palette.BackgroundDeep);
        UiKit.Place(play.RectTransform(), new Vector2(0.5f, 0f), new Vector2(0f, 400f), new Vector2(700f, 160f));

        new GameObject("Vantor UI").AddComponent<VantorUIManager>(u =>
        {
            u._levelText = level;
            u._highScoreText = high;
            u._playVantorButton = play;
            u._backButton = back;
        });
    }

    private static void Target(Transform parent, float size)
    {
        var target = UiObject.Create("Target", parent).RectTransform();
        UiKit.Place(target, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        target.GameObject.AddComponent<ScaleToFitParent>(f => f._fitSize = TargetFitSize);
        // The arrows first, so that the disc covers their heads.
        foreach (var angle in new[] { 200f, 250f, 320f })
        {
            var arm = UiObject.Create("Stuck Arrow", target).RectTransform();
            UiKit.Place(arm, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1f, 1f));
            arm.LocalRotation = angle;
            var picture = UiObject.Create("Arrow", arm).RectTransform();
            UiKit.Place(picture, new Vector2(0.5f, 0.5f), new Vector2(0f, -size / 2f - 60f), new Vector2(60f, 64f));
            picture.LocalScale = new Vector2(3f, 3f);
            VantorArrowDrawing.Picture(picture, angle > 300f ? Palette.Games[2] : VantorLook.Accent);
        }

        var face = Disc(target, "Rim", VantorLook.Rim, ImageShape.Circle, Vector2.Zero, size);
        Disc(face, "Face", VantorLook.Face, ImageShape.Circle, Vector2.Zero, size - 40f);
        Ring(face, VantorLook.Accent, size * 0.74f, size * 0.065f);
        Ring(face, VantorLook.RingDark, size * 0.56f, size * 0.025f);
        Ring(face, VantorLook.RingRed, size * 0.42f, size * 0.06f);
        Disc(face, "Bullseye", VantorLook.Gold, ImageShape.Circle, Vector2.Zero, size * 0.2f);
    }

    private static Transform Disc(Transform parent, string name, Color color, ImageShape shape, Vector2 at, float size)
    {
        var image = UiKit.Image(parent, name, color, shape);
        image.RaycastTarget = false;
        UiKit.Place(image.RectTransform(), new Vector2(0.5f, 0.5f), at, new Vector2(size, size));
        return image.Transform;
    }

    private static void Ring(Transform parent, Color color, float size, float thickness)
    {
        var image = UiKit.Image(parent, "Ring", color, ImageShape.Ring);
        image.RingThickness = thickness;
        image.RaycastTarget = false;
        UiKit.Place(image.RectTransform(), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
    }
}
