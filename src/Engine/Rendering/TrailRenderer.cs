using System.Numerics;

namespace Quillon.Engine;

/// <summary>
/// A band left behind a moving object. Each late update (after physics, tweens and update hooks)
/// drops the points older than <see cref="Time"/> seconds of game time and, while
/// <see cref="Emitting"/>, records the object's world position when it lies at least
/// <see cref="MinVertexDistance"/> from the last point kept (the first point at once). So a trail
/// stands still, neither growing nor fading, while game time is stopped.
/// <para>The band runs from the oldest point through the newer ones to the object's current position
/// (while emitting; without emission the recorded points alone remain and fade out). Width and
/// colour are interpolated along its length from <see cref="StartWidth"/> and
/// <see cref="StartColor"/> at the object to <see cref="EndWidth"/> and <see cref="EndColor"/> at the
/// oldest end; widths are world units, not scaled by the transform. <see cref="Clear"/> drops every
/// point (after a jump, say); disabling the renderer clears it too.</para>
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private Vector2[] _points = new Vector2[32];
    private float[] _births = new float[32];
    private Vector2[] _band = new Vector2[33];
    private int _count;

    /// <summary>Seconds of game time a point stays in the trail.</summary>
    public float Time { get; set; } = 0.3f;

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>While true the trail records new points and its head follows the object.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>World distance the object must move from the last point before a new one is recorded.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>Points recorded and still alive.</summary>
    public int PositionCount => _count;

    /// <summary>A recorded point in world units, 0 being the oldest.</summary>
    public Vector2 GetPosition(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index), index, $"The trail has {_count} points.");
        return _points[index];
    }

    /// <summary>Drops every recorded point.</summary>
    public void Clear() => _count = 0;

    protected internal override void OnDisable() => Clear();

    protected internal override void LateUpdate()
    {
        var now = global::Quillon.Engine.Time.TimeSinceStart;
        var expired = 0;
        while (expired < _count && now - _births[expired] >= Time) expired++;
        if (expired > 0)
        {
            _count -= expired;
            Array.Copy(_points, expired, _points, 0, _count);
            Array.Copy(_births, expired, _births, 0, _count);
        }
        if (!Emitting) return;
        var position = Transform.Position;
        if (_count > 0 && Vector2.Distance(_points[_count - 1], position) < MinVertexDistance) return;
        if (_count == _points.Length)
        {
            Array.Resize(ref _points, _count * 2);
            Array.Resize(ref _births, _count * 2);
        }
        _points[_count] = position;
        _births[_count] = now;
        _count++;
    }

    protected internal override void Draw(RenderContext context)
    {
        if (_band.Length < _count + 1) _band = new Vector2[_points.Length + 1];
        _points.AsSpan(0, _count).CopyTo(_band);
        var n = _count;
        if (Emitting && n > 0 && _band[n - 1] != Transform.Position) _band[n++] = Transform.Position;
        // The points run from the oldest, so the end values go first.
        PolylineBands.Draw(context, _band.AsSpan(0, n), Matrix3x2.Identity, context.WorldToScreen, false, EndWidth, StartWidth, EndColor, StartColor, sharedEdges: true);
    }
}
