namespace Quillon.Games.Brimlet;

/// <summary>
/// The numbers a level is generated from. Written at run time (<see cref="currentLevel"/> is read from
/// the store at every load of the game scene) and never stored itself; it outlives scene loads, so the
/// skip button of a new load sees the values of the level generated before.
/// </summary>
public sealed class BrimletLevelData
{
    /// <summary>The level being played, 1 to <see cref="BrimletLevelRules.MaxLevel"/>.</summary>
    public int currentLevel;

    /// <summary>N: glasses that receive water at generation.</summary>
    public int totalNumberOfNonEmptyGlasses;

    /// <summary>E: glasses that start empty (0, 1 or 2).</summary>
    public int totalNumberOfEmptyGlasses;

    /// <summary>C: colours of the level; each fills exactly four layers.</summary>
    public int totalNumberOfColors;

    /// <summary>How many colours, the first of the palette, are poured at rate 50; counted down to 0 by generation.</summary>
    public int fiftyDistribution;

    /// <summary>How many colours, the next ones, are poured at rate 75; counted down to 0 by generation.</summary>
    public int seventyFiveDistribution;
}
