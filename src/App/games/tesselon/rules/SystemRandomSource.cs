namespace Quillon.Games.Tesselon;

/// <summary>Draws from a <see cref="Random"/>: seed it for a repeatable level, or pass the engine's generator.</summary>
public sealed class SystemRandomSource(Random random) : IRandomSource
{
    public SystemRandomSource(int seed)
        : this(new Random(seed))
    {
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        // An empty range would hand back an index into nothing; it is the caller's fault, so say so.
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(maxExclusive, minInclusive);
        return random.Next(minInclusive, maxExclusive);
    }
}
