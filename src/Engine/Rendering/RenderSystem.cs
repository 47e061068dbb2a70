using System.Numerics;

namespace Quillon.Engine;

/// <summary>
/// Draws each frame. This is the one draw order of the engine:
/// <list type="number">
/// <item>The frame begins, cleared with the main camera's background colour (black with no camera);
/// canvases are fitted to their views and UI layouts refreshed.</item>
/// <item>The world pass, through the main camera: every visible <see cref="Renderer"/> of the loaded
/// scenes (persistent objects first, then the active scene, each depth first) and every
/// camera-space root <see cref="Canvas"/>, sorted together by sorting layer, then sorting order
/// (lower first, so higher values are on top), then hierarchy order (parents before children,
/// earlier siblings first). An enabled <see cref="SortingGroup"/> makes its subtree one item at the
/// group's layer and order; inside it the same rule sorts the subtree. A camera-space canvas is one
/// item that draws its whole UI tree in hierarchy order; a renderer on one of its objects is an item
/// of its own. A camera whose viewport is not the full screen clips this pass to its rectangle.</item>
/// <item>Screen-overlay canvases, ascending by sorting order, over everything in the world.</item>
/// </list>
/// So a particle system shows over a canvas when the canvas is camera-space and the system has the
/// canvas's sorting layer and a higher sorting order; an overlay canvas above the world covers it.
/// With no camera there is no world pass and camera-space canvases draw as overlays. The sorted
/// lists are kept between frames and built again only after the scenes changed shape (see
/// <see cref="SceneStructure"/>), so that a steady scene neither walks, sorts nor allocates.
/// </summary>
public sealed class RenderSystem
{
    private readonly EngineRuntime _runtime;
    private readonly List<Camera> _cameras = new();
    private readonly List<DrawList> _lists = new();
    private int _listsUsed;
    private int _sequence;
    private RenderContext? _context;
    // What the kept lists were built from; any difference and they are built again.
    private int _builtVersion;
    private Scene? _builtPersistent, _builtActive;
    private bool _built;

    internal RenderSystem(EngineRuntime runtime) => _runtime = runtime;

    /// <summary>Enabled sorting groups; while there are none, collecting skips looking for them.</summary>
    internal int SortingGroups;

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

    // Whether there is a camera decides which canvases are world items, so the lists follow cameras too.
    internal void AddCamera(Camera camera)
    {
        if (_cameras.Contains(camera)) return;
        _cameras.Add(camera);
        SceneStructure.NoteChange();
    }

    internal void RemoveCamera(Camera camera)
    {
        if (_cameras.Remove(camera)) SceneStructure.NoteChange();
    }

    internal void Draw()
    {
        var renderer = _runtime.Platform.Renderer;
        var camera = MainCamera;
        renderer.BeginFrame(camera?.BackgroundColor ?? Color.Black);
        RenderersDrawn = 0;
        _runtime.Ui.RefreshLayout();
        if (camera is not null) DrawWorld(renderer, camera);
        _runtime.Ui.DrawOverlays(renderer);
        renderer.EndFrame();
    }

    internal void DrawWorld(IRenderBackend backend, Camera camera)
    {
        var root = CollectWorld();
        if (root.Items.Count == 0) return;

        _context ??= new RenderContext(backend);
        _context.Backend = backend;
        _context.WorldToScreen = camera.WorldToScreenMatrix;
        _context.PixelsPerUnit = camera.PixelsPerUnit;

        var clip = camera.Viewport != new Rect(0f, 0f, 1f, 1f);
        if (clip) backend.PushClip(camera.PixelRect);
        var drawn = 0;
        try
        {
            DrawItems(root, _context, ref drawn);
        }
        finally
        {
            if (clip) backend.PopClip();
            RenderersDrawn = drawn;
        }
    }

    /// <summary>Replaces <paramref name="canvases"/> with the camera-space root canvases in the order the world pass draws them.</summary>
    internal void OrderWorldCanvases(List<Canvas> canvases)
    {
        canvases.Clear();
        Flatten(CollectWorld(), canvases);
    }

    /// <summary>The sorted world items, walked and sorted again only when the scenes changed shape since the last time.</summary>
    private DrawList CollectWorld()
    {
        var scenes = _runtime.Scenes;
        var version = SceneStructure.Version;
        if (_built && version == _builtVersion && _builtPersistent == scenes.PersistentScene && _builtActive == scenes.ActiveScene)
            return _lists[0];

        // Earlier lists are emptied first, so that removed objects are not kept alive by them.
        for (var i = 0; i < _listsUsed; i++) _lists[i].Items.Clear();
        _listsUsed = 0;
        _sequence = 0;
        var root = Rent();
        Collect(scenes.PersistentScene.RootObjects, root);
        Collect(scenes.ActiveScene.RootObjects, root);
        for (var i = 0; i < _listsUsed; i++) _lists[i].Items.Sort();
        _built = true;
        _builtVersion = version;
        _builtPersistent = scenes.PersistentScene;
        _builtActive = scenes.ActiveScene;
        return root;
    }

    private void DrawItems(DrawList list, RenderContext context, ref int drawn)
    {
        var items = list.Items;
        for (var i = 0; i < items.Count; i++)
        {
            switch (items[i].Target)
            {
                case Renderer r:
                    r.Draw(context);
                    drawn++;
                    break;
                case Canvas c:
                    _runtime.Ui.DrawCanvas(context.Backend, c, context.WorldToScreen);
                    break;
                case DrawList g:
                    DrawItems(g, context, ref drawn);
                    break;
            }
        }
    }

    private static void Flatten(DrawList list, List<Canvas> into)
    {
        foreach (var item in list.Items)
        {
            if (item.Target is Canvas c) into.Add(c);
            else if (item.Target is DrawList g) Flatten(g, into);
        }
    }

    private DrawList Rent()
    {
        if (_listsUsed == _lists.Count) _lists.Add(new DrawList());
        var list = _lists[_listsUsed++];
        list.Items.Clear();
        return list;
    }

    private void Collect(IReadOnlyList<GameObject> roots, DrawList into)
    {
        for (var i = 0; i < roots.Count; i++) Collect(roots[i], into);
    }

    private void Collect(GameObject go, DrawList into)
    {
        if (go.IsDestroyed || !go.ActiveSelf) return;
        var components = go.Components;
        for (var i = 0; i < components.Count && SortingGroups > 0; i++)
        {
            if (components[i] is SortingGroup { Enabled: true, IsDestroyed: false } group)
            {
                var inner = Rent();
                into.Items.Add(new DrawItem(group.SortingLayer, group.SortingOrder, _sequence++, inner));
                into = inner;
                break;
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled || c.IsDestroyed) continue;
            if (c is Renderer r)
                into.Items.Add(new DrawItem(r.SortingLayer, r.SortingOrder, _sequence++, r));
            else if (c is Canvas { DrawsInWorld: true } canvas)
                into.Items.Add(new DrawItem(canvas.SortingLayer, canvas.SortingOrder, _sequence++, canvas));
        }
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i].GameObject, into);
    }

    /// <summary>The items of the world pass, or of one sorting group's subtree.</summary>
    private sealed class DrawList
    {
        public readonly List<DrawItem> Items = new();
    }

    /// <summary>One renderer, one camera-space canvas or one sorting group's list (kept small: a thousand are sorted on a change).</summary>
    private readonly record struct DrawItem(int Layer, int Order, int Sequence, object Target)
        : IComparable<DrawItem>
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
