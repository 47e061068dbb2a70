namespace Quillon;

/// <summary>The hexagon puzzle's difficulty modes.</summary>
public enum ShardMode
{
    Tutorial = 0,
    Shard3To6 = 1,
    Shard7To8 = 2,
    Shard9To10 = 3,
    Shard11Plus = 4,
}

/// <summary>
/// The hexagon puzzle's settings shared by the main menu and the puzzle's two scenes: the level being
/// played and the mode. It lives for the run of the app and is never stored.
/// </summary>
public sealed class TesselonLevelData
{
    public int level;
    public ShardMode shardMode;

    private static TesselonLevelData? _shared;

    /// <summary>The run's one instance.</summary>
    public static TesselonLevelData Shared => _shared ??= new TesselonLevelData();
}
