using System.Numerics;

namespace Quillon.Engine;

/// <summary>
/// Draws a polyline through <see cref="Positions"/>. Width and colour are interpolated along the line's
/// length from the start values to the end values; widths are world units and are not scaled by the
/// transform. With <see cref="UseWorldSpace"/> the points are world positions, otherwise they are local
/// to the object and follow its transform chain. <see cref="Loop"/> closes the line back to the first
/// point. Each segment is one filled band; inner corners get a round joint so that bends have no gaps.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private Vector2[] _positions = Array.Empty<Vector2>();
    private int _count;

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public bool UseWorldSpace { get; set; } = true;

    public bool Loop { get; set; }

    /// <summary>How many points the line has; growing it adds points at the origin, shrinking drops the last ones.</summary>
    public int PositionCount
    {
        get => _count;
        set
        {
            var n = Math.Max(0, value);
            if (n > _positions.Length) Array.Resize(ref _positions, Math.Max(n, _positions.Length * 2));
            for (var i = _count; i < n; i++) _positions[i] = Vector2.Zero;
            _count = n;
        }
    }

    /// <summary>A copy of the points; assigning replaces them all and sets <see cref="PositionCount"/>.</summary>
    public Vector2[] Positions
    {
        get => _positions.AsSpan(0, _count).ToArray();
        set => SetPositions(value);
    }

    public void SetPositions(ReadOnlySpan<Vector2> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(_positions);
    }

    public void SetPosition(int index, Vector2 position)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index), index, $"The line has {_count} points.");
        _positions[index] = position;
    }

    public Vector2 GetPosition(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index), index, $"The line has {_count} points.");
        return _positions[index];
    }

    protected internal override void Draw(RenderContext context)
    {
        var toScreen = UseWorldSpace ? context.WorldToScreen : Transform.LocalToWorld * context.WorldToScreen;
        var toWorld = UseWorldSpace ? Matrix3x2.Identity : Transform.LocalToWorld;
        PolylineBands.Draw(context, _positions.AsSpan(0, _count), toWorld, toScreen, Loop, StartWidth, EndWidth, StartColor, EndColor);
    }
}
