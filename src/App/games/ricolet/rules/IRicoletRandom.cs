namespace Quillon.Games.Ricolet;

/// <summary>
/// The random draws of the ball-launching game. Integer ranges exclude their upper bound (an empty
/// range gives its lower bound); float ranges include both bounds, as the engine's generator does.
/// </summary>
public interface IRicoletRandom
{
    /// <summary>An integer from <paramref name="minInclusive"/> to <paramref name="maxExclusive"/> − 1; the minimum when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    float Range(float min, float max);
}
