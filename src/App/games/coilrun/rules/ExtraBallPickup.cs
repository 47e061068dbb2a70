namespace Quillon.Games.Coilrun;

/// <summary>The value of an extra-ball pickup: 1 to 6 balls, drawn anew each time the pickup is enabled.</summary>
public static class ExtraBallPickup
{
    public const int MinBalls = 1;
    public const int MaxBalls = 6;

    public static int DrawNumber(Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        return random.Next(MinBalls, MaxBalls + 1);
    }
}
