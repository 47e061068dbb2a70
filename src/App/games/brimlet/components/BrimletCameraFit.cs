using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>
/// Keeps the level's glasses, their lift and their pours clear of the top bar, the skip button and the
/// banner at any window size: the camera keeps the scene's size and height wherever they fit, and
/// otherwise sees farther, centred on them (<see cref="GlassViewFit"/>). Read every frame, so a resized
/// window or a banner that arrives late is followed.
/// </summary>
public sealed class BrimletCameraFit : Component
{
    public Camera _camera = null!;
    public GlassesGeneratorManager _generator = null!;
    public RectTransform[] _topBar = [];
    public RectTransform _skipButton = null!;
    public RectTransform _room = null!;

    private float _size;
    private float _y;
    private (Vector2 Min, Vector2 Max)? _needed;

    protected override void Awake()
    {
        _size = _camera.OrthographicSize;
        _y = _camera.Transform.Position.Y;
    }

    protected override void LateUpdate()
    {
        // The glasses stand at rest until the first touch, so the first frame that has them gives their places.
        if (_needed is null && _generator.AllGlasses.Count > 0)
            _needed = GlassViewFit.Needed(_generator.AllGlasses.Select(g => g.Transform.Position));
        if (_needed is not { } box) return;

        var top = float.MaxValue;
        foreach (var bar in _topBar)
        {
            if (bar.GameObject.ActiveInHierarchy) top = MathF.Min(top, bar.GetScreenBounds().Y);
        }

        var bottom = _skipButton.GameObject.ActiveInHierarchy ? _skipButton.GetScreenBounds().YMax : _room.GetScreenBounds().Y;
        var screen = _camera.PixelRect;
        var (size, y) = GlassViewFit.Fit(screen, bottom, MathF.Min(top, screen.YMax), _size, _y, box.Min, box.Max);
        _camera.OrthographicSize = size;
        _camera.Transform.Position = new Vector2(_camera.Transform.Position.X, y);
    }
}
