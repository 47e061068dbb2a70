using System.Collections;

namespace Quillon.Engine;

/// <summary>A running waiting routine. It ends when its iterator ends, when it is stopped, or when its owner is destroyed or deactivated.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
    }

    public Component Owner { get; }

    internal IEnumerator Routine { get; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsFinished { get; internal set; }

    /// <summary>True when it ended by being stopped (directly or through its owner).</summary>
    public bool WasStopped { get; internal set; }

    /// <summary>The last value the routine yielded (its result, by the convention of routines that report one).</summary>
    public object? LastValue { get; internal set; }

    // What the routine is waiting for.
    internal WaitKind Kind;
    internal int YieldFrame;
    internal double WaitStart;
    internal float WaitSeconds;
    internal CustomYieldInstruction? Custom;
    internal Coroutine? Awaited;
    internal AsyncOperation? AwaitedOperation;
    internal Coroutine? Waiter;

    internal enum WaitKind { NextFrame, GameSeconds, RealSeconds, EndOfFrame, Custom, Routine, Operation }
}

/// <summary>
/// Runs every component's waiting routines. Started routines run synchronously up to their first
/// yield; afterwards they resume once per frame in the routine pass (after the update hooks) or in the
/// end-of-frame pass. See <see cref="YieldInstruction"/> for what can be yielded.
/// </summary>
internal sealed class RoutineScheduler
{
    // Comparisons of waited time allow this much float drift, so that 30 frames of 1/60 s make 0.5 s.
    private const double TimeTolerance = 1e-5;

    private readonly EngineRuntime _runtime;
    private readonly List<Coroutine> _running = new();
    private List<Coroutine> _endOfFrame = new();
    private List<Coroutine> _endOfFrameNext = new();

    public RoutineScheduler(EngineRuntime runtime) => _runtime = runtime;

    public int Count => _running.Count(r => !r.IsFinished);

    public Coroutine Start(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            EngineLog.Error($"A routine of {owner.GetType().Name} could not start: '{owner.Name}' is inactive or destroyed.");
            co.IsFinished = true;
            co.WasStopped = true;
            return co;
        }
        _running.Add(co);
        Advance(co);
        return co;
    }

    public void Stop(Coroutine co)
    {
        if (co.IsFinished) return;
        co.IsFinished = true;
        co.WasStopped = true;
        (co.Routine as IDisposable)?.Dispose();
    }

    public void StopAll(Component owner)
    {
        foreach (var co in _running)
            if (co.Owner == owner) Stop(co);
    }

    /// <summary>The per-frame pass: resumes every routine whose wait is over.</summary>
    public void RunFramePass()
    {
        var frame = _runtime.Clock.FrameCount;
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var co = _running[i];
            if (co.IsFinished || co.Kind == Coroutine.WaitKind.EndOfFrame || co.YieldFrame >= frame) continue;
            if (IsWaitOver(co)) Advance(co);
        }
        _running.RemoveAll(static c => c.IsFinished);
    }

    /// <summary>The end-of-frame pass: resumes the routines that yielded <see cref="WaitForEndOfFrame"/> before it began.</summary>
    public void RunEndOfFramePass()
    {
        (_endOfFrame, _endOfFrameNext) = (_endOfFrameNext, _endOfFrame);
        foreach (var co in _endOfFrame)
            if (!co.IsFinished) Advance(co);
        _endOfFrame.Clear();
    }

    private bool IsWaitOver(Coroutine co) => co.Kind switch
    {
        Coroutine.WaitKind.NextFrame => true,
        Coroutine.WaitKind.GameSeconds => _runtime.Clock.TimeExact - co.WaitStart + TimeTolerance >= co.WaitSeconds,
        Coroutine.WaitKind.RealSeconds => _runtime.Clock.UnscaledTimeExact - co.WaitStart + TimeTolerance >= co.WaitSeconds,
        Coroutine.WaitKind.Custom => !co.Custom!.KeepWaiting,
        Coroutine.WaitKind.Operation => co.AwaitedOperation!.IsDone,
        // A routine waiting on another is resumed by that one's end, not by polling.
        Coroutine.WaitKind.Routine => false,
        _ => false,
    };

    private void Advance(Coroutine co)
    {
        while (true)
        {
            if (co.IsFinished) return;
            if (co.Owner.IsDestroyed || !co.Owner.GameObject.ActiveInHierarchy)
            {
                Stop(co);
                return;
            }

            bool hasMore;
            try
            {
                hasMore = co.Routine.MoveNext();
            }
            catch (Exception e)
            {
                co.IsFinished = true;
                _runtime.ReportException(e, $"Routine of {co.Owner.GetType().Name} on '{co.Owner.Name}'");
                ResumeWaiter(co);
                return;
            }

            if (co.IsFinished) return; // stopped from inside its own step
            if (!hasMore)
            {
                co.IsFinished = true;
                ResumeWaiter(co);
                return;
            }

            if (!Park(co, co.Routine.Current)) continue; // nothing to wait for: go on at once
            return;
        }
    }

    /// <summary>Records what <paramref name="co"/> waits for; false when the yielded value needs no wait.</summary>
    private bool Park(Coroutine co, object? value)
    {
        var clock = _runtime.Clock;
        co.YieldFrame = clock.FrameCount;
        co.Custom = null;
        co.Awaited = null;
        co.AwaitedOperation = null;
        switch (value)
        {
            case null:
                co.Kind = Coroutine.WaitKind.NextFrame;
                return true;
            case WaitForSeconds w:
                co.Kind = Coroutine.WaitKind.GameSeconds;
                co.WaitStart = clock.TimeExact;
                co.WaitSeconds = w.Seconds;
                return true;
            case WaitForSecondsRealtime w:
                co.Kind = Coroutine.WaitKind.RealSeconds;
                co.WaitStart = clock.UnscaledTimeExact;
                co.WaitSeconds = w.Seconds;
                return true;
            case WaitForEndOfFrame:
                co.Kind = Coroutine.WaitKind.EndOfFrame;
                // Before the end-of-frame pass this list is this frame's; during it, the next frame's.
                _endOfFrameNext.Add(co);
                return true;
            case CustomYieldInstruction c:
                co.Kind = Coroutine.WaitKind.Custom;
                co.Custom = c;
                return true;
            case Coroutine child:
                if (child.IsFinished) { co.LastValue = child.LastValue; return false; }
                co.Kind = Coroutine.WaitKind.Routine;
                co.Awaited = child;
                child.Waiter = co;
                return true;
            case IEnumerator nested:
                var started = Start(co.Owner, nested);
                return Park(co, started);
            case AsyncOperation op:
                if (op.IsDone) return false;
                co.Kind = Coroutine.WaitKind.Operation;
                co.AwaitedOperation = op;
                return true;
            default:
                co.LastValue = value;
                co.Kind = Coroutine.WaitKind.NextFrame;
                return true;
        }
    }

    private void ResumeWaiter(Coroutine finished)
    {
        var waiter = finished.Waiter;
        finished.Waiter = null;
        if (waiter is null || waiter.IsFinished || waiter.Awaited != finished) return;
        waiter.Awaited = null;
        // The caller reads the callee's result as its own last value.
        waiter.LastValue = finished.LastValue;
        Advance(waiter);
    }
}
