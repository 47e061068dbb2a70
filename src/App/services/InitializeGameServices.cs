using System.Collections;
using Quillon.Engine;
using Quillon.Sdk;

namespace Quillon;

/// <summary>
/// Starts the online services for the run (environment <see cref="EnvironmentName"/>), then the ads and
/// the remote-configuration road, in that order. The kept instance sets the services' project from the
/// build settings. When the start fails nothing is logged, neither the ads nor the remote configuration
/// start in this run, and the start-up overlay closes at once (it would otherwise wait for a fetch that
/// never comes).
/// </summary>
public sealed class InitializeGameServices : Component
{
    public const string EnvironmentName = "production";
    public const float RequestTimeoutSeconds = 10f;

    private static InitializeGameServices? _instance;

    public static InitializeGameServices? Instance => _instance;

    protected override void Awake()
    {
        if (!PersistentSingleton.KeepFirst(ref _instance, this)) return;
        OnlineServices.Configure(new OnlineServicesProject
        {
            RemoteConfigUrl = AppSettings.Current.RemoteConfigUrl,
            RequestTimeoutSeconds = RequestTimeoutSeconds,
        });
    }

    protected override void Start()
    {
        if (_instance == this) StartCoroutine(StartServices());
    }

    private IEnumerator StartServices()
    {
        var start = OnlineServices.InitializeAsync(new InitializationOptions().SetEnvironmentName(EnvironmentName));
        if (!start.IsCompleted) yield return new WaitForTask(start);
        if (!start.IsCompletedSuccessfully)
        {
            AsyncLoader.Instance?.EnableDisableGameLoaderCanvas(true);
            yield break;
        }
        AdsManager.Instance?.InitializeSDK();
        RemoteConfigManager.Instance?.OnInitialized();
    }
}
