namespace Quillon.Engine;

/// <summary>
/// A tween made of other tweens and callbacks laid out on one timeline. <see cref="Append"/> places a
/// tween at the current end, <see cref="Join"/> at the start of the previously placed one,
/// <see cref="Insert"/> at a given time; intervals stretch the timeline and callbacks fire at their
/// time. The sequence's own ease (linear unless set) shapes its whole timeline, and its loops repeat
/// the whole timeline (an incremental loop counts as a restart). A sequence is built before it first
/// runs: adding to it afterwards throws.
/// <para>Nested tweens take their start values when the timeline first reaches them. Moving forward,
/// the nested tweens are updated in order of their start time, so a later one builds on an earlier
/// one's end; moving backward (yoyo loops, rewinds), in reverse order, so the earliest start value
/// wins. A nested tween's <c>OnComplete</c> runs each time the timeline reaches its end; placed
/// callbacks run only while the timeline moves forward. Killing a sequence kills its nested tweens
/// (their <c>OnKill</c> runs before the sequence's).</para>
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(double Start, Tween Tween)> _children = new();
    private readonly List<(double At, Action Callback)> _callbacks = new();
    private double _lastStart;
    private int _loop;
    private double _time;
    private bool _timelineBegun;

    internal Sequence() : base(null, 0f) => Ease = Ease.Linear;

    /// <summary>Places <paramref name="tween"/> at the current end of the timeline.</summary>
    public Sequence Append(Tween tween) => Place(Duration, tween);

    /// <summary>Places <paramref name="tween"/> at the start time of the tween placed last.</summary>
    public Sequence Join(Tween tween) => Place(_lastStart, tween);

    /// <summary>Places <paramref name="tween"/> at <paramref name="at"/> seconds.</summary>
    public Sequence Insert(float at, Tween tween) => Place(Math.Max(0f, at), tween);

    public Sequence AppendInterval(float seconds)
    {
        EnsureBuilding();
        Duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Shifts everything placed so far later by <paramref name="seconds"/>.</summary>
    public Sequence PrependInterval(float seconds)
    {
        EnsureBuilding();
        var s = Math.Max(0f, seconds);
        for (var i = 0; i < _children.Count; i++) _children[i] = (_children[i].Start + s, _children[i].Tween);
        for (var i = 0; i < _callbacks.Count; i++) _callbacks[i] = (_callbacks[i].At + s, _callbacks[i].Callback);
        _lastStart += s;
        Duration += s;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureBuilding();
        var t = Math.Max(0f, at);
        var index = _callbacks.FindLastIndex(c => c.At <= t) + 1;
        _callbacks.Insert(index, (t, callback));
        Duration = Math.Max(Duration, t);
        return this;
    }

    private Sequence Place(double at, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureBuilding();
        for (Tween? p = this; p is not null; p = p.Parent)
            if (p == tween) throw new ArgumentException("A sequence cannot contain itself.", nameof(tween));
        if (!tween.IsActive || tween.Parent is not null || tween.IsRendered)
            throw new ArgumentException("Only a fresh, unplaced tween can be added to a sequence.", nameof(tween));

        tween.Parent = this;
        var index = _children.FindLastIndex(c => c.Start <= at) + 1;
        _children.Insert(index, (at, tween));
        _lastStart = at;
        Duration = (float)Math.Max(Duration, at + tween.Span);
        return this;
    }

    private void EnsureBuilding()
    {
        if (IsRendered || !IsActive)
            throw new InvalidOperationException("A sequence cannot change once it has started or was killed.");
    }

    private protected override void RenderCycle(int loop, double local, bool fire)
    {
        var time = Duration > 0f ? EasedProgress(loop, local) * (double)Duration : 0;

        // Far jumps skip whole loops; every loop boundary crossed is otherwise played through.
        if (Math.Abs(loop - _loop) > 2) _loop = loop - Math.Sign(loop - _loop);
        while (_loop < loop && IsActive)
        {
            Move(LoopEnd(_loop), fire);
            _loop++;
            Move(LoopStart(_loop), fire: false);
        }
        while (_loop > loop && IsActive)
        {
            Move(LoopStart(_loop), fire: false);
            _loop--;
            Move(LoopEnd(_loop), fire: false);
        }
        if (IsActive) Move(time, fire);
    }

    private double LoopStart(int loop) => LoopType == LoopType.Yoyo && (loop & 1) == 1 ? Duration : 0;

    private double LoopEnd(int loop) => LoopType == LoopType.Yoyo && (loop & 1) == 1 ? 0 : Duration;

    /// <summary>Moves the timeline from where it is to <paramref name="to"/>.</summary>
    private void Move(double to, bool fire)
    {
        var from = _time;
        var forward = to >= from;
        var count = _children.Count;
        for (var k = 0; k < count; k++)
        {
            var (start, child) = _children[forward ? k : count - 1 - k];
            // Children not reached yet stay untouched, so their start values are read on arrival.
            if (!child.IsRendered && to < start) continue;
            if (child.TargetIsDead) continue;
            var local = Math.Clamp(to - start, 0, child.Span);
            if (child.IsRendered && child.Position == local) continue;
            child.Render(local, fire);
            if (!IsActive) return;
        }
        _time = to;

        if (forward && fire)
        {
            foreach (var (at, callback) in _callbacks)
            {
                var crossed = at <= to + Tolerance && (at > from + Tolerance || (!_timelineBegun && at >= from));
                if (!crossed) continue;
                Invoke(callback);
                if (!IsActive) return;
            }
        }
        if (forward) _timelineBegun = true;
        else if (to <= 0) _timelineBegun = false;
    }

    internal override void Terminate()
    {
        if (!IsActive) return;
        foreach (var (_, child) in _children) child.Terminate();
        base.Terminate();
    }
}
