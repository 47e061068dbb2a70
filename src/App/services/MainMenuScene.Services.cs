/*
 * Puts each online service of the main menu on its own game object; no references are wired here,
 * since callers reach them through static instances.
 */
using Quillon.Engine;

namespace Quillon;

public static partial class MainMenuScene
{
    static partial void AddOnlineServices(MainMenuParts parts)
    {
        new GameObject("RemoteConfigManager").AddComponent<RemoteConfigManager>();
        new GameObject("AnalyticsTracker").AddComponent<AnalyticsTracker>();
        new GameObject("OurAnalytics").AddComponent<OurAnalytics>();
        new GameObject("ExternalABManager").AddComponent<ExternalABManager>();
        new GameObject("InternetCheckerUtil").AddComponent<InternetCheckerUtil>();
        // Its start routine calls RemoteConfigManager.Instance null-conditionally, so without that
        // manager the remote configuration would be skipped silently.
        new GameObject("InitializeGameServices").AddComponent<InitializeGameServices>();
        new GameObject("AnalyticsSdkStarter").AddComponent<AnalyticsSdkStarter>();
    }
}
