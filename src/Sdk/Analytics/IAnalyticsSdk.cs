namespace Quillon.Sdk;

/// <summary>The published analytics SDK: one event with one string parameter.</summary>
public interface IAnalyticsSdk
{
    void LogEvent(string name, string parameterName, string parameterValue);
}

/// <summary>The SDK the app logs to; until one is set up, events go nowhere.</summary>
public static class AnalyticsSdk
{
    public static IAnalyticsSdk Current { get; set; } = new NullAnalyticsSdk();
}

/// <summary>Drops every event.</summary>
public sealed class NullAnalyticsSdk : IAnalyticsSdk
{
    public void LogEvent(string name, string parameterName, string parameterValue)
    {
    }
}
