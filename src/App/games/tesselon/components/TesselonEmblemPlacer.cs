using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>
/// Keeps the menu's hexagon emblem, drawn in the world, on its place in the menu's column: the column
/// shrinks to stay above the banner, and the emblem shrinks and moves with it.
/// </summary>
public sealed class TesselonEmblemPlacer : Component
{
    public Camera _camera = null!;
    public RectTransform _place = null!;
    public Transform _emblem = null!;

    /// <summary>The emblem's scale when its place is at full size.</summary>
    public float _fullScale = 1f;

    protected override void Awake() => Place();

    protected override void LateUpdate() => Place();

    private void Place()
    {
        if (_place.GameObject.GetComponentInParent<Canvas>() is not { } canvas || canvas.ScaleFactor <= 0f || _place.Rect.Height <= 0f) return;
        var bounds = _place.GetScreenBounds();
        _emblem.Position = _camera.ScreenToWorldPoint(bounds.Center);
        var scale = _fullScale * bounds.Height / (_place.Rect.Height * canvas.ScaleFactor);
        _emblem.LocalScale = new Vector2(scale, scale);
    }
}
