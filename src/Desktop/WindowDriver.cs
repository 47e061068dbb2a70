using System.Numerics;
using Quillon.Engine;
using Quillon.Engine.RaylibBackend;

namespace Quillon.Desktop;

/// <summary>
/// Drives the app in its real window the way a player would, for the smoke run and the scripted shots:
/// frames advance by a fixed 1/60 s so runs repeat; a tap holds the pointer down for one frame and lets
/// go the next; keys go down for one frame. Scene loads that fail are reported to <see cref="LoadFailed"/>.
/// A captured frame is judged at once (one flat colour means nothing was drawn) and saved as PNG by a
/// <see cref="ShotFileWriter"/>, off the frames; disposing the driver waits for the files.
/// </summary>
public sealed class WindowDriver : IDisposable
{
    public const float FrameDelta = 1f / 60f;

    private readonly List<Key> _keys = new();
    private readonly ShotFileWriter _writer;
    private (Vector2 Position, bool Down)? _pointer;

    public WindowDriver(RaylibHost host, EngineRuntime runtime)
    {
        Host = host;
        Runtime = runtime;
        host.FixedFrameDelta = FrameDelta;
        host.InputFilter = Inject;
        runtime.Scenes.LoadFailed += OnLoadFailed;
        _writer = new ShotFileWriter(host.Images);
    }

    public RaylibHost Host { get; }

    public EngineRuntime Runtime { get; }

    /// <summary>A scene load failed: the build index and the reason.</summary>
    public event Action<int, Exception>? LoadFailed;

    public Vector2 ScreenSize => new(Host.Screen.Width, Host.Screen.Height);

    public bool Closed => Host.CloseRequested;

    /// <summary>Runs <paramref name="frames"/> frames, or fewer if the window was closed.</summary>
    public void Frames(int frames)
    {
        for (var i = 0; i < frames && !Host.CloseRequested; i++) Host.RunFrame(Runtime);
    }

    public void Seconds(float seconds) => Frames(FramesFor(seconds));

    /// <summary>How many frames of <see cref="FrameDelta"/> make <paramref name="seconds"/>.</summary>
    public static int FramesFor(float seconds) => (int)MathF.Ceiling(seconds / FrameDelta - 1e-4f);

    /// <summary>How many frames a pointer moving for <paramref name="seconds"/> takes steps over (at least one).</summary>
    public static int MoveFrames(float seconds) => Math.Max(1, (int)MathF.Ceiling(seconds / FrameDelta));

    /// <summary>Requests <paramref name="buildIndex"/> and runs the frame that loads it; true when it became the active scene.</summary>
    public bool Load(int buildIndex)
    {
        Runtime.Scenes.LoadSceneAsync(buildIndex);
        Host.RunFrame(Runtime);
        return Runtime.Scenes.ActiveScene.BuildIndex == buildIndex;
    }

    /// <summary>Down for one frame at a screen point (pixels, origin lower-left), up the next.</summary>
    public void Tap(Vector2 screen)
    {
        _pointer = (screen, true);
        Frames(1);
        _pointer = (screen, false);
        Frames(1);
        _pointer = null;
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="seconds"/>, releases.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds)
    {
        var frames = MoveFrames(seconds);
        _pointer = (from, true);
        Frames(1);
        for (var i = 1; i <= frames; i++)
        {
            _pointer = (Vector2.Lerp(from, to, i / (float)frames), true);
            Frames(1);
        }

        _pointer = (to, false);
        Frames(1);
        _pointer = null;
    }

    /// <summary>The key goes down in the next frame and is let go after it.</summary>
    public void Key(Key key)
    {
        _keys.Add(key);
        Frames(1);
    }

    /// <summary>Runs one frame and has what it showed saved at <paramref name="path"/>.</summary>
    public CapturedShot Capture(string path)
    {
        var frame = Host.RunFrameAndCapture(Runtime);
        return new CapturedShot(!FrameCheck.IsFlat(frame), _writer.Write(path, frame));
    }

    public void Dispose()
    {
        _writer.Dispose();
        Runtime.Scenes.LoadFailed -= OnLoadFailed;
        Host.InputFilter = null;
    }

    private void Inject(InputFrame frame)
    {
        if (_pointer is { } p)
        {
            frame.PointerPosition = p.Position;
            frame.PointerDown = p.Down;
        }

        foreach (var key in _keys)
        {
            frame.KeysPressed.Add(key);
            frame.KeysDown.Add(key);
        }

        _keys.Clear();
    }

    private void OnLoadFailed(int index, Exception error) => LoadFailed?.Invoke(index, error);
}
