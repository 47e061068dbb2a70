using System.Globalization;

namespace Quillon.Games.Vantor;

/// <summary>
/// The level clock as text: minutes, seconds and hundredths, two digits each, separated by colons
/// (6 s reads "00:06:00", 5.25 s "00:05:25"). Hundredths are cut, not rounded.
/// </summary>
public static class VantorTimerText
{
    public static string Format(float seconds)
    {
        // The clock overshoots 0 by up to a frame before it is set to 0; below 0 reads as 0, never as a sign.
        var hundredths = seconds > 0f ? (long)Math.Floor(seconds * 100.0) : 0L;
        var minutes = hundredths / 6000;
        var wholeSeconds = hundredths / 100 % 60;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", minutes, wholeSeconds, hundredths % 100);
    }
}
