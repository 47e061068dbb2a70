using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>
/// Keeps the scene's glasses clear of the UI above and below them at any window size: the camera keeps
/// the scene's size and height wherever they fit, and otherwise sees farther, centred on them
/// (<see cref="GlassViewFit"/>). Read every frame, so a resized window or a banner that arrives late is followed.
/// </summary>
public sealed class BrimletCameraFit : Component
{
    public Camera _camera = null!;

    /// <summary>The world box the glasses need; none while there are no glasses yet. Read until it gives one.</summary>
    public Func<(Vector2 Min, Vector2 Max)?> _glassesBox = () => null;

    /// <summary>The UI over the glasses: the lowest foot of those shown bounds their room.</summary>
    public RectTransform[] _above = [];

    /// <summary>The UI under the glasses: its top bounds their room; while it is hidden, <see cref="_room"/>'s bottom does.</summary>
    public RectTransform _below = null!;

    /// <summary>The room the scene's UI keeps above the banner.</summary>
    public RectTransform _room = null!;

    private float _size;
    private float _y;
    private (Vector2 Min, Vector2 Max)? _box;

    protected override void Awake()
    {
        _size = _camera.OrthographicSize;
        _y = _camera.Transform.Position.Y;
    }

    protected override void LateUpdate()
    {
        _box ??= _glassesBox();
        if (_box is not { } box) return;

        var top = float.MaxValue;
        foreach (var rect in _above)
        {
            if (rect.GameObject.ActiveInHierarchy) top = MathF.Min(top, rect.GetScreenBounds().Y);
        }

        var bottom = _below.GameObject.ActiveInHierarchy ? _below.GetScreenBounds().YMax : _room.GetScreenBounds().Y;
        var screen = _camera.PixelRect;
        var (size, y) = GlassViewFit.Fit(screen, bottom, MathF.Min(top, screen.YMax), _size, _y, box.Min, box.Max);
        _camera.OrthographicSize = size;
        _camera.Transform.Position = new Vector2(_camera.Transform.Position.X, y);
    }
}
