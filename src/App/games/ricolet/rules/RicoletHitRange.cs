namespace Quillon.Games.Ricolet;

/// <summary>
/// The range of hit counts new shapes are given, widened as the score grows: after each rise of the
/// field that follows a scoring volley, the lower bound gains a − 2 and the upper bound a, with a
/// = 4 below 40 points, 5 below 100, 6 below 1000 and 8 from 1000 on. The range only grows during a
/// run. The last score seen starts at 0 with every scene, so the first rise of a continued run widens
/// the range too when the run has any points.
/// </summary>
public sealed class RicoletHitRange
{
    /// <summary>A new run's range: 1 (inclusive) to 6 (exclusive).</summary>
    public const int DefaultMinimumInclusive = 1;
    public const int DefaultMaximumExclusive = 6;

    public RicoletHitRange(int minimumInclusive = DefaultMinimumInclusive, int maximumExclusive = DefaultMaximumExclusive)
    {
        MinimumInclusive = minimumInclusive;
        MaximumExclusive = maximumExclusive;
    }

    public int MinimumInclusive { get; private set; }

    public int MaximumExclusive { get; private set; }

    /// <summary>The score at the last widening; 0 at every scene start and never saved.</summary>
    public int PreviousScore { get; private set; }

    /// <summary>How much the upper bound grows at <paramref name="score"/> (the lower bound grows by 2 less).</summary>
    public static int GrowthFor(int score) => score < 40 ? 4 : score < 100 ? 5 : score < 1000 ? 6 : 8;

    /// <summary>The field has risen: widen the range when <paramref name="score"/> went up since the last widening; true when it did.</summary>
    public bool OnBallsMovedUpwards(int score)
    {
        if (score <= PreviousScore) return false;
        PreviousScore = score;
        var a = GrowthFor(score);
        MinimumInclusive += a - 2;
        MaximumExclusive += a;
        return true;
    }
}
