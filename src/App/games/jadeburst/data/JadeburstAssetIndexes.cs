namespace Quillon.Games.Jadeburst;

/// <summary>The game's sounds and particle effects by their index in the shared tables.</summary>
public static class JadeburstAssetIndexes
{
    /// <summary>The sound of the target reached (the good-job moment).</summary>
    public const int TargetReachedSound = 29;

    public const int LevelWonSound = 30;

    public const int GameOverSound = 32;

    /// <summary>The merge effect at each square of a cleared group, sized from the board layout.</summary>
    public const int MergeEffect = 5;

    /// <summary>The effect at each square the level's end sweeps off the board.</summary>
    public const int SquareRemovedEffect = 6;

    public const int LevelWonEffect = 7;
}
