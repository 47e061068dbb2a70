using Quillon.Games.Ricolet;

namespace Quillon.App.Tests.Ricolet;

/// <summary>
/// Draws given in advance: float draws take the next of <c>floats</c> as a fraction of their range
/// (0 = lower bound, 1 = upper bound), integer draws the next of <c>ints</c> as an offset from their
/// lower bound. Each draw is recorded with its range, so a test can check the order of the draws too.
/// Running out of a script fails the test.
/// </summary>
internal sealed class ScriptedRicoletRandom(IEnumerable<float>? floats = null, IEnumerable<int>? ints = null) : IRicoletRandom
{
    private readonly Queue<float> _floats = new(floats ?? []);
    private readonly Queue<int> _ints = new(ints ?? []);

    public List<string> Draws { get; } = new();

    /// <summary>When set, every float draw without a scripted value takes this fraction.</summary>
    public float? DefaultFraction { get; init; }

    /// <summary>When set, every integer draw without a scripted value takes this offset (held inside the range).</summary>
    public int? DefaultOffset { get; init; }

    public int Range(int minInclusive, int maxExclusive)
    {
        Draws.Add($"int[{minInclusive},{maxExclusive})");
        if (maxExclusive <= minInclusive) return minInclusive;
        var offset = _ints.Count > 0 ? _ints.Dequeue() : DefaultOffset ?? throw new InvalidOperationException($"No integer draw scripted for [{minInclusive}, {maxExclusive}).");
        return Math.Min(minInclusive + offset, maxExclusive - 1);
    }

    public float Range(float min, float max)
    {
        Draws.Add(FormattableString.Invariant($"float[{min},{max}]"));
        var t = _floats.Count > 0 ? _floats.Dequeue() : DefaultFraction ?? throw new InvalidOperationException($"No float draw scripted for [{min}, {max}].");
        return min + (max - min) * t;
    }
}
