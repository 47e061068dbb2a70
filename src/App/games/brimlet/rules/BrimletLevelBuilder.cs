using System.Numerics;

namespace Quillon.Games.Brimlet;

/// <summary>
/// Builds a level from its values: places N + E glasses on the grid, gives the non-empty ones their
/// capacities, deals the colours, then (past level 1) shuffles which non-empty glass stands where and
/// the layers of every full-size non-empty glass. The empty glasses keep the last places.
/// <para>Draws, in order: the places (N − 1 draws, past level 1), then three per full-size non-empty glass in creation order.</para>
/// </summary>
public static class BrimletLevelBuilder
{
    /// <summary>Builds level <paramref name="currentLevel"/> from <paramref name="level"/>'s values, using up its rate counts and writing <paramref name="grid"/>.</summary>
    public static BrimletLevelBuild StartGeneratingAndInitializing(BrimletLevelData level, BrimletGridData grid, int currentLevel, Random random)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(grid);
        ArgumentNullException.ThrowIfNull(random);
        var nonEmpty = level.totalNumberOfNonEmptyGlasses;
        var empty = level.totalNumberOfEmptyGlasses;
        var colors = level.totalNumberOfColors;

        var places = GlassGridLayout.Place(grid, nonEmpty + empty);
        var capacities = GlassDeal.Capacities(nonEmpty, empty, colors);
        var rates = GlassDeal.Rates(level);
        if (currentLevel > 1) ShuffleAndRedistributeTheGlassesInScene(places, nonEmpty, random);

        var dealt = GlassDeal.DistributeColors(capacities, rates);
        foreach (var slots in dealt)
        {
            if (slots.Length == Glass.FullSize) ShuffleUtil.Shuffle(slots, random);
        }

        var glasses = dealt.Select(s => new Glass(s)).Concat(Enumerable.Range(0, empty).Select(_ => Glass.Empty()));
        return new BrimletLevelBuild(new GlassBoard(glasses), places, nonEmpty, colors);
    }

    /// <summary>Shuffles the places of the first <paramref name="nonEmpty"/> glasses among themselves.</summary>
    private static void ShuffleAndRedistributeTheGlassesInScene(Vector2[] places, int nonEmpty, Random random) =>
        ShuffleUtil.Shuffle(new ArraySegment<Vector2>(places, 0, nonEmpty), random);
}
