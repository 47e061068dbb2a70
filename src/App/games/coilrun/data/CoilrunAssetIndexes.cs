namespace Quillon.Games.Coilrun;

/// <summary>The worm game's sounds and particle effect by their index in the shared tables.</summary>
public static class CoilrunAssetIndexes
{
    public const int BoxBrokenSound = 21;

    public const int BoosterBoxBrokenSound = 22;

    public const int BoosterEndedSound = 23;

    public const int GameOverSound = 32;

    /// <summary>Played with the wait variant: not while another sound plays.</summary>
    public const int ExtraBallSound = 34;

    /// <summary>The shared effect of a box hit that leaves the box standing.</summary>
    public const int HeadHitEffect = 4;
}
