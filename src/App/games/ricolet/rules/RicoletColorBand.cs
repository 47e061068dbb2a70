namespace Quillon.Games.Ricolet;

/// <summary>
/// Which entry of the shape colour list a number takes. The ball-launching game's shapes and the worm
/// game's boxes share it: bands of 5 up to 49, bands of 10 from 50 to 149, and from 150 on the ten
/// bands repeat every 100. The result is always 0 to 9 for a number of 0 or more.
/// </summary>
public static class RicoletColorBand
{
    /// <summary>How many colours the list must hold at least.</summary>
    public const int BandCount = 10;

    /// <summary>The colour index of <paramref name="number"/>; a number below 0 (which no shape keeps) takes band 0.</summary>
    public static int ColorIndex(int number)
    {
        if (number < 0) return 0;
        if (number < 50) return number / 5;
        if (number < 150) return (number - 50) / 10;
        return (number - 150) % 100 / 10;
    }
}
