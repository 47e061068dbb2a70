using System.Numerics;

namespace Quillon.Engine;

/// <summary>
/// Fits the object's rectangle to <see cref="Screen.SafeArea"/>: anchors at the safe area's corners as
/// fractions of the screen, offsets zero. Meant for a direct child of a root canvas, which spans the
/// screen. Applied whenever layouts are (before pointer routing and drawing).
/// </summary>
public sealed class SafeArea : Component, IUiLayout
{
    protected internal override void OnEnable()
    {
        EngineRuntime.Current.Ui.Register(this);
        ApplyLayout();
    }

    protected internal override void OnDisable() => EngineRuntime.Current.Ui.Unregister(this);

    void IUiLayout.RefreshLayout() => ApplyLayout();

    public void ApplyLayout()
    {
        if (GameObject.Transform is not RectTransform rt) return;
        var screen = new Vector2(Math.Max(1, Screen.Width), Math.Max(1, Screen.Height));
        var safe = Screen.SafeArea;
        rt.AnchorMin = safe.Min / screen;
        rt.AnchorMax = safe.Max / screen;
        if (rt.OffsetMin != Vector2.Zero) rt.OffsetMin = Vector2.Zero;
        if (rt.OffsetMax != Vector2.Zero) rt.OffsetMax = Vector2.Zero;
    }
}
