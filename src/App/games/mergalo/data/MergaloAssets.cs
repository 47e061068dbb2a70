namespace Quillon.Games.Mergalo;

/// <summary>
/// The box game's data assets. They live in memory for the run of the app: the run-state asset keeps its
/// values across scene loads, and the save file is read into it at every scene start.
/// </summary>
public sealed class MergaloAssets
{
    public MergaloBoxData Boxes { get; } = new();

    public MergaloLevelData Level { get; } = new();

    public MergaloTutorialData Tutorial { get; } = new();

    /// <summary>The assets of this run of the app.</summary>
    public static MergaloAssets Shared { get; private set; } = new();

    /// <summary>Starts the assets afresh, as a new run of the app would (tests).</summary>
    internal static MergaloAssets ResetShared() => Shared = new MergaloAssets();
}
