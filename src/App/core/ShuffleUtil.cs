using Quillon.Engine;

namespace Quillon;

/// <summary>
/// Uniform in-place shuffles: position p swaps with a draw from p to the end. The plain forms draw from
/// the engine's random generator; <see cref="Shuffle{T}(IList{T}, Random)"/> takes the generator, so
/// rules can build from a seeded or scripted one and draw exactly as the app does.
/// </summary>
public static class ShuffleUtil
{
    public static void ShuffleArray<T>(T[] array) => Shuffle(array, RandomSource.Generator);

    public static void ShuffleList<T>(IList<T> list) => Shuffle(list, RandomSource.Generator);

    public static void Shuffle<T>(IList<T> list, Random random)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(random);
        for (var p = 0; p < list.Count - 1; p++)
        {
            var r = random.Next(p, list.Count);
            (list[p], list[r]) = (list[r], list[p]);
        }
    }
}
