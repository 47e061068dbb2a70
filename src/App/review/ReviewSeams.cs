using System.Collections;
using Quillon.Engine;
using Quillon.Sdk.Review;

namespace Quillon;

/// <summary>
/// Where the rating flow reaches the outside: the store review API and the connectivity check. Tests
/// replace them and call <see cref="Reset"/> afterwards; the app keeps the defaults.
/// </summary>
internal static class ReviewSeams
{
    /// <summary>Creates the review client on a model's first use.</summary>
    internal static Func<IReviewManager> ReviewManagerFactory { get; set; } = DefaultManager;

    /// <summary>A waiting routine whose last value says whether the device is online.</summary>
    internal static Func<IEnumerator> ConnectivityCheck { get; set; } = DefaultConnectivityCheck;

    internal static void Reset()
    {
        ReviewManagerFactory = DefaultManager;
        ConnectivityCheck = DefaultConnectivityCheck;
    }

    private static IReviewManager DefaultManager() => new DesktopReviewManager();

    private static IEnumerator DefaultConnectivityCheck() =>
        InternetCheckerUtil.instance is { } checker && EngineObject.IsAlive(checker)
            ? checker.IsInternetConnectionAvailable()
            : ReachabilityOnly();

    // A scene without the persistent checker still gets an answer rather than a hang.
    private static IEnumerator ReachabilityOnly()
    {
        yield return Application.InternetReachability != NetworkReachability.NotReachable;
    }
}
