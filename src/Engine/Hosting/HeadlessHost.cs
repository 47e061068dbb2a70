using System.Numerics;

namespace Quillon.Engine;

/// <summary>
/// Runs the engine without a window for tests: a fixed frame delta, injected pointer, wheel and key input,
/// a renderer that draws nothing and no audio. Exceptions in hooks propagate to the test. Dispose it
/// at the end of a test so that static accessors and events of the game code are released.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly InputFrame _input = new();
    private readonly bool _ownsServices;

    public HeadlessHost(SceneTable? scenes = null, float frameDelta = 1f / 60f, int width = 1080, int height = 1920, EnginePlatform? platform = null)
    {
        FrameDelta = frameDelta;
        Renderer = platform?.Renderer as NullRenderBackend ?? new NullRenderBackend(width, height);
        _ownsServices = platform is null;
        var p = platform ?? new EnginePlatform
        {
            Renderer = Renderer,
            Screen = new ScreenInfo { Width = width, Height = height },
        };
        Runtime = new EngineRuntime(scenes ?? new SceneTable(), p) { RethrowExceptions = true };
    }

    public EngineRuntime Runtime { get; }

    public NullRenderBackend Renderer { get; }

    public float FrameDelta { get; set; }

    /// <summary>
    /// Shuts the runtime down: every object is destroyed with its hooks, as when the app quits. Services
    /// the host made itself (no platform given) are disposed too; given ones stay with their owner.
    /// </summary>
    public void Dispose()
    {
        Runtime.Shutdown();
        if (_ownsServices) Runtime.Services.Dispose();
    }

    /// <summary>Requests a scene and runs the frame that loads it.</summary>
    public void LoadScene(int buildIndex)
    {
        Runtime.Scenes.LoadSceneAsync(buildIndex);
        Step();
    }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        Runtime.MakeCurrent();
        for (var i = 0; i < frames; i++) Runtime.RunFrame(FrameDelta, _input);
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameDelta - 1e-4f));

    /// <summary>Runs frames until <paramref name="condition"/> holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public void PointerDown(Vector2 screen)
    {
        _input.PointerPosition = screen;
        _input.PointerDown = true;
    }

    public void PointerMove(Vector2 screen) => _input.PointerPosition = screen;

    public void PointerUp() => _input.PointerDown = false;

    /// <summary>Presses for one frame and releases on the next: a tap.</summary>
    public void Tap(Vector2 screen)
    {
        PointerDown(screen);
        Step();
        PointerUp();
        Step();
    }

    /// <summary>Turns the mouse wheel by <paramref name="notches"/> (positive away from the player) in the next frame, and runs it.</summary>
    public void Scroll(float notches)
    {
        _input.Wheel = notches;
        Step();
    }

    /// <summary>The key goes down in the next frame and is released after it.</summary>
    public void PressKey(Key key)
    {
        _input.KeysPressed.Add(key);
        _input.KeysDown.Add(key);
        Step();
        _input.KeysDown.Remove(key);
    }

    public void TypeText(string text)
    {
        _input.TypedText = text;
        Step();
    }

    /// <summary>Delivers a window focus change in the next frame.</summary>
    public void SetFocus(bool hasFocus)
    {
        _input.FocusChange = hasFocus;
        Step();
    }
}
