namespace Quillon.Games.Brimlet;

/// <summary>
/// The game's data assets. They live in memory for the whole run of the app, so the level data a scene
/// load leaves behind is what the next load's skip button reads; nothing in them is stored.
/// </summary>
public sealed class BrimletAssets
{
    public BrimletLevelData Level { get; } = new() { currentLevel = 1, totalNumberOfNonEmptyGlasses = 2 };

    public BrimletGridData Grid { get; } = new();

    public BrimletColorsData Colors { get; } = new();

    public BrimletGlassData Glass { get; } = new();

    public BrimletAnimationData Animation { get; } = new();

    public BrimletTutorialData Tutorial { get; } = new();

    /// <summary>The assets of this run of the app.</summary>
    public static BrimletAssets Shared { get; private set; } = new();

    /// <summary>Starts the assets afresh, as a new run of the app would (tests).</summary>
    internal static BrimletAssets ResetShared() => Shared = new BrimletAssets();
}
