using Quillon.Engine;

namespace Quillon;

/// <summary>Debug logging. Only <see cref="LogAndroid"/> writes; the rest are silent in this build.</summary>
public static class Logger
{
    public static void Log(string message) { }

    public static void LogWarning(string message) { }

    public static void LogError(string message) { }

    public static void LogIOS(string message) { }

    public static void LogAndroid(string message) => EngineLog.Info(message);
}
