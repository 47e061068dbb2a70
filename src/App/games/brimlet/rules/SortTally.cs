namespace Quillon.Games.Brimlet;

/// <summary>
/// Counts sorted glasses, each once, after the pours that reach them; the level is sorted the moment
/// the count equals its colour count (a later sorted glass does not report it again).
/// </summary>
public sealed class SortTally
{
    /// <summary>Glasses to sort: the level's colour count.</summary>
    public int Total { get; private set; }

    /// <summary>Glasses counted as sorted so far.</summary>
    public int Current { get; private set; }

    public void SetValues(int totalNumberOfSortedGlasses) => Total = totalNumberOfSortedGlasses;

    /// <summary>Counts <paramref name="glass"/> when it has just become sorted and marks it.</summary>
    public SortCheck CheckIfGlassSorted(Glass glass)
    {
        ArgumentNullException.ThrowIfNull(glass);
        if (glass.IsSorted || !IsGlassSortedSuccessfully(glass.Slots, glass.Count)) return SortCheck.None;
        glass.IsSorted = true;
        return UpdateTotalNumberOfSortedGlasses();
    }

    /// <summary>Counts one more sorted glass; the level is sorted when the count reaches <see cref="Total"/>.</summary>
    public SortCheck UpdateTotalNumberOfSortedGlasses()
    {
        Current++;
        return Current == Total ? SortCheck.LevelSorted : SortCheck.GlassSorted;
    }

    /// <summary>Four layers of one colour; a glass with an empty bottom slot or fewer layers never is.</summary>
    public static bool IsGlassSortedSuccessfully(IReadOnlyList<int> slots, int count)
    {
        ArgumentNullException.ThrowIfNull(slots);
        if (count != Glass.FullSize || slots.Count == 0 || slots[0] is Glass.Unfilled or Glass.Drained) return false;
        return slots.All(s => s == slots[0]);
    }
}
