using System.Reflection;
using System.Runtime.CompilerServices;
using Quillon.Engine;
using Quillon.Engine.RaylibBackend;

namespace Quillon.Desktop;

/// <summary>
/// Compiles methods of the given assemblies on low-priority worker threads while the window opens, so
/// that the main thread finds the code of its first frames compiled instead of compiling it as it
/// goes; on a busy machine the workers give way to the main thread. Nothing runs: compiling calls no
/// method and runs no static constructor. Disposing stops it and waits; what is left compiles on first use.
/// </summary>
internal sealed class JitWarmUp : IDisposable
{
    private readonly List<RuntimeMethodHandle> _methods = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly Thread[] _workers;
    private int _next = -1;
    private bool _disposed;

    private JitWarmUp(IReadOnlyList<Assembly> assemblies, Func<Type, bool> include, int workers)
    {
        _workers = new Thread[Math.Max(1, workers)];
        for (var i = 0; i < _workers.Length; i++)
        {
            var first = i == 0;
            _workers[i] = new Thread(() => Work(first ? assemblies : null, include)) { IsBackground = true, Priority = ThreadPriority.Lowest, Name = "JIT warm-up" };
        }
    }

    /// <summary>Starts compiling the methods of the types of <paramref name="assemblies"/> that <paramref name="include"/> accepts.</summary>
    public static JitWarmUp Start(IReadOnlyList<Assembly> assemblies, Func<Type, bool> include, int workers)
    {
        var warmUp = new JitWarmUp(assemblies, include, workers);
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
        type => type.Namespace?.StartsWith("Quillon.Games", StringComparison.Ordinal) != true,
        Math.Clamp(Environment.ProcessorCount / 4, 1, 2));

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

    private void Work(IReadOnlyList<Assembly>? assemblies, Func<Type, bool> include)
    {
        if (assemblies is not null)
        {
            foreach (var assembly in assemblies) Collect(assembly, include);
            for (var i = 1; i < _workers.Length; i++) _workers[i].Start();
        }

        var stop = _stop.Token;
        for (var i = Interlocked.Increment(ref _next); i < _methods.Count && !stop.IsCancellationRequested; i = Interlocked.Increment(ref _next))
        {
            try
            {
                RuntimeHelpers.PrepareMethod(_methods[i]);
            }
            catch (Exception)
            {
                // A method that cannot be compiled ahead (it needs a generic context, say) compiles on first use.
            }
        }
    }

    private void Collect(Assembly assembly, Func<Type, bool> include)
    {
        Type[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            types = e.Types.Where(t => t is not null).ToArray()!;
        }

        const BindingFlags declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var type in types)
        {
            if (type.ContainsGenericParameters || type.IsInterface || !include(type)) continue;
            foreach (var method in type.GetMethods(declared))
                if (!method.IsAbstract && !method.ContainsGenericParameters && HasBody(method)) _methods.Add(method.MethodHandle);
            foreach (var constructor in type.GetConstructors(declared))
                if (!constructor.IsStatic && HasBody(constructor)) _methods.Add(constructor.MethodHandle);
        }
    }

    private static bool HasBody(MethodBase method) =>
        (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0
        && (method.Attributes & MethodAttributes.PinvokeImpl) == 0;
}
