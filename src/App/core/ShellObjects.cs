using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>
/// The persistent shell services that come with the first scene, each on its own root object with the
/// overlays it owns. A later load of the first scene builds them again; the singleton rules remove the copies.
/// </summary>
public static class ShellObjects
{
    // The shell's overlays stand above everything a scene draws, the desktop banner included (a start-up
    // overlay under the banner shows a strip of advertising over the loading screen); only a rewarded ad
    // covers them.
    public const int StartupOverlayOrder = 2500;
    public const int SpinnerOrder = 2600;
    public const int MessageOrder = 2700;

    public static void Add()
    {
        new GameObject("GameManager").AddComponent<GameManager>();
        new GameObject("GameDataHandler").AddComponent<GameDataHandler>();

        var sound = new GameObject("SoundHandler");
        var source = sound.AddComponent<AudioSource>();
        sound.AddComponent<SoundHandler>(h => h._audioSource = source);
        new GameObject("VibrationManager").AddComponent<VibrationManager>();

        AddMessageStrip();
        AddSpinner();
        AddStartupOverlay();
    }

    private static void AddMessageStrip()
    {
        var root = new GameObject("MessageOnScreenManager");
        var canvas = UiKit.Canvas("Message Canvas", MessageOrder, root.Transform);
        var strip = UiKit.Image(canvas.Transform, "Message Background", Palette.SurfaceLight.WithAlpha(0f), ImageShape.RoundedRectangle, 70f);
        UiKit.Place(strip.RectTransform(), new Vector2(0.5f, 0.5f), new Vector2(0f, -425f), new Vector2(960f, 150f));
        strip.RaycastTarget = false;
        var text = UiKit.Label(strip.Transform, "Message Text", "", 54f, Palette.Text.WithAlpha(0f));
        UiKit.Stretch(text.RectTransform());
        canvas.SetActive(false);
        root.AddComponent<MessageOnScreenManager>(m =>
        {
            m._textOnScreenCanvas = canvas;
            m._textBackgroundRectTransform = strip.RectTransform();
            m._textBackgroundImage = strip;
            m._textMessage = text;
        });
    }

    private static void AddSpinner()
    {
        var root = new GameObject("LoaderManager");
        var canvas = UiKit.Canvas("Loader Canvas", SpinnerOrder, root.Transform);
        var scrim = UiKit.Image(canvas.Transform, "Scrim", Palette.Scrim, ImageShape.Rectangle);
        UiKit.Stretch(scrim.RectTransform());
        var ring = UiKit.Image(canvas.Transform, "Spinner", Palette.Accent, ImageShape.Ring);
        ring.RingThickness = 22f;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 0.75f;
        UiKit.Place(ring.RectTransform(), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(190f, 190f));
        canvas.SetActive(false);
        root.AddComponent<LoaderManager>(m =>
        {
            m._loaderCanvas = canvas;
            m._loadingImage = ring.RectTransform();
        });
    }

    private static void AddStartupOverlay()
    {
        var root = new GameObject("AsyncLoader");
        var canvas = UiKit.Canvas("Startup Canvas", StartupOverlayOrder, root.Transform);
        var background = UiKit.Image(canvas.Transform, "Background", Palette.BackgroundDeep, ImageShape.Rectangle);
        UiKit.Stretch(background.RectTransform());

        var title = UiKit.Label(canvas.Transform, "Title", "Quillon", 190f, Palette.Text);
        UiKit.Place(title.RectTransform(), new Vector2(0.5f, 0.5f), new Vector2(0f, 260f), new Vector2(1000f, 260f));
        // The bar and its caption sit below the middle of the screen, where the connectivity check's spinner
        // turns, so the spinner stands between the title and the bar instead of over it.
        var caption = UiKit.Label(canvas.Transform, "Loading Text", "Loading", 58f, Palette.TextMuted);
        UiKit.Place(caption.RectTransform(), new Vector2(0.5f, 0.5f), new Vector2(0f, -330f), new Vector2(700f, 90f));
        caption.GameObject.AddComponent<AnimateLoadingDots>(d =>
        {
            d.m_loadingText = caption;
            d.m_text = "Loading";
        });

        var track = UiKit.Image(canvas.Transform, "Progress Track", Palette.Surface, ImageShape.RoundedRectangle, 22f);
        UiKit.Place(track.RectTransform(), new Vector2(0.5f, 0.5f), new Vector2(0f, -220f), new Vector2(760f, 44f));
        var fill = UiKit.Image(track.Transform, "Progress Fill", Palette.Accent, ImageShape.RoundedRectangle, 22f);
        UiKit.Stretch(fill.RectTransform());
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;

        canvas.SetActive(false);
        root.AddComponent<AsyncLoader>(l =>
        {
            l._loadingCanvasObject = canvas;
            l._progressFill = fill;
        });
        root.AddComponent<StartupOverlayGuard>();
    }
}
