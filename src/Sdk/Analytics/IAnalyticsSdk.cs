/*
 * Routes analytics events through a replaceable static instance that starts as a do-nothing one,
 * so logging works before any assignment.
 */
namespace Quillon.Sdk; public interface IAnalyticsSdk { void LogEvent(string name, string parameterName, string parameterValue); }
public static class AnalyticsSdk { public static IAnalyticsSdk Current { get; set; } = new NullAnalyticsSdk(); }
public sealed class NullAnalyticsSdk : IAnalyticsSdk { public void LogEvent(string name, string parameterName, string parameterValue) { } }
