using Quillon.Engine;
using Quillon.Sdk;

namespace Quillon;

/// <summary>
/// Switches on the analytics SDK's collection each time its scene starts, and only after the SDK's
/// dependency check reports "available"; otherwise one error is logged and collection stays off. The
/// SDK writes to <see cref="DesktopAnalyticsSdk.DefaultFileName"/> in the private folder; the check's
/// continuation may run off the main loop and touches nothing of the app.
/// </summary>
public sealed class AnalyticsSdkStarter : Component
{
    protected override void Start() => InitializeAnalyticsSdk();

    public void InitializeAnalyticsSdk()
    {
        var path = Path.Combine(Application.PersistentDataPath, DesktopAnalyticsSdk.DefaultFileName);
        // An SDK someone else installed (a test's recorder) stays; only the empty default is replaced.
        if (AnalyticsSdk.Current is not (NullAnalyticsSdk or DesktopAnalyticsSdk)) return;
        if (AnalyticsSdk.Current is not DesktopAnalyticsSdk sdk || sdk.FilePath != Path.GetFullPath(path))
        {
            sdk = new DesktopAnalyticsSdk(path);
            AnalyticsSdk.Current = sdk;
        }
        sdk.CheckAndFixDependenciesAsync().ContinueWith(task =>
        {
            var status = task.IsCompletedSuccessfully ? task.Result : DependencyStatus.UnavailableOther;
            if (status == DependencyStatus.Available) sdk.SetAnalyticsCollectionEnabled(true);
            else EngineLog.Error($"Could not resolve all dependencies of the analytics SDK: {status}");
        }, TaskScheduler.Default);
    }
}
