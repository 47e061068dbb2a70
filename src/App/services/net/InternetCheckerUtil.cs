using System.Collections;
using Quillon.Engine;

namespace Quillon;

/// <summary>Whether the device is really online, as a waiting routine whose last value is the answer.</summary>
public sealed class InternetCheckerUtil : Component
{
    private static InternetCheckerUtil? m_instance;

    public static InternetCheckerUtil? instance => m_instance;

    protected override void Awake() => PersistentSingleton.KeepFirst(ref m_instance, this);

    /// <summary>Run it as a nested routine and read its last value: true online, false offline.</summary>
    public IEnumerator IsInternetConnectionAvailable()
    {
        yield return Application.InternetReachability != NetworkReachability.NotReachable;
    }
}
