namespace Quillon.Games.Brimlet;

/// <summary>
/// The app's in-place shuffle (<see cref="ShuffleUtil"/>) drawing from a given generator, so a level
/// can be built from a seeded or scripted one. Position p swaps with a draw from p to the end.
/// </summary>
public static class RandomShuffle
{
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
