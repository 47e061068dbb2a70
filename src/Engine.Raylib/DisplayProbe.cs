using System.Runtime.InteropServices;

namespace Quillon.Engine.RaylibBackend;

/// <summary>
/// Tells whether a window can be opened before raylib tries: raylib carries on after a failed
/// display connection and then crashes the process, which leaves the user no message.
/// </summary>
internal static partial class DisplayProbe
{
    /// <summary>Null when a display is reachable (or cannot be checked); otherwise why not.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return null;
        if (string.IsNullOrEmpty(x11)) return "DISPLAY is not set (on a machine without a screen, run under xvfb-run)";
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return $"the X display '{x11}' cannot be reached";
            XCloseDisplay(display);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
