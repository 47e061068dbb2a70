using System.Numerics;

namespace Quillon.Engine;

/// <summary>
/// A transform laid out inside its parent's rectangle. Units are canvas reference units; the root
/// canvas scales them to its space, so world positions of UI objects are screen pixels under an
/// overlay canvas and world units under a camera-space one (see <see cref="Canvas"/>).
/// <para>Layout: the anchors pick two points of the parent rectangle (<see cref="AnchorMin"/>,
/// <see cref="AnchorMax"/>, 0..1 from the lower-left); the size is their distance plus
/// <see cref="SizeDelta"/>; the pivot (0..1 inside this rectangle) sits at the anchor point chosen by
/// the pivot between the two anchors, moved by <see cref="AnchoredPosition"/>. The inherited
/// <see cref="Transform.LocalPosition"/> is that pivot in the parent's space and may be written too:
/// the anchored position is always the local position minus the anchor point, so a local-position
/// write is kept as a new anchored position. When the anchors, the pivot or the parent's rectangle
/// change, the anchored position is kept and the local position follows. Re-parenting with the
/// world position kept keeps the screen position (the anchored position is re-derived); without,
/// the anchored position is kept.</para>
/// </summary>
public class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchorPoint;
    private Vector2 _size = new(100f, 100f);

    public RectTransform(GameObject gameObject) : base(gameObject) { }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set { if (_anchorMin != value) { var ap = AnchoredPosition; _anchorMin = value; Relayout(ap); } }
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set { if (_anchorMax != value) { var ap = AnchoredPosition; _anchorMax = value; Relayout(ap); } }
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set { if (_pivot != value) { var ap = AnchoredPosition; _pivot = value; Relayout(ap); } }
    }

    /// <summary>The pivot's offset from its anchor point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get => LocalPosition - _anchorPoint;
        set
        {
            if (AnchoredPosition == value) return;
            LocalPosition = _anchorPoint + value;
            _writtenLocal = LocalPosition;
        }
    }

    /// <summary>The size minus the distance between the anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set { if (_sizeDelta != value) { var ap = AnchoredPosition; _sizeDelta = value; Relayout(ap); } }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var change = value - OffsetMin;
            var ap = AnchoredPosition + change * (Vector2.One - _pivot);
            _sizeDelta -= change;
            Relayout(ap);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var change = value - OffsetMax;
            var ap = AnchoredPosition + change * _pivot;
            _sizeDelta += change;
            Relayout(ap);
        }
    }

    /// <summary>This rectangle in its own space: the pivot is the origin.</summary>
    public Rect Rect => new(-_pivot.X * _size.X, -_pivot.Y * _size.Y, _size.X, _size.Y);

    /// <summary>The four corners in world space (screen pixels under an overlay canvas): lower-left, upper-left, upper-right, lower-right.</summary>
    public Vector2[] GetWorldCorners()
    {
        var corners = new Vector2[4];
        GetWorldCorners(corners);
        return corners;
    }

    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = Rect;
        corners[0] = TransformPoint(new Vector2(r.X, r.Y));
        corners[1] = TransformPoint(new Vector2(r.X, r.YMax));
        corners[2] = TransformPoint(new Vector2(r.XMax, r.YMax));
        corners[3] = TransformPoint(new Vector2(r.XMax, r.Y));
    }

    /// <summary>The axis-aligned screen rectangle (pixels) around the corners, through the camera of a camera-space canvas.</summary>
    public Rect GetScreenBounds() => ScreenBounds(CanvasWorldToScreen());

    /// <summary>True when the screen point lies inside this rectangle (through the camera of a camera-space canvas).</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        var toScreen = CanvasWorldToScreen();
        return ContainsWorldPoint(Matrix3x2.Invert(toScreen, out var inv) ? Vector2.Transform(screen, inv) : screen);
    }

    internal bool ContainsWorldPoint(Vector2 world) => Rect.Contains(InverseTransformPoint(world));

    /// <summary>The screen rectangle around the corners mapped by <paramref name="worldToScreen"/>.</summary>
    internal Rect ScreenBounds(Matrix3x2 worldToScreen)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        GetWorldCorners(c);
        for (var i = 0; i < 4; i++) c[i] = Vector2.Transform(c[i], worldToScreen);
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return Rect.FromMinMax(min, max);
    }

    /// <summary>World to screen pixels for the canvas tree this rect is in (identity outside camera space).</summary>
    private Matrix3x2 CanvasWorldToScreen() =>
        GameObject.GetComponentInParent<Canvas>()?.RootCanvas.WorldToScreen ?? Matrix3x2.Identity;

    public enum Axis { Horizontal, Vertical }

    public enum Edge { Left, Right, Top, Bottom }

    /// <summary>Sets the size along <paramref name="axis"/> without moving the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var i = (int)axis;
        var parentSize = ParentSize();
        var anchorSpan = (i == 0 ? _anchorMax.X - _anchorMin.X : _anchorMax.Y - _anchorMin.Y) * (i == 0 ? parentSize.X : parentSize.Y);
        var sd = _sizeDelta;
        if (i == 0) sd.X = size - anchorSpan; else sd.Y = size - anchorSpan;
        SizeDelta = sd;
    }

    /// <summary>Anchors this rectangle to one parent edge, <paramref name="inset"/> away from it, with <paramref name="size"/> along that axis.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        var ap = AnchoredPosition;
        var horizontal = edge is Edge.Left or Edge.Right;
        var far = edge is Edge.Right or Edge.Top;
        var a = far ? 1f : 0f;
        if (horizontal)
        {
            _anchorMin.X = _anchorMax.X = a;
            _sizeDelta.X = size;
            ap.X = far ? -inset - size * (1 - _pivot.X) : inset + size * _pivot.X;
        }
        else
        {
            _anchorMin.Y = _anchorMax.Y = a;
            _sizeDelta.Y = size;
            ap.Y = far ? -inset - size * (1 - _pivot.Y) : inset + size * _pivot.Y;
        }
        Relayout(ap);
    }

    protected override void OnParentChanged()
    {
        // A local position still equal to the last one layout wrote was kept by the move, so the
        // anchored position (measured against the old anchor point) is kept; otherwise the move kept
        // the world position (or game code set the local position), and that local position stands.
        if (LocalPosition == _writtenLocal) Relayout(LocalPosition - _anchorPoint);
        else Relayout(Vector2.Zero, keepLocal: true);
    }

    private Vector2 ParentSize() => Parent is RectTransform p ? p._size : Vector2.Zero;

    /// <summary>Recomputes size and anchor point from the parent, keeps <paramref name="anchoredPosition"/>, and lays out the children.</summary>
    internal void Relayout(Vector2 anchoredPosition, bool keepLocal = false)
    {
        var parentRect = Parent is RectTransform p ? p.Rect : default;
        var min = parentRect.Min + _anchorMin * parentRect.Size;
        var max = parentRect.Min + _anchorMax * parentRect.Size;
        var size = max - min + _sizeDelta;
        var anchorPoint = Vector2.Lerp(min, max, _pivot);
        var sizeChanged = size != _size;
        var pivotMoved = _pivot != _lastPivot;
        _size = size;
        _lastPivot = _pivot;
        _anchorPoint = anchorPoint;
        if (!keepLocal && LocalPosition != anchorPoint + anchoredPosition) LocalPosition = anchorPoint + anchoredPosition;
        _writtenLocal = LocalPosition;
        if (!sizeChanged && !pivotMoved) return;
        for (var i = 0; i < ChildCount; i++)
            if (GetChild(i) is RectTransform child) child.Relayout(child.AnchoredPosition);
    }

    private Vector2 _lastPivot = new(0.5f, 0.5f);
    private Vector2 _writtenLocal;
}
