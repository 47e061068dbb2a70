namespace Quillon.Games.Brimlet;

/// <summary>What a <see cref="SortTally.CheckIfGlassSorted"/> found.</summary>
public enum SortCheck
{
    /// <summary>The glass is not sorted, or was counted before.</summary>
    None,

    /// <summary>The glass became sorted.</summary>
    GlassSorted,

    /// <summary>The glass became sorted and with it as many glasses as the level has colours.</summary>
    LevelSorted,
}
