namespace Quillon.Engine;

/// <summary>
/// Draws each frame: the frame is begun with the main camera's background colour, the world is drawn
/// through that camera, then the UI over it, then the frame ends. The world pass collects every
/// visible <see cref="Renderer"/> of the loaded scenes (persistent objects first, then the active
/// scene, each depth first), sorts them by sorting layer, sorting order and that hierarchy order, and
/// lets each draw. With no camera the frame is cleared (black) and only the UI draws. A camera whose
/// viewport is not the full screen clips the world to its rectangle. Buffers are kept between frames
/// so that a steady scene allocates nothing.
/// </summary>
public sealed class RenderSystem
{
    private readonly EngineRuntime _runtime;
    private readonly List<Camera> _cameras = new();
    private readonly List<DrawItem> _items = new();
    private RenderContext? _context;

    internal RenderSystem(EngineRuntime runtime) => _runtime = runtime;

    /// <summary>Renderers drawn in the last frame.</summary>
    public int RenderersDrawn { get; private set; }

    internal Camera? MainCamera
    {
        get
        {
            foreach (var c in _cameras)
                if (c.CompareTag(Camera.MainCameraTag)) return c;
            return _cameras.Count > 0 ? _cameras[0] : null;
        }
    }

    internal void AddCamera(Camera camera)
    {
        if (!_cameras.Contains(camera)) _cameras.Add(camera);
    }

    internal void RemoveCamera(Camera camera) => _cameras.Remove(camera);

    internal void Draw()
    {
        var renderer = _runtime.Platform.Renderer;
        var camera = MainCamera;
        renderer.BeginFrame(camera?.BackgroundColor ?? Color.Black);
        RenderersDrawn = 0;
        if (camera is not null) DrawWorld(renderer, camera);
        _runtime.Ui.Draw(renderer);
        renderer.EndFrame();
    }

    internal void DrawWorld(IRenderBackend backend, Camera camera)
    {
        _items.Clear();
        var scenes = _runtime.Scenes;
        Collect(scenes.PersistentScene.RootObjects);
        Collect(scenes.ActiveScene.RootObjects);
        if (_items.Count == 0) return;
        _items.Sort();

        _context ??= new RenderContext(backend);
        _context.Backend = backend;
        _context.WorldToScreen = camera.WorldToScreenMatrix;
        _context.PixelsPerUnit = camera.PixelsPerUnit;

        var clip = camera.Viewport != new Rect(0f, 0f, 1f, 1f);
        if (clip) backend.PushClip(camera.PixelRect);
        try
        {
            foreach (var item in _items) item.Renderer.Draw(_context);
        }
        finally
        {
            if (clip) backend.PopClip();
            RenderersDrawn = _items.Count;
            _items.Clear();
        }
    }

    private void Collect(IReadOnlyList<GameObject> roots)
    {
        for (var i = 0; i < roots.Count; i++) Collect(roots[i]);
    }

    private void Collect(GameObject go)
    {
        if (go.IsDestroyed || !go.ActiveSelf) return;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Renderer r && r.Enabled && !r.IsDestroyed)
                _items.Add(new DrawItem(r.SortingLayer, r.SortingOrder, _items.Count, r));
        }
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i].GameObject);
    }

    private readonly record struct DrawItem(int Layer, int Order, int Sequence, Renderer Renderer) : IComparable<DrawItem>
    {
        public int CompareTo(DrawItem other)
        {
            var c = Layer.CompareTo(other.Layer);
            if (c != 0) return c;
            c = Order.CompareTo(other.Order);
            return c != 0 ? c : Sequence.CompareTo(other.Sequence);
        }
    }
}
