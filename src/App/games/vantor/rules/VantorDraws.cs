namespace Quillon.Games.Vantor;

/// <summary>The game's random draws over an injected generator, with the engine's bounds.</summary>
public static class VantorDraws
{
    /// <summary>An integer from <paramref name="minInclusive"/> to <paramref name="maxExclusive"/> − 1.</summary>
    public static int IntRange(Random random, int minInclusive, int maxExclusive)
    {
        ArgumentNullException.ThrowIfNull(random);
        return maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);
    }

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float FloatRange(Random random, float min, float max)
    {
        ArgumentNullException.ThrowIfNull(random);
        // NextDouble never returns 1; stretching by a hair lets the upper bound come up too.
        var t = (float)Math.Min(1.0, random.NextDouble() * (1.0 + 1e-7));
        return min + (max - min) * t;
    }
}
