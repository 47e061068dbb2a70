using Quillon.Engine;

namespace Quillon;

/// <summary>Keeps a ring's width a fixed share of its rectangle, so an O reads the same on every board size.</summary>
public sealed class RingThicknessFit : Component
{
    public Image _ring = null!;
    public float _share = 0.2f;

    protected override void LateUpdate() => Fit();

    protected override void Start() => Fit();

    private void Fit()
    {
        var rect = _ring.RectTransform().Rect;
        _ring.RingThickness = MathF.Max(2f, MathF.Min(rect.Width, rect.Height) * _share);
    }
}
