namespace Quillon.Engine;

/// <summary>
/// The engine's shared random generator. Integer ranges exclude their upper bound; float ranges
/// include it. Tests replace the generator with a seeded one through <see cref="Reseed"/>.
/// </summary>
public static class RandomSource
{
    private static Random _random = new();

    public static Random Generator => _random;

    public static void Reseed(int seed) => _random = new Random(seed);

    public static void Use(Random random) => _random = random;

    /// <summary>An integer from <paramref name="minInclusive"/> to <paramref name="maxExclusive"/> − 1; the minimum when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max)
    {
        // NextDouble never returns 1; stretching by a hair lets the upper bound come up too.
        var t = (float)Math.Min(1.0, _random.NextDouble() * (1.0 + 1e-7));
        return min + (max - min) * t;
    }

    /// <summary>A float from 0 to 1, both included.</summary>
    public static float Value => Range(0f, 1f);
}
