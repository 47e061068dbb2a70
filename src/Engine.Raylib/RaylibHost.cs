using Raylib_cs;

namespace Quillon.Engine.RaylibBackend;

/// <summary>
/// Runs the engine in a native window. Each frame: raylib's input is sampled into an
/// <see cref="InputFrame"/> (then <see cref="InputFilter"/> may edit it), <see cref="ScreenInfo"/> takes
/// the render size (a minimised window may report a height of 0, passed through as it is), the frame
/// rate target follows <see cref="Time.TargetFrameRate"/>, then BeginDrawing,
/// <see cref="EngineRuntime.RunFrame"/>, <see cref="AfterFrameDraw"/>, EndDrawing. Exceptions in game
/// code are logged by the runtime and the loop goes on; <see cref="EngineLog"/> messages are printed
/// (warnings and errors to stderr). Closing the window ends <see cref="Run"/>.
/// <para>A capture reads the back buffer before it is presented (inside the frame), because what a
/// buffer holds after a swap is undefined on many GL drivers; see <see cref="RunFrameAndCapture"/>.</para>
/// </summary>
public sealed class RaylibHost : IDisposable
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    private readonly RaylibInput _input;
    private readonly InputFrame _frame = new();
    private readonly Action<LogLevel, string> _printLog = PrintLog;
    private int _appliedFps = int.MinValue;
    private bool _captureNext;
    private ImageData? _captured;
    private bool _disposed;

    /// <summary>
    /// Opens the window (resizable; 4x multisampling where the GL driver offers it) and creates the
    /// backends that need it. Opening the window takes long, so meanwhile worker threads rasterise the
    /// font and open the audio device, which need no window; only the font's upload waits for it.
    /// </summary>
    public RaylibHost(int width = DefaultWidth, int height = DefaultHeight, string title = "Quillon")
    {
        if (DisplayProbe.WhyNoDisplay() is { } why) throw new InvalidOperationException($"The window cannot be opened: {why}.");
        EngineLog.Message += _printLog;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var font = Task.Run(() => RaylibRenderBackend.RasteriseFont());
        var audio = Task.Run(() => new RaylibAudioBackend());
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Math.Max(1, width), Math.Max(1, height), title);
        Audio = audio.GetAwaiter().GetResult();
        if (!Raylib.IsWindowReady())
        {
            Audio.Dispose();
            EngineLog.Message -= _printLog;
            throw new InvalidOperationException("The window could not be opened (is a display available?).");
        }
        // Escape belongs to the game (it stands in for the back button), not to raylib's quit shortcut.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(180, 320);
        _input = new RaylibInput();
        Renderer = new RaylibRenderBackend(font.GetAwaiter().GetResult());
        Screen = new ScreenInfo { Width = Raylib.GetRenderWidth(), Height = Raylib.GetRenderHeight() };
    }

    public RaylibRenderBackend Renderer { get; }
    public RaylibAudioBackend Audio { get; }
    public RaylibImageCodec Images { get; } = new();

    /// <summary>The screen the runtime reads; the host keeps it equal to the render size every frame.</summary>
    public ScreenInfo Screen { get; }

    /// <summary>Debug overlay: called after the engine drew the frame and before it is presented.</summary>
    public Action<IRenderBackend>? AfterFrameDraw { get; set; }

    /// <summary>Edits the sampled input before the frame runs (the smoke run injects its taps here).</summary>
    public Action<InputFrame>? InputFilter { get; set; }

    /// <summary>When set, every frame advances by this many seconds instead of the measured frame time, and the frame rate is not capped.</summary>
    public float? FixedFrameDelta { get; set; }

    /// <summary>
    /// Called at the end of every frame with its <see cref="System.Diagnostics.Stopwatch"/> timestamps:
    /// when it began, when the engine had drawn it (before presenting, which includes the wait for the
    /// frame-rate target) and when it was presented, and whether its pixels were read back.
    /// </summary>
    public Action<FrameTimes>? FrameTimed { get; set; }

    /// <summary>
    /// False lets frames run without waiting for the frame-rate target (the program's first frames, while
    /// the start-up overlay waits on the network, gain nothing from being held to it). True by default.
    /// </summary>
    public bool HoldFrameRate { get; set; } = true;

    /// <summary>Frames run by this host.</summary>
    public int FramesRun { get; private set; }

    /// <summary>True once the user asked to close the window.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Runs frames until the window is closed.</summary>
    public void Run(EngineRuntime runtime)
    {
        while (!CloseRequested) RunFrame(runtime);
    }

    /// <summary>Runs one frame of <paramref name="runtime"/> and presents it.</summary>
    public void RunFrame(EngineRuntime runtime)
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        var drawn = start;
        var screenRead = false;
        runtime.MakeCurrent();
        runtime.RethrowExceptions = false;
        ApplyFrameRate(runtime.Clock.TargetFrameRate);

        Screen.Width = Raylib.GetRenderWidth();
        Screen.Height = Raylib.GetRenderHeight();
        _input.Sample(_frame, Screen.Height);
        InputFilter?.Invoke(_frame);
        var delta = FixedFrameDelta ?? Raylib.GetFrameTime();

        Raylib.BeginDrawing();
        Renderer.ResetForFrame();
        try
        {
            runtime.RunFrame(delta, _frame);
            AfterFrameDraw?.Invoke(Renderer);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, "frame");
        }
        finally
        {
            screenRead = ReadBackIfCapturing();
            drawn = System.Diagnostics.Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
        }
        FramesRun++;
        FrameTimed?.Invoke(new FrameTimes(start, drawn, System.Diagnostics.Stopwatch.GetTimestamp(), screenRead));
    }

    /// <summary>Runs one frame and returns its pixels (RGBA, rows from the top) as presented.</summary>
    public ImageData RunFrameAndCapture(EngineRuntime runtime)
    {
        _captureNext = true;
        _captured = null;
        RunFrame(runtime);
        _captureNext = false;
        return _captured ?? throw new InvalidOperationException("The frame could not be read back.");
    }

    /// <summary>Reads the frame back when a capture wants it; true when it did.</summary>
    private bool ReadBackIfCapturing()
    {
        if (!_captureNext) return false;
        _captured = ReadBackBuffer();
        return true;
    }

    private static ImageData ReadBackBuffer()
    {
        // Batched geometry is still on the CPU side until flushed; read after it reached the framebuffer.
        Rlgl.DrawRenderBatchActive();
        // The size raylib's own read-back takes, so that both ways give the same image.
        var scale = Raylib.GetWindowScaleDPI();
        if (ScreenReadBack.TryRead((int)(Raylib.GetScreenWidth() * scale.X), (int)(Raylib.GetScreenHeight() * scale.Y)) is { } direct) return direct;
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return RaylibImages.ToImageData(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private void ApplyFrameRate(int target)
    {
        // 0 or less means "as fast as it can" to the game; on a desktop that only burns a core, so it runs at 60.
        var fps = FixedFrameDelta is not null || !HoldFrameRate ? 0 : target <= 0 ? 60 : Math.Clamp(target, 10, 240);
        if (fps == _appliedFps) return;
        Raylib.SetTargetFPS(fps);
        _appliedFps = fps;
    }

    /// <summary>Warnings and errors go to the console; information is for the log's listeners (tests, tools), so a normal launch prints nothing.</summary>
    private static void PrintLog(LogLevel level, string message)
    {
        if (level == LogLevel.Info) return;
        Console.Error.WriteLine($"{(level == LogLevel.Warning ? "warning" : "error")}: {message}");
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Audio.Dispose();
        Renderer.Dispose();
        Raylib.CloseWindow();
        EngineLog.Message -= _printLog;
    }
}
