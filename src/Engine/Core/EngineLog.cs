namespace Quillon.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The engine's log. Messages go to every subscriber of <see cref="Message"/> (the desktop host prints
/// them to the console); errors and exceptions are also counted, so a smoke run can fail on them.
/// </summary>
public static class EngineLog
{
    private static int _errorCount;

    public static event Action<LogLevel, string>? Message;

    public static int ErrorCount => Volatile.Read(ref _errorCount);

    public static void Info(string message) => Message?.Invoke(LogLevel.Info, message);

    public static void Warning(string message) => Message?.Invoke(LogLevel.Warning, message);

    public static void Error(string message)
    {
        Interlocked.Increment(ref _errorCount);
        Message?.Invoke(LogLevel.Error, message);
    }

    public static void Exception(Exception e, string? context = null) =>
        Error(context is null ? e.ToString() : $"{context}: {e}");

    internal static void ResetErrorCount() => Interlocked.Exchange(ref _errorCount, 0);
}
