namespace Quillon.Games.Tesselon;

/// <summary>The orthographic size (half the visible height in world units) of a level.</summary>
public static class TesselonCameraRules
{
    /// <summary>
    /// Tutorial 10; 3 to 6 shards 12 above 20 pieces, else 10.5; 7 to 8 shards 12.5; 9 to 10 shards 13;
    /// 11 and more shards 14 above 50 pieces, else 13.5.
    /// </summary>
    public static float AdjustOrthographicCameraSize(ShardMode mode, int hexAmountToSpawn) => mode switch
    {
        ShardMode.Tutorial => 10f,
        ShardMode.Shard3To6 => hexAmountToSpawn > 20 ? 12f : 10.5f,
        ShardMode.Shard7To8 => 12.5f,
        ShardMode.Shard9To10 => 13f,
        ShardMode.Shard11Plus => hexAmountToSpawn > 50 ? 14f : 13.5f,
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, null),
    };
}
