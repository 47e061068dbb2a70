using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quillon.Desktop;

/// <summary>
/// Compiles methods of the given assemblies on low-priority worker threads while the window opens, so
/// that the main thread finds the code of its first frames compiled instead of compiling it as it
/// goes; on a busy machine the workers give way to the main thread. Nothing runs: compiling calls no
/// method and runs no static constructor. It stops when asked; what is left compiles on first use.
/// </summary>
internal sealed class JitWarmUp
{
    private readonly List<RuntimeMethodHandle> _methods = new();
    private readonly CancellationToken _stop;
    private readonly Thread[] _workers;
    private int _next = -1;

    private JitWarmUp(IReadOnlyList<Assembly> assemblies, Func<Type, bool> include, int workers, CancellationToken stop)
    {
        _stop = stop;
        _workers = new Thread[Math.Max(1, workers)];
        for (var i = 0; i < _workers.Length; i++)
        {
            var first = i == 0;
            _workers[i] = new Thread(() => Work(first ? assemblies : null, include)) { IsBackground = true, Priority = ThreadPriority.Lowest, Name = "JIT warm-up" };
        }
    }

    /// <summary>Starts compiling the methods of the types of <paramref name="assemblies"/> that <paramref name="include"/> accepts.</summary>
    public static JitWarmUp Start(IReadOnlyList<Assembly> assemblies, Func<Type, bool> include, int workers, CancellationToken stop)
    {
        var warmUp = new JitWarmUp(assemblies, include, workers, stop);
        // The first worker lists the methods, then every worker takes them in turn.
        warmUp._workers[0].Start();
        return warmUp;
    }

    /// <summary>Waits for the workers, which end early once the token is cancelled.</summary>
    public void Wait()
    {
        foreach (var worker in _workers)
            if (worker.ThreadState != ThreadState.Unstarted) worker.Join();
    }

    private void Work(IReadOnlyList<Assembly>? assemblies, Func<Type, bool> include)
    {
        if (assemblies is not null)
        {
            foreach (var assembly in assemblies) Collect(assembly, include);
            for (var i = 1; i < _workers.Length; i++) _workers[i].Start();
        }

        for (var i = Interlocked.Increment(ref _next); i < _methods.Count && !_stop.IsCancellationRequested; i = Interlocked.Increment(ref _next))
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
