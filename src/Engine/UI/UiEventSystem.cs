using System.Numerics;

namespace Quillon.Engine;

/// <summary>
/// Routes the pointer to UI elements and draws the canvases' trees.
/// <para>Each frame, before update hooks, canvases are fitted to their views and layouts refreshed,
/// then (unless the pointer is at rest: not moved, pressed or released, no wheel turn, no press held)
/// the pointer is ray cast through the canvases in the reverse of their drawing order (overlay
/// canvases from the highest sorting order down, then camera-space canvases from the last drawn in
/// the world pass; see <see cref="RenderSystem"/>), inside each the hierarchy from the last drawn
/// (later siblings and children on top of earlier ones). A camera-space canvas is hit where the
/// camera shows it: the screen point goes through the camera to the world. A hit is an
/// enabled graphic with its raycast target flag on an active object whose rectangle holds the point,
/// not clipped away by a <see cref="RectMask"/> above it, in no subtree whose canvas groups stop
/// blocking raycasts. An event goes to the topmost hit and bubbles up to the nearest object with an
/// enabled handler for it; every enabled handler component on that object receives it.</para>
/// <para>Press: pointer-down; the click and drag receivers are fixed then. A drag begins once the
/// pointer is <see cref="DragThreshold"/> pixels from the press position; when its receiver is not the
/// pressed object, the press is released (pointer-up) and no click follows. While dragging, drag
/// events go out on frames the pointer moves. Release: pointer-up to the pressed object, a click
/// when the topmost receiver of clicks under the pointer is the one that was pressed, then end-drag.
/// A press outside the focused input field ends its editing.</para>
/// <para>Wheel: in a frame the mouse wheel turns (and no drag is on), a scroll event with the turn goes
/// to the nearest scroll handler from the topmost hit upwards.</para>
/// <para>Drawing: each tree in hierarchy order; canvas-group alphas multiply into every colour; a
/// subtree at alpha 0 is skipped. Overlay canvases draw after the world in ascending order;
/// camera-space canvases draw inside the world pass.</para>
/// </summary>
public sealed class UiEventSystem
{
    private static readonly Comparison<Canvas> ByOrder = (a, b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.EnableSerial.CompareTo(b.EnableSerial);

    private readonly EngineRuntime _runtime;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _worldCanvases = new();
    private readonly List<IUiLayout> _layouts = new();
    private readonly List<GameObject> _hits = new();
    private readonly PointerEventData _data = new();
    private readonly UiDrawContext _draw = new();
    private int _serial;
    private bool _pressActive;
    private bool _hasCast;
    private GameObject? _pressRaw;
    private GameObject? _click;
    private GameObject? _drag;

    internal UiEventSystem(EngineRuntime runtime) => _runtime = runtime;

    /// <summary>Pixels the pointer must travel from its press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The input field being edited, if any.</summary>
    public InputField? FocusedField { get; internal set; }

    /// <summary>True when the pointer is over any raycast target now.</summary>
    public static bool IsPointerOverUi
    {
        get
        {
            var ui = EngineRuntime.Current.Ui;
            ui.Collect(Input.Pointer.Position);
            return ui._hits.Count > 0;
        }
    }

    /// <summary>Every raycast target under <paramref name="screen"/>, topmost first.</summary>
    public static List<GameObject> RaycastAll(Vector2 screen)
    {
        var ui = EngineRuntime.Current.Ui;
        ui.Collect(screen);
        return new List<GameObject>(ui._hits);
    }

    internal void Register(Canvas canvas)
    {
        canvas.EnableSerial = ++_serial;
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void Register(IUiLayout layout)
    {
        if (!_layouts.Contains(layout)) _layouts.Add(layout);
    }

    internal void Unregister(IUiLayout layout) => _layouts.Remove(layout);

    internal void ProcessPointer()
    {
        RefreshLayout();
        var p = _runtime.Input.Pointer;
        var wheel = _runtime.Input.Frame.Wheel;
        // At rest (no motion, press, release, wheel or press in progress) no event goes out, so the
        // ray cast through every canvas is skipped; the last frame's hit still stands for that point.
        var atRest = !_pressActive && !p.WasPressedThisFrame && !p.WasReleasedThisFrame && wheel == 0f
            && p.Delta == Vector2.Zero && p.Position == _data.Position && _hasCast;
        _data.Position = p.Position;
        _data.Delta = p.Delta;
        if (atRest) return;
        Collect(p.Position);
        _hasCast = true;
        var top = _hits.Count > 0 ? _hits[0] : null;
        _data.PointerCurrentRaycast = top;

        if (p.WasPressedThisFrame) Press(p, top);
        else if (_pressActive && p.IsPressed) Move(p);
        if (p.WasReleasedThisFrame && _pressActive) Release(top);

        if (wheel != 0f && !_data.Dragging)
        {
            _data.ScrollDelta = wheel;
            Send<IScrollHandler>(Find<IScrollHandler>(top), static (h, d) => h.OnScroll(d));
        }
        _data.ScrollDelta = 0f;
    }

    private void Press(PointerState p, GameObject? top)
    {
        _pressActive = true;
        _pressRaw = top;
        _data.PressPosition = p.PressPosition;
        _data.Dragging = false;
        var field = top?.GetComponentInParent<InputField>();
        if (FocusedField is { } focused && focused != field) focused.DeactivateInputField();
        var down = Find<IPointerDownHandler>(top);
        _click = Find<IPointerClickHandler>(top);
        _drag = Find<IDragHandler>(top);
        _data.PointerPress = down ?? _click;
        _data.PointerDrag = _drag;
        Send<IPointerDownHandler>(down, static (h, d) => h.OnPointerDown(d));
    }

    private void Move(PointerState p)
    {
        if (!_data.Dragging && _drag is not null && Vector2.Distance(p.Position, _data.PressPosition) >= DragThreshold)
        {
            _data.Dragging = true;
            Send<IBeginDragHandler>(_drag, static (h, d) => h.OnBeginDrag(d));
            if (_data.PointerPress is not null && _data.PointerPress != _drag)
            {
                Send<IPointerUpHandler>(Find<IPointerUpHandler>(_pressRaw), static (h, d) => h.OnPointerUp(d));
                _data.PointerPress = null;
                _click = null;
                _pressRaw = null;
            }
        }
        if (_data.Dragging && p.Delta != Vector2.Zero) Send<IDragHandler>(_drag, static (h, d) => h.OnDrag(d));
    }

    private void Release(GameObject? top)
    {
        _pressActive = false;
        Send<IPointerUpHandler>(Find<IPointerUpHandler>(_pressRaw), static (h, d) => h.OnPointerUp(d));
        if (_click is not null && Find<IPointerClickHandler>(top) == _click)
            Send<IPointerClickHandler>(_click, static (h, d) => h.OnPointerClick(d));
        if (_data.Dragging) Send<IEndDragHandler>(_drag, static (h, d) => h.OnEndDrag(d));
        _data.Dragging = false;
        _data.PointerPress = null;
        _data.PointerDrag = null;
        _pressRaw = _click = _drag = null;
    }

    /// <summary>The nearest object from <paramref name="start"/> upwards with an enabled <typeparamref name="T"/>.</summary>
    private static GameObject? Find<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is T && comps[i].IsActiveAndEnabled) return t.GameObject;
        }
        return null;
    }

    private void Send<T>(GameObject? target, Action<T, PointerEventData> call) where T : class
    {
        if (target is null || target.IsDestroyed) return;
        var comps = target.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is T handler && comps[i].IsActiveAndEnabled) call(handler, _data);
    }

    private void SortCanvases() => _canvases.Sort(ByOrder);

    internal void RefreshLayout()
    {
        for (var i = 0; i < _canvases.Count; i++) _canvases[i].Refresh();
        for (var i = 0; i < _layouts.Count; i++) _layouts[i].RefreshLayout();
    }

    /// <summary>Fills <see cref="_hits"/> with the raycast targets under <paramref name="screen"/>, topmost first.</summary>
    private void Collect(Vector2 screen)
    {
        _hits.Clear();
        SortCanvases();
        _worldCanvases.Clear();
        for (var i = 0; i < _canvases.Count; i++)
            if (_canvases[i] is { IsActiveAndEnabled: true, DrawsInWorld: true } c) _worldCanvases.Add(c);
        if (_worldCanvases.Count > 1) _runtime.Render.OrderWorldCanvases(_worldCanvases);

        // Bottom to top, as drawn; reversed at the end.
        foreach (var c in _worldCanvases)
        {
            var camera = c.ViewCamera!;
            if (camera.PixelRect.Contains(screen)) CollectIn(c.Transform, camera.ScreenToWorldPoint(screen), true);
        }
        for (var i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (c.IsActiveAndEnabled && c.IsRootCanvas && !c.DrawsInWorld) CollectIn(c.Transform, screen, true);
        }
        _hits.Reverse();
    }

    /// <summary><paramref name="point"/> is in the world space of the canvas being searched.</summary>
    private void CollectIn(Transform t, Vector2 point, bool blocks)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf) return;
        var comps = go.Components;
        var rt = t as RectTransform;
        var masked = false;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.Enabled || c.IsDestroyed) continue;
            if (c is CanvasGroup g) blocks = g.IgnoreParentGroups ? g.BlocksRaycasts : blocks && g.BlocksRaycasts;
            else if (c is RectMask) masked = true;
        }
        if (blocks && rt is not null)
        {
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is Graphic { RaycastTarget: true, Enabled: true, IsDestroyed: false } && rt.ContainsWorldPoint(point))
                {
                    _hits.Add(go);
                    break;
                }
        }
        if (masked && rt is not null && !rt.ContainsWorldPoint(point)) return;
        for (var i = 0; i < t.ChildCount; i++) CollectIn(t.GetChild(i), point, blocks);
    }

    /// <summary>Refreshes layouts, then draws the overlay canvases.</summary>
    internal void Draw(IRenderBackend renderer)
    {
        RefreshLayout();
        DrawOverlays(renderer);
    }

    /// <summary>Draws the root canvases that are not in the world pass, in ascending order.</summary>
    internal void DrawOverlays(IRenderBackend renderer)
    {
        SortCanvases();
        _draw.Renderer = renderer;
        _draw.WorldToScreen = Matrix3x2.Identity;
        for (var i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (c.IsActiveAndEnabled && c.IsRootCanvas && !c.DrawsInWorld) DrawTree(c.Transform, 1f);
        }
    }

    /// <summary>Draws one camera-space canvas's tree during the world pass.</summary>
    internal void DrawCanvas(IRenderBackend renderer, Canvas canvas, Matrix3x2 worldToScreen)
    {
        _draw.Renderer = renderer;
        _draw.WorldToScreen = worldToScreen;
        DrawTree(canvas.Transform, 1f);
        _draw.WorldToScreen = Matrix3x2.Identity;
    }

    private void DrawTree(Transform t, float alpha)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf) return;
        var comps = go.Components;
        RectMask? mask = null;
        InputField? field = null;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.Enabled || c.IsDestroyed) continue;
            if (c is CanvasGroup g) alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
            else if (c is RectMask m) mask = m;
            else if (c is InputField f) field = f;
        }
        if (alpha <= 0f) return;
        _draw.Alpha = alpha;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic { Enabled: true, IsDestroyed: false } graphic) graphic.Draw(_draw);
        if (mask is not null && t is RectTransform rt) _draw.Renderer.PushClip(rt.ScreenBounds(_draw.WorldToScreen));
        for (var i = 0; i < t.ChildCount; i++) DrawTree(t.GetChild(i), alpha);
        _draw.Alpha = alpha;
        field?.DrawCaret(_draw);
        if (mask is not null && t is RectTransform) _draw.Renderer.PopClip();
    }
}

/// <summary>A component that positions rect transforms; refreshed before pointer routing and before drawing.</summary>
internal interface IUiLayout
{
    /// <summary>Lays out what needs it; a layout may skip the work when nothing it depends on changed.</summary>
    void RefreshLayout();
}
