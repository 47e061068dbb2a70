using System.Collections.Concurrent;

namespace Quillon.Engine;

/// <summary>
/// Continuations posted from other threads (network replies, file work) run here, on the main loop,
/// once per frame right after input is sampled. Posting is thread-safe; running is main-thread only.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _pending = new();

    public void Post(Action action) => _pending.Enqueue(action);

    /// <summary>Runs what was posted before this call began; what those post runs next frame.</summary>
    internal void RunPending(Action<Exception> onError)
    {
        var count = _pending.Count;
        for (var i = 0; i < count && _pending.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                onError(e);
            }
        }
    }
}
