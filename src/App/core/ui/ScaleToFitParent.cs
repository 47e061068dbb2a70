using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>
/// Scales an element so that <see cref="_fitSize"/> (UI units, unscaled; the element's own size when
/// zero) fits inside its parent less <see cref="_sideMargin"/> at the left and right, never above
/// <see cref="_maxScale"/>. It follows the parent on the frame either size changes, so a band that the
/// banner or a resize makes smaller never lets its content spill over the controls around it.
/// </summary>
public sealed class ScaleToFitParent : Component
{
    public Vector2 _fitSize;
    public float _sideMargin;
    public float _maxScale = 1f;

    private (Vector2 Parent, Vector2 Own) _sizes = (new(-1f, -1f), new(-1f, -1f));

    protected override void Awake() => Fit();

    protected override void Update() => Fit();

    private void Fit()
    {
        if (GameObject.RectTransform().Parent is not RectTransform parent) return;
        var own = GameObject.RectTransform().Rect;
        var sizes = (new Vector2(parent.Rect.Width, parent.Rect.Height), new Vector2(own.Width, own.Height));
        if (sizes == _sizes) return;
        _sizes = sizes;
        var size = sizes.Item1;
        var fit = _fitSize == Vector2.Zero ? sizes.Item2 : _fitSize;
        if (fit.X <= 0f || fit.Y <= 0f) return;
        var scale = MathF.Min(_maxScale, MathF.Min((size.X - 2f * _sideMargin) / fit.X, size.Y / fit.Y));
        GameObject.RectTransform().LocalScale = new Vector2(MathF.Max(0f, scale), MathF.Max(0f, scale));
    }
}
