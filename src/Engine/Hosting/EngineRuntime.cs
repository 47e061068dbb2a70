namespace Quillon.Engine;

/// <summary>
/// One running engine: clock, scenes, components' hooks, routines, tweens, physics, input, UI,
/// drawing and audio. Hosts create it and call <see cref="RunFrame"/> once per frame; the static
/// facades (<see cref="Time"/>, <see cref="Input"/>, <see cref="Screen"/>, ...) read <see cref="Current"/>.
/// <para>The frame order, for every host:</para>
/// <list type="number">
/// <item>the clock advances (real delta clamped, game delta scaled);</item>
/// <item>input is sampled; a focus change reaches focus hooks; continuations posted to <see cref="MainThread"/> run;</item>
/// <item>a requested scene load is carried out;</item>
/// <item>pending start hooks;</item>
/// <item>zero or more fixed steps (0.02 s of game time each): fixed-update hooks, the physics step, then the contact and trigger callbacks queued during it;</item>
/// <item>UI pointer events (clicks, drags) and input-action callbacks;</item>
/// <item>pending start hooks (for components created since), then update hooks;</item>
/// <item>the routine pass;</item>
/// <item>tweens (game-time and real-time);</item>
/// <item>late-update hooks;</item>
/// <item>drawing;</item>
/// <item>the end-of-frame routine pass;</item>
/// <item>deferred destruction.</item>
/// </list>
/// </summary>
public sealed class EngineRuntime
{
    [ThreadStatic] private static EngineRuntime? _current;

    private readonly List<EngineObject> _destroyQueue = new();
    private readonly List<(EngineObject Target, double At)> _delayedDestroys = new();
    private readonly Action _processLoad, _runStarts, _runFixedUpdate, _stepPhysics, _deliverContacts, _processPointer,
        _updateActionMaps, _runUpdate, _runRoutines, _updateTweens, _runLateUpdate, _processDelayedDestroys, _draw, _runEndOfFrame;
    private readonly Action<Exception> _reportContinuationError;

    public EngineRuntime(SceneTable scenes, EnginePlatform platform)
    {
        _current = this;
        Platform = platform;
        Clock = new EngineClock();
        Lifecycle = new Lifecycle();
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(scenes);
        Input = new InputSystem();
        Tweens = new TweenManager(this);
        Physics = new PhysicsWorld2D(this);
        Ui = new UiEventSystem(this);
        Render = new RenderSystem(this);
        Audio = new AudioSystem(this, platform.Audio);
        Screen = platform.Screen;
        Services = platform.Services;
        // The frame's steps as delegates made once: a frame at rest allocates nothing.
        _processLoad = () => Scenes.ProcessPendingLoad(this);
        _runStarts = Lifecycle.RunPendingStarts;
        _runFixedUpdate = Lifecycle.RunFixedUpdate;
        _stepPhysics = () => Physics.Step(Clock.FixedDeltaTime);
        _deliverContacts = Physics.DeliverContacts;
        _processPointer = Ui.ProcessPointer;
        _updateActionMaps = Input.UpdateActionMaps;
        _runUpdate = Lifecycle.RunUpdate;
        _runRoutines = Routines.RunFramePass;
        _updateTweens = Tweens.Update;
        _runLateUpdate = Lifecycle.RunLateUpdate;
        _processDelayedDestroys = ProcessDelayedDestroys;
        _draw = Render.Draw;
        _runEndOfFrame = Routines.RunEndOfFramePass;
        _reportContinuationError = e => ReportException(e, "main-thread continuation");
    }

    /// <summary>The runtime of this thread (the most recently created one).</summary>
    public static EngineRuntime Current => _current ?? throw new InvalidOperationException("No engine runtime is running on this thread.");

    public static bool HasCurrent => _current is not null;

    public EnginePlatform Platform { get; }
    public EngineClock Clock { get; }
    internal Lifecycle Lifecycle { get; }
    internal RoutineScheduler Routines { get; }
    public SceneManager Scenes { get; }
    public InputSystem Input { get; }
    public TweenManager Tweens { get; }
    public PhysicsWorld2D Physics { get; }
    public UiEventSystem Ui { get; }
    public RenderSystem Render { get; }
    public AudioSystem Audio { get; }
    public ScreenInfo Screen { get; }

    /// <summary>Preferences, private files, network and device facades.</summary>
    public EngineServices Services { get; }

    /// <summary>Where other threads post work that must run on the main loop.</summary>
    public MainThreadQueue MainThread { get; } = new();

    /// <summary>When true (the headless host's default), an exception in a hook propagates; otherwise it is logged and the frame goes on.</summary>
    public bool RethrowExceptions { get; set; }

    /// <summary>Makes this runtime the one the static facades use on the calling thread.</summary>
    public void MakeCurrent() => _current = this;

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds with <paramref name="input"/>.</summary>
    public void RunFrame(float realDelta, InputFrame input)
    {
        _current = this;
        Clock.BeginFrame(realDelta);
        Input.BeginFrame(input);
        if (input.FocusChange is { } focus) SendFocus(focus);
        MainThread.RunPending(_reportContinuationError);

        Guard(_processLoad, "scene load");
        Guard(_runStarts, "start hook");

        while (Clock.TryTakeFixedStep())
        {
            Clock.InFixedStep = true;
            try
            {
                Guard(_runFixedUpdate, "fixed update");
                Guard(_stepPhysics, "physics step");
                Guard(_deliverContacts, "contact callback");
            }
            finally
            {
                Clock.InFixedStep = false;
            }
        }

        Guard(_processPointer, "pointer event");
        Guard(_updateActionMaps, "input action");
        Guard(_runStarts, "start hook");
        Guard(_runUpdate, "update");
        Guard(_runRoutines, "routine");
        Guard(_updateTweens, "tween");
        Guard(_runLateUpdate, "late update");
        Guard(_processDelayedDestroys, "destroy");
        Guard(_draw, "drawing");
        Guard(_runEndOfFrame, "end-of-frame routine");
        FlushDestroyQueue();
        input.ClearTransient();
    }

    // Apart from RunFrame so that a frame without a focus change allocates no closure.
    private void SendFocus(bool focus) => Guard(() => Lifecycle.SendFocus(focus), "focus hook");

    /// <summary>
    /// Ends the run: every object of the active scene and every persistent object is destroyed, with its
    /// disable and destruction hooks, as when the app quits. Static accessors then hold destroyed objects and
    /// static events lose the subscribers that destruction hooks remove.
    /// </summary>
    public void Shutdown()
    {
        _current = this;
        foreach (var root in Scenes.AllRoots().ToArray())
            if (!root.IsDestroyed) Guard(() => Lifecycle.DestroyObjectNow(root), "destruction hook");
        _destroyQueue.Clear();
        _delayedDestroys.Clear();
        Tweens.KillAll();
        Lifecycle.CompactIfNeeded();
    }

    internal void ScheduleDestroy(EngineObject o) => _destroyQueue.Add(o);

    internal void ScheduleDelayedDestroy(EngineObject o, float delay) =>
        _delayedDestroys.Add((o, Clock.TimeExact + delay));

    internal void ReportException(Exception e, string context)
    {
        if (RethrowExceptions) throw new EngineHookException(context, e);
        EngineLog.Exception(e, context);
    }

    private void Guard(Action step, string context)
    {
        if (RethrowExceptions) { step(); return; }
        try
        {
            step();
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, context);
        }
    }

    private void ProcessDelayedDestroys()
    {
        for (var i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (_delayedDestroys[i].At > Clock.TimeExact) continue;
            EngineObject.Destroy(_delayedDestroys[i].Target);
            _delayedDestroys.RemoveAt(i);
        }
    }

    private void FlushDestroyQueue()
    {
        // Destruction hooks may destroy more objects; those go in this same flush.
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            var o = _destroyQueue[i];
            if (!o.IsDestroyed) Guard(o.DestroyImmediateInternal, "destruction hook");
        }
        _destroyQueue.Clear();
        Lifecycle.CompactIfNeeded();
    }

    /// <summary>Builds a template's object tree: creation hooks run after <paramref name="build"/> returns, in hierarchy order.</summary>
    internal GameObject BuildTemplate(Func<GameObject> build)
    {
        GameObject? root = null;
        using (Lifecycle.SuspendAwake(() => root is null ? Array.Empty<GameObject>() : new[] { root }))
        {
            root = build();
        }
        return root;
    }
}

/// <summary>An exception thrown by game code inside an engine hook, with where it happened.</summary>
public sealed class EngineHookException(string context, Exception inner)
    : Exception($"{context} failed: {inner.Message}", inner);

/// <summary>What the host gives the engine: drawing, audio, image codec and screen.</summary>
public sealed class EnginePlatform
{
    public IRenderBackend Renderer { get; init; } = new NullRenderBackend();
    public IAudioBackend Audio { get; init; } = new NullAudioBackend();
    public IImageCodec? Images { get; init; }
    public ScreenInfo Screen { get; init; } = new();
    public EngineServices Services { get; init; } = new();
}
