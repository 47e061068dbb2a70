using System.Numerics;

namespace Quillon.Engine;

public enum ScrollMovementType { Clamped, Unrestricted }

/// <summary>
/// Scrolls <see cref="Content"/> inside <see cref="Viewport"/> (this object's rectangle when unset)
/// by dragging. Clip the content by putting a <see cref="RectMask"/> on the viewport.
/// <para>A drag moves the content by the pointer's movement since the press, on the enabled
/// axes only, converted to the content's parent units. Clamped movement keeps the content covering
/// the viewport; content smaller than the viewport sits at its pivot's place in it. After the drag,
/// with <see cref="Inertia"/>, the content keeps its velocity, decaying by
/// <see cref="DecelerationRate"/> per second of real time; a press stops it. Begin and end of
/// drag raise <see cref="OnBeginDrag"/> and <see cref="OnEndDrag"/> with the pointer's press and
/// current positions (other handlers on this object receive the same events).</para>
/// <para>The mouse wheel over the viewport scrolls too: each notch is <see cref="ScrollSensitivity"/>
/// of movement along the vertical axis (the horizontal one when only it is enabled); rolling up shows
/// what lies above (or to the left). Without inertia the content jumps by that much; with it, the
/// content is flicked so that it glides about that far and slows down as after a drag. Either way
/// clamped movement stops it at the edges. The wheel does nothing during a drag.</para>
/// <para>Pointer positions go through the canvas's camera when the scroll view is on a camera-space
/// canvas, so a drag follows the pointer there too.</para>
/// </summary>
public sealed class ScrollRect : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _contentStart;
    private Vector2 _pointerStart;
    private Vector2 _previous;

    public RectTransform? Content { get; set; }

    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Clamped;

    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of velocity left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Movement per wheel notch, in the content's parent's units.</summary>
    public float ScrollSensitivity { get; set; } = 100f;

    /// <summary>The content's velocity in its parent's units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    public UiEvent<PointerEventData> OnBeginDrag { get; } = new();

    public UiEvent<PointerEventData> OnEndDrag { get; } = new();

    private RectTransform ViewRect => Viewport ?? this.RectTransform();

    /// <summary>The scroll position, 0..1 per axis: 0 shows the content's left (bottom) edge, 1 its right (top) edge.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content is null) return Vector2.Zero;
            var (v, c) = Bounds();
            return new Vector2(Normalized(v.X, v.XMax, c.X, c.XMax), Normalized(v.Y, v.YMax, c.Y, c.YMax));
        }
        set
        {
            if (Content is null) return;
            var (v, c) = Bounds();
            var offset = new Vector2(
                v.X - value.X * Math.Max(0f, c.Width - v.Width) - c.X,
                v.Y - value.Y * Math.Max(0f, c.Height - v.Height) - c.Y);
            Content.AnchoredPosition += ViewToContentParent(offset);
            Velocity = Vector2.Zero;
        }
    }

    /// <summary>Stops the content where it is.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => Velocity = Vector2.Zero;

    void IBeginDragHandler.OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null) return;
        IsDragging = true;
        Velocity = Vector2.Zero;
        _contentStart = Content.AnchoredPosition;
        _pointerStart = PointerInContentParent(eventData.PressPosition);
        _previous = _contentStart;
        ((IDragHandler)this).OnDrag(eventData);
        OnBeginDrag.Invoke(eventData);
    }

    void IDragHandler.OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || Content is null) return;
        var delta = PointerInContentParent(eventData.Position) - _pointerStart;
        if (!Horizontal) delta.X = 0;
        if (!Vertical) delta.Y = 0;
        Content.AnchoredPosition = _contentStart + delta;
        Clamp();
    }

    void IScrollHandler.OnScroll(PointerEventData eventData)
    {
        if (Content is null || IsDragging) return;
        var step = eventData.ScrollDelta * ScrollSensitivity;
        var move = Vertical ? new Vector2(0f, -step) : Horizontal ? new Vector2(step, 0f) : Vector2.Zero;
        if (move == Vector2.Zero) return;
        if (Inertia && DecelerationRate is > 0f and < 1f)
        {
            // Velocity decaying by r per second covers v / -ln(r) in all, so this glides the notch's distance.
            Velocity += move * -MathF.Log(DecelerationRate);
            return;
        }
        Content.AnchoredPosition += move;
        Clamp();
    }

    void IEndDragHandler.OnEndDrag(PointerEventData eventData)
    {
        if (!IsDragging) return;
        IsDragging = false;
        OnEndDrag.Invoke(eventData);
    }

    protected internal override void OnDisable()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (Content is null) return;
        var dt = Time.UnscaledDeltaTime;
        var position = Content.AnchoredPosition;
        if (IsDragging)
        {
            if (dt > 0) Velocity = Vector2.Lerp(Velocity, (position - _previous) / dt, Math.Min(1f, dt * 10f));
        }
        else if (Inertia && Velocity != Vector2.Zero && dt > 0)
        {
            Velocity *= MathF.Pow(DecelerationRate, dt);
            if (Velocity.Length() < 1f) Velocity = Vector2.Zero;
            var v = Velocity;
            if (!Horizontal) v.X = 0;
            if (!Vertical) v.Y = 0;
            Content.AnchoredPosition = position + v * dt;
            if (Clamp()) Velocity = Vector2.Zero;
        }
        else if (!Inertia)
        {
            Velocity = Vector2.Zero;
        }
        _previous = Content.AnchoredPosition;
    }

    private static float Normalized(float vMin, float vMax, float cMin, float cMax)
    {
        var range = (cMax - cMin) - (vMax - vMin);
        return range <= 0f ? 0f : (vMin - cMin) / range;
    }

    /// <summary>Pulls the content back inside the viewport; true when it had to move.</summary>
    private bool Clamp()
    {
        if (MovementType == ScrollMovementType.Unrestricted || Content is null) return false;
        var (v, c) = Bounds();
        var offset = new Vector2(
            Horizontal ? AxisOffset(v.X, v.XMax, c.X, c.XMax, Content.Pivot.X) : 0f,
            Vertical ? AxisOffset(v.Y, v.YMax, c.Y, c.YMax, Content.Pivot.Y) : 0f);
        if (offset.LengthSquared() < 1e-8f) return false;
        Content.AnchoredPosition += ViewToContentParent(offset);
        return true;
    }

    private static float AxisOffset(float vMin, float vMax, float cMin, float cMax, float pivot)
    {
        var slack = (vMax - vMin) - (cMax - cMin);
        if (slack > 0f) return vMin + slack * pivot - cMin;
        if (cMin > vMin) return vMin - cMin;
        if (cMax < vMax) return vMax - cMax;
        return 0f;
    }

    /// <summary>The viewport's rectangle and the content's bounds, both in the viewport's space.</summary>
    private (Rect View, Rect Content) Bounds()
    {
        var view = ViewRect;
        Span<Vector2> corners = stackalloc Vector2[4];
        Content!.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var w in corners)
        {
            var p = view.InverseTransformPoint(w);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (view.Rect, Rect.FromMinMax(min, max));
    }

    private Vector2 ViewToContentParent(Vector2 offset)
    {
        var view = ViewRect;
        var parent = Content!.Parent;
        if (parent is null || parent == view) return offset;
        return parent.InverseTransformPoint(view.TransformPoint(offset)) - parent.InverseTransformPoint(view.TransformPoint(Vector2.Zero));
    }

    private Vector2 PointerInContentParent(Vector2 screen)
    {
        var world = GetComponentInParent<Canvas>() is { } canvas ? canvas.ScreenToWorldPoint(screen) : screen;
        return Content!.Parent is { } parent ? parent.InverseTransformPoint(world) : world;
    }
}
