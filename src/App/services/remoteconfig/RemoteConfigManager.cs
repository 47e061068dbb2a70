using Quillon.Engine;

namespace Quillon;

/// <summary>
/// Remote configuration keyed by the build's store. Until the online services are built this holds the
/// defaults only: no rate-us button, no cross-promotion, and the store from the build settings.
/// </summary>
public sealed class RemoteConfigManager : Component
{
    private static RemoteConfigManager? _instance;

    public static RemoteConfigManager? Instance => _instance;

    /// <summary>The build's store name, "google" or "amazon".</summary>
    public static string Store => _instance?._store ?? AppSettings.Current.Store;

    /// <summary>Raised after every fetch result, defaults included: (behaviour code, rate-us switch).</summary>
    public static event Action<int, bool>? RateUsBehaviorFetched;

    private string _store = AppSettings.Current.Store;
    private string _secondEventName = "";
    private int _rateUsBehavior_Integer = -1;
    private bool _rateUsEnabled_Bool = false;

    public string secondEventName => _secondEventName;

    public int RateUsBehavior => _rateUsBehavior_Integer;

    public bool rateUsEnabled => _rateUsEnabled_Bool;

    protected override void Awake()
    {
        if (PersistentSingleton.FirstOrLeave(ref _instance, this)) _store = AppSettings.Current.Store;
    }

    internal static void RaiseRateUsBehaviorFetched(int behavior, bool enabled) => RateUsBehaviorFetched?.Invoke(behavior, enabled);
}
