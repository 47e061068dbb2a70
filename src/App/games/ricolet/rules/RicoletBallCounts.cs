namespace Quillon.Games.Ricolet;

/// <summary>
/// The launcher's balls: how many small and big balls every volley fires. A ball that grows moves one
/// ball from small to big; a clone adds a ball of the cloned ball's size. The total never falls.
/// </summary>
public sealed class RicoletBallCounts
{
    /// <summary>A new run starts with one small ball.</summary>
    public const int DefaultSmallBalls = 1;
    public const int DefaultBigBalls = 0;

    public RicoletBallCounts(int smallBalls = DefaultSmallBalls, int bigBalls = DefaultBigBalls)
    {
        TotalAmountOfSmallBalls = smallBalls;
        TotalAmountOfBigBalls = bigBalls;
    }

    public int TotalAmountOfSmallBalls { get; private set; }

    public int TotalAmountOfBigBalls { get; private set; }

    public int Total => TotalAmountOfSmallBalls + TotalAmountOfBigBalls;

    /// <summary>A small ball took an enlarging pickup.</summary>
    public void IncrementTheBigBallsAmount()
    {
        TotalAmountOfSmallBalls--;
        TotalAmountOfBigBalls++;
    }

    /// <summary>A ball took a clone pickup; the copy has the cloned ball's size.</summary>
    public void IncrementTheSmallBallsAmount(bool isClonedBallBig)
    {
        if (isClonedBallBig) TotalAmountOfBigBalls++;
        else TotalAmountOfSmallBalls++;
    }

    /// <summary>A count label: two digits at least ("05", "12", "120").</summary>
    public static string LabelText(int count) => count < 10
        ? string.Create(System.Globalization.CultureInfo.InvariantCulture, $"0{count}")
        : count.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
