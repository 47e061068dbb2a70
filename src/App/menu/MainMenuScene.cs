using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>What the parts of the first scene hand each other while it is built.</summary>
public sealed class MainMenuParts
{
    public required Transform MenuCanvas { get; init; }

    /// <summary>The scene's rating-prompt model, when the rating dialogs are part of the build.</summary>
    public InAppReviewModel? InAppReviewModel { get; set; }
}

/// <summary>
/// Build index 0: the persistent shell comes with it, then the menu itself. Subsystems that put their
/// own objects into the first scene do it through the partial hooks, each in its own file, in the order
/// the hooks are called below.
/// </summary>
public static partial class MainMenuScene
{
    public const string Name = "Main Menu Scene";

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>(c => c.BackgroundColor = Palette.Background);

        ShellObjects.Add();

        new GameObject("Settings Loader").AddComponent<SettingsDataLoader>();
        var menuCanvas = UiKit.Canvas("Main Menu Canvas", 0);
        var parts = new MainMenuParts { MenuCanvas = menuCanvas.Transform };
        AddOnlineServices(parts);
        AddBackground(menuCanvas.Transform);
        var settingsButton = AddHeader(menuCanvas.Transform);
        AddReviewDialogs(parts);
        AddMenuContent(parts);
        AddSettingsPanel(settingsButton);
        AddAds(parts);
    }

    /// <summary>The online services' persistent objects.</summary>
    static partial void AddOnlineServices(MainMenuParts parts);

    /// <summary>The rating dialogs and the scene's rating-prompt model.</summary>
    static partial void AddReviewDialogs(MainMenuParts parts);

    /// <summary>The game buttons and everything else the menu shows under its header.</summary>
    static partial void AddMenuContent(MainMenuParts parts);

    /// <summary>The banner strip and the rewarded-ad toast.</summary>
    static partial void AddAds(MainMenuParts parts);

    private static void AddBackground(Transform canvas)
    {
        var background = UiKit.Image(canvas, "Background", Palette.Background, ImageShape.Rectangle);
        UiKit.Stretch(background.RectTransform());
        background.RaycastTarget = false;
        var glow = UiKit.Image(canvas, "Glow", Palette.Surface.WithAlpha(0.55f), ImageShape.Circle);
        UiKit.Place(glow.RectTransform(), new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(1500f, 1500f));
        glow.RaycastTarget = false;
    }

    private static Button AddHeader(Transform canvas)
    {
        var title = UiKit.Label(canvas, "Title", "Quillon", 170f, Palette.Text);
        UiKit.Place(title.RectTransform(), new Vector2(0.5f, 1f), new Vector2(0f, -330f), new Vector2(1000f, 220f));
        var subtitle = UiKit.Label(canvas, "Subtitle", "Game Collection", 60f, Palette.Accent);
        UiKit.Place(subtitle.RectTransform(), new Vector2(0.5f, 1f), new Vector2(0f, -480f), new Vector2(1000f, 90f));

        var settings = UiKit.Button(canvas, "Settings Button", "Settings", Palette.Surface, 48f);
        UiKit.Place(settings.RectTransform(), new Vector2(1f, 1f), new Vector2(-190f, -120f), new Vector2(300f, 110f));
        return settings;
    }

    private static void AddSettingsPanel(Button settingsButton)
    {
        var canvas = UiKit.Canvas("Settings Canvas", 100);
        var scrim = UiKit.Image(canvas.Transform, "Scrim", Palette.Scrim, ImageShape.Rectangle);
        UiKit.Stretch(scrim.RectTransform());

        // The panel is centred in the room above the banner, so its buttons are never under the strip.
        var room = UiObject.Create("Settings Room", canvas.Transform).RectTransform();
        UiKit.Stretch(room);
        new GameObject("Settings Room Fitter").AddComponent<PanelsAboveBanner>(p => p._areas.Add(room));

        var panel = UiKit.Image(room, "Settings Background", Palette.Surface, ImageShape.RoundedRectangle, 64f);
        UiKit.Place(panel.RectTransform(), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(920f, 1000f));
        var heading = UiKit.Label(panel.Transform, "Heading", "Settings", 92f, Palette.Text);
        UiKit.Place(heading.RectTransform(), new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(800f, 130f));

        var (soundButton, soundOn, soundOff) = AddToggleRow(panel.Transform, "Sound", 110f);
        var (vibrationButton, vibrationOn, vibrationOff) = AddToggleRow(panel.Transform, "Vibration", -110f);

        var close = UiKit.Button(panel.Transform, "Close Button", "Close", Palette.Accent, 60f, Palette.BackgroundDeep);
        UiKit.Place(close.RectTransform(), new Vector2(0.5f, 0f), new Vector2(0f, 140f), new Vector2(520f, 140f));

        canvas.SetActive(false);
        // The toggles' manager lives on an active object: it must hear the settings load while the panel is hidden.
        new GameObject("Settings Toggles").AddComponent<SettingsBaseManager>(s =>
        {
            s._soundButton = soundButton;
            s._vibrationButton = vibrationButton;
            s._soundOnImage = soundOn;
            s._soundOffImage = soundOff;
            s._vibrationOnImage = vibrationOn;
            s._vibrationOffImage = vibrationOff;
        });
        new GameObject("Main Menu Settings").AddComponent<MainMenuSettingsManager>(m =>
        {
            m._settingsButton = settingsButton;
            m._closeSettingsButon = close;
            m._settingsCanvas = canvas;
            m._settingsBackgroundImage = panel.RectTransform();
        });
    }

    /// <summary>A caption and a switch whose two faces (on, off) are separate objects, exactly one shown.</summary>
    private static (Button Button, GameObject On, GameObject Off) AddToggleRow(Transform panel, string caption, float y)
    {
        var label = UiKit.Label(panel, $"{caption} Label", caption, 64f, Palette.Text, TextAlignment.MiddleLeft);
        UiKit.Place(label.RectTransform(), new Vector2(0.5f, 0.5f), new Vector2(-160f, y), new Vector2(420f, 120f));

        var button = UiKit.Button(panel, $"{caption} Toggle", "", Palette.SurfaceLight);
        UiKit.Place(button.RectTransform(), new Vector2(0.5f, 0.5f), new Vector2(230f, y), new Vector2(240f, 120f));
        var on = Face(button.Transform, "On", "ON", Palette.Positive, 1f);
        var off = Face(button.Transform, "Off", "OFF", Palette.SurfaceLight, -1f);
        return (button, on, off);

        static GameObject Face(Transform parent, string name, string text, Color color, float side)
        {
            var face = UiKit.Image(parent, $"{name} Image", color, ImageShape.Capsule);
            UiKit.Stretch(face.RectTransform());
            face.RaycastTarget = false;
            var knob = UiKit.Image(face.Transform, "Knob", Palette.Text, ImageShape.Circle);
            UiKit.Place(knob.RectTransform(), new Vector2(0.5f, 0.5f), new Vector2(side * 60f, 0f), new Vector2(92f, 92f));
            knob.RaycastTarget = false;
            var caption = UiKit.Label(face.Transform, "Caption", text, 40f, side > 0 ? Palette.BackgroundDeep : Palette.TextMuted);
            UiKit.Place(caption.RectTransform(), new Vector2(0.5f, 0.5f), new Vector2(-side * 50f, 0f), new Vector2(120f, 80f));
            return face.GameObject;
        }
    }
}
