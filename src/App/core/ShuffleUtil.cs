using Quillon.Engine;

namespace Quillon;

/// <summary>Uniform in-place shuffles drawing from the engine's random generator.</summary>
public static class ShuffleUtil
{
    public static void ShuffleArray<T>(T[] array)
    {
        for (var p = 0; p < array.Length - 1; p++)
        {
            var r = RandomSource.Range(p, array.Length);
            (array[p], array[r]) = (array[r], array[p]);
        }
    }

    public static void ShuffleList<T>(IList<T> list)
    {
        for (var p = 0; p < list.Count - 1; p++)
        {
            var r = RandomSource.Range(p, list.Count);
            (list[p], list[r]) = (list[r], list[p]);
        }
    }
}
