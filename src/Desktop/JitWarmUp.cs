using System.Reflection;
using System.Runtime.CompilerServices;
using Quillon.Engine;
using Quillon.Engine.RaylibBackend;

namespace Quillon.Desktop;

/// <summary>
/// Compiles methods of the given assemblies on low-priority worker threads, so that the main thread finds
/// the code of its frames compiled instead of compiling it as it goes: the menu's code while the window
/// opens, the games' code once the menu takes input. On a busy machine the workers give way to the main
/// thread. Nothing runs: compiling calls no method and runs no static constructor. Disposing stops it
/// between two methods and waits; what is left compiles on first use.
/// </summary>
internal sealed class JitWarmUp : IDisposable
{
    // Method handles' values: a handle would keep its reflection object, and with it the type's reflection cache, alive.
    private readonly List<IntPtr> _methods = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly Thread[] _workers;
    private int _next = -1;
    private long _pausedUntil;
    private readonly bool _batched;
    private bool _disposed;

    private JitWarmUp(IReadOnlyList<Assembly> assemblies, Func<Type, bool> include, bool generics, IReadOnlyList<Action> prepare, bool batched, int workers)
    {
        _batched = batched;
        _workers = new Thread[Math.Max(1, workers)];
        for (var i = 0; i < _workers.Length; i++)
        {
            var first = i == 0;
            _workers[i] = new Thread(() => Work(first ? new Plan(assemblies, include, generics, prepare) : null)) { IsBackground = true, Priority = ThreadPriority.Lowest, Name = "JIT warm-up" };
        }
    }

    /// <summary>
    /// Starts compiling the methods (static constructors included) of the types of <paramref name="assemblies"/>
    /// that <paramref name="include"/> accepts. With <paramref name="generics"/>, also every method of the
    /// generic types over value types that those types hold in fields, take, return or keep in locals
    /// (a <c>List&lt;Vector2&gt;</c>, a dictionary keyed by a struct): their code is their own, not shared,
    /// and each of their methods would otherwise compile on its first call. <paramref name="prepare"/> runs
    /// first, on the first worker: one-off set-ups that are safe on any thread. <paramref name="batched"/>
    /// compiles in batches with pauses between them, for a warm-up that runs while frames must keep time.
    /// </summary>
    public static JitWarmUp Start(IReadOnlyList<Assembly> assemblies, Func<Type, bool> include, int workers, bool generics = false, IReadOnlyList<Action>? prepare = null, bool batched = false)
    {
        var warmUp = new JitWarmUp(assemblies, include, generics, prepare ?? [], batched, workers);
        // The first worker lists the methods, then every worker takes them in turn.
        warmUp._workers[0].Start();
        return warmUp;
    }

    /// <summary>
    /// The code of the main menu's start: the engine, the shell, the services and the window backend on
    /// up to two threads. The games' own code waits for their scenes.
    /// </summary>
    public static JitWarmUp StartForTheMenu() => Start(
        [typeof(EngineRuntime).Assembly, typeof(QuillonApp).Assembly, typeof(Quillon.Sdk.AdMediationSdk).Assembly, typeof(RaylibHost).Assembly],
        type => !IsGameCode(type),
        Workers);

    /// <summary>
    /// The code the games' scenes need and the menu does not: the games' own namespaces and the physics
    /// library under the engine's physics world. Started once the menu takes input, on the same threads
    /// as the menu's, so that a game opened a moment later finds its code compiled.
    /// The readers and writers of the JSON the games read or save on their first use are built here too.
    /// </summary>
    public static JitWarmUp StartForTheGames() => Start(
        [typeof(QuillonApp).Assembly, typeof(nkast.Aether.Physics2D.Dynamics.World).Assembly],
        type => type.Assembly != typeof(QuillonApp).Assembly || IsGameCode(type),
        Workers,
        generics: true,
        prepare: [InputActionAsset.PrepareReading, Quillon.Games.Ricolet.RicoletSaveJson.PrepareContracts],
        batched: true);

    /// <summary>Methods compiled between two pauses of a batched warm-up.</summary>
    internal const int Batch = 2000;

    /// <summary>A pause of a batched warm-up: longer than the runtime's delay before it counts calls (a tenth of a second).</summary>
    internal static readonly TimeSpan TieringPause = TimeSpan.FromMilliseconds(150);

    private static int Workers => Math.Clamp(Environment.ProcessorCount / 4, 1, 2);

    private static bool IsGameCode(Type type) => type.Namespace?.StartsWith("Quillon.Games", StringComparison.Ordinal) == true;

    /// <summary>Stops compiling (the first frames are over) and waits for the workers.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _stop.Cancel();
        // The first worker starts the others once it has listed the methods; it may be doing so now.
        _workers[0].Join();
        foreach (var worker in _workers)
            if (worker.ThreadState != ThreadState.Unstarted) worker.Join();
        _stop.Dispose();
    }

    private sealed record Plan(IReadOnlyList<Assembly> Assemblies, Func<Type, bool> Include, bool Generics, IReadOnlyList<Action> Prepare);

    private void Work(Plan? plan)
    {
        var stop = _stop.Token;
        if (plan is not null)
        {
            foreach (var prepare in plan.Prepare)
            {
                if (stop.IsCancellationRequested) break;
                try
                {
                    prepare();
                }
                catch (Exception)
                {
                    // What could not be set up ahead is set up on first use, as without the warm-up.
                }
            }

            _methods.AddRange(MethodList.Of(plan.Assemblies, plan.Include, plan.Generics, stop));
            for (var i = 1; i < _workers.Length; i++) _workers[i].Start();
        }

        for (var i = Interlocked.Increment(ref _next); i < _methods.Count && !stop.IsCancellationRequested; i = Interlocked.Increment(ref _next))
        {
            if (_batched && !PauseForTiering(i, stop)) break;
            try
            {
                Compile(RuntimeMethodHandle.FromIntPtr(_methods[i]));
            }
            catch (Exception)
            {
                // A method that cannot be compiled ahead (it needs a generic context, say) compiles on first use.
            }
        }
    }

    /// <summary>
    /// Batched, the workers stop for a while after every <see cref="Batch"/> methods. The runtime starts
    /// counting calls of newly compiled methods only once no method has been compiled for a short delay,
    /// and then does it for all of them at once, holding up any thread that calls a method for the first
    /// time meanwhile: after thousands of methods compiled in one go that is the main thread's frame.
    /// Pausing lets it happen in small pieces. False when stopped.
    /// </summary>
    private bool PauseForTiering(int index, CancellationToken stop)
    {
        if (index > 0 && index % Batch == 0)
            Interlocked.Exchange(ref _pausedUntil, Environment.TickCount64 + (long)TieringPause.TotalMilliseconds);
        var wait = Interlocked.Read(ref _pausedUntil) - Environment.TickCount64;
        return wait <= 0 || !stop.WaitHandle.WaitOne(TimeSpan.FromMilliseconds(wait));
    }

    /// <summary>
    /// Compiles one method. Asking for its entry point first is what makes virtual methods (overrides,
    /// interface implementations, iterators' and async methods' state machines) compile: without it the
    /// runtime skips them and the main thread compiles them on their first call. Neither step calls the method.
    /// </summary>
    internal static void Compile(RuntimeMethodHandle method)
    {
        method.GetFunctionPointer();
        RuntimeHelpers.PrepareMethod(method);
    }
}
