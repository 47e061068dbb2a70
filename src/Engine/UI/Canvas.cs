using System.Numerics;

namespace Quillon.Engine;

/// <summary>
/// The root of a UI tree. A root canvas (one with no canvas above it) fills the screen: its rectangle
/// is the screen size divided by <see cref="ScaleFactor"/>, its lower-left corner is the screen's, and
/// its transform scales canvas units to screen pixels, so every world position below it is in screen
/// pixels. The scale factor is recomputed at the start of pointer routing and of drawing each frame
/// from the screen size, the reference resolution and the width/height match (a logarithmic blend:
/// 0 matches the width, 1 the height). Root canvases draw and take the pointer in
/// <see cref="SortingOrder"/> order (higher on top; equal orders: the canvas enabled later is on top).
/// A canvas below another canvas is part of that canvas's tree and takes its order.
/// </summary>
public sealed class Canvas : Component
{
    public int SortingOrder { get; set; }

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

    internal int EnableSerial;

    /// <summary>Converts a screen point (pixels, lower-left origin) to canvas units from the canvas's lower-left corner.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        var rt = this.RectTransform();
        var local = rt.InverseTransformPoint(screen);
        return local - rt.Rect.Min;
    }

    protected internal override void Awake() => Refresh();

    protected internal override void OnEnable()
    {
        EngineRuntime.Current.Ui.Register(this);
        Refresh();
    }

    protected internal override void OnDisable() => EngineRuntime.Current.Ui.Unregister(this);

    /// <summary>Recomputes the scale factor and, for a root canvas, fits the canvas to the screen.</summary>
    internal void Refresh()
    {
        if (GameObject.Transform is not RectTransform rt || !IsRootCanvas) return;
        var w = Math.Max(1, Screen.Width);
        var h = Math.Max(1, Screen.Height);
        var logW = MathF.Log2(w / ReferenceResolution.X);
        var logH = MathF.Log2(h / ReferenceResolution.Y);
        _scaleFactor = MathF.Pow(2f, logW + (logH - logW) * Math.Clamp(MatchWidthOrHeight, 0f, 1f));
        var scale = new Vector2(_scaleFactor, _scaleFactor);
        if (rt.LocalScale != scale) rt.LocalScale = scale;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.SizeDelta = new Vector2(w, h) / _scaleFactor;
        if (rt.Position != Vector2.Zero) rt.Position = Vector2.Zero;
        if (rt.LocalRotation != 0) rt.LocalRotation = 0;
    }
}
