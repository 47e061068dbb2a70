using System.Collections;

namespace Quillon.Engine;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. Every hook is opt-in: override only what you need.
/// <para>Order for one component: <see cref="Awake"/> (once, when its object is first active in the
/// hierarchy; for a scene or a template only after the whole tree is built), <see cref="OnEnable"/>,
/// <see cref="Start"/> (once, before its first <see cref="FixedUpdate"/> or <see cref="Update"/>;
/// never if destroyed first), then each frame <see cref="FixedUpdate"/> (zero or more times),
/// contact callbacks, <see cref="Update"/>, <see cref="LateUpdate"/>; finally <see cref="OnDisable"/>
/// and <see cref="OnDestroy"/> (only for a component that had its creation hook).</para>
/// </summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;
    private List<Action>? _ownedReleases;

    public GameObject GameObject { get; private set; } = null!;

    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => GameObject?.Name ?? "";
        set => GameObject.Name = value;
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    /// <summary>An enabled component on an active object gets update hooks; toggling it runs <see cref="OnEnable"/> / <see cref="OnDisable"/>.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            SceneStructure.NoteChange();
            EngineRuntime.Current.Lifecycle.OnEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    // Lifecycle bookkeeping, owned by Lifecycle.
    internal bool HasAwoken;
    internal bool HasStarted;
    internal bool IsEnabledState;
    internal bool StartQueued;
    internal bool AwakeQueued;

    // Contact hooks this component's type overrides, cached by ContactHookCache; -1 until asked.
    internal int ContactHookBits = -1;

    internal void Attach(GameObject go) => GameObject = go;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class =>
        GameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Starts a waiting routine owned by this component; it runs synchronously up to its first yield.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => EngineRuntime.Current.Routines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null) EngineRuntime.Current.Routines.Stop(routine);
    }

    public void StopAllCoroutines() => EngineRuntime.Current.Routines.StopAll(this);

    /// <summary>
    /// A subscription this component owns: <paramref name="subscribe"/> runs now and
    /// <paramref name="unsubscribe"/> runs when the component is destroyed, just before its
    /// <see cref="OnDestroy"/> (also when it never had a creation hook). Owned subscriptions end in the
    /// reverse order they were made. Use it for static events and any listener list that outlives the
    /// component: <c>Own(() =&gt; Ads.OnReward += Grant, () =&gt; Ads.OnReward -= Grant)</c>.
    /// </summary>
    protected internal void Own(Action subscribe, Action unsubscribe)
    {
        ArgumentNullException.ThrowIfNull(subscribe);
        ArgumentNullException.ThrowIfNull(unsubscribe);
        subscribe();
        (_ownedReleases ??= new List<Action>()).Add(unsubscribe);
    }

    /// <summary>Adds <paramref name="listener"/> to <paramref name="list"/> now and removes it just before <see cref="OnDestroy"/>.</summary>
    protected internal void Own(UiEvent list, Action listener)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(listener);
        Own(() => list.AddListener(listener), () => list.RemoveListener(listener));
    }

    /// <summary>Adds <paramref name="listener"/> to <paramref name="list"/> now and removes it just before <see cref="OnDestroy"/>.</summary>
    protected internal void Own<T>(UiEvent<T> list, Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(listener);
        Own(() => list.AddListener(listener), () => list.RemoveListener(listener));
    }

    /// <summary>The number of subscriptions this component owns that have not ended yet.</summary>
    public int OwnedSubscriptionCount => _ownedReleases?.Count ?? 0;

    /// <summary>Ends every owned subscription, newest first; called by the lifecycle right before the destruction hook.</summary>
    internal void ReleaseOwned()
    {
        if (_ownedReleases is not { } releases) return;
        _ownedReleases = null;
        for (var i = releases.Count - 1; i >= 0; i--) releases[i]();
    }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>The window gained (true) or lost (false) focus.</summary>
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }

    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected internal virtual void OnCollisionStay2D(Collision2D collision) { }
    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }

    internal override void DestroyImmediateInternal() => EngineRuntime.Current.Lifecycle.DestroyComponentNow(this);
}
