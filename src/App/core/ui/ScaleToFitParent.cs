using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>
/// Scales an element so that <see cref="_fitSize"/> (UI units, unscaled) fits inside its parent less
/// <see cref="_sideMargin"/> at the left and right, never above <see cref="_maxScale"/>. It follows the
/// parent on the frame the parent's size changes, so a band that the banner or a resize makes smaller
/// never lets its content spill over the controls around it.
/// </summary>
public sealed class ScaleToFitParent : Component
{
    public Vector2 _fitSize = new(1000f, 1000f);
    public float _sideMargin;
    public float _maxScale = 1f;

    private Vector2 _parentSize = new(-1f, -1f);

    protected override void Awake() => Fit();

    protected override void Update() => Fit();

    private void Fit()
    {
        if (GameObject.RectTransform().Parent is not RectTransform parent) return;
        var size = new Vector2(parent.Rect.Width, parent.Rect.Height);
        if (size == _parentSize) return;
        _parentSize = size;
        var scale = MathF.Min(_maxScale, MathF.Min((size.X - 2f * _sideMargin) / _fitSize.X, size.Y / _fitSize.Y));
        GameObject.RectTransform().LocalScale = new Vector2(MathF.Max(0f, scale), MathF.Max(0f, scale));
    }
}
