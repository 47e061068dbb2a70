namespace Quillon.Engine;

public enum InputActionType { Value, Button, PassThrough }

public enum InputActionPhase { Disabled, Waiting, Started, Performed, Canceled }

/// <summary>
/// A named input of an <see cref="InputActionMap"/>, driven by its bindings and raising callbacks
/// while its map is enabled. The map processes its actions once per frame, after the UI's pointer
/// events and before update hooks; the callbacks run synchronously there, on the main loop.
/// <para>The first binding that is actuated drives the action (a one-modifier composite is actuated
/// while its modifier is). By <see cref="Type"/>:</para>
/// <list type="bullet">
/// <item>Button: when it becomes actuated, <see cref="Started"/> then <see cref="Performed"/> in the same
/// frame, both carrying the value of that frame (for a touch binding, the press position); while it
/// stays actuated no callback, though <see cref="ReadValue{T}"/> follows the value; when it stops
/// being actuated, <see cref="Canceled"/>.</item>
/// <item>Value: as Button, and also <see cref="Performed"/> in every frame in which the value changed
/// while actuated.</item>
/// <item>PassThrough: no start or cancel; <see cref="Performed"/> in every frame in which the value is
/// not the default (a delta performs in each frame of movement) and once more when it returns to the
/// default.</item>
/// </list>
/// <para>The value read in a <see cref="Canceled"/> callback, and by <see cref="ReadValue{T}"/> while
/// the action is not in progress or its map is disabled, is the default. Disabling the map cancels an
/// action in progress (raising <see cref="Canceled"/>). On enabling, an action with
/// <see cref="InitialStateCheck"/> (or of type Value) starts in the next processing if its binding is
/// already actuated; any other waits for a fresh actuation (the pointer lifted and pressed again).</para>
/// </summary>
public sealed class InputAction
{
    private readonly List<BindingSource> _sources = new();
    private InputValue _value;
    private bool _wasActuated;
    private InputValue _lastPassThrough;

    internal InputAction(InputActionMap map, string name, InputActionType type, string id, string expectedControlType, bool initialStateCheck)
    {
        Map = map;
        Name = name;
        Type = type;
        Id = id;
        ExpectedControlType = expectedControlType;
        InitialStateCheck = initialStateCheck;
    }

    public InputActionMap Map { get; }
    public string Name { get; }
    public InputActionType Type { get; }
    public string Id { get; }
    public string ExpectedControlType { get; }
    public bool InitialStateCheck { get; }
    public bool Enabled => Map.Enabled;
    public InputActionPhase Phase { get; private set; } = InputActionPhase.Disabled;

    /// <summary>The action's bindings in the order of the description (composites followed by their parts).</summary>
    public IReadOnlyList<InputBinding> Bindings => Map.Bindings.Where(b => b.Action == Name).ToList();

    public event Action<CallbackContext>? Started;
    public event Action<CallbackContext>? Performed;
    public event Action<CallbackContext>? Canceled;

    private bool InProgress => Phase is InputActionPhase.Started or InputActionPhase.Performed;

    /// <summary>The current value: <see cref="float"/> for a press, <see cref="System.Numerics.Vector2"/> for a position or delta, <see cref="TouchState"/> for a whole touch.</summary>
    public T ReadValue<T>() where T : struct =>
        (Type == InputActionType.PassThrough ? Enabled : InProgress) ? _value.As<T>(this) : DefaultValue.As<T>(this);

    public override string ToString() => $"{Map.Name}/{Name}";

    private InputValue DefaultValue => InputValue.Default(_sources.Count > 0 ? _sources[0].ValueKind : TouchControl.Press);

    internal void AddSource(BindingSource source) => _sources.Add(source);

    internal void OnEnabled(PointerState pointer)
    {
        Phase = InputActionPhase.Waiting;
        var (value, actuated) = Evaluate(pointer);
        _wasActuated = actuated && !(InitialStateCheck || Type == InputActionType.Value);
        _value = DefaultValue;
        _lastPassThrough = InitialStateCheck ? DefaultValue : value;
    }

    internal void OnDisabled()
    {
        if (InProgress) Cancel();
        Phase = InputActionPhase.Disabled;
        _value = DefaultValue;
    }

    internal void Process(PointerState pointer)
    {
        var (value, actuated) = Evaluate(pointer);
        var previous = _value;
        _value = value;
        var began = actuated && !_wasActuated;
        _wasActuated = actuated;

        if (Type == InputActionType.PassThrough)
        {
            var changed = value != _lastPassThrough;
            _lastPassThrough = value;
            if (!value.IsDefault || changed) Raise(InputActionPhase.Performed, Performed, value);
            if (Enabled) Phase = InputActionPhase.Waiting;
            return;
        }

        if (began && !InProgress)
        {
            Raise(InputActionPhase.Started, Started, value);
            if (Phase == InputActionPhase.Started) Raise(InputActionPhase.Performed, Performed, value);
        }
        else if (actuated && InProgress && Type == InputActionType.Value && value != previous)
        {
            Raise(InputActionPhase.Performed, Performed, value);
        }
        else if (!actuated && InProgress)
        {
            Cancel();
        }
    }

    private (InputValue Value, bool Actuated) Evaluate(PointerState pointer)
    {
        foreach (var source in _sources)
        {
            var result = source.Evaluate(pointer);
            if (result.Actuated) return result;
        }
        return (DefaultValue, false);
    }

    private void Cancel()
    {
        _value = DefaultValue;
        Raise(InputActionPhase.Canceled, Canceled, DefaultValue);
        if (Phase == InputActionPhase.Canceled) Phase = Enabled ? InputActionPhase.Waiting : InputActionPhase.Disabled;
    }

    private void Raise(InputActionPhase phase, Action<CallbackContext>? callbacks, InputValue value)
    {
        Phase = phase;
        callbacks?.Invoke(new CallbackContext(this, phase, value));
    }

    /// <summary>What a callback receives: the action, the phase it entered and the value of that moment.</summary>
    public readonly struct CallbackContext
    {
        private readonly InputValue _value;

        internal CallbackContext(InputAction action, InputActionPhase phase, InputValue value)
        {
            Action = action;
            Phase = phase;
            _value = value;
        }

        public InputAction Action { get; }

        public InputActionPhase Phase { get; }

        public T ReadValue<T>() where T : struct => _value.As<T>(Action);

        public override string ToString() => $"{Action} {Phase}";
    }
}
