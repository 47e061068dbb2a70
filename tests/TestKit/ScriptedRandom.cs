namespace Quillon.TestKit;

/// <summary>
/// A generator whose first integer draws are given, then seeded. It prints nothing itself: a test that
/// draws from it names its seed in its failure messages.
/// </summary>
public sealed class ScriptedRandom(int seed, params int[] first) : Random
{
    private readonly Queue<int> _queue = new(first);
    private readonly Random _inner = new(seed);

    public int Seed { get; } = seed;

    /// <summary>Queues more scripted draws after the ones left.</summary>
    public void Then(params int[] draws)
    {
        foreach (var d in draws) _queue.Enqueue(d);
    }

    public override int Next(int minValue, int maxValue) => _queue.Count > 0 ? _queue.Dequeue() : _inner.Next(minValue, maxValue);

    public override int Next(int maxValue) => Next(0, maxValue);

    public override int Next() => Next(0, int.MaxValue);

    // Everything that is not scripted comes from the seeded generator, so a run repeats from its seed.
    public override double NextDouble() => _inner.NextDouble();

    public override float NextSingle() => _inner.NextSingle();

    public override long NextInt64(long minValue, long maxValue) => _inner.NextInt64(minValue, maxValue);

    public override void NextBytes(byte[] buffer) => _inner.NextBytes(buffer);

    public override void NextBytes(Span<byte> buffer) => _inner.NextBytes(buffer);
}
