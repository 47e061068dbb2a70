namespace Quillon.Games.Ricolet;

/// <summary>The game's draws over a <see cref="System.Random"/>: seeded in tests, the engine's generator in play.</summary>
public sealed class SeededRicoletRandom : IRicoletRandom
{
    private readonly Func<Random> _generator;

    /// <summary>Draws from a fresh generator with <paramref name="seed"/>.</summary>
    public SeededRicoletRandom(int seed) : this(new Random(seed))
    {
    }

    /// <summary>Draws from <paramref name="random"/>.</summary>
    public SeededRicoletRandom(Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        _generator = () => random;
    }

    /// <summary>
    /// Draws from whatever generator <paramref name="generator"/> returns at each draw, so a generator
    /// swapped later (a test reseeding the engine's) is followed.
    /// </summary>
    public SeededRicoletRandom(Func<Random> generator)
    {
        ArgumentNullException.ThrowIfNull(generator);
        _generator = generator;
    }

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _generator().Next(minInclusive, maxExclusive);

    public float Range(float min, float max)
    {
        // NextDouble never returns 1; stretching by a hair lets the upper bound come up too.
        var t = (float)Math.Min(1.0, _generator().NextDouble() * (1.0 + 1e-7));
        return min + (max - min) * t;
    }
}
