namespace Quillon.Games.Tesselon;

/// <summary>The two easing helpers the hint pulse and the tutorial hand share.</summary>
public static class TesselonMath
{
    /// <summary>Bounces <paramref name="t"/> between 0 and <paramref name="length"/>: length − |(t mod 2·length) − length|.</summary>
    public static float PingPong(float t, float length)
    {
        if (length <= 0f) return 0f;
        var period = 2f * length;
        var m = t - MathF.Floor(t / period) * period;
        return length - MathF.Abs(m - length);
    }

    /// <summary>Moves <paramref name="current"/> towards <paramref name="target"/> by at most <paramref name="maxDelta"/>.</summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
}
