namespace Quillon.Games.Tesselon;

/// <summary>The stored level counter of each mode (encrypted integer preference values).</summary>
public static class TesselonLevelKeys
{
    public const string Shard3To6 = "{3.6.val}";
    public const string Shard7To8 = "{7.8.val}";
    public const string Shard9To10 = "{9.10.val}";
    public const string Shard11Plus = "{11.plus.val}";

    /// <summary>"{tut.val}": written when the tutorial is won; the main menu tests for it.</summary>
    public const string Tutorial = GameEntry.TesselonTutorialKey;

    public static string KeyFor(ShardMode mode) => mode switch
    {
        ShardMode.Tutorial => Tutorial,
        ShardMode.Shard3To6 => Shard3To6,
        ShardMode.Shard7To8 => Shard7To8,
        ShardMode.Shard9To10 => Shard9To10,
        ShardMode.Shard11Plus => Shard11Plus,
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, null),
    };
}
