using Quillon.Engine;

namespace Quillon;

/// <summary>
/// The one front for in-house analytics events: it hands them to <see cref="OurAnalytics"/>, which sends
/// them in a waiting routine, so the call returns at once. With no sender alive the event is dropped.
/// </summary>
public sealed class AnalyticsTracker : Component
{
    private static AnalyticsTracker? _instance;

    public static AnalyticsTracker? Instance => _instance;

    protected override void Awake() => PersistentSingleton.FirstOrLeave(ref _instance, this);

    /// <summary>Sends one event with its properties in insertion order.</summary>
    public static void TrackEvent(IReadOnlyList<KeyValuePair<string, object>> properties, string eventName)
    {
        ArgumentNullException.ThrowIfNull(properties);
        var sender = OurAnalytics.Instance;
        if (!EngineObject.IsAlive(sender))
        {
            EngineLog.Info($"Analytics event '{eventName}' dropped: no sender is running.");
            return;
        }
        sender!.LogAnalytics(eventName, properties.Select(p => new KeyValuePair<string, object?>(p.Key, p.Value)));
    }
}
