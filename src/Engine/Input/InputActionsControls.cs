using System.Numerics;

namespace Quillon.Engine;

/// <summary>One touch as an action reads it from a whole-touch binding such as "&lt;Touchscreen&gt;/touch0".</summary>
public readonly record struct TouchState(Vector2 Position, Vector2 Delta, bool IsPressed, Vector2 StartPosition);

/// <summary>The parts of a touch a binding path can name.</summary>
internal enum TouchControl { Press, Position, Delta, Touch }

/// <summary>The value one control gives in one frame (the reading rules are on <see cref="InputActionAsset"/>).</summary>
internal readonly record struct InputValue(TouchControl Kind, float Scalar, Vector2 Vector, TouchState Touch)
{
    public static InputValue Default(TouchControl kind) => new(kind, 0f, Vector2.Zero, default);

    public static InputValue Read(TouchControl control, PointerState pointer)
    {
        var held = pointer.IsPressed;
        return control switch
        {
            TouchControl.Press => new(control, held ? 1f : 0f, Vector2.Zero, default),
            TouchControl.Position => new(control, 0f, held ? pointer.Position : Vector2.Zero, default),
            TouchControl.Delta => new(control, 0f, held ? pointer.Delta : Vector2.Zero, default),
            _ => new(control, 0f, Vector2.Zero, held ? new TouchState(pointer.Position, pointer.Delta, true, pointer.PressPosition) : default),
        };
    }

    public bool IsActuated(PointerState pointer) => Kind == TouchControl.Delta ? Vector != Vector2.Zero : pointer.IsPressed;

    public bool IsDefault => Scalar == 0f && Vector == Vector2.Zero && Touch == default;

    public T As<T>(InputAction action) where T : struct
    {
        object? boxed = Kind switch
        {
            TouchControl.Press when typeof(T) == typeof(float) => Scalar,
            TouchControl.Position or TouchControl.Delta when typeof(T) == typeof(Vector2) => Vector,
            TouchControl.Touch when typeof(T) == typeof(TouchState) => Touch,
            _ => null,
        };
        return boxed is T value
            ? value
            : throw new InvalidOperationException($"Action '{action.Name}' gives {ValueTypeName} values, not {typeof(T).Name}.");
    }

    private string ValueTypeName => Kind switch
    {
        TouchControl.Press => nameof(Single),
        TouchControl.Touch => nameof(TouchState),
        _ => nameof(Vector2),
    };
}

/// <summary>Turns binding paths into touch controls.</summary>
internal static class TouchControlPath
{
    private static readonly string[] Touches = ["<Touchscreen>/touch0", "<Touchscreen>/primaryTouch"];

    /// <summary>Paths are matched ignoring case, as device paths are.</summary>
    public static TouchControl Parse(string path)
    {
        foreach (var touch in Touches)
        {
            if (!path.StartsWith(touch, StringComparison.OrdinalIgnoreCase)) continue;
            var rest = path[touch.Length..];
            if (rest.Length == 0) return TouchControl.Touch;
            if (rest.Equals("/press", StringComparison.OrdinalIgnoreCase)) return TouchControl.Press;
            if (rest.Equals("/position", StringComparison.OrdinalIgnoreCase)) return TouchControl.Position;
            if (rest.Equals("/delta", StringComparison.OrdinalIgnoreCase)) return TouchControl.Delta;
        }
        throw new FormatException($"Unsupported input control path '{path}'.");
    }
}

/// <summary>What drives an action: a single control, or a one-modifier composite of two.</summary>
internal abstract class BindingSource
{
    public abstract TouchControl ValueKind { get; }

    /// <summary>The value and whether it is actuated in this frame.</summary>
    public abstract (InputValue Value, bool Actuated) Evaluate(PointerState pointer);
}

internal sealed class ControlBindingSource(TouchControl control) : BindingSource
{
    public override TouchControl ValueKind => control;

    public override (InputValue Value, bool Actuated) Evaluate(PointerState pointer)
    {
        var value = InputValue.Read(control, pointer);
        return (value, value.IsActuated(pointer));
    }
}

/// <summary>Gives the binding part's value while the modifier part is actuated, and the default otherwise.</summary>
internal sealed class OneModifierBindingSource(TouchControl modifier, TouchControl binding) : BindingSource
{
    public override TouchControl ValueKind => binding;

    public override (InputValue Value, bool Actuated) Evaluate(PointerState pointer)
    {
        var held = InputValue.Read(modifier, pointer).IsActuated(pointer);
        return held ? (InputValue.Read(binding, pointer), true) : (InputValue.Default(binding), false);
    }
}
