using Quillon.Engine;

namespace Quillon;

/// <summary>Device-shape tests on the current screen.</summary>
public static class ScreenUtil
{
    public static bool IsDeviceHasNotch() => Screen.Height - Screen.SafeArea.Height > 0;

    /// <summary>
    /// Squarish (the longer side over the shorter in integer division below 2) and a diagonal over 6.5
    /// inches. An unknown density (0 or less, common on desktops) is not a tablet.
    /// </summary>
    public static bool IsDeviceTablet() => IsTablet(Screen.Width, Screen.Height, Screen.Dpi);

    public static float GetDeviceDiagonalSizeInInches() => Diagonal(Screen.Width, Screen.Height, Screen.Dpi);

    internal static bool IsTablet(int width, int height, float dpi)
    {
        if (dpi <= 0f) return false;
        var longer = Math.Max(width, height);
        var shorter = Math.Min(width, height);
        if (shorter <= 0) return false;
        return longer / shorter < 2 && Diagonal(width, height, dpi) > 6.5f;
    }

    private static float Diagonal(int width, int height, float dpi)
    {
        var w = width / dpi;
        var h = height / dpi;
        return MathF.Sqrt(w * w + h * h);
    }
}
