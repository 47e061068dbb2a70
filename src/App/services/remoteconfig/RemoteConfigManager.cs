using System.Collections;
using Quillon.Engine;
using Quillon.Sdk;

namespace Quillon;

/// <summary>
/// Remote configuration keyed by the build's store: every key is the store name followed by a suffix of
/// <see cref="RemoteConfigKeys"/>. Its values drive the rate-us button, the cross-promotion panel and the
/// names of the two A/B assignment events.
/// <para>The road (<see cref="OnInitialized"/>, once per run): the connectivity check; online only, a
/// second initialisation of the online services and, when not signed in, an anonymous sign-in (failures
/// of either are logged and the road goes on); then, online or not, one fetch. Each fetch result is
/// applied by <see cref="ApplyRemoteConfigSettings"/>: the values are read, <see cref="RateUsBehaviorFetched"/>
/// is raised, and then a cached or fetched result runs the image jobs, sets the cross-promotion values
/// and sends each A/B event whose name is new; a defaults-only result closes the start-up overlay at once
/// and hides the cross-promotion panel.</para>
/// <para>The start-up overlay always closes: through the image jobs, the defaults-only result, or at once
/// when the road ends without a result (a fetch that fails, a sign-in failure of another kind).
/// <see cref="StartupOverlayGuard"/> caps the rest in real time.</para>
/// </summary>
public sealed class RemoteConfigManager : Component
{
    public const string LogEventKey = "LogEvent";
    public const string SecondEventKey = "SecondEvent";
    public const string PropertiesSuffix = "_properties";

    private static RemoteConfigManager? _instance;

    public static RemoteConfigManager? Instance => _instance;

    /// <summary>The build's store name, "google" or "amazon".</summary>
    public static string Store => EngineObject.IsAlive(_instance) ? _instance._store : AppSettings.Current.Store;

    /// <summary>Raised after every fetch result, defaults included: (behaviour code, rate-us switch).</summary>
    public static event Action<int, bool>? RateUsBehaviorFetched;

    public PublishedStore m_publishedStore = new(AppSettings.Current.Store);
    public string _productionEnv = AppSettings.Current.RemoteConfigProductionEnvironmentId;

    private string _store = AppSettings.Current.Store;
    private string _eventName = "";
    private string _secondEventName = "";
    private string _crossPromo_Json = "{}";
    private int _rateUsBehavior_Integer = -1;
    private bool _crosspromoenabled_Bool;
    private bool _rateUsEnabled_Bool;
    private bool _roadStarted;
    private bool _subscribed;

    public string secondEventName => _secondEventName;

    public int RateUsBehavior => _rateUsBehavior_Integer;

    public bool rateUsEnabled => _rateUsEnabled_Bool;

    public string eventName => _eventName;

    public bool crossPromoEnabled => _crosspromoenabled_Bool;

    public string crossPromoJson => _crossPromo_Json;

    protected override void Awake()
    {
        PersistentSingleton.KeepFirst(ref _instance, this);
        _store = m_publishedStore.storeName;
    }

    /// <summary>Starts the road; later calls do nothing.</summary>
    public void OnInitialized()
    {
        if (_roadStarted) return;
        _roadStarted = true;
        StartCoroutine(RemoteConfigRoad());
    }

    private IEnumerator RemoteConfigRoad()
    {
        var online = false;
        if (EngineObject.IsAlive(InternetCheckerUtil.instance))
        {
            var check = StartCoroutine(InternetCheckerUtil.instance!.IsInternetConnectionAvailable());
            yield return check;
            online = check.LastValue is true;
        }

        if (online)
        {
            var init = InitGameServicesAsync();
            if (!init.IsCompleted) yield return new WaitForTask(init);
            if (!AuthenticationService.Instance.IsSignedIn)
            {
                var signIn = AuthenticationService.Instance.SignInAnonymouslyAsync();
                if (!signIn.IsCompleted) yield return new WaitForTask(signIn);
                var error = signIn.Exception?.InnerException;
                if (error is AuthenticationException or RequestFailedException)
                {
                    Logger.Log(error.Message);
                }
                else if (error is not null)
                {
                    EndWithoutResult("sign-in", error);
                    yield break;
                }
            }
        }

        if (!_subscribed)
        {
            Own(() => RemoteConfigService.Instance.FetchCompleted += ApplyRemoteConfigSettings,
                () => RemoteConfigService.Instance.FetchCompleted -= ApplyRemoteConfigSettings);
            _subscribed = true;
        }
        RemoteConfigService.Instance.SetEnvironmentID(_productionEnv);
        var fetch = RemoteConfigService.Instance.FetchConfigsAsync(new UserAttributes(), new AppAttributes());
        if (!fetch.IsCompleted) yield return new WaitForTask(fetch);
        if (fetch.Exception?.InnerException is { } fetchError) EndWithoutResult("fetch", fetchError);
    }

    /// <summary>Initialises the online services again without options; a failure is only logged.</summary>
    public async Task InitGameServicesAsync()
    {
        try
        {
            await OnlineServices.InitializeAsync();
        }
        catch (Exception e)
        {
            Logger.Log(e.Message);
        }
    }

    private static void EndWithoutResult(string step, Exception error)
    {
        EngineLog.Warning($"Remote configuration ended at the {step} without a result: {error.Message}");
        AsyncLoader.Instance?.EnableDisableGameLoaderCanvas(true);
    }

    public void ApplyRemoteConfigSettings(ConfigResponse response)
    {
        var config = RemoteConfigService.Instance.AppConfig;
        _eventName = config.GetString(Key(RemoteConfigKeys.EventName), "");
        _secondEventName = config.GetString(Key(RemoteConfigKeys.SecondEvent), "");
        _crossPromo_Json = config.GetJson(Key(RemoteConfigKeys.CrossPromo), "{}");
        _rateUsBehavior_Integer = config.GetInt(Key(RemoteConfigKeys.RateUsBehavior), -1);
        _crosspromoenabled_Bool = config.GetBool(Key(RemoteConfigKeys.CrossPromoEnabled), false);
        _rateUsEnabled_Bool = config.GetBool(Key(RemoteConfigKeys.RateUsEnabled), false);

        RateUsBehaviorFetched?.Invoke(_rateUsBehavior_Integer, _rateUsEnabled_Bool);

        if (response.RequestOrigin is ConfigOrigin.Cached or ConfigOrigin.Remote)
        {
            ApplyChanges();
            return;
        }
        AsyncLoader.Instance?.EnableDisableGameLoaderCanvas(true);
        if (EngineObject.IsAlive(CrossPromoManager.Instance))
        {
            CrossPromoManager.Instance!.SetIsRemoteConfigLoaded = false;
            CrossPromoManager.Instance.EnableDisableCrossPromoCanvas(false);
        }
    }

    private string Key(string suffix) => RemoteConfigKeys.For(_store, suffix);

    private void ApplyChanges()
    {
        if (EngineObject.IsAlive(ExternalABManager.instance))
        {
            var ab = ExternalABManager.instance!;
            ab.ResetJobs();
            ab.ConfigureCrossPromo(_crossPromo_Json);
            ab.ExecuteJobs();
        }
        else
        {
            AsyncLoader.Instance?.EnableDisableGameLoaderCanvas(true);
        }

        var record = CrossPromorequest.Parse(_crossPromo_Json);
        if (EngineObject.IsAlive(CrossPromoManager.Instance))
            CrossPromoManager.Instance!.SetCrossPromoValues(record.appUrl, _crosspromoenabled_Bool);

        var first = new List<KeyValuePair<string, object>>
        {
            new("Cross", record.key ?? ""),
            new("RateUsBehavior", _rateUsBehavior_Integer),
        };
        var second = new List<KeyValuePair<string, object>> { new("RateUsEnabled", _rateUsEnabled_Bool) };
        CheckLogEvent(LogEventKey, _eventName, PropertiesSuffix, first);
        CheckLogEvent(SecondEventKey, _secondEventName, PropertiesSuffix, second);
    }

    /// <summary>
    /// Sends the event only when the plain preference <paramref name="key"/> is absent or holds another name;
    /// the name is stored (and the store flushed) before the event goes, so a lost send is not repeated.
    /// </summary>
    public static void CheckLogEvent(string key, string eventName, string eventSuffix, IReadOnlyList<KeyValuePair<string, object>> properties)
    {
        if (Preferences.HasKey(key) && Preferences.GetString(key) == eventName) return;
        Preferences.SetString(key, eventName);
        Preferences.Save();
        AnalyticsTracker.TrackEvent(properties, eventName + eventSuffix);
    }

    internal static void RaiseRateUsBehaviorFetched(int behavior, bool enabled) => RateUsBehaviorFetched?.Invoke(behavior, enabled);

    private struct UserAttributes;

    private struct AppAttributes;
}
