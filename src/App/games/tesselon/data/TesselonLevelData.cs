namespace Quillon;

/// <summary>
/// The hexagon puzzle's settings shared by the main menu and the puzzle's two scenes: the level being
/// played (0 in the tutorial) and the mode. It lives for the run of the app and is never stored; the
/// stored counters are <see cref="Games.Tesselon.TesselonLevelProgress"/>'s.
/// </summary>
public sealed class TesselonLevelData
{
    public int level;
    public ShardMode shardMode;

    private static TesselonLevelData? _shared;

    /// <summary>The run's one instance.</summary>
    public static TesselonLevelData Shared => _shared ??= new TesselonLevelData();
}
