/*
 * Drives a value between two ends through delegates, taking its arithmetic from a ValueOps
 * instance so that one tween class serves floats, vectors and colours. Startup must run before
 * RenderCycle, because it fixes the ends that rendering interpolates between. RenderCycle works
 * from those ends and not from the property's current value, so outside writes do not accumulate.
 */
using System.Numerics;

namespace Quillon.Engine;

/// <summary>Interpolation and arithmetic for one tweenable value type.</summary>
internal sealed class ValueOps<T>(Func<T, T, float, T> lerp, Func<T, T, T> add, Func<T, T, T> subtract, Func<T, float, T> scale)
{
    public T Lerp(T a, T b, float t) => lerp(a, b, t);
    public T Add(T a, T b) => add(a, b);
    public T Subtract(T a, T b) => subtract(a, b);
    public T Scale(T a, float k) => scale(a, k);
}

internal static class ValueOps
{
    public static readonly ValueOps<float> Float = new(
        (a, b, t) => a + (b - a) * t, (a, b) => a + b, (a, b) => a - b, (a, k) => a * k);

    public static readonly ValueOps<Vector2> Vector = new(
        (a, b, t) => a + (b - a) * t, (a, b) => a + b, (a, b) => a - b, (a, k) => a * k);

    public static readonly ValueOps<Color> Colour = new(
        Color.LerpUnclamped,
        (a, b) => new Color(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A),
        (a, b) => new Color(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A),
        (a, k) => new Color(a.R * k, a.G * k, a.B * k, a.A * k));
}

/// <summary>A tween of a value read and written through a getter and a setter.</summary>
internal sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    /// <summary>
    /// Kept as given, since Startup decides whether it is an end value or an offset.
    /// </summary>
    private readonly T _endSetting;
    private readonly ValueOps<T> _ops;
    private T _start;
    private T _end;

    public ValueTween(object? target, Func<T> get, Action<T> set, T end, float duration, ValueOps<T> ops)
        : base(target, duration)
    {
        _get = get;
        _set = set;
        _endSetting = end;
        _ops = ops;
    }

    private protected override void Startup()
    {
        _start = _get();
        // With a start of 10 and a setting of 5, the end is 15 when relative, otherwise 5.
        _end = IsRelative ? _ops.Add(_start, _endSetting) : _endSetting;
    }

    private protected override void RenderCycle(int loop, double local, bool fire)
    {
        var eased = EasedProgress(loop, local);
        var increments = LoopType == LoopType.Incremental ? loop : 0;
        // The exact end value, not start + (end - start), so a finished tween lands precisely.
        var value = eased == 1f ? _end : eased == 0f ? _start : _ops.Lerp(_start, _end, eased);
        // Shifts by the full distance once per earlier loop: from 10 to 15, loop 2 at eased 0.4
        // gives 12 + 2 * 5 = 22.
        if (increments > 0) value = _ops.Add(value, _ops.Scale(_ops.Subtract(_end, _start), increments));
        _set(value);
    }
}
