namespace Quillon.Engine;

/// <summary>
/// Runs every tween once per frame, in the tween pass of the frame (after the routine pass, before
/// the late-update hooks). Tweens advance in creation order: game-time tweens by the frame's game delta
/// (so not at all at time scale 0), unscaled ones by the real delta. A tween created during the pass
/// (from a callback) first advances in the next pass; one created earlier in the frame advances in this
/// frame's pass. A tween whose target is a destroyed engine object (for a transform: whose game object
/// is destroyed) is killed quietly when the pass reaches it: no callback but <c>OnKill</c>.
/// Callbacks may create, kill or complete any tween, including all of them, during the pass.
/// </summary>
public sealed class TweenManager
{
    private readonly List<Tween> _tweens = new();
    // Above zero while a loop walks the list; removals wait so that indices stay valid.
    private int _walking;

    private readonly Action<Tween> _advance;

    internal TweenManager(EngineRuntime runtime)
    {
        Runtime = runtime;
        _advance = Advance;
    }

    internal EngineRuntime Runtime { get; }

    /// <summary>Tweens alive at the top level (a sequence counts once, its nested tweens not at all), playing or paused.</summary>
    public int ActiveCount => _tweens.Count(t => t.IsTopLevelActive);

    internal void Add(Tween tween) => _tweens.Add(tween);

    internal void Update() => Walk(_advance);

    private void Advance(Tween t)
    {
        if (t.TargetIsDead) { t.Terminate(); return; }
        if (!t.IsPlaying) return;
        var clock = Runtime.Clock;
        var delta = t.IsUnscaled ? clock.UnscaledDeltaTime : clock.DeltaTime;
        if (delta > 0f) t.Advance(delta);
    }

    /// <summary>Kills every tween, completing each first when <paramref name="complete"/> is true.</summary>
    public void KillAll(bool complete = false) => Walk(t => t.Kill(complete));

    /// <summary>Kills the tweens whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false) => WalkTarget(target, t => t.Kill(complete));

    /// <summary>Rewinds (and pauses) the tweens whose target is <paramref name="target"/>; returns how many.</summary>
    public int Rewind(object target) => WalkTarget(target, t => t.Rewind());

    /// <summary>Completes (and so kills) the tweens whose target is <paramref name="target"/>; returns how many.</summary>
    public int Complete(object target) => WalkTarget(target, t => t.Complete());

    /// <summary>Kills, quietly, tweens whose targets were destroyed.</summary>
    internal void RemoveDeadTargets() => Walk(t =>
    {
        if (t.TargetIsDead) t.Terminate();
    });

    private int WalkTarget(object target, Action<Tween> action)
    {
        var n = 0;
        Walk(t =>
        {
            if (!Equals(t.Target, target)) return;
            n++;
            action(t);
        });
        return n;
    }

    /// <summary>Applies <paramref name="action"/> to every top-level tween alive when the walk begins.</summary>
    private void Walk(Action<Tween> action)
    {
        _walking++;
        try
        {
            var count = _tweens.Count;
            for (var i = 0; i < count; i++)
            {
                var t = _tweens[i];
                if (t.IsTopLevelActive) action(t);
            }
        }
        finally
        {
            if (--_walking == 0) _tweens.RemoveAll(static t => !t.IsTopLevelActive);
        }
    }
}
