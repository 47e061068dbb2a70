/*
 * Adding a component leads to AwakeAndEnable, either at once or through the awake queue, and this
 * enters the component in the per-frame lists that match the hooks its type overrides. CallEnable
 * then puts it in the start queue, RunPendingStarts drains that queue, and RunEach calls only
 * components that have started and are enabled. Flags on the component itself carry its state
 * between these steps, so repeated or re-entrant calls do not run a step twice. Destruction marks
 * components and leaves them in the lists until CompactIfNeeded, which must not run during a pass
 * over those lists.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quillon.Engine;

/// <summary>
/// Runs components' hooks and keeps the lists of components that want per-frame calls.
/// <para>While a scene or a template is being built (<see cref="SuspendAwake"/>), added components
/// wait; when the build finishes every waiting component gets its creation and enable hooks, in
/// hierarchy order, before any of them starts.</para>
/// </summary>
internal sealed class Lifecycle
{
    /// <summary>
    /// Reflection runs once per component type; the cache is static and concurrent because runtimes
    /// on different threads share it.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, HookMask> HookCache = new();

    private readonly List<Component> _fixedUpdaters = new();
    private readonly List<Component> _updaters = new();
    private readonly List<Component> _lateUpdaters = new();
    private readonly List<Component> _focusListeners = new();
    private readonly List<Component> _startQueue = new();
    private readonly List<Component> _awakeQueue = new();
    private int _suspendDepth;
    private bool _listsNeedCompaction;

    [Flags]
    private enum HookMask
    {
        None = 0,
        FixedUpdate = 1,
        Update = 2,
        LateUpdate = 4,
        Focus = 8,
    }

    public bool IsAwakeSuspended => _suspendDepth > 0;

    /// <summary>Holds back creation hooks until the returned scope ends (nesting allowed).</summary>
    public AwakeScope SuspendAwake(Func<IEnumerable<GameObject>> roots)
    {
        _suspendDepth++;
        return new AwakeScope(this, roots);
    }

    internal readonly struct AwakeScope : IDisposable
    {
        private readonly Lifecycle _owner;
        private readonly Func<IEnumerable<GameObject>> _roots;

        public AwakeScope(Lifecycle owner, Func<IEnumerable<GameObject>> roots)
        {
            _owner = owner;
            _roots = roots;
        }

        public void Dispose()
        {
            // The depth drops before the flush, so components added by hooks during the flush
            // awake at once instead of queuing. With nested scopes only the last one to end
            // flushes, using its own roots: going from 2 to 1 does nothing.
            _owner._suspendDepth--;
            if (_owner._suspendDepth == 0) _owner.FlushAwakeQueue(_roots());
        }
    }

    public void OnComponentAdded(Component c)
    {
        if (IsAwakeSuspended)
        {
            c.AwakeQueued = true;
            _awakeQueue.Add(c);
            return;
        }
        // On an inactive object the component stays un-awoken until OnActiveChanged reaches it.
        if (c.GameObject.ActiveInHierarchy) AwakeAndEnable(c);
    }

    public void OnActiveChanged(GameObject root, bool nowActive)
    {
        // Collect first: hooks may reshape the hierarchy while we walk it.
        var affected = new List<GameObject>();
        root.VisitDepthFirst(go =>
        {
            // The root is taken whatever its own flag says, because on deactivation that flag may
            // already be off.
            if (go == root || go.ActiveSelf) affected.Add(go);
        });
        var routines = EngineRuntime.Current.Routines;
        foreach (var go in affected)
        {
            // An earlier hook in this loop may have destroyed the object or switched it back. On
            // activation this also drops objects that sit below an inactive descendant.
            if (go.IsDestroyed || go.ActiveInHierarchy != nowActive) continue;
            foreach (var c in go.Components.ToArray())
            {
                if (c.IsDestroyed) continue;
                if (nowActive)
                {
                    // A component still waiting for its creation hook is left to the flush, which
                    // keeps hierarchy order.
                    if (IsAwakeSuspended && !c.HasAwoken) continue;
                    if (!c.HasAwoken) AwakeAndEnable(c);
                    else if (c.Enabled) CallEnable(c);
                }
                else
                {
                    // Routines stop even when the component itself is disabled, and before its
                    // disable hook runs.
                    routines.StopAll(c);
                    if (c.IsEnabledState) CallDisable(c);
                }
            }
        }
    }

    public void OnEnabledChanged(Component c)
    {
        // Before the creation hook nothing needs doing here, since AwakeAndEnable reads Enabled
        // itself.
        if (!c.HasAwoken || c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        if (c.Enabled) CallEnable(c);
        else if (c.IsEnabledState) CallDisable(c);
    }

    private void FlushAwakeQueue(IEnumerable<GameObject> roots)
    {
        var ordered = new List<Component>(_awakeQueue.Count);
        foreach (var root in roots)
            root.VisitDepthFirst(go =>
            {
                foreach (var c in go.Components)
                    if (c.AwakeQueued) { c.AwakeQueued = false; ordered.Add(c); }
            });
        // Whatever the walk from the roots did not reach follows in the order it was added;
        // clearing AwakeQueued above keeps the others from being taken twice.
        foreach (var c in _awakeQueue)
            if (c.AwakeQueued) { c.AwakeQueued = false; ordered.Add(c); }
        _awakeQueue.Clear();

        // The state is checked again for each component because hooks of earlier ones can destroy,
        // awaken or deactivate later ones. Those on inactive objects leave the queue and awake
        // when activated.
        foreach (var c in ordered)
            if (!c.IsDestroyed && !c.HasAwoken && c.GameObject.ActiveInHierarchy)
                AwakeAndEnable(c);
    }

    private void AwakeAndEnable(Component c)
    {
        // Set before the hook runs, so that a hook which toggles its own object or component
        // cannot cause a second Awake.
        c.HasAwoken = true;
        Register(c);
        c.Awake();
        // Awake may have destroyed, disabled or deactivated the component. If it already triggered
        // the enable hook, CallEnable returns at once.
        if (!c.IsDestroyed && c.Enabled && c.GameObject.ActiveInHierarchy) CallEnable(c);
    }

    private void CallEnable(Component c)
    {
        if (c.IsEnabledState) return;
        c.IsEnabledState = true;
        // Enabling, disabling and enabling again before the start pass leaves a single queue
        // entry.
        if (!c.HasStarted && !c.StartQueued)
        {
            c.StartQueued = true;
            _startQueue.Add(c);
        }
        c.OnEnable();
    }

    private static void CallDisable(Component c)
    {
        // Cleared first, so disabling the component again from inside its hook does not call the
        // hook twice.
        c.IsEnabledState = false;
        c.OnDisable();
    }

    private void Register(Component c)
    {
        var mask = HookCache.GetOrAdd(c.GetType(), ComputeMask);
        if (mask.HasFlag(HookMask.FixedUpdate)) _fixedUpdaters.Add(c);
        if (mask.HasFlag(HookMask.Update)) _updaters.Add(c);
        if (mask.HasFlag(HookMask.LateUpdate)) _lateUpdaters.Add(c);
        if (mask.HasFlag(HookMask.Focus)) _focusListeners.Add(c);
    }

    private static HookMask ComputeMask(Type t)
    {
        static bool Overrides(Type type, string name, params Type[] args)
        {
            // The base definition must belong to Component, which rules out a method that merely
            // hides the hook with the same name. An override inherited from an intermediate class
            // counts, as its declaring type is not Component.
            var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, args, null);
            return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
        }
        var mask = HookMask.None;
        if (Overrides(t, nameof(Component.FixedUpdate))) mask |= HookMask.FixedUpdate;
        if (Overrides(t, nameof(Component.Update))) mask |= HookMask.Update;
        if (Overrides(t, nameof(Component.LateUpdate))) mask |= HookMask.LateUpdate;
        if (Overrides(t, nameof(Component.OnApplicationFocus), typeof(bool))) mask |= HookMask.Focus;
        return mask;
    }

    /// <summary>Runs the start hook of every enabled component that has not started; components that start others start them too, in the same pass.</summary>
    public void RunPendingStarts()
    {
        // Count is read anew on each turn, so entries added by a Start hook are handled in this
        // loop.
        for (var i = 0; i < _startQueue.Count; i++)
        {
            var c = _startQueue[i];
            if (c.IsDestroyed || c.HasStarted) continue;
            c.StartQueued = false;
            // A disabled component queues again when it is enabled; one destroyed before its start never starts.
            if (!c.IsActiveAndEnabled || c.IsDestroyPending || c.GameObject.IsDestroyPending) continue;
            // Set before the call, so a Start that throws is not retried; the queue then stays
            // uncleared and the next pass skips the started entries and goes on with the rest.
            c.HasStarted = true;
            c.Start();
        }
        _startQueue.Clear();
    }

    public void RunFixedUpdate() => RunEach(_fixedUpdaters, static c => c.FixedUpdate());

    public void RunUpdate() => RunEach(_updaters, static c => c.Update());

    public void RunLateUpdate() => RunEach(_lateUpdaters, static c => c.LateUpdate());

    public void SendFocus(bool hasFocus)
    {
        // Iterates over a copy because a focus hook may add listeners. Having started is not
        // required here, unlike in RunEach.
        foreach (var c in _focusListeners.ToArray())
            if (!c.IsDestroyed && c.IsActiveAndEnabled) c.OnApplicationFocus(hasFocus);
    }

    private static void RunEach(List<Component> list, Action<Component> hook)
    {
        // Components added during the pass wait for the next frame; destroyed ones are skipped until compaction.
        var count = list.Count;
        // Indexing up to a fixed count tolerates hooks that append to the list, but relies on
        // nothing being removed during the pass.
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (c.HasStarted && c.IsEnabledState && !c.IsDestroyed) hook(c);
        }
    }

    public void DestroyObjectNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        var all = new List<GameObject>();
        go.VisitDepthFirst(all.Add);
        var routines = EngineRuntime.Current.Routines;
        // The whole tree is disabled before any destruction hook runs, so disable hooks can still
        // use components elsewhere in the tree.
        foreach (var o in all)
            foreach (var c in o.Components.ToArray())
            {
                if (c.IsDestroyed) continue;
                routines.StopAll(c);
                if (c.IsEnabledState) CallDisable(c);
            }
        foreach (var o in all)
            foreach (var c in o.Components.ToArray())
            {
                if (c.IsDestroyed) continue;
                c.ReleaseOwned();
                // A component that never awoke gets no destruction hook, though what it owns is
                // released all the same.
                if (c.HasAwoken) c.OnDestroy();
                c.IsDestroyed = true;
            }
        foreach (var o in all) o.IsDestroyed = true;
        SceneStructure.NoteChange();
        // The root check has to come before the detach, which sets Parent to null.
        if (go.Transform.Parent is null) go.Scene?.RemoveRoot(go);
        go.Transform.DetachFromParentForDestroy();
        _listsNeedCompaction = true;
    }

    public void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        EngineRuntime.Current.Routines.StopAll(c);
        if (c.IsEnabledState) CallDisable(c);
        c.ReleaseOwned();
        if (c.HasAwoken) c.OnDestroy();
        c.IsDestroyed = true;
        // Removed only after the hooks, which therefore still run with the component attached to
        // its object.
        c.GameObject.RemoveComponent(c);
        _listsNeedCompaction = true;
    }

    public void CompactIfNeeded()
    {
        // The start and awake queues need no compaction, as their own passes skip destroyed
        // components and then clear them.
        if (!_listsNeedCompaction) return;
        _listsNeedCompaction = false;
        _fixedUpdaters.RemoveAll(static c => c.IsDestroyed);
        _updaters.RemoveAll(static c => c.IsDestroyed);
        _lateUpdaters.RemoveAll(static c => c.IsDestroyed);
        _focusListeners.RemoveAll(static c => c.IsDestroyed);
    }
}
