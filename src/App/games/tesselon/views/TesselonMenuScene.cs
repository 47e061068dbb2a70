using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Tesselon;

namespace Quillon;

/// <summary>
/// The puzzle's difficulty menu: the shared scene parts (camera, banner strip, rewarded toast), back to the
/// app's main menu, the title over a small cluster of coloured hexagons, the difficulty picture ("CHOOSE
/// DIFFICULTY") and the four mode buttons, which slide in and out.
/// </summary>
public static class TesselonMenuScene
{
    public const string Name = "Tesselon Menu Scene";
    public const float ModeButtonWidth = 760f;
    public const float ModeButtonHeight = 150f;

    public static readonly (string Name, string Caption)[] Modes =
    [
        ("3 To 6 Shards Button", "3 - 6 Shards"),
        ("7 To 8 Shards Button", "7 - 8 Shards"),
        ("9 To 10 Shards Button", "9 - 10 Shards"),
        ("11 Plus Shards Button", "11+ Shards"),
    ];

    public static void Build(Scene scene)
    {
        var accent = TesselonGameScene.Accent;
        GameSceneBasics.Add(new GameSceneSetup { Accent = accent });

        var canvas = UiKit.Canvas("Menu Canvas", GameSceneBasics.GameCanvasOrder);
        var group = canvas.AddComponent<CanvasGroup>();
        var c = canvas.Transform;

        var back = UiKit.Button(c, "Back Button", "Back", Palette.Surface, 50f);
        UiKit.Place(back.RectTransform(), new Vector2(0f, 1f), new Vector2(160f, -150f), new Vector2(220f, 120f));

        var title = UiKit.Label(c, "Title", "Tesselon", 150f, Palette.Text);
        UiKit.Place(title.RectTransform(), new Vector2(0.5f, 1f), new Vector2(0f, -340f), new Vector2(1000f, 200f));
        var subtitle = UiKit.Label(c, "Subtitle", "Hexagon Puzzle", 60f, accent);
        UiKit.Place(subtitle.RectTransform(), new Vector2(0.5f, 1f), new Vector2(0f, -475f), new Vector2(1000f, 90f));

        var picture = UiKit.Image(c, "Difficulty Image", accent, ImageShape.Capsule);
        picture.RaycastTarget = false;
        UiKit.Place(picture.RectTransform(), new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(720f, 12f));
        var pictureWithText = UiKit.Image(c, "Difficulty With Text Image", Palette.Surface, ImageShape.Capsule);
        pictureWithText.RaycastTarget = false;
        UiKit.Place(pictureWithText.RectTransform(), new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(620f, 110f));
        var pictureText = UiKit.Label(pictureWithText.Transform, "Difficulty Text", "CHOOSE DIFFICULTY", 50f, Palette.TextMuted);
        UiKit.Stretch(pictureText.RectTransform());

        var buttons = new Button[Modes.Length];
        for (var i = 0; i < Modes.Length; i++)
        {
            var primary = i == 0;
            buttons[i] = UiKit.Button(c, Modes[i].Name, Modes[i].Caption, primary ? accent : Palette.SurfaceLight, 62f, primary ? Palette.BackgroundDeep : Palette.Text);
            UiKit.Place(buttons[i].RectTransform(), new Vector2(0.5f, 0.5f), new Vector2(0f, -130f - i * (ModeButtonHeight + 40f)), new Vector2(ModeButtonWidth, ModeButtonHeight));
        }

        Emblem(new Vector2(0f, 1.55f), 0.62f);

        new GameObject("Main Menu UI Animation").AddComponent<MainMenuUIAnimation>(a =>
        {
            a._3To6ShardsRect = buttons[0].RectTransform();
            a._7To8ShardsRect = buttons[1].RectTransform();
            a._9To10ShardsRect = buttons[2].RectTransform();
            a._11PlusShardsRect = buttons[3].RectTransform();
            a._backRect = back.RectTransform();
            a._difficutltyImage = picture;
            a._difficultyWithTextImage = pictureWithText;
            a._difficutlyText = pictureText;
        });
        new GameObject("Tesselon UI").AddComponent<TesselonUIManager>(u =>
        {
            u._uiCanvasGroup = group;
            u._backButton = back;
            u._3To6ShardsButton = buttons[0];
            u._7To8ShardsButton = buttons[1];
            u._9To10ShardsButton = buttons[2];
            u._11PlusShardsButton = buttons[3];
        });
    }

    /// <summary>A centre hexagon and its six neighbours in the shard colours, drawn in the world behind the menu.</summary>
    private static void Emblem(Vector2 centre, float scale)
    {
        var root = new GameObject("Hexagon Emblem");
        root.Transform.Position = centre;
        root.Transform.LocalScale = new Vector2(scale, scale);
        var colors = TesselonColorsData.Shared;
        for (var i = 0; i < 7; i++)
        {
            var coord = i == 0 ? HexCoord.Origin : HexCoord.Origin.Step((Neighbors)(i - 1));
            var piece = new GameObject($"Emblem Hexagon {i}");
            piece.Transform.SetParent(root.Transform, false);
            piece.Transform.LocalPosition = coord.Position;
            HexagonVisuals.AddPiece(piece, colors.ColorOf(i == 0 ? 6 : i - 1));
        }
    }
}
