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
    /// <summary>
    /// What earlier warm-ups of this process compiled (handles' values), so that a later one listing the same
    /// types neither compiles them again nor spends its batches on them.
    /// </summary>
    private static readonly HashSet<IntPtr> CompiledBefore = new();

    // Method handles' values: a handle would keep its reflection object, and with it the type's reflection cache, alive.
    // Guarded by itself, with the count taken and whether the listing is over: workers take methods while the first still lists.
    private readonly List<IntPtr> _methods = new();
    private int _taken;
    private bool _listed;
    private readonly CancellationTokenSource _stop = new();
    private readonly Thread[] _workers;
    private long _pausedUntil;
    private readonly bool _batched;
    private bool _disposed;

    private JitWarmUp(IReadOnlyList<MethodRoots> roots, bool generics, IReadOnlyList<Action> prepare, bool batched, int workers)
    {
        _batched = batched;
        _workers = new Thread[Math.Max(1, workers)];
        for (var i = 0; i < _workers.Length; i++)
        {
            var first = i == 0;
            _workers[i] = new Thread(() => Work(first ? new Plan(roots, generics, prepare) : null)) { IsBackground = true, Priority = ThreadPriority.Lowest, Name = "JIT warm-up" };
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
    public static JitWarmUp Start(IReadOnlyList<Assembly> assemblies, Func<Type, bool> include, int workers, bool generics = false, IReadOnlyList<Action>? prepare = null, bool batched = false) =>
        Start(assemblies.Select(a => new MethodRoots(a, include)).ToList(), workers, generics, prepare, batched);

    /// <summary>As above, from the types of several assemblies, each with its own choice, compiled in that order.</summary>
    public static JitWarmUp Start(IReadOnlyList<MethodRoots> roots, int workers, bool generics = false, IReadOnlyList<Action>? prepare = null, bool batched = false)
    {
        var warmUp = new JitWarmUp(roots, generics, prepare ?? [], batched, workers);
        // The first worker lists the methods; the others compile them as they are listed, and the first joins them when it is done.
        foreach (var worker in warmUp._workers) worker.Start();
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
    /// The code the games' scenes need and the menu's warm-up left out: the games' own namespaces, the physics
    /// library under the engine's physics world, and the generic code over value types that the engine, the
    /// shell and the games reach (a list of draw items growing, a sort of them, a comparer of an enum), which
    /// the menu's warm-up leaves out to be quick. Much of the games' code sits in the shell's namespace and
    /// was compiled with the menu's; the rest of the app is listed for the generic code it reaches. In order
    /// of need: the engine's generic code (every scene's), the games', the window's, the shell's, the physics library.
    /// Started once the menu takes input, on the same threads as the menu's, so that a game opened a
    /// moment later finds its code compiled.
    /// The readers and writers of the JSON the games read or save on their first use are built here too.
    /// </summary>
    public static JitWarmUp StartForTheGames()
    {
        var app = typeof(QuillonApp).Assembly;
        return Start(
            [
                new MethodRoots(typeof(EngineRuntime).Assembly, _ => true),
                new MethodRoots(app, IsGameCode),
                new MethodRoots(typeof(JitWarmUp).Assembly, _ => true),
                new MethodRoots(app, _ => true),
                new MethodRoots(typeof(nkast.Aether.Physics2D.Dynamics.World).Assembly, _ => true),
            ],
            Workers,
            generics: true,
            prepare: [InputActionAsset.PrepareReading, Quillon.Games.Ricolet.RicoletSaveJson.PrepareContracts, () => EncryptedJsonFile<Quillon.Games.Mergalo.MergaloPlayer>.PrepareContracts()],
            batched: true);
    }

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
        lock (_methods) Monitor.PulseAll(_methods);
        foreach (var worker in _workers) worker.Join();
        _stop.Dispose();
        lock (CompiledBefore)
            for (var i = 0; i < _taken; i++) CompiledBefore.Add(_methods[i]);
    }

    private sealed record Plan(IReadOnlyList<MethodRoots> Roots, bool Generics, IReadOnlyList<Action> Prepare);

    private void Work(Plan? plan)
    {
        var stop = _stop.Token;
        if (plan is not null)
        {
            try
            {
                List(plan, stop);
            }
            finally
            {
                lock (_methods)
                {
                    _listed = true;
                    Monitor.PulseAll(_methods);
                }
            }
        }

        while (Take(wait: true, stop) is { } method && CompileNext(method, stop))
        {
        }
    }

    private void List(Plan plan, CancellationToken stop)
    {
        foreach (var prepare in plan.Prepare)
        {
            if (stop.IsCancellationRequested) return;
            try
            {
                prepare();
            }
            catch (Exception)
            {
                // What could not be set up ahead is set up on first use, as without the warm-up.
            }
        }

        foreach (var method in MethodList.Of(plan.Roots, plan.Generics, stop, WasCompiledBefore))
        {
            lock (_methods)
            {
                _methods.Add(method);
                Monitor.Pulse(_methods);
            }

            // Alone, the first worker compiles as it lists, so that the first types' code comes first.
            if (_workers.Length == 1 && Take(wait: false, stop) is { } next && !CompileNext(next, stop)) return;
        }
    }

    private static bool WasCompiledBefore(IntPtr method)
    {
        lock (CompiledBefore) return CompiledBefore.Contains(method);
    }

    /// <summary>The next method to compile with its place in the list; null when stopped, or when none is left (or, not waiting, none is listed yet).</summary>
    private (IntPtr Method, int Index)? Take(bool wait, CancellationToken stop)
    {
        lock (_methods)
        {
            while (!stop.IsCancellationRequested)
            {
                if (_taken < _methods.Count) return (_methods[_taken], _taken++);
                if (_listed || !wait) return null;
                Monitor.Wait(_methods);
            }

            return null;
        }
    }

    /// <summary>Compiles a taken method after any pause it is due; false when stopped.</summary>
    private bool CompileNext((IntPtr Method, int Index) next, CancellationToken stop)
    {
        if (_batched && !PauseForTiering(next.Index, stop)) return false;
        try
        {
            Compile(RuntimeMethodHandle.FromIntPtr(next.Method));
        }
        catch (Exception)
        {
            // A method that cannot be compiled ahead (it needs a generic context, say) compiles on first use.
        }

        return true;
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
