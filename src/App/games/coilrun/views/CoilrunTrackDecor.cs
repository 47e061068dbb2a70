using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>
/// The track under the pieces: its floor and side rails ride with the camera, and faint cross stripes,
/// fixed in the world, scroll past as the worm runs (a few stripes moved ahead as they fall behind).
/// </summary>
public sealed class CoilrunTrackDecor : Component
{
    public Camera _camera = null!;
    public float _stripeStep = 1.2f;

    private readonly List<Transform> _stripes = new();

    public void AddStripe(Transform stripe) => _stripes.Add(stripe);

    protected override void LateUpdate()
    {
        if (_stripes.Count == 0) return;
        var bottom = _camera.Transform.Position.Y - _camera.OrthographicSize - _stripeStep;
        var first = MathF.Floor(bottom / _stripeStep) * _stripeStep;
        for (var i = 0; i < _stripes.Count; i++) _stripes[i].Position = new Vector2(0f, first + i * _stripeStep);
    }
}
