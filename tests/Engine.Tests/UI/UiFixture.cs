using System.Numerics;

namespace Quillon.Engine.Tests.UI;

/// <summary>
/// A 1080 x 1920 headless screen with one root canvas at the 1125 x 2436 reference resolution, so
/// one canvas unit is 1920 / 2436 pixels. Boxes are placed in canvas units from the lower-left.
/// In camera space the canvases lie on a persistent main camera away from the world's origin, so
/// that screen pixels, canvas units and world units all differ; screen positions are the same.
/// </summary>
internal sealed class UiFixture
{
    public const float Scale = 1920f / 2436f;

    public UiFixture(bool record = false, int width = 1080, int height = 1920, SceneTable? scenes = null,
        CanvasRenderMode mode = CanvasRenderMode.ScreenOverlay)
    {
        Mode = mode;
        Recorder = record ? new RecordingRenderBackend(width, height) : null;
        Host = Recorder is null
            ? new HeadlessHost(scenes, width: width, height: height)
            : new HeadlessHost(scenes, platform: new EnginePlatform { Renderer = Recorder, Screen = new ScreenInfo { Width = width, Height = height } });
        if (mode == CanvasRenderMode.CameraSpace)
        {
            var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
            camera.Transform.Position = new Vector2(3f, -2f);
            Camera = camera.AddComponent<Camera>(c => c.OrthographicSize = 7f);
            EngineObject.DontDestroyOnLoad(camera);
        }
        Canvas = NewCanvas("Canvas", 0);
    }

    public CanvasRenderMode Mode { get; }

    /// <summary>The main camera, in camera space.</summary>
    public Camera? Camera { get; }

    public HeadlessHost Host { get; }

    public RecordingRenderBackend? Recorder { get; }

    public Canvas Canvas { get; }

    public Canvas NewCanvas(string name, int order)
    {
        var go = UiObject.Create(name);
        return go.AddComponent<Canvas>(c =>
        {
            c.SortingOrder = order;
            c.RenderMode = Mode;
        });
    }

    /// <summary>A box anchored at its parent's lower-left corner covering <paramref name="area"/> (parent units).</summary>
    public GameObject Box(string name, Rect area, Transform? parent = null)
    {
        var go = UiObject.Create(name, parent ?? Canvas.Transform);
        var rt = go.RectTransform();
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.SizeDelta = area.Size;
        rt.AnchoredPosition = area.Min;
        return go;
    }

    public Image ImageBox(string name, Rect area, Transform? parent = null) => Box(name, area, parent).AddComponent<Image>();

    /// <summary>A button with an image; its clicks are counted in <paramref name="clicks"/> under its name.</summary>
    public Button ButtonBox(string name, Rect area, List<string> clicks, Transform? parent = null)
    {
        var go = Box(name, area, parent);
        go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    public static Vector2 ToScreen(float x, float y) => new Vector2(x, y) * Scale;

    public void Tap(float x, float y) => Host.Tap(ToScreen(x, y));

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in <paramref name="steps"/> frames, releases (canvas units).</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 4)
    {
        Host.PointerDown(from * Scale);
        Host.Step();
        for (var i = 1; i <= steps; i++)
        {
            Host.PointerMove(Vector2.Lerp(from, to, i / (float)steps) * Scale);
            Host.Step();
        }
        Host.PointerUp();
        Host.Step();
    }
}
