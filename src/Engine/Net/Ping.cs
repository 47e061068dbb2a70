namespace Quillon.Engine;

/// <summary>
/// An ICMP echo to an address, started at once on construction with the running engine's pinger.
/// Like <see cref="WebRequestOperation"/>, the outcome is published on the main loop at a frame boundary,
/// and the time limit counts on the wall clock and on the engine's real time, whichever runs out first.
/// Failures of any kind (unknown host, no permission, no reply in time) give <see cref="Time"/> = -1; nothing throws.
/// </summary>
public sealed class Ping
{
    public const float DefaultTimeoutSeconds = 10f;

    private readonly EngineRuntime _runtime;
    private readonly double _deadline;

    public Ping(string address) : this(address, DefaultTimeoutSeconds)
    {
    }

    public Ping(string address, float timeoutSeconds)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (!(timeoutSeconds > 0f) || float.IsInfinity(timeoutSeconds)) throw new ArgumentOutOfRangeException(nameof(timeoutSeconds));
        Ip = address;
        _runtime = EngineRuntime.Current;
        _deadline = _runtime.Clock.UnscaledTimeExact + timeoutSeconds;
        Work = StartSafely(_runtime.Services.Pinger, address, TimeSpan.FromSeconds(timeoutSeconds));
        _runtime.MainThread.Post(Watch);
    }

    public string Ip { get; }

    /// <summary>The pinger's task; finished does not mean published.</summary>
    internal Task<long> Work { get; }

    public bool IsDone { get; private set; }

    /// <summary>The round trip in milliseconds; -1 while not done and when no reply came.</summary>
    public int Time { get; private set; } = -1;

    private static Task<long> StartSafely(Func<string, TimeSpan, Task<long>> pinger, string address, TimeSpan timeout)
    {
        try
        {
            return pinger(address, timeout);
        }
        catch (Exception)
        {
            return Task.FromResult(-1L);
        }
    }

    private void Watch()
    {
        if (Work.IsCompleted)
        {
            Time = Work.IsCompletedSuccessfully && Work.Result >= 0 ? (int)Math.Min(Work.Result, int.MaxValue) : -1;
            IsDone = true;
        }
        else if (_runtime.Clock.UnscaledTimeExact >= _deadline)
        {
            IsDone = true;
        }
        else
        {
            _runtime.MainThread.Post(Watch);
        }
    }
}
