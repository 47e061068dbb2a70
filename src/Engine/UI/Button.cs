using System.Numerics;

namespace Quillon.Engine;

/// <summary>
/// A clickable element. A click is a press and a release over this same button with no drag taken
/// over by a scroll view (or another drag handler) in between; it calls <see cref="OnClick"/> only
/// while the button is interactable: <see cref="Interactable"/> set, enabled, and no canvas group above
/// it non-interactable. A non-interactable button still catches the pointer, so nothing below it is
/// clicked. The target graphic is tinted (multiplied, its own colour untouched) with the disabled
/// colour when not interactable, the pressed colour while held, else the normal colour; tints are
/// refreshed in the late update. With <see cref="PressedScale"/> other than 1 the object's scale is
/// multiplied by it while held and restored on release.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool _held;
    private Vector2 _scaleBeforePress;

    // What was last written, so a late update with nothing changed leaves the graphic alone.
    private Graphic? _tinted;
    private Color _tint;

    // Whether this object is active and enabled and no canvas group above it forbids interaction, as of
    // a version of the scenes' shape: all of it follows only hierarchy, component and group changes.
    private bool _placeAllows;
    private int _placeVersion;
    private bool _placeKnown;

    public UiEvent OnClick { get; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic to tint; the first graphic on this object when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public float PressedScale { get; set; } = 1f;

    public bool IsPressed => _held;

    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.IsInteractableAt(GameObject);

    protected internal override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        RefreshTint();
    }

    protected internal override void LateUpdate() => RefreshTint();

    protected internal override void OnDisable()
    {
        Release();
        RefreshTint();
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        _held = true;
        if (PressedScale != 1f)
        {
            _scaleBeforePress = Transform.LocalScale;
            Transform.LocalScale = _scaleBeforePress * PressedScale;
        }
        RefreshTint();
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData)
    {
        Release();
        RefreshTint();
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) OnClick.Invoke();
    }

    private void Release()
    {
        if (!_held) return;
        _held = false;
        if (PressedScale != 1f) Transform.LocalScale = _scaleBeforePress;
    }

    private void RefreshTint()
    {
        var target = TargetGraphic;
        if (target is null || target.IsDestroyed) return;
        var version = SceneStructure.Version;
        if (!_placeKnown || version != _placeVersion)
        {
            _placeAllows = IsActiveAndEnabled && CanvasGroup.IsInteractableAt(GameObject);
            _placeVersion = version;
            _placeKnown = true;
        }
        var tint = !(Interactable && _placeAllows) ? DisabledColor : _held ? PressedColor : NormalColor;
        if (ReferenceEquals(target, _tinted) && tint == _tint) return;
        target.Tint = tint;
        _tinted = target;
        _tint = tint;
    }
}
