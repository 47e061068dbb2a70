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

    /// <summary>Where the column under the subtitle starts, from the top of the screen.</summary>
    public const float ColumnTop = 560f;

    /// <summary>The column's size at full scale: the emblem, the difficulty picture and the four mode buttons.</summary>
    public static readonly Vector2 ColumnSize = new(900f, 1440f);

    private const float EmblemScale = 0.62f;

    public static void Build(Scene scene)
    {
        var accent = TesselonGameScene.Accent;
        var basics = GameSceneBasics.Add(new GameSceneSetup { Accent = accent });

        var canvas = UiKit.Canvas("Menu Canvas", GameSceneBasics.GameCanvasOrder);
        var group = canvas.AddComponent<CanvasGroup>();
        // The container's bottom follows the banner's top, so nothing of the menu lies under the banner.
        var container = UiObject.Create("Container", canvas.Transform).RectTransform();
        UiKit.Stretch(container);
        canvas.AddComponent<PanelsAboveBanner>(p => p._areas.Add(container));
        var c = (Transform)container;

        var back = UiKit.Button(c, "Back Button", "Back", Palette.Surface, 50f);
        UiKit.Place(back.RectTransform(), new Vector2(0f, 1f), new Vector2(160f, -150f), new Vector2(220f, 120f));

        var title = UiKit.Label(c, "Title", "Tesselon", 150f, Palette.Text);
        UiKit.Place(title.RectTransform(), new Vector2(0.5f, 1f), new Vector2(0f, -340f), new Vector2(1000f, 200f));
        var subtitle = UiKit.Label(c, "Subtitle", "Hexagon Puzzle", 60f, accent);
        UiKit.Place(subtitle.RectTransform(), new Vector2(0.5f, 1f), new Vector2(0f, -475f), new Vector2(1000f, 90f));

        var column = Column(c);
        var top = new Vector2(0.5f, 1f);
        var emblemPlace = UiObject.Create("Emblem Place", column).RectTransform();
        UiKit.Place(emblemPlace, top, new Vector2(0f, -281f), new Vector2(450f, 450f));

        var picture = UiKit.Image(column, "Difficulty Image", accent, ImageShape.Capsule);
        picture.RaycastTarget = false;
        UiKit.Place(picture.RectTransform(), top, new Vector2(0f, -598f), new Vector2(720f, 12f));
        var pictureWithText = UiKit.Image(column, "Difficulty With Text Image", Palette.Surface, ImageShape.Capsule);
        pictureWithText.RaycastTarget = false;
        UiKit.Place(pictureWithText.RectTransform(), top, new Vector2(0f, -598f), new Vector2(620f, 110f));
        var pictureText = UiKit.Label(pictureWithText.Transform, "Difficulty Text", "CHOOSE DIFFICULTY", 50f, Palette.TextMuted);
        UiKit.Stretch(pictureText.RectTransform());

        var buttons = new Button[Modes.Length];
        for (var i = 0; i < Modes.Length; i++)
        {
            var primary = i == 0;
            buttons[i] = UiKit.Button(column, Modes[i].Name, Modes[i].Caption, primary ? accent : Palette.SurfaceLight, 62f, primary ? Palette.BackgroundDeep : Palette.Text);
            UiKit.Place(buttons[i].RectTransform(), top, new Vector2(0f, -788f - i * (ModeButtonHeight + 40f)), new Vector2(ModeButtonWidth, ModeButtonHeight));
        }

        var emblem = Emblem();
        canvas.AddComponent<TesselonEmblemPlacer>(p =>
        {
            p._camera = basics.Camera;
            p._place = emblemPlace;
            p._emblem = emblem;
            p._fullScale = EmblemScale;
        });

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

    /// <summary>
    /// The column under the subtitle, in a band that reaches down to the banner: it keeps its full size
    /// while it fits and shrinks from its top edge when the banner or a short window takes the room.
    /// </summary>
    private static Transform Column(Transform container)
    {
        var band = UiObject.Create("Mode Band", container).RectTransform();
        UiKit.Stretch(band);
        band.OffsetMax = new Vector2(0f, -ColumnTop);
        var column = UiObject.Create("Mode Column", band).RectTransform();
        UiKit.Place(column, new Vector2(0.5f, 1f), Vector2.Zero, ColumnSize);
        column.Pivot = new Vector2(0.5f, 1f);
        column.AnchoredPosition = Vector2.Zero;
        column.GameObject.AddComponent<ScaleToFitParent>(f => f._fitSize = ColumnSize);
        return column;
    }

    /// <summary>A centre hexagon and its six neighbours in the shard colours, drawn in the world behind the menu.</summary>
    private static Transform Emblem()
    {
        var root = new GameObject("Hexagon Emblem");
        var colors = TesselonColorsData.Shared;
        for (var i = 0; i < 7; i++)
        {
            var coord = i == 0 ? HexCoord.Origin : HexCoord.Origin.Step((Neighbors)(i - 1));
            var piece = new GameObject($"Emblem Hexagon {i}");
            piece.Transform.SetParent(root.Transform, false);
            piece.Transform.LocalPosition = coord.Position;
            HexagonVisuals.AddPiece(piece, colors.ColorOf(i == 0 ? 6 : i - 1));
        }
        return root.Transform;
    }
}
