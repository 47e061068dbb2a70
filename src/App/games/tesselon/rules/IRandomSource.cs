namespace Quillon.Games.Tesselon;

/// <summary>The puzzle's random draws, injected so that a level can be replayed from a seed or a script.</summary>
public interface IRandomSource
{
    /// <summary>An integer from <paramref name="minInclusive"/> to <paramref name="maxExclusive"/> − 1; callers never ask for an empty range.</summary>
    int Range(int minInclusive, int maxExclusive);
}
