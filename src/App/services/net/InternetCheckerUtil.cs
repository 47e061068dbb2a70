using System.Collections;
using Quillon.Engine;

namespace Quillon;

/// <summary>
/// Whether the device is really online, as a waiting routine whose last value is the answer: a device
/// that reports no network at all is offline at once (no spinner); otherwise the spinner shows while
/// <see cref="m_testIP"/> is pinged, and any reply in time means online.
/// <para>The ping's limit of <see cref="PingLimitSeconds"/> counts REAL time: the menu can be entered
/// with game time stopped (leaving a paused game), and a game-time limit would then never run out and
/// leave the spinner up for good. The caller runs the routine to its end (the step after the answer
/// hides the spinner).</para>
/// </summary>
public sealed class InternetCheckerUtil : Component
{
    public const float PingLimitSeconds = 10f;

    private static InternetCheckerUtil? m_instance;

    public string m_testIP = AppSettings.Current.PingTestAddress;

    public static InternetCheckerUtil? instance => m_instance;

    protected override void Awake() => PersistentSingleton.KeepFirst(ref m_instance, this);

    /// <summary>Run it as a nested routine and read its last value: true online, false offline.</summary>
    public IEnumerator IsInternetConnectionAvailable()
    {
        if (Application.InternetReachability == NetworkReachability.NotReachable)
        {
            yield return false;
            yield break;
        }
        LoaderManager.instance?.ActivateLoaderCanvas();
        var ping = StartCoroutine(PingTestAddress());
        yield return ping;
        yield return ping.LastValue is true;
        LoaderManager.instance?.DeactivateLoaderCanvas();
    }

    private IEnumerator PingTestAddress()
    {
        var ping = new Ping(m_testIP, PingLimitSeconds);
        var elapsed = 0f;
        while (!ping.IsDone && elapsed < PingLimitSeconds)
        {
            yield return null;
            elapsed += Time.UnscaledDeltaTime;
        }
        yield return ping.IsDone && ping.Time >= 0;
    }
}
