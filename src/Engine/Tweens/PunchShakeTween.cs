using System.Numerics;

namespace Quillon.Engine;

/// <summary>
/// Offsets a value from its start by a decaying oscillation: <c>vibrato + 1</c> half-waves, the
/// k-th of n with amplitude (n − k) / n of the punch; the half-waves opposite to the punch are scaled by
/// the elasticity (0: out and back only; 1: full swing). At the end the value is exactly its start.
/// </summary>
internal sealed class PunchTween : Tween
{
    private readonly Func<Vector2> _get;
    private readonly Action<Vector2> _set;
    private readonly Vector2 _punch;
    private readonly int _halfWaves;
    private readonly float _elasticity;
    private Vector2 _start;

    public PunchTween(object? target, Func<Vector2> get, Action<Vector2> set, Vector2 punch, float duration, int vibrato, float elasticity)
        : base(target, duration)
    {
        _get = get;
        _set = set;
        _punch = punch;
        _halfWaves = Math.Max(0, vibrato) + 1;
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    private protected override void Startup() => _start = _get();

    private protected override void RenderCycle(int loop, double local, bool fire) =>
        _set(_start + Offset(EasedProgress(loop, local)));

    private Vector2 Offset(float t)
    {
        if (t <= 0f || t >= 1f) return Vector2.Zero;
        var phase = t * _halfWaves;
        var k = Math.Min((int)phase, _halfWaves - 1);
        var amplitude = (_halfWaves - k) / (float)_halfWaves;
        var wave = MathF.Sin(MathF.PI * phase);
        if (wave < 0f) wave *= _elasticity;
        return _punch * (amplitude * wave);
    }
}

/// <summary>
/// Moves a value through <c>vibrato</c> random offsets from its start, each smaller than the last
/// (linear decay), and back to exactly its start. Each offset turns about 180° from the previous
/// direction, give or take up to <c>randomness</c> degrees. The offsets are drawn from
/// <see cref="RandomSource"/> when the tween starts and are the same for every loop.
/// </summary>
internal sealed class ShakeTween : Tween
{
    private readonly Func<Vector2> _get;
    private readonly Action<Vector2> _set;
    private readonly Vector2 _strength;
    private readonly int _points;
    private readonly float _randomness;
    private readonly bool _singleAxis;
    private Vector2[] _offsets = Array.Empty<Vector2>();
    private Vector2 _start;

    public ShakeTween(object? target, Func<Vector2> get, Action<Vector2> set, Vector2 strength, float duration, int vibrato, float randomness, bool singleAxis)
        : base(target, duration)
    {
        _get = get;
        _set = set;
        _strength = strength;
        _points = Math.Max(1, vibrato);
        _randomness = Math.Clamp(randomness, 0f, 180f);
        _singleAxis = singleAxis;
    }

    private protected override void Startup()
    {
        _start = _get();
        // Offsets[0] and the last are zero: the shake leaves from and returns to the start.
        _offsets = new Vector2[_points + 2];
        var angle = RandomSource.Range(0f, 360f);
        var sign = RandomSource.Value < 0.5f ? -1f : 1f;
        for (var i = 1; i <= _points; i++)
        {
            var amplitude = (_points + 1 - i) / (float)_points;
            if (_singleAxis)
            {
                var jitter = 1f - RandomSource.Range(0f, _randomness / 180f) * 0.5f;
                _offsets[i] = new Vector2(sign * _strength.X * amplitude * jitter, 0f);
                sign = -sign;
            }
            else
            {
                var rad = angle * Mathf.Deg2Rad;
                _offsets[i] = new Vector2(MathF.Cos(rad) * _strength.X, MathF.Sin(rad) * _strength.Y) * amplitude;
                angle += 180f + RandomSource.Range(-_randomness, _randomness);
            }
        }
    }

    private protected override void RenderCycle(int loop, double local, bool fire)
    {
        var t = EasedProgress(loop, local);
        if (t <= 0f || t >= 1f) { _set(_start); return; }
        var s = t * (_offsets.Length - 1);
        var i = Math.Min((int)s, _offsets.Length - 2);
        _set(_start + Vector2.Lerp(_offsets[i], _offsets[i + 1], s - i));
    }
}
