namespace Quillon.Engine;

/// <summary>
/// A node of a scene: a name, tag and layer, an active flag, a transform and a list of components.
/// A new object joins the active scene as a root (or its parent's scene). An object is active in the
/// hierarchy when it and all its ancestors are active; only then do its components get hooks.
/// </summary>
public sealed class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private string _tag = Untagged;
    private int _layer;

    public GameObject(string name = "GameObject", Transform? parent = null)
        : this(name, go => new Transform(go), parent)
    {
    }

    /// <summary>Creates an object whose transform is made by <paramref name="transformFactory"/> (a rect transform for UI).</summary>
    public GameObject(string name, Func<GameObject, Transform> transformFactory, Transform? parent = null)
    {
        Name = name;
        Transform = transformFactory(this);
        var runtime = EngineRuntime.Current;
        if (parent is not null)
        {
            Transform.SetParent(parent, worldPositionStays: false);
        }
        else
        {
            Scene = runtime.Scenes.ActiveScene;
            Scene.AddRoot(this);
        }
    }

    public Transform Transform { get; }

    public Scene? Scene { get; internal set; }

    public string Tag
    {
        get => _tag;
        set => _tag = string.IsNullOrEmpty(value) ? Untagged : value;
    }

    public bool CompareTag(string tag) => _tag == tag;

    /// <summary>The physics layer, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer == value) return;
            _layer = value;
            Transform.NoteChange();
        }
    }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeSelf && !IsDestroyed && (Transform.Parent is null || Transform.Parent.GameObject.ActiveInHierarchy);

    public IReadOnlyList<Component> Components => _components;

    internal List<Component> ComponentList => _components;

    // The contact hooks of all components here, cached by ContactHookCache; -1 until asked or after a change.
    internal int ContactHookBits = -1;

    /// <summary>
    /// Activates or deactivates this object. Components of the objects whose active-in-hierarchy state
    /// changes get enable (with a deferred creation hook if they never had one) or disable hooks, and a
    /// deactivated object's routines stop.
    /// </summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        var was = ActiveInHierarchy;
        _activeSelf = value;
        SceneStructure.NoteChange();
        OnHierarchyActiveMaybeChanged(was);
    }

    /// <summary>Adds a component. Its creation and enable hooks run at once, unless the scene or template being built is not finished yet or the object is inactive.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component, letting <paramref name="configure"/> set its fields before its creation hook runs.</summary>
    public T AddComponent<T>(Action<T> configure) where T : Component, new()
    {
        var c = new T();
        c.Attach(this);
        _components.Add(c);
        ContactHookBits = -1;
        SceneStructure.NoteChange();
        configure(c);
        EngineRuntime.Current.Lifecycle.OnComponentAdded(c);
        return c;
    }

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.GameObject is not null)
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.GameObject.Name}'.");
        component.Attach(this);
        _components.Add(component);
        ContactHookBits = -1;
        SceneStructure.NoteChange();
        EngineRuntime.Current.Lifecycle.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Finds a live object by name in the loaded scenes (persistent objects included).</summary>
    public static GameObject? Find(string name) => EngineRuntime.Current.Scenes.FindObject(name);

    /// <summary>Every live object in the loaded scenes with this tag, in hierarchy order.</summary>
    public static List<GameObject> FindGameObjectsWithTag(string tag) => EngineRuntime.Current.Scenes.FindObjectsWithTag(tag);

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(list, includeInactive);
    }

    internal void RemoveComponent(Component c)
    {
        _components.Remove(c);
        ContactHookBits = -1;
        SceneStructure.NoteChange();
    }

    internal void OnHierarchyActiveMaybeChanged(bool wasActiveInHierarchy)
    {
        var now = ActiveInHierarchy;
        if (now == wasActiveInHierarchy) return;
        EngineRuntime.Current.Lifecycle.OnActiveChanged(this, now);
    }

    /// <summary>Walks this object and its descendants, parents before children.</summary>
    internal void VisitDepthFirst(Action<GameObject> visit)
    {
        visit(this);
        for (var i = 0; i < Transform.Children.Count; i++)
            Transform.Children[i].GameObject.VisitDepthFirst(visit);
    }

    internal override void DestroyImmediateInternal() => EngineRuntime.Current.Lifecycle.DestroyObjectNow(this);
}
