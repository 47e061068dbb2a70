namespace Quillon.Engine;

/// <summary>
/// A handle to one running animation of a value over time. Tweens play at once when created and
/// advance once per frame in the tween pass (see <see cref="TweenManager"/>).
/// <para>Timeline: first <see cref="Delay"/>, then <see cref="Duration"/> seconds per loop. The
/// start value is read when the delay is over (the first time the tween runs), not at creation, so
/// a change made during the delay is kept. The tween's state is a pure function of its position on
/// this timeline: <see cref="Goto"/> seeks.</para>
/// <para>Ending: on reaching its end a tween completes (<c>OnComplete</c>) and is killed
/// (<c>OnKill</c>) in the same update. <see cref="Kill"/> stops it where it is (or at its end when
/// completing); an infinitely looping tween that is completed stops at the end of its current loop.
/// A killed tween never runs again.</para>
/// <para>Settings (ease, delay, loops, relative, clock) are meant to be set right after creation;
/// relative ends and start values are fixed when the tween starts. Each <c>On...</c> call replaces
/// the previous callback of that kind. A tween nested in a <see cref="Sequence"/> is driven by it:
/// its own play, pause, kill, rewind and clock settings are ignored and an infinite loop count counts
/// as one loop.</para>
/// </summary>
public abstract class Tween
{
    // Float frame deltas summed in double drift by a few ulps; this keeps 100 steps of 0.01 s at 1 s.
    private protected const double Tolerance = 1e-5;

    private readonly TweenManager _manager;
    private Action? _onUpdate;
    private Action? _onComplete;
    private Action? _onKill;
    private bool _paused;
    private bool _backwards;
    private bool _started;
    private int _renderDepth;
    private bool _completeRequested;
    private int _loops = 1;

    private protected Tween(object? target, float duration)
    {
        _manager = EngineRuntime.Current.Tweens;
        Target = target;
        Duration = Math.Max(0f, duration);
        _manager.Add(this);
    }

    /// <summary>The object this tween belongs to: killed with it when it is destroyed, and matched by the by-target controls.</summary>
    public object? Target { get; internal set; }

    /// <summary>Seconds of one loop (for a sequence, of its whole timeline), delay excluded.</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; internal set; }

    /// <summary>Number of loops; -1 loops forever.</summary>
    public int Loops
    {
        get => _loops;
        internal set => _loops = value < 0 ? -1 : Math.Max(1, value);
    }

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; } = Ease.OutQuad;

    public float Overshoot { get; internal set; } = EaseFunctions.DefaultOvershoot;

    public bool IsRelative { get; internal set; }

    /// <summary>True when the tween advances by real time (and so runs at time scale 0).</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>False once the tween has been killed (by completing, by a kill, or with its target).</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying => IsActive && !_paused && !IsComplete;

    public bool IsComplete { get; private set; }

    /// <summary>Seconds played since the delay ended, across loops.</summary>
    public float Elapsed => (float)Math.Max(0, Position - Delay);

    internal double Position { get; private set; }

    internal Sequence? Parent { get; set; }

    internal bool IsRendered { get; private set; }

    internal bool IsTopLevelActive => IsActive && Parent is null;

    internal bool HasStarted => _started;

    /// <summary>Length of delay plus all loops, as it occupies a sequence's timeline.</summary>
    internal double Span => Delay + (double)Duration * Math.Max(1, _loops);

    private int EffectiveLoops => _loops < 0 && Parent is not null ? 1 : _loops;

    private double FullDuration => Duration <= 0f ? 0 : EffectiveLoops < 0 ? double.PositiveInfinity : (double)Duration * EffectiveLoops;

    internal bool TargetIsDead => Target switch
    {
        Transform t => t.GameObject.IsDestroyed,
        EngineObject o => o.IsDestroyed,
        _ => false,
    };

    internal void SetOnUpdate(Action? a) => _onUpdate = a;
    internal void SetOnComplete(Action? a) => _onComplete = a;
    internal void SetOnKill(Action? a) => _onKill = a;

    /// <summary>Resumes a paused tween (and ends a smooth rewind).</summary>
    public void Play()
    {
        if (!IsTopLevelActive) return;
        _paused = false;
        _backwards = false;
    }

    public void Pause()
    {
        if (IsTopLevelActive) _paused = true;
    }

    /// <summary>
    /// Kills the tween: it stays where it is, or first jumps to its end (with <c>OnComplete</c>) when
    /// <paramref name="complete"/> is true; then <c>OnKill</c>. Completing a tween from one of its own
    /// callbacks takes effect when that callback returns.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsTopLevelActive) return;
        if (complete && _renderDepth > 0)
        {
            // Asked from one of its own callbacks: complete once the running update is over.
            _completeRequested = true;
            return;
        }
        if (complete) Finish();
        Terminate();
    }

    /// <summary>Jumps to the end, runs <c>OnComplete</c>, then kills the tween.</summary>
    public void Complete() => Kill(complete: true);

    /// <summary>Puts the start values back (silently) and pauses at the very beginning, delay included.</summary>
    public void Rewind()
    {
        if (!IsTopLevelActive) return;
        _paused = true;
        _backwards = false;
        if (_started) Render(0, fire: false);
        else Position = 0;
        IsComplete = false;
    }

    /// <summary>Plays backwards from where the tween is to its start, by the tween's own clock, then pauses there.</summary>
    public void SmoothRewind()
    {
        if (!IsTopLevelActive) return;
        if (Position <= 0 || !_started) { Rewind(); return; }
        _backwards = true;
        _paused = false;
    }

    /// <summary>Seeks to <paramref name="elapsed"/> seconds after the delay, as if played there: callbacks run, and reaching the end completes and kills the tween.</summary>
    public void Goto(float elapsed)
    {
        if (!IsTopLevelActive) return;
        Render(Delay + Math.Max(0f, elapsed), fire: true);
        if (IsActive && IsComplete) Terminate();
    }

    /// <summary>For routines: waits until the tween completes or is killed.</summary>
    public CustomYieldInstruction WaitForCompletion() => new CompletionWait(this);

    /// <summary>One frame of playback by <paramref name="delta"/> seconds of the tween's clock.</summary>
    internal void Advance(double delta)
    {
        if (!_backwards)
        {
            Render(Position + delta, fire: true);
            if (IsActive && IsComplete) Terminate();
            return;
        }

        var to = Position - delta;
        if (to > Delay + Tolerance)
        {
            Render(to, fire: true);
            return;
        }
        Render(0, fire: true);
        _backwards = false;
        _paused = true;
    }

    /// <summary>Shows the state at <paramref name="position"/> seconds from the start of the delay.</summary>
    internal void Render(double position, bool fire)
    {
        _renderDepth++;
        try
        {
            RenderAt(position, fire);
        }
        finally
        {
            _renderDepth--;
        }
        if (!_completeRequested || _renderDepth > 0) return;
        _completeRequested = false;
        if (!IsActive) return;
        Finish();
        Terminate();
    }

    private void RenderAt(double position, bool fire)
    {
        var full = FullDuration;
        position = Math.Clamp(position, 0, Delay + full);
        Position = position;
        IsRendered = true;

        if (position + Tolerance < Delay)
        {
            IsComplete = false;
            // Before its delay ends a started tween shows its start; an unstarted one touches nothing.
            if (_started) RenderCycle(0, 0, fire: false);
            return;
        }
        if (!_started)
        {
            _started = true;
            Startup();
        }

        var elapsed = Math.Max(0, position - Delay);
        var done = elapsed + Tolerance >= full;
        int loop;
        double local;
        if (done)
        {
            loop = EffectiveLoops - 1;
            local = Duration;
        }
        else
        {
            loop = (int)Math.Floor(elapsed / Duration);
            local = elapsed - loop * (double)Duration;
        }

        var wasComplete = IsComplete;
        RenderCycle(loop, local, fire);
        if (!IsActive) return;
        IsComplete = done;
        if (fire) Invoke(_onUpdate);
        if (done && !wasComplete && fire && IsActive && IsComplete) Invoke(_onComplete);
    }

    /// <summary>Jumps to the end (an infinite tween: to the end of its current loop) and runs <c>OnComplete</c>.</summary>
    private void Finish()
    {
        if (IsComplete) return;
        if (EffectiveLoops >= 0 || Duration <= 0f)
        {
            Render(Delay + FullDuration, fire: true);
            return;
        }
        _renderDepth++;
        try
        {
            if (!_started)
            {
                _started = true;
                Startup();
            }
            var loop = (int)Math.Floor(Math.Max(0, Position - Delay) / Duration);
            Position = Delay + (loop + 1.0) * Duration;
            RenderCycle(loop, Duration, fire: true);
            if (!IsActive) return;
            IsComplete = true;
            Invoke(_onUpdate);
            Invoke(_onComplete);
        }
        finally
        {
            _renderDepth--;
            // Every caller kills the tween right after, which is all a completion asked for meanwhile would do.
            _completeRequested = false;
        }
    }

    /// <summary>Marks the tween dead and runs <c>OnKill</c>; no other callback.</summary>
    internal virtual void Terminate()
    {
        if (!IsActive) return;
        IsActive = false;
        Invoke(_onKill);
    }

    /// <summary>Reads start values; called once, when the tween first runs.</summary>
    private protected virtual void Startup() { }

    /// <summary>Shows loop <paramref name="loop"/> at <paramref name="local"/> seconds into it.</summary>
    private protected abstract void RenderCycle(int loop, double local, bool fire);

    /// <summary>The eased progress of a loop: mirrored on the backward loops of a yoyo.</summary>
    private protected float EasedProgress(int loop, double local)
    {
        var p = Duration > 0f ? (float)(local / Duration) : 1f;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) p = 1f - p;
        return EaseFunctions.Evaluate(Ease, p, Overshoot);
    }

    private protected void Invoke(Action? callback)
    {
        if (callback is null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            _manager.Runtime.ReportException(e, "tween callback");
        }
    }

    private sealed class CompletionWait(Tween tween) : CustomYieldInstruction
    {
        public override bool KeepWaiting => tween.IsActive && !tween.IsComplete;
    }
}
