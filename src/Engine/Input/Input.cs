using System.Numerics;

namespace Quillon.Engine;

/// <summary>Keyboard keys the engine reports.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Space, Enter, Escape, Backspace, Tab, Delete, Left, Right, Up, Down, Home, End,
    LeftShift, RightShift, LeftControl, RightControl,
}

/// <summary>
/// One frame of raw input as a host delivers it: the pointer (the mouse stands in for the first touch)
/// in screen pixels with the origin at the lower-left corner, keys, typed text and focus changes.
/// </summary>
public sealed class InputFrame
{
    public Vector2 PointerPosition { get; set; }
    public bool PointerDown { get; set; }
    public HashSet<Key> KeysDown { get; } = new();
    public HashSet<Key> KeysPressed { get; } = new();
    public string TypedText { get; set; } = "";

    /// <summary>Mouse-wheel notches turned in this frame: positive rolled away from the player (up), negative towards.</summary>
    public float Wheel { get; set; }

    /// <summary>Set when the window gained (true) or lost (false) focus in this frame.</summary>
    public bool? FocusChange { get; set; }

    internal void ClearTransient()
    {
        KeysPressed.Clear();
        TypedText = "";
        Wheel = 0;
        FocusChange = null;
    }
}

/// <summary>The pointer as the game sees it in this frame.</summary>
public sealed class PointerState
{
    /// <summary>Position in screen pixels, origin lower-left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame, in pixels.</summary>
    public Vector2 Delta { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool WasPressedThisFrame { get; internal set; }

    public bool WasReleasedThisFrame { get; internal set; }

    /// <summary>Where the current (or last) press began.</summary>
    public Vector2 PressPosition { get; internal set; }
}

/// <summary>Input of the current frame, sampled once at the start of the frame.</summary>
public static class Input
{
    private static InputSystem System => EngineRuntime.Current.Input;

    public static PointerState Pointer => System.Pointer;

    /// <summary>True when <paramref name="key"/> went down in this frame.</summary>
    public static bool GetKeyDown(Key key) => System.Frame.KeysPressed.Contains(key);

    /// <summary>True while <paramref name="key"/> is held.</summary>
    public static bool GetKey(Key key) => System.Frame.KeysDown.Contains(key);

    /// <summary>Text typed in this frame.</summary>
    public static string TypedText => System.Frame.TypedText;

    /// <summary>Mouse-wheel notches turned in this frame, positive away from the player; UI scroll views take it themselves.</summary>
    public static float Wheel => System.Frame.Wheel;
}

/// <summary>Turns each frame's <see cref="InputFrame"/> into pointer edges and feeds the action maps.</summary>
public sealed class InputSystem
{
    private readonly List<InputActionMapBase> _enabledMaps = new();

    public InputFrame Frame { get; private set; } = new();

    public PointerState Pointer { get; } = new();

    internal void BeginFrame(InputFrame frame)
    {
        Frame = frame;
        var wasPressed = Pointer.IsPressed;
        var previous = Pointer.Position;
        Pointer.Position = frame.PointerPosition;
        Pointer.IsPressed = frame.PointerDown;
        Pointer.WasPressedThisFrame = frame.PointerDown && !wasPressed;
        Pointer.WasReleasedThisFrame = !frame.PointerDown && wasPressed;
        Pointer.Delta = Pointer.WasPressedThisFrame ? Vector2.Zero : frame.PointerPosition - previous;
        if (Pointer.WasPressedThisFrame) Pointer.PressPosition = frame.PointerPosition;
    }

    /// <summary>Lets every enabled action map raise its callbacks for this frame's input.</summary>
    internal void UpdateActionMaps()
    {
        foreach (var map in _enabledMaps.ToArray()) map.Process(Pointer);
    }

    internal void OnMapEnabled(InputActionMapBase map)
    {
        if (!_enabledMaps.Contains(map)) _enabledMaps.Add(map);
    }

    internal void OnMapDisabled(InputActionMapBase map) => _enabledMaps.Remove(map);
}

/// <summary>Base of action maps: the input system calls <see cref="Process"/> once per frame while the map is enabled.</summary>
public abstract class InputActionMapBase
{
    protected internal abstract void Process(PointerState pointer);
}
