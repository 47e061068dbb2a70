using Quillon.Engine;

namespace Quillon;

/// <summary>The one front for in-house analytics events. Until the sender is built, events are dropped.</summary>
public sealed class AnalyticsTracker : Component
{
    private static AnalyticsTracker? _instance;

    public static AnalyticsTracker? Instance => _instance;

    protected override void Awake() => PersistentSingleton.FirstOrLeave(ref _instance, this);

    /// <summary>Sends one event with its properties in insertion order.</summary>
    public static void TrackEvent(IReadOnlyList<KeyValuePair<string, object>> properties, string eventName)
    {
    }
}
