namespace Quillon.Games.Brimlet;

/// <summary>
/// A designer curve: keys joined by cubic Hermite segments, each shaped by the out-slope of its first
/// key and the in-slope of its second. Before the first key and after the last the curve holds the
/// end key's value; a curve with no keys is 0 everywhere.
/// </summary>
public sealed class KeyframeCurve
{
    private readonly CurveKey[] _keys;

    /// <param name="keys">Keys in strictly increasing time.</param>
    public KeyframeCurve(params CurveKey[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        for (var i = 1; i < keys.Length; i++)
        {
            if (!(keys[i].Time > keys[i - 1].Time))
                throw new ArgumentException($"Key {i} at {keys[i].Time} does not come after key {i - 1} at {keys[i - 1].Time}.", nameof(keys));
        }

        _keys = (CurveKey[])keys.Clone();
    }

    public IReadOnlyList<CurveKey> Keys => _keys;

    /// <summary>A curve whose keys for negative times mirror those for positive ones, so that it reads the same at t and −t.</summary>
    /// <param name="keysFromZero">Keys in strictly increasing time, the first at time 0.</param>
    public static KeyframeCurve Symmetric(params CurveKey[] keysFromZero)
    {
        ArgumentNullException.ThrowIfNull(keysFromZero);
        if (keysFromZero.Length == 0 || keysFromZero[0].Time != 0f)
            throw new ArgumentException("The first key of a symmetric curve lies at time 0.", nameof(keysFromZero));
        var keys = new List<CurveKey>(2 * keysFromZero.Length - 1);
        for (var i = keysFromZero.Length - 1; i >= 1; i--)
        {
            var k = keysFromZero[i];
            keys.Add(new CurveKey(-k.Time, k.Value, -k.OutTangent, -k.InTangent));
        }

        var zero = keysFromZero[0];
        keys.Add(new CurveKey(0f, zero.Value, -zero.OutTangent, zero.OutTangent));
        keys.AddRange(keysFromZero.Skip(1));
        return new KeyframeCurve(keys.ToArray());
    }

    public float Evaluate(float time)
    {
        if (_keys.Length == 0) return 0f;
        if (time <= _keys[0].Time) return _keys[0].Value;
        var last = _keys[^1];
        if (time >= last.Time) return last.Value;

        var i = 1;
        while (_keys[i].Time < time) i++;
        var a = _keys[i - 1];
        var b = _keys[i];
        var dt = b.Time - a.Time;
        var s = (time - a.Time) / dt;
        var s2 = s * s;
        var s3 = s2 * s;
        return (2 * s3 - 3 * s2 + 1) * a.Value
            + (s3 - 2 * s2 + s) * dt * a.OutTangent
            + (-2 * s3 + 3 * s2) * b.Value
            + (s3 - s2) * dt * b.InTangent;
    }
}
