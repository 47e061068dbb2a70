namespace Quillon.Engine;

/// <summary>Runs every tween once per frame (placeholder until the tween layer lands).</summary>
public sealed class TweenManager
{
    private readonly EngineRuntime _runtime;

    internal TweenManager(EngineRuntime runtime) => _runtime = runtime;

    internal void Update() { }

    /// <summary>Kills every tween, completing each first when <paramref name="complete"/> is true.</summary>
    public void KillAll(bool complete = false) { }

    /// <summary>Kills, quietly, tweens whose targets were destroyed.</summary>
    internal void RemoveDeadTargets() { }
}
