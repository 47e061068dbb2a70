using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Quillon.Engine.RaylibBackend;

/// <summary>
/// Samples raylib's input once per frame into an <see cref="InputFrame"/>: the mouse stands in for
/// the first touch (left button, position flipped to the lower-left origin), mapped keys pressed this
/// frame and held, the characters typed since the last frame, the wheel, and window focus edges.
/// <para>raylib keeps no queue of mouse buttons: a press and release that both arrive between two
/// frames (a very quick click) is not seen. Keys and characters are queued and never lost.</para>
/// </summary>
public sealed class RaylibInput
{
    /// <summary>Each engine key and the raylib keys that produce it.</summary>
    public static IReadOnlyList<(Key Key, KeyboardKey Raylib)> KeyMap { get; } = BuildKeyMap();

    private static readonly Dictionary<KeyboardKey, Key> ByRaylibKey = KeyMap.ToDictionary(m => m.Raylib, m => m.Key);

    private bool _focused;

    public RaylibInput() => _focused = Raylib.IsWindowFocused();

    /// <summary>Fills <paramref name="frame"/> with this frame's input; <paramref name="height"/> is the render height used for the flip.</summary>
    public void Sample(InputFrame frame, int height)
    {
        var mouse = Raylib.GetMousePosition();
        frame.PointerPosition = new Vector2(mouse.X, height - mouse.Y);
        frame.PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left);

        frame.KeysDown.Clear();
        foreach (var (key, rl) in KeyMap)
            if (Raylib.IsKeyDown(rl)) frame.KeysDown.Add(key);
        // The queue keeps a key pressed and released between two frames, which the held state misses.
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
            if (ByRaylibKey.TryGetValue((KeyboardKey)k, out var key)) frame.KeysPressed.Add(key);

        var typed = new StringBuilder(frame.TypedText);
        for (var c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
            if (Rune.IsValid(c)) typed.Append(char.ConvertFromUtf32(c));
        frame.TypedText = typed.ToString();

        frame.Wheel += Raylib.GetMouseWheelMove();

        var focused = Raylib.IsWindowFocused();
        if (focused != _focused) frame.FocusChange = focused;
        _focused = focused;
    }

    private static List<(Key, KeyboardKey)> BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>();
        for (var i = 0; i < 26; i++) map.Add((Key.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++)
        {
            map.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
            map.Add((Key.Digit0 + i, KeyboardKey.Kp0 + i));
        }
        map.AddRange(
        [
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Enter, KeyboardKey.KpEnter),
            (Key.Escape, KeyboardKey.Escape), (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab),
            (Key.Delete, KeyboardKey.Delete), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
        ]);
        return map;
    }
}
