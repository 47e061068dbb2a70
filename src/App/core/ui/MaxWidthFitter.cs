using System.Numerics;
using Quillon.Engine;

namespace Quillon;

/// <summary>
/// Keeps a centred band at most <see cref="_maxWidth"/> UI units wide and never wider than its parent, so
/// controls placed at the band's sides stay inside a narrow window and close to the content in a wide one.
/// The band stretches vertically as its anchors say; its width follows the parent on the frame it changes.
/// </summary>
public sealed class MaxWidthFitter : Component
{
    public float _maxWidth = 1125f;

    private float _parentWidth = -1f;

    protected override void Awake() => Fit();

    protected override void Update() => Fit();

    private void Fit()
    {
        if (GameObject.RectTransform().Parent is not RectTransform parent) return;
        var width = parent.Rect.Width;
        if (width == _parentWidth) return;
        _parentWidth = width;
        var rect = GameObject.RectTransform();
        rect.SizeDelta = new Vector2(MathF.Min(_maxWidth, width) - width * (rect.AnchorMax.X - rect.AnchorMin.X), rect.SizeDelta.Y);
    }
}
