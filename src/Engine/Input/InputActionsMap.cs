namespace Quillon.Engine;

/// <summary>
/// One binding of a map as the description gives it. A composite (<see cref="IsComposite"/>) is followed
/// by its parts (<see cref="IsPartOfComposite"/>), which together make one binding of the action.
/// </summary>
public sealed record InputBinding
{
    public string Name { get; init; } = "";
    public string Id { get; init; } = "";
    public string Path { get; init; } = "";
    public string Interactions { get; init; } = "";
    public string Processors { get; init; } = "";
    public string Groups { get; init; } = "";
    public string Action { get; init; } = "";
    public bool IsComposite { get; init; }
    public bool IsPartOfComposite { get; init; }
}

/// <summary>
/// A named set of actions that is enabled and disabled as a whole. <see cref="Enable"/> registers the map
/// with the input system of the current runtime, which processes it once per frame (in the order maps
/// were enabled) until <see cref="Disable"/>; see <see cref="InputAction"/> for when its callbacks fire.
/// Enabling an enabled map, or disabling a disabled one, does nothing.
/// </summary>
public sealed class InputActionMap : InputActionMapBase
{
    private readonly List<InputAction> _actions = new();
    private readonly List<InputBinding> _bindings = new();
    private InputSystem? _system;

    internal InputActionMap(InputActionAsset asset, string name, string id)
    {
        Asset = asset;
        Name = name;
        Id = id;
    }

    public InputActionAsset Asset { get; }
    public string Name { get; }
    public string Id { get; }
    public IReadOnlyList<InputAction> Actions => _actions;
    public IReadOnlyList<InputBinding> Bindings => _bindings;
    public bool Enabled { get; private set; }

    /// <summary>The action called exactly <paramref name="name"/> (case and spaces count); null, or an <see cref="ArgumentException"/> when <paramref name="throwIfNotFound"/>, if there is none.</summary>
    public InputAction? FindAction(string name, bool throwIfNotFound = false)
    {
        foreach (var action in _actions)
        {
            if (action.Name == name) return action;
        }
        return throwIfNotFound ? throw new ArgumentException($"No action '{name}' in input map '{Name}'.", nameof(name)) : null;
    }

    public void Enable()
    {
        var system = EngineRuntime.Current.Input;
        if (Enabled && _system == system) return;
        if (Enabled) Disable();
        _system = system;
        Enabled = true;
        system.OnMapEnabled(this);
        foreach (var action in _actions) action.OnEnabled(system.Pointer);
    }

    public void Disable()
    {
        if (!Enabled) return;
        Enabled = false;
        _system?.OnMapDisabled(this);
        _system = null;
        foreach (var action in _actions) action.OnDisabled();
    }

    public override string ToString() => Name;

    protected internal override void Process(PointerState pointer)
    {
        foreach (var action in _actions)
        {
            // A callback may disable the map; the remaining actions then see nothing of this frame.
            if (!Enabled) return;
            action.Process(pointer);
        }
    }

    internal void Add(InputAction action) => _actions.Add(action);

    internal void Add(InputBinding binding) => _bindings.Add(binding);
}
