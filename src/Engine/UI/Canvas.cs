using System.Numerics;

namespace Quillon.Engine;

/// <summary>Where a root canvas is laid out and when it draws.</summary>
public enum CanvasRenderMode
{
    /// <summary>Over everything the world draws, in screen pixels.</summary>
    ScreenOverlay,

    /// <summary>On the main camera's view, in world units, sorted with the world's renderers.</summary>
    CameraSpace,
}

/// <summary>
/// The root of a UI tree. A root canvas (one with no canvas above it) covers a view: its rectangle is
/// the view's size in pixels divided by <see cref="ScaleFactor"/> and its lower-left corner is the
/// view's. The scale factor is recomputed at the start of pointer routing and of drawing each frame
/// from the view's size, the reference resolution and the width/height match (a logarithmic blend:
/// 0 matches the width, 1 the height).
/// <para>In <see cref="CanvasRenderMode.ScreenOverlay"/> (the default) the view is the screen and the
/// canvas's transform scales canvas units to screen pixels, so every world position below it is in
/// screen pixels. In <see cref="CanvasRenderMode.CameraSpace"/> the view is the main camera's pixel
/// rectangle and the transform scales canvas units to world units: the canvas lies exactly on what
/// the camera shows, so a rect's world position is the camera's world point under its screen
/// position, and physics bodies on it move in world units. It follows the camera when the camera
/// moves or the window changes size. With no camera enabled it falls back to an overlay.</para>
/// <para>Drawing order is the <see cref="RenderSystem"/>'s: a camera-space canvas is one item of the
/// world pass, sorted by <see cref="SortingLayer"/> and <see cref="SortingOrder"/> with the
/// renderers; overlay canvases draw after the world by <see cref="SortingOrder"/> (higher on top;
/// equal orders: the canvas enabled later is on top). The pointer meets canvases in the reverse of
/// that order. A canvas below another canvas is part of that canvas's tree and takes its mode and
/// order.</para>
/// </summary>
public sealed class Canvas : Component
{
    private CanvasRenderMode _renderMode;
    private int _sortingOrder, _sortingLayer;

    public CanvasRenderMode RenderMode
    {
        get => _renderMode;
        set => SceneStructure.Set(ref _renderMode, value);
    }

    public int SortingOrder
    {
        get => _sortingOrder;
        set => SceneStructure.Set(ref _sortingOrder, value);
    }

    /// <summary>Sorting layer of a camera-space canvas among the world's renderers; overlays ignore it.</summary>
    public int SortingLayer
    {
        get => _sortingLayer;
        set => SceneStructure.Set(ref _sortingLayer, value);
    }

    public Vector2 ReferenceResolution { get; set; } = new(1125f, 2436f);

    public float MatchWidthOrHeight { get; set; } = 1f;

    private float _scaleFactor = 1f;

    /// <summary>Screen pixels per canvas unit (a nested canvas reports its root canvas's).</summary>
    public float ScaleFactor => IsRootCanvas ? _scaleFactor : RootCanvas.ScaleFactor;

    /// <summary>The outermost canvas of this tree (this one for a root canvas).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is { } c) root = c;
            return root;
        }
    }

    /// <summary>False for a canvas nested in another canvas's tree.</summary>
    public bool IsRootCanvas => Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null;

    /// <summary>
    /// The world point of this tree under a screen point (pixels, lower-left origin): the point itself for an
    /// overlay, the main camera's world point for a camera-space tree. Pointer positions are screen points;
    /// this turns one into the space of the tree's transforms.
    /// </summary>
    public Vector2 ScreenToWorldPoint(Vector2 screen) => RootCanvas.ViewCamera is { } c ? c.ScreenToWorldPoint(screen) : screen;

    internal int EnableSerial;

    /// <summary>The main camera when this root canvas is laid out on it.</summary>
    internal Camera? ViewCamera => RenderMode == CanvasRenderMode.CameraSpace ? Camera.Main : null;

    /// <summary>True for a root canvas drawn in the world pass (camera space with a camera to lie on).</summary>
    internal bool DrawsInWorld => IsRootCanvas && ViewCamera is not null;

    /// <summary>World to screen pixels for this root canvas's tree.</summary>
    internal Matrix3x2 WorldToScreen => ViewCamera is { } c ? c.WorldToScreenMatrix : Matrix3x2.Identity;

    /// <summary>Converts a screen point (pixels, lower-left origin) to canvas units from the canvas's lower-left corner.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        var rt = this.RectTransform();
        var local = rt.InverseTransformPoint(ScreenToWorldPoint(screen));
        return local - rt.Rect.Min;
    }

    protected internal override void Awake() => Refresh();

    protected internal override void OnEnable()
    {
        EngineRuntime.Current.Ui.Register(this);
        Refresh();
    }

    protected internal override void OnDisable() => EngineRuntime.Current.Ui.Unregister(this);

    /// <summary>Recomputes the scale factor and, for a root canvas, fits the canvas to its view.</summary>
    internal void Refresh()
    {
        if (GameObject.Transform is not RectTransform rt || !IsRootCanvas) return;
        var camera = ViewCamera;
        var view = camera?.PixelRect ?? new Rect(0f, 0f, Screen.Width, Screen.Height);
        var w = Math.Max(1f, view.Width);
        var h = Math.Max(1f, view.Height);
        var logW = MathF.Log2(w / ReferenceResolution.X);
        var logH = MathF.Log2(h / ReferenceResolution.Y);
        _scaleFactor = MathF.Pow(2f, logW + (logH - logW) * Math.Clamp(MatchWidthOrHeight, 0f, 1f));
        var ppu = camera?.PixelsPerUnit ?? 1f;
        var unit = ppu > 0f ? _scaleFactor / ppu : _scaleFactor;
        var scale = new Vector2(unit, unit);
        if (rt.LocalScale != scale) rt.LocalScale = scale;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.SizeDelta = new Vector2(w, h) / _scaleFactor;
        var corner = camera?.ScreenToWorldPoint(view.Min) ?? Vector2.Zero;
        if (rt.Position != corner) rt.Position = corner;
        if (rt.LocalRotation != 0) rt.LocalRotation = 0;
    }
}
