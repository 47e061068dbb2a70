namespace Quillon.Engine.RaylibBackend;

/// <summary>
/// Tells whether opening the audio device can succeed before raylib tries: on a Linux machine without a
/// sound card the sound library prints a screenful of errors to the console and raylib a warning, for a
/// device that cannot exist. Such a machine plays silence without asking.
/// </summary>
internal static class AudioDeviceProbe
{
    private const string CardList = "/proc/asound/cards";

    /// <summary>
    /// False only on Linux with no sound card listed, no sound device node and no sound server to talk to;
    /// true wherever one of them is there or nothing can be told.
    /// </summary>
    public static bool MayHaveDevice()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (HasSoundServer() || Directory.Exists("/dev/snd")) return true;
        try
        {
            return File.Exists(CardList) && !File.ReadAllText(CardList).Contains("no soundcards", StringComparison.OrdinalIgnoreCase);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    private static bool HasSoundServer()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime) && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }
}
