using System.Numerics;
using Quillon.Engine;

namespace Quillon.Games.Vantor;

/// <summary>
/// Ties the world play area to the game canvas's container: the play area's origin follows the centre
/// of the container below its top bar and the throw point sits a fixed height above its bottom, so that when the banner
/// shrinks the container the target and the throw point move up with it. The container is on a
/// camera-space canvas, so its corners are already in metres.
/// </summary>
public sealed class VantorPlayAreaAnchor : Component
{
    public RectTransform _container = null!;
    public Transform _throwParent = null!;

    /// <summary>Metres of the container's top that the top bar takes.</summary>
    public float _topBarHeight;

    private readonly Vector2[] _corners = new Vector2[4];

    protected override void Start() => Follow();

    protected override void Update() => Follow();

    /// <summary>Moves the play area and the throw point to where the container now is.</summary>
    public void Follow()
    {
        _container.GetWorldCorners(_corners);
        var min = Vector2.Min(Vector2.Min(_corners[0], _corners[1]), Vector2.Min(_corners[2], _corners[3]));
        var max = Vector2.Max(Vector2.Max(_corners[0], _corners[1]), Vector2.Max(_corners[2], _corners[3]));
        var centre = new Vector2((min.X + max.X) / 2f, (min.Y + max.Y - _topBarHeight) / 2f);
        if (Transform.Position != centre) Transform.Position = centre;
        var throwPoint = new Vector2(centre.X, min.Y + VantorLook.ThrowPointAboveBottom);
        if (_throwParent.Position != throwPoint) _throwParent.Position = throwPoint;
    }
}
