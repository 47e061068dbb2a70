namespace Quillon;

/// <summary>The hexagon puzzle's difficulty modes; each has its own stored level counter.</summary>
public enum ShardMode
{
    Tutorial = 0,
    Shard3To6 = 1,
    Shard7To8 = 2,
    Shard9To10 = 3,
    Shard11Plus = 4,
}
